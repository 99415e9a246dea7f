using System.Globalization;

namespace Brenlo.CashSdk;

/// <summary>
/// Money. The server counts in ZVD; a "cash amount" is in hundredths of the user's currency (cents, paisa or fen).
/// </summary>
public static class ZolvoAppCurrency
{
    /// <summary>The balance, in ZVD, from which the host lets a user withdraw.</summary>
    public static int WithdrawLimitZVD => convertCashAmountToZVDAmount(ZolvoAppEnvironment.ByCountry(10000, ind: 50000, 10000));

    /// <summary>How many ZVD make one hundredth of the currency.</summary>
    public static int CreateExchangeRate() => ZolvoAppEnvironment.ByCountry(us: 200, ind: 10, cn: 200);

    public static int convertCashAmountToZVDAmount(int cashAmount) => cashAmount * CreateExchangeRate();

    public static int convertZVDAmountToCashAmount(int zvdAmount) => zvdAmount / CreateExchangeRate();

    public static string GetSymbol() => ZolvoAppEnvironment.ByCountry(us: "$", ind: "₹", cn: "￥");

    /// <summary>An amount in whole currency, such as 1.5 dollars.</summary>
    public static float ToCurrency(int zvdAmount) => convertZVDAmountToCashAmount(zvdAmount) / 100f;

    /// <summary>An amount as the player sees it, such as "$1.5".</summary>
    public static string Format(int zvdAmount) => GetSymbol() + ToCurrency(zvdAmount).ToString(CultureInfo.InvariantCulture);
}
