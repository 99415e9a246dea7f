using System.Globalization;

namespace Brenlo.CashSdk;

/// <summary>The way in to the daily check-in: it keeps the calendar and opens the page.</summary>
public static class DailyCheckIn
{
    internal const string DateFormat = "yyyy-MM-dd";

    private const float DebugDaySeconds = 300;

    /// <summary>Kept for the host's use; the page refreshes the top bar itself.</summary>
    public static Action? balanceUpdatedCallback { get; private set; }

    /// <summary>
    /// On a new day: moves the calendar on, opens the page and gives back the day's free-coin videos. A date earlier than
    /// the latest one moves nothing: the week waits for the clock to catch up, and says so.
    /// </summary>
    public static void DailyCheck()
    {
        var today = DateOnly.FromDateTime(Clock.Now);
        var days = DailySystem.LastDate is { } last ? today.DayNumber - last.DayNumber : 1;
        if (days < 0 && !ZolvoAppEnvironment.isFake) TellClockBehind();
        if (days <= 0) return;
        Settings.Together(() =>
        {
            DailySystem.Advance(days);
            ZolvoArchiveController.SetLastLoginData(today.ToString(DateFormat, CultureInfo.InvariantCulture));
            Prefs.WatchFreeCoinsTimes = 0;
        });
        OnShow();
    }

    public static void TellClockBehind() =>
        ClockBehind.Tell("daily check-in", () => LanguageController.GetString(CashText.ClockBehind));

    public static void OnShow() => Show(ZolvoAppEnvironment.isOversea ? "DailyCanvasOversea" : "DailyCanvas");

    /// <summary>In the debug environment a day passes after that many seconds, and every five minutes from then on.</summary>
    public static void AutoAddDay(float duration)
    {
        if (ZolvoAppEnvironment.environment != "debug") return;
        CommonTimer.Schedule(ZolvoSystem.instance, duration, () =>
        {
            Log.Info("增加一天");
            DailySystem.Advance(1);
            AutoAddDay(DebugDaySeconds);
        });
    }

    /// <summary>Replaces the seven days' amounts.</summary>
    public static void DailySetRewardData(int[] data) => DailySystem.dailyRewardAmount = data;

    public static void SetBalanceUpdatedCallback(Action callback) => balanceUpdatedCallback = callback;

    internal static void Show(string template)
    {
        if (ZolvoAppEnvironment.isFake) return;
        (DailyPageController.instance ?? Templates.Instantiate<DailyPageController>(template)).Show();
    }
}
