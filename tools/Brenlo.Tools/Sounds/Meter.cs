using Brenlo.Desktop;

namespace Brenlo.Tools.Sounds;

/// <summary>
/// How loud a sound is and how high it truly peaks, measured the way broadcast meters do: loudness in LUFS through the
/// K-weighting filter, and the peak between the samples too, as a player's output rebuilds it.
/// </summary>
internal static class Meter
{
    /// <summary>What the ear takes in of a short sound at once: the window of <see cref="Strongest"/>.</summary>
    public const double GlanceSeconds = 0.1;

    private const double BlockSeconds = 0.4, Silence = -70, RelativeGate = -10;

    /// <summary>The loudness of a whole piece of music: its 0.4 s blocks, without the silent and the far quieter ones.</summary>
    public static double Integrated(double[] samples)
    {
        var powers = BlockPowers(Weighted(samples), BlockSeconds, step: BlockSeconds / 4)
            .Where(power => Lufs(power) > Silence).ToList();
        if (powers.Count == 0) return double.NegativeInfinity;
        var gate = Lufs(powers.Average()) + RelativeGate;
        return Lufs(powers.Where(power => Lufs(power) > gate).Average());
    }

    /// <summary>How loud a sound is where it is loudest, over a window of that length.</summary>
    public static double Strongest(double[] samples, double seconds = GlanceSeconds) =>
        Lufs(BlockPowers(Weighted([.. samples, .. new double[Sound.SamplesIn(seconds)]]), seconds, step: seconds / 8).Max());

    /// <summary>The highest point of the wave that the samples stand for, in dB of full scale.</summary>
    public static double TruePeak(double[] samples) => Decibels(Peaks(samples).DefaultIfEmpty().Max());

    /// <summary>For each sample, the highest point of the wave between it and the next one.</summary>
    public static double[] Peaks(double[] samples) => Streamed(samples, new InterSamplePeaks().Next, InterSamplePeaks.Delay);

    /// <summary>
    /// Runs the samples through a stream that answers that many samples late, and silence after them, so that every
    /// sample has its answer.
    /// </summary>
    public static double[] Streamed(double[] samples, Func<double, double> next, int delay)
    {
        var answers = new double[samples.Length];
        for (var i = 0; i < samples.Length + delay; i++)
        {
            var answer = next(i < samples.Length ? samples[i] : 0);
            if (i >= delay) answers[i - delay] = answer;
        }
        return answers;
    }

    public static double Decibels(double gain) => 20 * Math.Log10(gain);

    public static double Gain(double decibels) => Math.Pow(10, decibels / 20);

    private static double Lufs(double power) => -0.691 + 10 * Math.Log10(power);

    /// <summary>The mean squares of windows of that length, that many seconds apart.</summary>
    private static IEnumerable<double> BlockPowers(double[] weighted, double seconds, double step)
    {
        var (length, hop) = (Sound.SamplesIn(seconds), Math.Max(1, Sound.SamplesIn(step)));
        var sums = new double[weighted.Length + 1];
        for (var i = 0; i < weighted.Length; i++) sums[i + 1] = sums[i] + weighted[i] * weighted[i];
        for (var start = 0; start + length <= weighted.Length; start += hop)
            yield return Math.Max((sums[start + length] - sums[start]) / length, 1e-20);
    }

    /// <summary>
    /// The K-weighting: a shelf that lifts the treble by 4 dB, as the head does, and a cut below 38 Hz, which the ear
    /// hardly hears.
    /// </summary>
    private static double[] Weighted(double[] samples)
    {
        var k = Math.Tan(Math.PI * 1681.974450955533 / Sound.Rate);
        var (q, lift) = (0.7071752369554196, Math.Pow(10, 3.999843853973347 / 20));
        var band = Math.Pow(lift, 0.4996667741545416);
        var norm = 1 + k / q + k * k;
        double[] shelf =
        [
            (lift + band * k / q + k * k) / norm, 2 * (k * k - lift) / norm, (lift - band * k / q + k * k) / norm,
            2 * (k * k - 1) / norm, (1 - k / q + k * k) / norm,
        ];
        k = Math.Tan(Math.PI * 38.13547087602444 / Sound.Rate);
        q = 0.5003270373238773;
        norm = 1 + k / q + k * k;
        double[] cut = [1, -2, 1, 2 * (k * k - 1) / norm, (1 - k / q + k * k) / norm];
        return Filtered(Filtered(samples, shelf), cut);
    }

    /// <summary>A biquad: three feed-forward and two feedback coefficients.</summary>
    private static double[] Filtered(double[] input, double[] c)
    {
        var output = new double[input.Length];
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (var i = 0; i < input.Length; i++)
        {
            var y = c[0] * input[i] + c[1] * x1 + c[2] * x2 - c[3] * y1 - c[4] * y2;
            (x2, x1, y2, y1) = (x1, input[i], y1, y);
            output[i] = y;
        }
        return output;
    }
}
