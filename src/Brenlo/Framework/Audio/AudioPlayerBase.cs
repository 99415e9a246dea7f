/*
 * Holds the volumes and running fades of a player and puts clips on sources for its subclasses. A
 * fade enters through AddFade, advances in UpdateFade and leaves through FinishFade, either when
 * complete or when something else needs its source. PlayClip asks AudioPlayManager whether the
 * sound may start, and for its clip.
 */
namespace Brenlo.Framework;

/// <summary>What the players share: volumes, fades, and starting a clip on a source.</summary>
public abstract class AudioPlayerBase(Node mono)
{
    protected const int maxSFXAudioAssetNum = 10;

    private readonly List<VolumeFadeData> fadeData = [];

    protected float musicVolume { get; private set; } = 1;

    protected float sfxVolume { get; private set; } = 1;

    /// <summary>
    /// Only remembers the volume, for sources created later; overrides pass it on to those that
    /// exist.
    /// </summary>
    public virtual void SetMusicVolume(float volume) => musicVolume = volume;

    public virtual void SetSFXVolume(float volume) => sfxVolume = volume;

    /// <summary>Starts a fade. A source has one at a time, so the one before is finished first.</summary>
    public void AddFade(AudioAsset au, VolumeFadeType fadeType, float fadeTime, float delay,
        CallBack<AudioAsset>? fadeCompleteCallBack = null, CallBack<AudioAsset>? fadeOutCompleteCallBack = null)
    {
        FinishFade(au);
        fadeData.Add(new VolumeFadeData(au, fadeType, fadeTime, delay)
        {
            fadeCompleteCallBack = fadeCompleteCallBack,
            fadeOutCompleteCallBack = fadeOutCompleteCallBack,
        });
    }

    public virtual void UpdateFade()
    {
        // Runs backwards because FinishFade removes the entry, which would otherwise make the loop
        // skip the next one.
        for (var i = fadeData.Count - 1; i >= 0; i--)
        {
            var fade = fadeData[i];
            fade.Advance();
            if (fade.fadeState == VolumeFadeStateType.Complete) FinishFade(fade.au);
        }
    }

    /// <summary>Drops finished sound sources beyond those that are worth keeping.</summary>
    public abstract void ClearMoreAudioAsset();

    protected void FinishFade(AudioAsset au)
    {
        if (fadeData.Find(fade => fade.au == au) is not { } running) return;
        // Removed before Finish, so that a callback that starts another fade on this source does
        // not find this one and finish it again.
        fadeData.Remove(running);
        running.Finish();
    }

    protected AudioAsset CreateAudioAsset(float volume) => new(mono.Add<AudioSource>()) { totleVolume = volume };

    protected static void PlayClip(
        AudioAsset au, string name, bool isLoop, float volumeScale, float delay = 0, bool nowPlay = false)
    {
        // A refused start leaves the source, its name and its state as they were. With nowPlay the
        // limit is neither checked nor updated.
        if (!nowPlay && !AudioPlayManager.TryStart(name)) return;
        au.assetName = name;
        au.volumeScale = volumeScale;
        au.playState = AudioPlayState.Playing;
        au.audioSource.Clip = AudioPlayManager.GetAudioClip(name);
        au.audioSource.Loop = isLoop;
        au.audioSource.Play(delay);
    }
}
