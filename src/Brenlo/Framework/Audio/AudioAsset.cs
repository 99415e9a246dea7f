/*
 * Pairs a source with its clip name, state and two volume factors, and writes their product to the
 * source whenever either factor changes.
 */
namespace Brenlo.Framework;

public enum AudioPlayState { Playing, Pause, Stop }

/// <summary>An audio source with what its player knows of it.</summary>
public sealed class AudioAsset(AudioSource source)
{
    public AudioSource audioSource { get; } = source;

    public string assetName { get; set; } = "";

    public AudioPlayState playState { get; set; } = AudioPlayState.Stop;

    /// <summary>The player's volume for this kind of sound.</summary>
    public float totleVolume
    {
        get;
        set
        {
            field = value;
            audioSource.Volume = FullVolume;
        }
    } = 1;

    public float volumeScale
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            audioSource.Volume = FullVolume;
        }
    } = 1;

    /// <summary>
    /// A player volume of 0.5 and a scale of 0.4 give 0.2.
    /// </summary>
    public float FullVolume => totleVolume * volumeScale;

    public AudioPlayState CheckState()
    {
        // The state is corrected only when asked for: a source that has gone silent counts as
        // stopped unless it was paused.
        if (audioSource.IsDestroyed || (!audioSource.IsPlaying && playState != AudioPlayState.Pause))
            playState = AudioPlayState.Stop;
        return playState;
    }
}
