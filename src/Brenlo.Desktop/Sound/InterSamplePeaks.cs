namespace Brenlo.Desktop;

/// <summary>
/// Reads a stream a sample at a time for the highest point of the wave that the samples stand for, between them too, as
/// an output rebuilds it. A point between two samples hangs on those after them, so each answer comes <see cref="Delay"/>
/// samples late. Before the first sample the stream is silent.
/// </summary>
internal sealed class InterSamplePeaks
{
    /// <summary>How many samples on each side rebuild a point between two of them.</summary>
    public const int Delay = 8;

    /// <summary>How finely the wave between two samples is read: three points between each pair.</summary>
    private const int Phases = 4;

    [SharedAcrossLaunches("The taps are worked out once and only read.")]
    private static readonly double[][] Interpolators = [.. Enumerable.Range(1, Phases - 1).Select(Interpolator)];

    /// <summary>The last samples, oldest first from <see cref="next"/> on.</summary>
    private readonly double[] history = new double[2 * Delay];

    private int next;

    /// <summary>
    /// Takes a sample and answers how high the wave rises from the sample <see cref="Delay"/> before this one to the one
    /// after that.
    /// </summary>
    public double Next(double sample)
    {
        history[next] = sample;
        next = (next + 1) % history.Length;
        var peak = Math.Abs(history[(next + Delay - 1) % history.Length]);
        foreach (var taps in Interpolators)
        {
            var point = 0d;
            for (var k = 0; k < taps.Length; k++) point += taps[k] * history[(next + k) % history.Length];
            peak = Math.Max(peak, Math.Abs(point));
        }
        return peak;
    }

    /// <summary>A windowed sinc that rebuilds the wave at that many quarters of a sample after a sample.</summary>
    private static double[] Interpolator(int phase)
    {
        var offset = (double)phase / Phases;
        return
        [
            .. Enumerable.Range(-Delay + 1, 2 * Delay).Select(k =>
            {
                var x = offset - k;
                var window = 0.5 + 0.5 * Math.Cos(Math.PI * x / Delay);
                return Math.Sin(Math.PI * x) / (Math.PI * x) * window;
            }),
        ];
    }
}
