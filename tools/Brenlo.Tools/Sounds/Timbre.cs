namespace Brenlo.Tools.Sounds;

/// <summary>An overtone: its multiple of the pitch, its strength, and how many times it falls to 1/e within the note.</summary>
internal readonly record struct Overtone(double Ratio, double Gain, double Decay);

/// <summary>An instrument, as a sum of sine waves.</summary>
/// <param name="Attack">Seconds to full strength; never less than <see cref="Synth.SoftestAttack"/>.</param>
/// <param name="Vibrato">How far the pitch sways, as a fraction of it.</param>
internal sealed record Timbre(double Attack, Overtone[] Overtones, double Vibrato = 0)
{
    public static readonly Timbre Drop = new(0.005, [new(1, 1, 4), new(2, 0.12, 8)]);
    public static readonly Timbre Marimba = new(0.005, [new(1, 1, 4.5), new(4, 0.3, 14), new(9.9, 0.06, 30)]);
    public static readonly Timbre Bell = new(0.005, [new(1, 1, 4), new(2, 0.35, 6), new(3, 0.12, 8), new(5.4, 0.07, 14)]);
    public static readonly Timbre Glass = new(0.005, [new(1, 1, 5), new(2.32, 0.5, 7), new(4.25, 0.25, 10)]);
    public static readonly Timbre Metal =
        new(0.005, [new(1, 1, 6), new(1.47, 0.7, 7), new(2.09, 0.6, 8), new(2.76, 0.4, 9), new(3.9, 0.2, 12)]);
    public static readonly Timbre Block = new(0.005, [new(1, 1, 7), new(2.6, 0.4, 12), new(4.9, 0.15, 20)]);
    public static readonly Timbre Pluck = new(0.005, Harmonics(7, n => new(n, 1 / Math.Pow(n, 1.4), 3 + 2 * n)));
    public static readonly Timbre Bass = new(0.008, [new(1, 1, 2.2), new(2, 0.45, 3.5), new(3, 0.2, 6), new(4, 0.08, 8)]);
    public static readonly Timbre Flute = new(0.04, [new(1, 1, 0.7), new(2, 0.22, 0.9), new(3, 0.08, 1.4)], Vibrato: 0.004);
    public static readonly Timbre Horn =
        new(0.025, Harmonics(8, n => new(n, 1 / Math.Pow(n, 1.25), 0.8 + 0.3 * n)), Vibrato: 0.003);
    public static readonly Timbre Pad = new(0.35, Harmonics(4, n => new(n, 1 / Math.Pow(n, 2), 0.5)), Vibrato: 0.0015);
    public static readonly Timbre Buzz = new(0.005, Harmonics(9, n => new(n, 1.0 / n, 3)), Vibrato: 0.03);
    public static readonly Timbre Chirp = new(0.012, [new(1, 1, 1.2), new(2, 0.4, 1.5), new(3, 0.25, 2)], Vibrato: 0.02);

    private static Overtone[] Harmonics(int count, Func<int, Overtone> harmonic) =>
        [.. Enumerable.Range(1, count).Select(harmonic)];
}
