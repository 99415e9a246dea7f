namespace Brenlo.CashSdk;

/// <summary>The settings of the daily check-in and the wallet.</summary>
public static class ZolvoArchiveController
{
    public static string GetLastLoginDate() => Saved.LastLoginDate.Read();

    public static void SetLastLoginData(string date) => Saved.LastLoginDate.Save(date);

    /// <summary>The day of the check-in week that the player has reached.</summary>
    public static int GetLoginTimes() => Saved.LoginTimes.Read();

    public static void SetLoginTimes(int day) => Saved.LoginTimes.Save(day);

    /// <summary>How many days of that week have been claimed.</summary>
    public static int GetDailyRewardGetTimes() => Saved.DailyRewardGetTimes.Read();

    public static void SetDailyRewardGetTimes(int times) => Saved.DailyRewardGetTimes.Save(times);

    /// <summary>How many of the wallet's speed-up videos have ever been watched.</summary>
    public static int GetSpeedTimes() => Saved.SpeedTimes.Read();

    public static void SetSpeedTimes(int times) => Saved.SpeedTimes.Save(times);
}
