using System.Globalization;

namespace Brenlo.CashSdk;

/// <summary>The texts of the two reward popups. As a component it shows one of them.</summary>
public sealed class CommonRewardLocalization(string key = "") : Component
{
    private static Dictionary<string, string>? _localization;

    public static string T(string key) =>
        (_localization ??= TextResource.Texts($"localization-{ZolvoAppEnvironment.language}")).GetValueOrDefault(key, "");

    /// <summary>
    /// Asks the server how far the balance is from the withdraw limit; empty unless it is further than the margin.
    /// </summary>
    internal static async Task<string> FetchWithdrawTip(int amountZVD, int marginZVD)
    {
        var limit = ZolvoAppCurrency.WithdrawLimitZVD;
        var response = await ZolvoAppApi.GetCashBalance();
        if (response.FindInt("balance") is not { } balance) return "";
        if (amountZVD >= limit || balance >= limit - marginZVD) return "";
        return string.Format(
            CultureInfo.InvariantCulture, T("withdraw-tips"),
            ZolvoAppCurrency.Format(limit), ZolvoAppCurrency.Format(limit - balance));
    }

    protected override void OnStarted() => Node.Require<Text>().Value = T(key);
}
