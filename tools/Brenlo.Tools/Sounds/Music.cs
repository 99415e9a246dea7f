using static Brenlo.Tools.Sounds.Synth;
using static Brenlo.Tools.Sounds.Timbre;

namespace Brenlo.Tools.Sounds;

/// <summary>The two music loops.</summary>
internal static class Music
{
    /// <summary>The loudness of each loop as a whole, in LUFS: well under a pop or a shot, and 4 LU or more under play.</summary>
    private const double Loudness = -21.5;

    /// <summary>
    /// Read over the whole loop, and held 9 dB under full scale, so that the effects on top of it stay clear of full
    /// scale. The limiter climbs back slowly, so that the loop does not pump.
    /// </summary>
    public static readonly Mastering Mastering = new(Meter.Integrated, Ceiling: -9, Recovery: 60);

    /// <summary>For the bass a chord's root and fifth, and for the rest four of its tones around middle C.</summary>
    private static readonly Dictionary<string, (string Bass, string Fifth, string[] Tones)> Chords = new()
    {
        ["C"] = ("C3", "G2", ["G3", "C4", "E4", "G4"]),
        ["Dm"] = ("D3", "A2", ["A3", "D4", "F4", "A4"]),
        ["Em"] = ("E2", "B2", ["G3", "B3", "E4", "G4"]),
        ["F"] = ("F2", "C3", ["A3", "C4", "F4", "A4"]),
        ["G"] = ("G2", "D3", ["G3", "B3", "D4", "G4"]),
        ["Am"] = ("A2", "E2", ["A3", "C4", "E4", "A4"]),
    };

    // A line is a bar: its chord, then the melody in eighth notes, where "-" holds a note and "." rests.
    private const string LevelScore = """
        C   E5 .  G5 E5 C5 .  D5 E5
        Am  C5 .  A4 C5 E5 -  .  .
        F   F5 .  A5 F5 C5 .  D5 F5
        G   E5 D5 B4 D5 G4 -  .  .
        C   E5 .  G5 E5 C6 .  B5 G5
        Am  A5 .  E5 A5 G5 -  E5 .
        F   F5 E5 D5 F5 A5 -  G5 F5
        G   D5 .  G5 .  B4 C5 D5 .
        F   A5 -  -  G5 F5 -  C5 -
        G   B5 -  -  A5 G5 -  D5 -
        Em  G5 -  B5 -  E5 -  G5 -
        Am  A5 -  -  -  .  E5 A5 B5
        F   C6 -  A5 -  F5 -  A5 -
        C   G5 -  E5 -  C5 -  E5 -
        Dm  F5 -  E5 D5 A5 -  F5 -
        G   G5 -  -  -  .  .  .  .
        C   E5 .  G5 E5 C5 .  D5 E5
        Am  C5 .  A4 C5 E5 -  .  .
        F   F5 .  A5 F5 C6 .  A5 F5
        G   G5 F5 D5 F5 B5 -  .  .
        C   C6 .  G5 E5 G5 .  C6 .
        F   A5 .  F5 C5 F5 .  A5 .
        G   G5 F5 E5 D5 B4 .  D5 .
        C   C5 -  -  .  .  G4 A4 B4
        """;

    private const string MapScore = """
        C   G4 -  C5 -  E5 -
        G   D5 -  -  E5 D5 -
        Am  C5 -  E5 -  A5 -
        Em  G5 -  -  -  -  .
        F   A5 -  G5 -  F5 -
        C   E5 -  -  G5 E5 C5
        Dm  D5 -  F5 -  A4 -
        G   B4 -  -  -  -  .
        C   G4 -  C5 -  E5 -
        G   D5 -  -  E5 G5 -
        Am  A5 -  B5 -  C6 -
        Em  B5 -  -  -  G5 -
        F   A5 -  -  G5 F5 A5
        C   G5 -  E5 -  C5 -
        G   D5 -  -  E5 D5 B4
        C   C5 -  -  -  -  .
        Am  E5 -  A5 -  E5 -
        Em  G5 -  -  -  E5 -
        F   F5 -  A5 -  C6 -
        C   G5 -  -  -  -  .
        Dm  F5 -  -  E5 D5 F5
        Am  E5 -  C5 -  A4 -
        F   C5 -  D5 -  F5 -
        G   D5 -  -  -  -  .
        """;

    public static IEnumerable<(string Name, double Loudness, Sound Sound)> All =>
    [
        ("bg_music_main", Loudness, Loop(LevelScore, eighth: 0.27, Bounce,
            (hertz, seconds) => Note(Marimba, hertz, seconds + 0.3) + Note(Flute, hertz, seconds) * 0.22)),
        ("bg_music_map", Loudness, Loop(MapScore, eighth: 0.3, Waltz,
            (hertz, seconds) => Note(Flute, hertz, seconds) * 0.6 + Note(Bell, hertz * 2, 0.7) * 0.1)),
    ];

    /// <summary>A bar for the level: a hopping bass, plucked chords off the beat, and a shaker.</summary>
    private static IEnumerable<(Sound Sound, double Eighths)> Bounce(string chord, double eighth)
    {
        var (bass, fifth, tones) = Chords[chord];
        var strum = Notes(Pluck, string.Join(' ', tones[1..]), 0.012, eighth * 1.3) * 0.2;
        var shaker = Noise(6000, 6500, 0.06, swell: 0.2);
        return
        [
            (Note(Bass, Hertz(bass), eighth * 2.4) * 0.8, 0), (Note(Bass, Hertz(bass), eighth * 0.9) * 0.5, 3),
            (Note(Bass, Hertz(fifth), eighth * 2.4) * 0.7, 4),
            (strum, 2), (strum * 0.6, 5), (strum, 6),
            (Notes(Pad, string.Join(' ', tones[..3]), 0, eighth * 8.6) * 0.06, 0),
            .. Enumerable.Range(0, 8).Select(step => (shaker * (step % 2 == 0 ? 0.04 : 0.09), (double)step)),
        ];
    }

    /// <summary>A bar for the map: one long bass note under a harp's broken chord.</summary>
    private static IEnumerable<(Sound Sound, double Eighths)> Waltz(string chord, double eighth)
    {
        var (bass, _, tones) = Chords[chord];
        int[] pattern = [0, 1, 2, 3, 2, 1];
        return
        [
            (Note(Bass, Hertz(bass), eighth * 6) * 0.7, 0),
            (Notes(Pad, string.Join(' ', tones[1..]), 0, eighth * 7) * 0.08, 0),
            .. pattern.Select((tone, step) => (Note(Pluck, Hertz(tones[tone]), 1.1) * 0.26, (double)step)),
        ];
    }

    private static Sound Loop(
        string score, double eighth, Func<string, double, IEnumerable<(Sound Sound, double Eighths)>> accompany,
        Func<double, double, Sound> lead)
    {
        List<(Sound, double)> parts = [];
        var barStart = 0;
        foreach (var bar in score.Split('\n').Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries)))
        {
            var melody = bar[1..];
            parts.AddRange(accompany(bar[0], eighth).Select(part => (part.Sound, (barStart + part.Eighths) * eighth)));
            foreach (var (step, note) in melody.Index().Where(entry => entry.Item is not ("-" or ".")))
            {
                var length = 1 + melody.Skip(step + 1).TakeWhile(next => next == "-").Count();
                parts.Add((lead(Hertz(note), length * eighth), (barStart + step) * eighth));
            }
            barStart += melody.Length;
        }
        return Sound.Mix(parts).InRoom(1.4, 0.25).Looped(barStart * eighth);
    }
}
