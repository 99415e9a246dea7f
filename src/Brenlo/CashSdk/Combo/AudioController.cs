/*
 * Keeps the music and sound switches: Init applies the saved state once, and each Switch method
 * reads the saved value, passes its opposite to Custom and saves it. Custom's hooks are empty, so
 * only the saved values change.
 */
namespace ZolvoCombo.Scripts;

/// <summary>The combo layer's own music and sound switches.</summary>
public static class AudioController
{
    private static bool inited;

    public static void Init()
    {
        if (inited) return;
        inited = true;
        if (ArchiveController.GetMusic()) Custom.MusicOn();
        // Sound is told its state either way, music only when it is on.
        ApplySound(ArchiveController.GetSound());
    }

    public static void SwitchMusic()
    {
        var on = !ArchiveController.GetMusic();
        if (on) Custom.MusicOn();
        else Custom.MusicOff();
        ArchiveController.SetMusic(on);
    }

    public static void SwitchSound()
    {
        var on = !ArchiveController.GetSound();
        ApplySound(on);
        ArchiveController.SetSound(on);
    }

    private static void ApplySound(bool on)
    {
        if (on) Custom.SoundOn();
        else Custom.SoundOff();
    }
}
