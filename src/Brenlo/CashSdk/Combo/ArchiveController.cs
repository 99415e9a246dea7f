namespace ZolvoCombo.Scripts;

/// <summary>The combo layer's settings. The check-in and the wallet read four of the same keys.</summary>
public static class ArchiveController
{
    /// <summary>A member's name is its key.</summary>
    private enum ArchiveKey
    {
        Music, Sound, IsNewbie, LastLoginDate, LoginTimes, DailyRewardGetTimes, SpeedTimes, Token, Mackey, PigTimes,
    }

    public static bool GetMusic() => GetSwitch(ArchiveKey.Music);

    public static void SetMusic(bool status) => SetSwitch(ArchiveKey.Music, status);

    public static bool GetSound() => GetSwitch(ArchiveKey.Sound);

    public static void SetSound(bool status) => SetSwitch(ArchiveKey.Sound, status);

    public static bool GetNewbieStatus() => GetSwitch(ArchiveKey.IsNewbie);

    public static void SetNewBieStatus(bool status) => SetSwitch(ArchiveKey.IsNewbie, status);

    /// <summary>How many red envelopes have been opened.</summary>
    public static int GetPigTimes() => Settings.GetInt(nameof(ArchiveKey.PigTimes));

    public static void SetPigTimes(int times) => Settings.SetInt(nameof(ArchiveKey.PigTimes), times);

    public static string GetLastLoginDate() => ZolvoArchiveController.GetLastLoginDate();

    public static void SetLastLoginData(string date) => ZolvoArchiveController.SetLastLoginData(date);

    public static int GetLoginTimes() => ZolvoArchiveController.GetLoginTimes();

    public static void SetLoginTimes(int day) => ZolvoArchiveController.SetLoginTimes(day);

    public static int GetDailyRewardGetTimes() => ZolvoArchiveController.GetDailyRewardGetTimes();

    public static void SetDailyRewardGetTimes(int times) => ZolvoArchiveController.SetDailyRewardGetTimes(times);

    public static int GetSpeedTimes() => ZolvoArchiveController.GetSpeedTimes();

    public static void SetSpeedTimes(int times) => ZolvoArchiveController.SetSpeedTimes(times);

    public static string GetToken() => GetSecret(ArchiveKey.Token);

    public static void SetToken(string token) => SetSecret(ArchiveKey.Token, token);

    public static string GetMackey() => GetSecret(ArchiveKey.Mackey);

    public static void SetMackey(string mackey) => SetSecret(ArchiveKey.Mackey, mackey);

    private static bool GetSwitch(ArchiveKey key) => Settings.GetInt($"{key}", 1) == 1;

    private static void SetSwitch(ArchiveKey key, bool on) => Settings.SetInt($"{key}", on ? 1 : 0);

    /// <summary>Secrets stay out of the settings: each has a file that only its owner can read.</summary>
    private static string SecretFile(ArchiveKey key) => Path.Combine(World.Current.DataDirectory, "Secrets", $"{key}");

    private static string GetSecret(ArchiveKey key) => File.Exists(SecretFile(key)) ? File.ReadAllText(SecretFile(key)) : "";

    private static void SetSecret(ArchiveKey key, string value) => SafeFile.Write(SecretFile(key), value, ownerOnly: true);
}
