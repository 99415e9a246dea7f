namespace Brenlo.Tools.Sounds;

/// <summary>The ingredients of recipes. The same recipe always gives the same samples.</summary>
internal static class Synth
{
    private const double HighestHertz = 14000;
    private const double VibratoHertz = 5.5;

    /// <summary>The quickest any sound may rise to full strength; quicker, and it starts with a tick.</summary>
    public const double SoftestAttack = 0.005;

    /// <summary>The pitch of a note such as "C5", "F#4" or "Bb3".</summary>
    public static double Hertz(string note)
    {
        var semitone = "C D EF G A B".IndexOf(note[0]) + note[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        return 440 * Math.Pow(2, (semitone - 9) / 12.0 + (note[^1] - '4'));
    }

    public static Sound Note(Timbre timbre, double hertz, double seconds) => Glide(timbre, hertz, hertz, seconds);

    /// <summary>A note whose pitch slides.</summary>
    public static Sound Glide(Timbre timbre, double fromHertz, double toHertz, double seconds)
    {
        var phase = 0d;
        return Render(seconds, timbre.Attack, progress =>
        {
            var sway = 1 + timbre.Vibrato * Math.Sin(Math.Tau * VibratoHertz * progress * seconds);
            var hertz = Slide(fromHertz, toHertz, progress) * sway;
            phase += Math.Tau * hertz / Sound.Rate;
            return timbre.Overtones
                .Where(overtone => overtone.Ratio * Math.Max(fromHertz, toHertz) < HighestHertz)
                .Sum(overtone => overtone.Gain * Math.Exp(-overtone.Decay * progress) * Math.Sin(overtone.Ratio * phase));
        });
    }

    /// <summary>Notes one after another, <paramref name="step"/> seconds apart; none apart, they are a chord.</summary>
    public static Sound Notes(Timbre timbre, string notes, double step, double seconds) =>
        Sound.Mix(notes.Split(' ').Select((note, index) => (Note(timbre, Hertz(note), seconds), index * step)));

    /// <summary>Noise through a band that slides: a hiss, a whoosh or a rumble.</summary>
    /// <param name="swell">The share of its length that it takes to grow.</param>
    public static Sound Noise(double fromHertz, double toHertz, double seconds, double swell = 0.02, double width = 0.8)
    {
        var random = new Random((int)(fromHertz + toHertz));
        var (low, band) = (0d, 0d);
        return Render(seconds, swell * seconds, progress =>
        {
            var tuning = 2 * Math.Sin(Math.PI * Slide(fromHertz, toHertz, progress) / Sound.Rate);
            low += tuning * band;
            band += tuning * (random.NextDouble() * 2 - 1 - low - width * band);
            return band * Math.Exp(-4.5 * Math.Max(0, progress - swell) / (1 - swell));
        }).WithPeak(1);
    }

    /// <summary>Small notes at random times and pitches that grow fainter: shards, sparks or crackle.</summary>
    public static Sound Scatter(Timbre timbre, int count, double lowHertz, double highHertz, double spread, double seconds)
    {
        var random = new Random(count + (int)lowHertz);
        return Sound.Mix(Enumerable.Range(0, count).Select(index =>
        {
            var lateness = index == 0 ? 0 : (index + random.NextDouble() - 0.5) / count;
            var hertz = Slide(lowHertz, highHertz, random.NextDouble());
            return (Note(timbre, hertz, seconds) * (1 - 0.75 * lateness), lateness * spread);
        }));
    }

    /// <summary>The deep knock under an explosion.</summary>
    public static Sound Thump(double hertz, double seconds) => Glide(Timbre.Drop, hertz, hertz / 3, seconds);

    private static double Slide(double from, double to, double progress) => from * Math.Pow(to / from, progress);

    /// <summary>
    /// Samples a wave of the progress from 0 to 1, easing it in and out along an S-curve, so that neither end clicks
    /// nor has a corner that ticks.
    /// </summary>
    private static Sound Render(double seconds, double attack, Func<double, double> wave)
    {
        attack = Math.Max(attack, SoftestAttack);
        var release = Math.Min(seconds / 4, Math.Max(attack, 0.06));
        var samples = new double[Sound.SamplesIn(seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (double)i / Sound.Rate;
            var strength = Math.Min(1, Math.Min(time / attack, (seconds - time) / release));
            samples[i] = wave(time / seconds) * strength * strength * (3 - 2 * strength);
        }
        return new Sound(samples);
    }
}
