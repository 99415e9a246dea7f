namespace Brenlo.Desktop;

/// <summary>
/// Mixes the engine's voices into the one stream that the output plays: each clip at its voice's volume, the whole at
/// <see cref="Gain"/> and held under <see cref="Ceiling"/> by a limiter. The clips are mastered to their places in the
/// mix, so that the gain is the only level set here. Used by one thread at a time.
/// </summary>
internal sealed class SoundMixer
{
    public const int Rate = 44100;

    /// <summary>
    /// The gain of the mono mix in each of the two channels: half the power in each, so that the two together are heard
    /// as loud as the clips were mastered.
    /// </summary>
    public const double Gain = -3.01;

    /// <summary>
    /// How high the output may peak, in dB of full scale, between the samples too: under -1 dB with room for the device,
    /// which may rebuild the wave at another rate.
    /// </summary>
    public const double Ceiling = -1.5;

    /// <summary>How fast, in dB a second, the limiter gives back what it took off a peak: a pile-up does not pump.</summary>
    public const double Recovery = 60;

    /// <summary>More voices than the game ever sounds at once; past them a new one would not be missed.</summary>
    public const int MostVoices = 64;

    private readonly Dictionary<int, Voice> voices = [];
    private readonly List<Voice> sounding = [];
    private readonly PeakLimiter limiter = new(Ceiling, Recovery, Rate);
    private readonly double gain = Math.Pow(10, Gain / 20);
    private double[] mix = [];

    /// <summary>The samples that a mixed stream lags behind its voices, for the limiter to look ahead.</summary>
    public int Latency => limiter.Latency;

    public int Sounding => sounding.Count;

    /// <summary>Starts a clip on a voice, which ends what it played before.</summary>
    public void Play(int voice, short[] clip, float volume, bool loop)
    {
        Stop(voice);
        if (sounding.Count >= MostVoices || clip.Length == 0) return;
        var started = new Voice(voice, clip, loop) { Volume = volume, Target = volume };
        voices[voice] = started;
        sounding.Add(started);
    }

    /// <summary>Ends what a voice plays, easing it out over the next block.</summary>
    public void Stop(int voice)
    {
        if (voices.Remove(voice, out var stopped)) stopped.Stopping = true;
    }

    /// <summary>Sets a voice's volume, which it eases to over the next block.</summary>
    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var playing)) playing.Target = volume;
    }

    /// <summary>Mixes the next stretch of the stream into 16-bit samples, the two channels alike.</summary>
    public void Mix(Span<short> stereo)
    {
        var frames = stereo.Length / 2;
        if (mix.Length != frames) mix = new double[frames];
        Array.Clear(mix);
        for (var i = sounding.Count - 1; i >= 0; i--)
        {
            var voice = sounding[i];
            voice.MixInto(mix);
            if (!voice.IsOver) continue;
            sounding.RemoveAt(i);
            if (voices.GetValueOrDefault(voice.Id) == voice) voices.Remove(voice.Id);
        }

        for (var i = 0; i < frames; i++)
        {
            var sample = limiter.Next(mix[i] * gain);
            var rounded = Math.Clamp(Math.Round(sample * short.MaxValue), short.MinValue, short.MaxValue);
            stereo[2 * i] = stereo[2 * i + 1] = (short)rounded;
        }
    }

    private sealed class Voice(int id, short[] clip, bool loop)
    {
        private const double FullScale = -(double)short.MinValue;

        private int position;

        public int Id => id;

        /// <summary>The volume at the start of the next block, and the one it eases to by the end of it.</summary>
        public double Volume, Target;

        /// <summary>Stopped: it fades out over the next block and is over.</summary>
        public bool Stopping;

        public bool IsOver { get; private set; }

        public void MixInto(double[] mix)
        {
            var end = Stopping ? 0 : Target;
            var step = (end - Volume) / mix.Length;
            for (var i = 0; i < mix.Length && !IsOver; i++)
            {
                mix[i] += (Volume + step * i) * clip[position] / FullScale;
                if (++position < clip.Length) continue;
                position = 0;
                IsOver = !loop;
            }
            Volume = end;
            IsOver |= Stopping;
        }
    }
}
