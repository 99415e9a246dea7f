namespace Brenlo.CashSdk;

/// <summary>The settings of the daily check-in and the wallet.</summary>
public static class ZolvoArchiveController
{
    /// <summary>A member's name is its key.</summary>
    private enum ArchiveKey { LastLoginDate, LoginTimes, DailyRewardGetTimes, SpeedTimes }

    public static string GetLastLoginDate() => Settings.GetString(nameof(ArchiveKey.LastLoginDate), "");

    public static void SetLastLoginData(string date) => Settings.SetString(nameof(ArchiveKey.LastLoginDate), date);

    /// <summary>The day of the check-in week that the player has reached.</summary>
    public static int GetLoginTimes() => Settings.GetInt(nameof(ArchiveKey.LoginTimes));

    public static void SetLoginTimes(int day) => Settings.SetInt(nameof(ArchiveKey.LoginTimes), day);

    /// <summary>How many days of that week have been claimed.</summary>
    public static int GetDailyRewardGetTimes() => Settings.GetInt(nameof(ArchiveKey.DailyRewardGetTimes));

    public static void SetDailyRewardGetTimes(int times) => Settings.SetInt(nameof(ArchiveKey.DailyRewardGetTimes), times);

    /// <summary>How many of the wallet's speed-up videos have ever been watched.</summary>
    public static int GetSpeedTimes() => Settings.GetInt(nameof(ArchiveKey.SpeedTimes));

    public static void SetSpeedTimes(int times) => Settings.SetInt(nameof(ArchiveKey.SpeedTimes), times);
}
