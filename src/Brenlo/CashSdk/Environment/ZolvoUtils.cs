namespace Brenlo.CashSdk;

/// <summary>Amounts and tips that depend on the user's country.</summary>
public static class ZolvoUtils
{
    private const int RupeeFactor = 5;

    /// <summary>A designed amount in hundredths, scaled to what it is worth in the user's currency.</summary>
    public static int GetRealCashAmount(int cashAmount) =>
        ZolvoAppEnvironment.country == "in" ? cashAmount * RupeeFactor : cashAmount;

    /// <summary>Tells an oversea user how far the balance is from the withdraw limit. Both are in ZVD.</summary>
    public static void SetCashShortTip(int cashBalance, int withdrawLimit, Text shortTip)
    {
        Log.Info($"{cashBalance}   {withdrawLimit}");
        var limit = ZolvoAppCurrency.convertZVDAmountToCashAmount(withdrawLimit);
        var missing = limit - ZolvoAppCurrency.convertZVDAmountToCashAmount(cashBalance);
        shortTip.Value = ZolvoAppEnvironment.isOversea && missing > 0
            ? LanguageController.GetString(CashText.ShortOfLimit, ZolvoAppCurrency.Digits(missing), ZolvoAppCurrency.Digits(limit))
            : "";
    }
}
