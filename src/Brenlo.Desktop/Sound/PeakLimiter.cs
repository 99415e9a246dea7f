namespace Brenlo.Desktop;

/// <summary>
/// Turns a stream down just where it would rise over a ceiling, between the samples too, a sample at a time. The gain
/// starts to fall <see cref="EaseSeconds"/> ahead of a peak and eases down to it, so that it adds no edge, and climbs back
/// at the rate of the recovery. Each answer comes <see cref="Latency"/> samples late; before the first sample the stream
/// is silent.
/// </summary>
internal sealed class PeakLimiter
{
    /// <summary>How long the gain takes to fall to what a peak needs.</summary>
    public const double EaseSeconds = 0.005;

    private readonly InterSamplePeaks peaks = new();
    private readonly double ceiling, ceilingGain, recoveryPerSample;
    private readonly int reach;

    /// <summary>The samples that wait for their gain.</summary>
    private readonly double[] waiting;

    /// <summary>
    /// The cuts of the sliding minimum with the steps that they came at, the deepest first, as a ring: one more than the
    /// window holds, for the newest before the oldest leaves.
    /// </summary>
    private readonly (long At, double Cut)[] lowest;

    /// <summary>The last minimums, whose mean is the gain, as a ring.</summary>
    private readonly double[] minimums;

    private long count;
    private int lowestStart, lowestCount, cutsInWindow;
    private double lastCut, sum;

    /// <param name="ceiling">How high the stream may rise, in dB of full scale.</param>
    /// <param name="recovery">How fast the gain climbs back after a peak, in dB a second.</param>
    /// <param name="rate">Samples a second.</param>
    public PeakLimiter(double ceiling, double recovery, int rate)
    {
        this.ceiling = ceiling;
        ceilingGain = Math.Pow(10, ceiling / 20);
        recoveryPerSample = recovery / rate;
        reach = (int)Math.Round(EaseSeconds / 2 * rate);
        Latency = InterSamplePeaks.Delay + 2 * reach;
        waiting = new double[Latency];
        lowest = new (long, double)[2 * reach + 2];
        minimums = new double[2 * reach + 1];
    }

    public int Latency { get; }

    /// <summary>Takes a sample and gives the one <see cref="Latency"/> before it, turned down as far as it needs.</summary>
    public double Next(double sample)
    {
        // What the newest peak needs, in dB (0 or less), held so that it never climbs back faster than the recovery.
        var peak = peaks.Next(sample);
        var cut = peak > ceilingGain ? ceiling - 20 * Math.Log10(peak) : 0;
        lastCut = Math.Min(cut, lastCut + recoveryPerSample);

        // The deepest cut within reach on either side of the point `reach` back, then the mean of those minimums
        // within reach on either side of the point before that. Each of those minimums is at most what that point
        // needs, and so is their mean, which eases from one to the next.
        var at = count++;
        while (lowestCount > 0 && lowest[(lowestStart + lowestCount - 1) % lowest.Length].Cut >= lastCut) lowestCount--;
        lowest[(lowestStart + lowestCount++) % lowest.Length] = (at, lastCut);
        if (lowest[lowestStart].At < at - 2 * reach)
            (lowestStart, lowestCount) = ((lowestStart + 1) % lowest.Length, lowestCount - 1);
        var minimum = lowest[lowestStart].Cut;

        var slot = (int)(at % minimums.Length);
        cutsInWindow += (minimum < 0 ? 1 : 0) - (minimums[slot] < 0 ? 1 : 0);
        sum += minimum - minimums[slot];
        minimums[slot] = minimum;
        // Sums drift by rounding; with no cut in the window there is nothing to drift from.
        if (cutsInWindow == 0) sum = 0;
        var gain = sum == 0 ? 1 : Math.Pow(10, sum / minimums.Length / 20);

        var index = (int)(at % waiting.Length);
        var ready = waiting[index];
        waiting[index] = sample;
        return ready * gain;
    }
}
