using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Audio;

namespace Brenlo.Desktop;

/// <summary>Carries out the engine's sound commands. Without a sound device it warns once and stays silent.</summary>
internal sealed class SoundOutput : IDisposable
{
    private readonly Dictionary<string, SoundEffect?> effects = [];
    private readonly Dictionary<int, SoundEffectInstance> voices = [];
    private readonly bool hasDevice = NativeChatter.Muted(OpenDevice);
    private bool paused;

    /// <summary>Holds every voice where it is, and starts new ones held, until it is set false again.</summary>
    public bool Paused
    {
        get => paused;
        set
        {
            if (paused == value) return;
            paused = value;
            foreach (var voice in voices.Values)
            {
                if (value) voice.Pause();
                else voice.Resume();
            }
        }
    }

    public void Play(in SoundCommand command)
    {
        if (!hasDevice) return;
        switch (command.Action)
        {
            case SoundAction.Play:
                Stop(command.Voice);
                Start(command);
                break;
            case SoundAction.Stop:
                Stop(command.Voice);
                break;
            case SoundAction.SetVolume:
                voices.GetValueOrDefault(command.Voice)?.Volume = Math.Clamp(command.Volume, 0, 1);
                break;
        }
    }

    /// <summary>Gives the device back the voices that have finished.</summary>
    public void Update()
    {
        if (!hasDevice) return;
        FrameworkDispatcher.Update();
        foreach (var (id, voice) in voices)
            if (voice.State == SoundState.Stopped) Stop(id);
    }

    public void Dispose()
    {
        foreach (var voice in voices.Values) voice.Dispose();
        foreach (var effect in effects.Values) effect?.Dispose();
    }

    private static bool OpenDevice()
    {
        try
        {
            SoundEffect.Initialize();
            return true;
        }
        catch (NoAudioHardwareException)
        {
            Log.Warning("There is no sound device: the game plays in silence.");
            return false;
        }
    }

    private void Start(in SoundCommand command)
    {
        if (command.Clip is null || EffectOf(command.Clip) is not { } effect) return;
        var voice = voices[command.Voice] = effect.CreateInstance();
        voice.Volume = Math.Clamp(command.Volume, 0, 1);
        voice.IsLooped = command.Loop;
        try
        {
            voice.Play();
            if (paused) voice.Pause();
        }
        catch (InstancePlayLimitException)
        {
            // With every voice of the device sounding, one more would not be missed.
            Stop(command.Voice);
        }
    }

    private void Stop(int id)
    {
        if (!voices.Remove(id, out var voice)) return;
        voice.Stop();
        voice.Dispose();
    }

    private SoundEffect? EffectOf(AudioClip clip)
    {
        if (effects.TryGetValue(clip.File, out var effect)) return effect;
        try
        {
            effect = SoundEffect.FromFile(clip.File);
        }
        catch (Exception error) when (error is IOException or InvalidDataException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Cannot play the sound {clip.File}: {error.Message}");
        }
        return effects[clip.File] = effect;
    }
}
