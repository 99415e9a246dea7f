namespace Brenlo.CashSdk;

/// <summary>The days of the check-in week that are reached but not claimed: how many, and the first (0 for none).</summary>
public readonly record struct RewardStatus(int leftNum, int nextReward);

/// <summary>The check-in week: what each day pays, and which days are due.</summary>
public static class DailySystem
{
    public const int Days = 7;

    /// <summary>In hundredths of a dollar.</summary>
    internal static IReadOnlyList<int> dailyRewardAmount { get; set; } = [50, 100, 200, 400, 600, 800, 1000];

    /// <summary>The day of the week that the player has reached, from 1; 0 before the first check.</summary>
    public static int Today => ZolvoArchiveController.GetLoginTimes();

    public static int ClaimedDays => ZolvoArchiveController.GetDailyRewardGetTimes();

    public static int AmountZVD(int day) => ZolvoAppCurrency.LocalZVD(dailyRewardAmount[day - 1]);

    public static RewardStatus GetRewardAvailable()
    {
        var first = Math.Max(ClaimedDays, 0) + 1;
        var last = Math.Min(Today, Days);
        return first <= last ? new RewardStatus(last - first + 1, first) : default;
    }

    public static bool GetRedPointStatus() => GetRewardAvailable().leftNum != 0;

    /// <summary>The latest calendar day to which the week was moved on; null before the first check.</summary>
    public static DateOnly? LastDate =>
        DateOnly.TryParseExact(ZolvoArchiveController.GetLastLoginDate(), DailyCheckIn.DateFormat, out var last) ? last : null;

    /// <summary>The device's date is earlier than the latest one that the week was moved on to.</summary>
    public static bool IsClockBehind => LastDate is { } last && DateOnly.FromDateTime(Clock.Now) < last;

    /// <summary>
    /// The calendar day on which a day of the week was reached, which the server is told so that it pays each day once. In
    /// the debug environment days are minutes, and name no date.
    /// </summary>
    public static DateOnly? DateOf(int day) =>
        ZolvoAppEnvironment.environment == "debug" || LastDate is not { } last ? null : last.AddDays(day - Today);

    /// <summary>Moves the calendar on. Past the last day, or backwards, a new week begins and unclaimed days are lost.</summary>
    internal static void Advance(int days) => Settings.Together(() =>
    {
        var day = Today + days;
        var restarts = days < 0 || day is < 1 or > Days;
        ZolvoArchiveController.SetLoginTimes(restarts ? 1 : day);
        if (restarts) ZolvoArchiveController.SetDailyRewardGetTimes(0);
    });
}
