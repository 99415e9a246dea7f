namespace Brenlo.CashSdk;

/// <summary>The programme's countdown. The seven days begin when it first runs.</summary>
public sealed class Timing(Text TimingTxt) : Component
{
    private const int Days = 7;
    private const int DaySeconds = 24 * 60 * 60;

    private int firstRecordTime;
    private int allTime = Days * DaySeconds;
    private int shownSeconds = -1;

    public delegate void TimingUpdateStatusCallback();

    /// <summary>The countdown that was enabled last.</summary>
    public static Timing? Instance { get; private set; }

    /// <summary>Called when the countdown stops, because time is up or the player has withdrawn.</summary>
    public static TimingUpdateStatusCallback timingUpdateStatusCallback { get; set; } = () => { };

    public bool IsStopTiming { get; private set; }

    private int SecondsLeft => firstRecordTime + allTime - Util.GetNowTime();

    /// <summary>The programme's day, from 0.</summary>
    public static int GetCurrentDayIndex()
    {
        var wholeDaysLeft = Instance is { } countdown ? countdown.SecondsLeft / DaySeconds : Days;
        var index = Math.Clamp(Days - 1 - wholeDaysLeft, 0, Days - 1);
        Log.Info($"当前是第 {index}天");
        return index;
    }

    /// <summary>For developers: moves the programme a day on.</summary>
    public void ShortenTheCountdown() => allTime = Math.Max(allTime - DaySeconds, 0);

    /// <summary>For developers: moves the programme a day back, and restarts a countdown that has stopped.</summary>
    public void IncreaseTheCountdown()
    {
        IsStopTiming = false;
        allTime = Math.Min(allTime + DaySeconds, Days * DaySeconds);
    }

    protected override void OnEnabled()
    {
        Instance = this;
        if (!Saved.WithdrawStartedAt.IsStored()) Saved.WithdrawStartedAt.Save(Util.GetNowTime());
        firstRecordTime = Saved.WithdrawStartedAt.Read();
        Show(Math.Max(SecondsLeft, 0));
    }

    protected override void Update()
    {
        if (IsStopTiming) return;
        var left = Math.Max(SecondsLeft, 0);
        Show(left);
        IsStopTiming = left == 0 || Saved.Withdrawn.IsStored();
        if (IsStopTiming) timingUpdateStatusCallback();
    }

    private void Show(int seconds)
    {
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        var units = ZolvoAppEnvironment.isOversea ? "hms" : "时分秒";
        TimingTxt.Value = $"{seconds / 3600}{units[0]}{seconds / 60 % 60:00}{units[1]}{seconds % 60:00}{units[2]}";
    }
}
