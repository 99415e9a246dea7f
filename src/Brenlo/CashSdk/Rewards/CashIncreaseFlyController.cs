namespace Brenlo.CashSdk;

/// <summary>The way in to the flying cash that celebrates a reward.</summary>
public static class CashIncreaseFlyController
{
    /// <summary>The amount being celebrated, in hundredths of the currency.</summary>
    public static int incrByCashAmount { get; private set; }

    public static void OnShow(int incrByZVD)
    {
        if (ZolvoAppEnvironment.isFake) return;
        var overlay = CashIncreaseFly.instance ?? Templates.Instantiate<CashIncreaseFly>("CashIncreaseFly");
        incrByCashAmount = ZolvoAppCurrency.convertZVDAmountToCashAmount(incrByZVD);
        overlay.OnShow();
    }
}
