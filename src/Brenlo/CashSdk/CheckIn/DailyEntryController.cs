namespace Brenlo.CashSdk;

/// <summary>A button that opens the check-in, with a red point while a day is due.</summary>
public sealed class DailyEntryController(Node redPoint) : Component
{
    public static void OnClick()
    {
        DailyCheckIn.OnShow();
        ZolvoAppInteraction.GameLogEvent("custom_daily_check_in_entry_click");
    }

    protected override void OnStarted() => Node.Active = !ZolvoAppEnvironment.isFake;

    protected override void Update() => redPoint.Active = DailySystem.GetRedPointStatus();
}
