namespace Brenlo.Engine;

/// <summary>
/// One voice. It keeps its own account of what is playing, so the game behaves the same without a sound device.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly int voice = Mixer.NewVoice();
    private double endTime;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            if (IsPlaying) Send(SoundAction.SetVolume);
        }
    } = 1;

    public bool IsPlaying => Time.Unscaled < endTime;

    /// <summary>Plays the clip from its beginning.</summary>
    public void Play(float delay = 0)
    {
        Stop();
        if (Clip == null) return;
        endTime = Loop ? double.PositiveInfinity : Time.Unscaled + delay + Clip.Seconds;
        if (delay > 0) After(delay, () => Send(SoundAction.Play));
        else Send(SoundAction.Play);
    }

    public void Stop()
    {
        if (IsPlaying) Send(SoundAction.Stop);
        StopAllRoutines();
        endTime = 0;
    }

    protected override void OnDisabled() => Stop();

    private void Send(SoundAction action) => Mixer.Send(new SoundCommand(action, voice, Clip, Math.Clamp(Volume, 0, 1), Loop));
}
