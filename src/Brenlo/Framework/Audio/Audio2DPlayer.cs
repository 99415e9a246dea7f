/*
 * Keeps one source for each music channel and a growing set of sources for effects, all on the
 * node it was given. PlayMusic has three paths: the same track fades in again, an idle channel
 * starts the new track, and a busy channel fades the old one out before the new one in. Fades
 * advance only while UpdateFade is called, and surplus effect sources go only when
 * ClearMoreAudioAsset is called.
 */
namespace Brenlo.Framework;

/// <summary>Plays music on numbered channels, and sound effects on a set of sources that it reuses.</summary>
public sealed class Audio2DPlayer(Node mono) : AudioPlayerBase(mono)
{
    private readonly Dictionary<int, AudioAsset> bgMusicDic = [];
    private readonly List<AudioAsset> sfxList = [];

    public override void SetMusicVolume(float volume)
    {
        base.SetMusicVolume(volume);
        foreach (var au in bgMusicDic.Values) au.totleVolume = volume;
    }

    public override void SetSFXVolume(float volume)
    {
        base.SetSFXVolume(volume);
        foreach (var au in sfxList) au.totleVolume = volume;
    }

    public void PlaySFX(string name, bool nowPlay, float volumeScale)
    {
        var au = sfxList.Find(IsFinished);
        // With no finished source to reuse, a new one is made, so overlapping effects do not cut
        // each other off.
        if (au == null) sfxList.Add(au = CreateAudioAsset(sfxVolume));
        PlayClip(au, name, isLoop: false, volumeScale, nowPlay: nowPlay);
    }

    public void PlayMusic(string name, int channel, float volumeScale, bool isLoop, float fadeTime, float delay)
    {
        if (!bgMusicDic.TryGetValue(channel, out var au)) bgMusicDic[channel] = au = CreateAudioAsset(musicVolume);

        // A change of track that is still under way happens first; after the test below it would replace the track asked for.
        FinishFade(au);
        // The loaded track keeps its loop setting and volume scale; the arguments for these apply
        // only when a clip is put in.
        if (au.assetName == name)
        {
            au.playState = AudioPlayState.Playing;
            AddFade(au, VolumeFadeType.FadeIn, fadeTime, delay);
            au.audioSource.Play();
        }
        else if (au.CheckState() != AudioPlayState.Playing)
        {
            PlayClip(au, name, isLoop, volumeScale, delay);
            AddFade(au, VolumeFadeType.FadeIn, fadeTime, delay);
        }
        else
        {
            // The swap is the callback of the fade-out. It passes nowPlay so that the repeat limit
            // cannot refuse the new track at that point.
            AddFade(au, VolumeFadeType.FadeOut2In, fadeTime, delay,
                fadeOutCompleteCallBack: _ => PlayClip(au, name, isLoop, volumeScale, delay, nowPlay: true));
        }
    }

    public override void ClearMoreAudioAsset()
    {
        // Stops at ten sources, or earlier when none is finished: a source that is still playing
        // is not removed.
        while (sfxList.Count > maxSFXAudioAssetNum && sfxList.Find(IsFinished) is { } spare)
        {
            sfxList.Remove(spare);
            spare.audioSource.Remove();
        }
    }

    private static bool IsFinished(AudioAsset au) => au.CheckState() == AudioPlayState.Stop;
}
