namespace Brenlo.CashSdk;

public delegate void BalanceUpdatedCallback();

/// <summary>The way in to the free-prize activity. As a component it serves a button that opens it.</summary>
public sealed class ZolvoAppLuckyDrawActivityController : Component
{
    /// <summary>Called after every ticket granted.</summary>
    public static BalanceUpdatedCallback balanceUpdatedCallback { get; set; } = () => { };

    public static void SetBalanceUpdatedCallback(BalanceUpdatedCallback callback) => balanceUpdatedCallback = callback;

    public static void Show()
    {
        if (ZolvoAppEnvironment.isFake) return;
        var template = $"{ZolvoAppEnvironment.language}/{nameof(ZolvoAppLuckyDrawActivity)}";
        (ZolvoAppLuckyDrawActivity.instance ?? Templates.Instantiate<ZolvoAppLuckyDrawActivity>(template)).OnShow();
    }

    public void OnShow()
    {
        ZolvoAppLuckyDrawActivityAudio.Click();
        Show();
    }
}
