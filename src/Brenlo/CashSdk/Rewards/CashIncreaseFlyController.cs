namespace Brenlo.CashSdk;

/// <summary>The way in to the flying cash that celebrates a reward.</summary>
public static class CashIncreaseFlyController
{
    /// <summary>The amount being celebrated, in hundredths of the currency.</summary>
    public static int incrByCashAmount { get; private set; }

    public static void OnShow(int incrByZVD)
    {
        if (ZolvoAppEnvironment.isFake) return;
        var overlay = InstanceCheck();
        incrByCashAmount = ZolvoAppCurrency.convertZVDAmountToCashAmount(incrByZVD);
        overlay.OnShow();
    }

    /// <summary>Makes the overlay, hidden, unless it is made, and has its pictures made ready while it waits.</summary>
    public static void Prepare() => Scene.Await(InstanceCheck().Node);

    private static CashIncreaseFly InstanceCheck() =>
        CashIncreaseFly.instance ?? Templates.Instantiate<CashIncreaseFly>("CashIncreaseFly");
}
