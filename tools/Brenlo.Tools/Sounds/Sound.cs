using Brenlo.Desktop;

namespace Brenlo.Tools.Sounds;

/// <summary>
/// Mono samples. Recipes make short ones, scale them with *, delay them with <see cref="At"/> and mix them with +.
/// </summary>
internal sealed class Sound(double[] samples)
{
    public const int Rate = 44100;

    public double[] Samples { get; } = samples;

    public static Sound operator +(Sound first, Sound second) => Mix([(first, 0), (second, 0)]);

    public static Sound operator *(Sound sound, double gain) => new(Array.ConvertAll(sound.Samples, sample => sample * gain));

    public static int SamplesIn(double seconds) => (int)Math.Round(seconds * Rate);

    public static Sound Mix(IEnumerable<(Sound Sound, double Start)> parts)
    {
        var placed = parts.Select(part => (part.Sound.Samples, Offset: SamplesIn(part.Start))).ToList();
        var mix = new double[placed.Max(part => part.Offset + part.Samples.Length)];
        foreach (var (samples, offset) in placed)
        {
            for (var i = 0; i < samples.Length; i++) mix[offset + i] += samples[i];
        }
        return new Sound(mix);
    }

    public Sound At(double seconds) => Mix([(this, seconds)]);

    public Sound WithPeak(double peak) => this * (peak / Samples.Max(Math.Abs));

    /// <summary>
    /// Turns the sound down just where it would rise over the ceiling (dB of full scale, between the samples too), as
    /// the game's output does with its mix, and climbs back at the rate of <paramref name="recovery"/>, in dB a second.
    /// </summary>
    public Sound Limited(double ceiling, double recovery)
    {
        var limiter = new PeakLimiter(ceiling, recovery, Rate);
        var limited = new Sound(Meter.Streamed(Samples, limiter.Next, limiter.Latency));
        var over = Meter.TruePeak(limited.Samples) - ceiling;
        return over > 0 ? limited * Meter.Gain(-over) : limited;
    }

    /// <summary>Puts the sound in a small room, which rings on for that long.</summary>
    public Sound InRoom(double seconds = 0.6, double wet = 0.2)
    {
        double[] dry = [.. Samples, .. new double[SamplesIn(seconds)]];
        var room = new double[dry.Length];
        int[] reflections = [1237, 1489, 1733, 1951];
        foreach (var delay in reflections)
        {
            // Each reflection feeds itself, losing treble, until it is 60 dB down at the end.
            var (echo, feedback, dulled) = (new double[dry.Length], Math.Pow(0.001, delay / (seconds * Rate)), 0d);
            for (var i = delay; i < dry.Length; i++)
            {
                dulled += 0.55 * (dry[i - delay] + feedback * echo[i - delay] - dulled);
                room[i] += (echo[i] = dulled) / reflections.Length;
            }
        }
        return new Sound(dry) + new Sound(Diffused(Diffused(room, 347), 113)) * wet;
    }

    /// <summary>Folds all that rings past the end back onto the start, so that the loop has no seam.</summary>
    public Sound Looped(double seconds)
    {
        var loop = new double[SamplesIn(seconds)];
        for (var i = 0; i < Samples.Length; i++) loop[i % loop.Length] += Samples[i];
        return new Sound(loop);
    }

    /// <summary>A 16-bit WAV file.</summary>
    public byte[] ToWav()
    {
        const short Pcm = 1, Channels = 1, SampleBytes = sizeof(short);
        using var bytes = new MemoryStream();
        using var wav = new BinaryWriter(bytes);
        wav.Write("RIFF"u8);
        wav.Write(36 + Samples.Length * SampleBytes);
        wav.Write("WAVEfmt "u8);
        wav.Write(16);
        wav.Write(Pcm);
        wav.Write(Channels);
        wav.Write(Rate);
        wav.Write(Rate * SampleBytes);
        wav.Write(SampleBytes);
        wav.Write((short)(SampleBytes * 8));
        wav.Write("data"u8);
        wav.Write(Samples.Length * SampleBytes);
        foreach (var sample in Samples) wav.Write(checked((short)Math.Round(sample * short.MaxValue)));
        return bytes.ToArray();
    }

    /// <summary>An all-pass filter, which smears single echoes into a wash.</summary>
    private static double[] Diffused(double[] input, int delay)
    {
        const double Gain = 0.6;
        var output = new double[input.Length];
        for (var i = 0; i < input.Length; i++)
            output[i] = -Gain * input[i] + (i < delay ? 0 : input[i - delay] + Gain * output[i - delay]);
        return output;
    }
}
