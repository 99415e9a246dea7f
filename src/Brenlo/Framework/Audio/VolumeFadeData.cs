/*
 * Moves the volume of one audio source a step at a time, starting from its volume at construction.
 * Each Advance call does one step of the current phase; FadeOut2In passes through FadeOut, Delay
 * and FadeIn, the other types through one phase. Advance ends at Complete without running
 * fadeCompleteCallBack, so that callback needs a call to Finish.
 */
namespace Brenlo.Framework;

public enum VolumeFadeType { FadeIn, FadeOut, FadeOut2In }

public enum VolumeFadeStateType { FadeIn, FadeOut, Delay, Complete }

/// <summary>One running fade. A fade out takes the fade time, and a fade in from silence half of it.</summary>
public sealed class VolumeFadeData(AudioAsset au, VolumeFadeType fadeType, float fadeTime, float delayTime)
{
    /// <summary>
    /// The floor keeps a zero or negative time from dividing by zero or reversing the fade.
    /// </summary>
    private readonly float fadeTime = MathF.Max(fadeTime, 0.000001f);
    private float tempVolume = au.audioSource.Volume;

    public AudioAsset au { get; } = au;

    public VolumeFadeStateType fadeState { get; private set; } =
        fadeType == VolumeFadeType.FadeIn ? VolumeFadeStateType.FadeIn : VolumeFadeStateType.FadeOut;

    public CallBack<AudioAsset>? fadeCompleteCallBack { get; init; }

    public CallBack<AudioAsset>? fadeOutCompleteCallBack { get; set; }

    internal void Advance()
    {
        var step = Time.Delta * au.FullVolume / fadeTime;
        switch (fadeState)
        {
            case VolumeFadeStateType.FadeIn:
                // With a full volume of 0.8 and a fade time of 2 this adds 0.8 per second, so
                // silence to full takes one second.
                tempVolume = MathF.Min(tempVolume + 2 * step, au.FullVolume);
                if (tempVolume >= au.FullVolume) fadeState = VolumeFadeStateType.Complete;
                break;
            case VolumeFadeStateType.FadeOut:
                tempVolume = Math.Clamp(tempVolume - step, 0, au.FullVolume);
                if (tempVolume > 0) break;
                fadeState = fadeType == VolumeFadeType.FadeOut2In ? VolumeFadeStateType.Delay : VolumeFadeStateType.Complete;
                ReportFadeOut();
                break;
            case VolumeFadeStateType.Delay:
                delayTime -= Time.Delta;
                if (delayTime <= 0) fadeState = VolumeFadeStateType.FadeIn;
                break;
        }
        // Written after the fade-out callback, so it replaces a volume that the callback set.
        au.audioSource.Volume = tempVolume;
    }

    /// <summary>Runs the callbacks that have not run yet.</summary>
    internal void Finish()
    {
        ReportFadeOut();
        fadeCompleteCallBack?.Invoke(au);
    }

    private void ReportFadeOut()
    {
        var callBack = fadeOutCompleteCallBack;
        // Cleared before the call, so that Finish cannot run the same callback twice.
        fadeOutCompleteCallBack = null;
        callBack?.Invoke(au);
    }
}
