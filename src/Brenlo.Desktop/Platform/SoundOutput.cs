using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Audio;

namespace Brenlo.Desktop;

/// <summary>
/// Carries out the engine's sound commands. The voices are mixed here into one stream, which a thread of its own keeps
/// the device supplied with, so that the limiter on the whole mix sees every sound and a slow frame breaks no sound.
/// Without a sound device it warns once and stays silent.
/// </summary>
internal sealed class SoundOutput : IDisposable
{
    /// <summary>A block of the stream: about 12 ms.</summary>
    private const int BlockFrames = 512;

    /// <summary>The blocks queued at the device: what a command waits at most before it is heard, about 46 ms.</summary>
    private const int QueuedBlocks = 4;

    private readonly Dictionary<string, short[]?> clips = [];
    private readonly SoundMixer mixer = new();
    private readonly DynamicSoundEffectInstance? stream;
    private readonly Thread? feeder;
    private readonly Lock gate = new();
    private List<SoundCommand> gathering = [], handed = [];
    /// <summary>Closing, or the feeder stopped on a failure: no command is gathered any more.</summary>
    private volatile bool closing;

    private volatile bool paused;

    public SoundOutput()
    {
        if (!NativeChatter.Muted(OpenDevice)) return;
        stream = new DynamicSoundEffectInstance(SoundMixer.Rate, AudioChannels.Stereo);
        feeder = new Thread(Feed) { Name = "Sound", IsBackground = true };
        feeder.Start();
    }

    /// <summary>Holds every voice where it is, and starts new ones held, until it is set false again.</summary>
    public bool Paused
    {
        get => paused;
        set => paused = value;
    }

    public void Play(in SoundCommand command)
    {
        if (stream == null || closing) return;
        // Reading a clip for the first time takes a moment, which the game's thread can spare and the sound's cannot.
        if (command is { Action: SoundAction.Play, Clip: { } clip }) SamplesOf(clip);
        gathering.Add(command);
    }

    /// <summary>Hands the commands of the frame to the mixer, which carries them out together.</summary>
    public void Update()
    {
        if (stream == null || gathering.Count == 0) return;
        lock (gate)
        {
            handed.AddRange(gathering);
        }
        gathering.Clear();
    }

    public void Dispose()
    {
        closing = true;
        // The feeder ends within a block; the device must not be taken from under it.
#pragma warning disable RS0030
        feeder?.Join();
#pragma warning restore RS0030
        stream?.Dispose();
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

    /// <summary>Keeps the device's queue full, a block at a time, until the output closes.</summary>
    private void Feed()
    {
        var samples = new short[2 * BlockFrames];
        var bytes = new byte[samples.Length * sizeof(short)];
        var commands = new List<SoundCommand>();
        try
        {
            var playing = false;
            while (!closing)
            {
                lock (gate)
                {
                    (commands, handed) = (handed, commands);
                }
                foreach (var command in commands) Carry(command);
                commands.Clear();

                // The device tells which of its blocks it has played only here. While it is held, it plays none, and
                // nothing is mixed: the voices wait where they are.
                FrameworkDispatcher.Update();
                while (stream!.PendingBufferCount < QueuedBlocks)
                {
                    mixer.Mix(samples);
                    Buffer.BlockCopy(samples, 0, bytes, 0, bytes.Length);
                    stream.SubmitBuffer(bytes);
                }
                if (playing == paused)
                {
                    playing = !paused;
                    if (!playing) stream.Pause();
                    else if (stream.State == SoundState.Paused) stream.Resume();
                    else stream.Play();
                }
                // The sound's own thread, which only waits for the device to play a block.
#pragma warning disable RS0030
                Thread.Sleep(2);
#pragma warning restore RS0030
            }
        }
        catch (Exception error)
        {
            // The device failed or went away. On a thread of its own, what is not caught would end the game; without
            // its sound, the game plays on.
            closing = true;
            Log.Error($"The sound stopped: {error}");
        }
    }

    private void Carry(in SoundCommand command)
    {
        switch (command.Action)
        {
            case SoundAction.Play when command.Clip != null && SamplesOf(command.Clip) is { } samples:
                mixer.Play(command.Voice, samples, Math.Clamp(command.Volume, 0, 1), command.Loop);
                break;
            case SoundAction.Play or SoundAction.Stop:
                mixer.Stop(command.Voice);
                break;
            case SoundAction.SetVolume:
                mixer.SetVolume(command.Voice, Math.Clamp(command.Volume, 0, 1));
                break;
        }
    }

    private short[]? SamplesOf(AudioClip clip)
    {
        lock (clips)
        {
            if (clips.TryGetValue(clip.File, out var samples)) return samples;
            try
            {
                samples = PcmClip.Read(clip.File);
            }
            catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                Log.Error($"Cannot play the sound {clip.File}: {error.Message}");
            }
            return clips[clip.File] = samples;
        }
    }
}
