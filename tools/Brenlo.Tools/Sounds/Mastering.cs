namespace Brenlo.Tools.Sounds;

/// <summary>How a kind of sound is brought to its loudness.</summary>
/// <param name="Measure">The meter that the loudness is read by, in LUFS.</param>
/// <param name="Ceiling">How high the sound may truly peak, in dB of full scale.</param>
/// <param name="Recovery">How fast, in dB a second, the limiter lets the gain climb back after a peak.</param>
internal sealed record Mastering(Func<double[], double> Measure, double Ceiling, double Recovery)
{
    /// <summary>The most, in dB, that mastering may take off a sound's peaks.</summary>
    public const double MostSqueezed = 12;

    /// <summary>
    /// Brings the sound to that loudness under the ceiling. What the limiter takes off is given back, but it never takes
    /// more than <see cref="MostSqueezed"/> off a peak: a sound that would need more stays quieter, keeping its edge.
    /// </summary>
    public Sound Master(Sound sound, double loudness)
    {
        var left = MostSqueezed;
        for (var pass = 0; pass < 3; pass++)
        {
            var peak = Meter.TruePeak(sound.Samples);
            var gain = Math.Min(loudness - Measure(sound.Samples), Ceiling + left - peak);
            left -= Math.Max(0, peak + gain - Ceiling);
            sound = (sound * Meter.Gain(gain)).Limited(Ceiling, Recovery);
        }
        return sound;
    }
}
