namespace Brenlo.CashSdk;

/// <summary>The hooks through which the cash layer reaches the game.</summary>
public static class Custom
{
    // The game has its own sound settings, so it leaves the cash layer's four switches unconnected.
    public static void SoundOn() { }

    public static void SoundOff() { }

    public static void MusicOn() { }

    public static void MusicOff() { }

    public static bool IsDomestic() => false;

    public static bool GetSoundStatus() => ArchiveController.GetSound();

    public static void SetSoundStatus(bool status) => ArchiveController.SetSound(status);

    public static bool GetMusicStatus() => ArchiveController.GetMusic();

    public static void SetMusicStatus(bool status) => ArchiveController.SetMusic(status);

    public static int GetLevelPlaying() => LevelManager.Instance.GetNowSelectLevel();

    /// <summary>The whole seconds from one time to another.</summary>
    public static int GetTimeSpanSub(DateTime last, DateTime next) => (int)(next - last).TotalSeconds;
}
