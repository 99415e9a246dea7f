using System.Globalization;

namespace Brenlo.CashSdk;

/// <summary>
/// Money. The server counts in ZVD; a "cash amount" is in hundredths of the user's currency (cents, paisa or fen).
/// </summary>
public static class ZolvoAppCurrency
{
    private const int WithdrawLimit = 10000;

    /// <summary>The balance, in ZVD, from which the host lets a user withdraw.</summary>
    public static int WithdrawLimitZVD => LocalZVD(WithdrawLimit);

    /// <summary>How many ZVD make one hundredth of the currency.</summary>
    public static int CreateExchangeRate() => ZolvoAppEnvironment.ByCountry(us: 200, ind: 10, cn: 200);

    public static int convertCashAmountToZVDAmount(int cashAmount) => cashAmount * CreateExchangeRate();

    public static int convertZVDAmountToCashAmount(int zvdAmount) => zvdAmount / CreateExchangeRate();

    /// <summary>What an amount that was designed in cents comes to in the user's country, in ZVD.</summary>
    public static int LocalZVD(int cents) => convertCashAmountToZVDAmount(ZolvoUtils.GetRealCashAmount(cents));

    public static string GetSymbol() => ZolvoAppEnvironment.ByCountry(us: "$", ind: "₹", cn: "￥");

    /// <summary>An amount in whole currency, such as 1.5 dollars.</summary>
    public static float ToCurrency(int zvdAmount) => convertZVDAmountToCashAmount(zvdAmount) / 100f;

    /// <summary>An amount as the player sees it, such as "$1.50".</summary>
    public static string Format(int zvdAmount) => Format(zvdAmount, GetSymbol());

    public static string Format(int zvdAmount, string sign) => sign + Digits(convertZVDAmountToCashAmount(zvdAmount));

    /// <summary>Hundredths of the currency as the player reads them, always with two decimals: 150 is "1.50".</summary>
    public static string Digits(int cashAmount) =>
        string.Create(CultureInfo.InvariantCulture, $"{(cashAmount < 0 ? "-" : "")}{Math.Abs((long)cashAmount) / 100}.{Math.Abs((long)cashAmount) % 100:00}");

    /// <summary>An amount in whole currency, as the profile stores it, with two decimals: 1.8 is "1.80".</summary>
    public static string Digits(float currency) => Digits((int)Math.Round(currency * 100d, MidpointRounding.AwayFromZero));
}
