/*
 * Stores the combo layer's settings in three ways. The switches and the envelope count go straight
 * to their Saved keys; the check-in and speed values pass through ZolvoArchiveController, so both
 * layers see the same numbers; the token and mackey go to files of their own. Nothing is cached
 * here.
 */
namespace ZolvoCombo.Scripts;

/// <summary>The combo layer's settings. The check-in and the wallet read four of the same keys.</summary>
public static class ArchiveController
{
    /// <summary>A member's name is the name of its file.</summary>
    private enum Secret { Token, Mackey }

    public static bool GetMusic() => GetSwitch(Saved.MusicSwitch);

    public static void SetMusic(bool status) => SetSwitch(Saved.MusicSwitch, status);

    public static bool GetSound() => GetSwitch(Saved.SoundSwitch);

    public static void SetSound(bool status) => SetSwitch(Saved.SoundSwitch, status);

    /// <summary>
    /// Stays true until false is saved, which RewardPage.CheckNewbieReward does.
    /// </summary>
    public static bool GetNewbieStatus() => GetSwitch(Saved.NewbieSwitch);

    public static void SetNewBieStatus(bool status) => SetSwitch(Saved.NewbieSwitch, status);

    /// <summary>How many red envelopes have been opened.</summary>
    public static int GetPigTimes() => Saved.PigTimes.Read();

    public static void SetPigTimes(int times) => Saved.PigTimes.Save(times);

    public static string GetLastLoginDate() => ZolvoArchiveController.GetLastLoginDate();

    /// <summary>
    /// The text has to follow DailyCheckIn.DateFormat: DailySystem.LastDate takes other text for no
    /// date at all, and DailyCheck then moves the week on by one day.
    /// </summary>
    public static void SetLastLoginData(string date) => ZolvoArchiveController.SetLastLoginData(date);

    public static int GetLoginTimes() => ZolvoArchiveController.GetLoginTimes();

    public static void SetLoginTimes(int day) => ZolvoArchiveController.SetLoginTimes(day);

    public static int GetDailyRewardGetTimes() => ZolvoArchiveController.GetDailyRewardGetTimes();

    /// <summary>
    /// This is the last claimed day of the week, not a lifetime count: the page saves the day's own
    /// number, and a new week sets it back to 0.
    /// </summary>
    public static void SetDailyRewardGetTimes(int times) => ZolvoArchiveController.SetDailyRewardGetTimes(times);

    public static int GetSpeedTimes() => ZolvoArchiveController.GetSpeedTimes();

    public static void SetSpeedTimes(int times) => ZolvoArchiveController.SetSpeedTimes(times);

    /// <summary>
    /// Separate from ZolvoAppEnvironment.token: setting either one leaves the other as it was.
    /// </summary>
    public static string GetToken() => GetSecret(Secret.Token);

    public static void SetToken(string token) => SetSecret(Secret.Token, token);

    public static string GetMackey() => GetSecret(Secret.Mackey);

    public static void SetMackey(string mackey) => SetSecret(Secret.Mackey, mackey);

    /// <summary>
    /// A switch that was never saved counts as on, through the fallback of 1. A stored number other
    /// than 1 reads as off.
    /// </summary>
    private static bool GetSwitch(NumberKey key) => key.Read(fallback: 1) == 1;

    private static void SetSwitch(NumberKey key, bool on) => key.Save(on ? 1 : 0);

    /// <summary>Secrets stay out of the settings: each has a file that only its owner can read.</summary>
    private static string SecretFile(Secret key) => Path.Combine(World.Current.DataDirectory, "Secrets", $"{key}");

    /// <summary>
    /// A secret without a file reads as an empty string instead of failing. The path ends in the
    /// enum member's name, so renaming a member loses sight of what was saved under it.
    /// </summary>
    private static string GetSecret(Secret key) => File.Exists(SecretFile(key)) ? File.ReadAllText(SecretFile(key)) : "";

    private static void SetSecret(Secret key, string value) => SafeFile.Write(SecretFile(key), value, ownerOnly: true);
}
