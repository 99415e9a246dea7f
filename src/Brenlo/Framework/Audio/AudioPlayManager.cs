/*
 * Front door to the game's audio: it owns the 2D and 3D players, the three volumes, the clip cache
 * and the limit on repeated sounds. Init must run first, because the play methods and volume
 * setters use the players it creates. Play calls go to a player, which comes back here for
 * TryStart and GetAudioClip. Update moves the fades on and has surplus sources removed from time
 * to time.
 */
namespace Brenlo.Framework;

/// <summary>The game's music and sound effects, and their stored volumes.</summary>
public sealed class AudioPlayManager : Component
{
    private const float CleanUpSeconds = 4;

    /// <summary>A sound cannot start again sooner, so a chain of pops in one frame is heard once.</summary>
    private const double RepeatLimitSeconds = 0.051;

    private static readonly Dictionary<string, double> dPlayeTime = [];
    private static readonly Dictionary<string, AudioClip> dClips = [];
    private static float totleVolume = 1, musicVolume = 1, sfxVolume = 1;

    /// <summary>
    /// Seconds left until the next clean-up; it starts at zero, so the first update already cleans.
    /// </summary>
    private float runTimeCount;

    public static Audio2DPlayer a2DPlayer { get; private set; } = null!;

    public static Audio3DPlayer a3DPlayer { get; private set; } = null!;

    public static float TotleVolume { get => totleVolume; set => SetVolume(out totleVolume, value); }

    public static float MusicVolume { get => musicVolume; set => SetVolume(out musicVolume, value); }

    public static float SFXVolume { get => sfxVolume; set => SetVolume(out sfxVolume, value); }

    public static void Init()
    {
        var host = Scene.AddPersistent<AudioPlayManager>("[AudioManager]").Node;
        a2DPlayer = new Audio2DPlayer(host);
        a3DPlayer = new Audio3DPlayer(host);
        // The setters push volumes into both players, so these lines must follow the creation of
        // the players.
        TotleVolume = Saved.MasterVolume.Read(1);
        MusicVolume = Saved.MusicVolume.Read(1);
        SFXVolume = Saved.SoundVolume.Read(1);
    }

    /// <summary>
    /// The volume setters change only what is heard; nothing is stored until this is called.
    /// </summary>
    public static void SaveVolume()
    {
        RecordManager.Together(() =>
        {
            Saved.MasterVolume.Save(totleVolume);
            Saved.MusicVolume.Save(musicVolume);
            Saved.SoundVolume.Save(sfxVolume);
        });
    }

    /// <summary>What every music switch does: off if it is audible, else on, and saved.</summary>
    public static void ToggleMusic()
    {
        // The earlier level is not remembered: 0.3 switches to 0, and then to 1.
        MusicVolume = MusicVolume > 0 ? 0 : 1;
        SaveVolume();
    }

    public static void ToggleSound()
    {
        SFXVolume = SFXVolume > 0 ? 0 : 1;
        SaveVolume();
    }

    public static void PlaySFX2D(string name, bool nowPlay = false, float volumeScale = 1) =>
        a2DPlayer.PlaySFX(name, nowPlay, volumeScale);

    public static void PlayMusic2D(
        string name, int channel, float volumeScale = 1, bool isLoop = true, float fadeTime = 0.5f, float delay = 0) =>
        a2DPlayer.PlayMusic(name, channel, volumeScale, isLoop, fadeTime, delay);

    /// <summary>
    /// Fills the clip cache ahead of time, so that a later play does not have to load.
    /// </summary>
    public static void LoadMusic(string name) => GetAudioClip(name);

    /// <summary>
    /// Only clips that were found are cached; a missing name is looked for again at each call and
    /// gives null.
    /// </summary>
    public static AudioClip? GetAudioClip(string name)
    {
        if (dClips.TryGetValue(name, out var cached)) return cached;
        if (ResourceManager.Load<AudioClip>("Audio/" + name) is { } clip) return dClips[name] = clip;
        if (name != "b_jingxiang") Log.Info("Can not find AudioClip:" + name);
        return null;
    }

    /// <summary>Whether a sound may start now; if so, it counts as started.</summary>
    internal static bool TryStart(string name)
    {
        // After a start at 10.00 s, a call at 10.03 is refused and one at 10.06 succeeds. A
        // refusal leaves the stored time alone, so steady calls cannot block a sound for good.
        if (dPlayeTime.TryGetValue(name, out var last) && Time.Unscaled - last < RepeatLimitSeconds) return false;
        dPlayeTime[name] = Time.Unscaled;
        return true;
    }

    protected override void Update()
    {
        if (runTimeCount > 0)
        {
            runTimeCount -= Time.Step;
        }
        else
        {
            runTimeCount = CleanUpSeconds;
            a2DPlayer.ClearMoreAudioAsset();
            a3DPlayer.ClearMoreAudioAsset();
        }
        // Fades need every update, so they stay outside the clean-up countdown.
        a2DPlayer.UpdateFade();
        a3DPlayer.UpdateFade();
    }

    private static void SetVolume(out float volume, float value)
    {
        // The out parameter is the backing field itself, so the products below already use the new
        // value. A master volume of 0.5 and a music volume of 0.8 reach the players as 0.4.
        volume = Math.Clamp(value, 0, 1);
        foreach (var player in (AudioPlayerBase[])[a2DPlayer, a3DPlayer])
        {
            player.SetMusicVolume(totleVolume * musicVolume);
            player.SetSFXVolume(totleVolume * sfxVolume);
        }
    }
}
