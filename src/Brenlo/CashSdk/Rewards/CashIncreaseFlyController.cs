namespace Brenlo.CashSdk;

/// <summary>The way in to the flying cash that celebrates a reward.</summary>
public static class CashIncreaseFlyController
{
    public static void OnShow(int incrByZVD)
    {
        if (ZolvoAppEnvironment.isFake) return;
        var overlay = CashIncreaseFly.instance ?? Templates.Instantiate<CashIncreaseFly>("CashIncreaseFly");
        overlay.OnShow(ZolvoAppCurrency.convertZVDAmountToCashAmount(incrByZVD));
    }
}
