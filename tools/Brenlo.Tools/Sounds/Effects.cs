using static Brenlo.Tools.Sounds.Synth;
using static Brenlo.Tools.Sounds.Timbre;

namespace Brenlo.Tools.Sounds;

/// <summary>
/// The recipes of the sound effects. What has a pitch is in C major, like the music, so that the two never clash.
/// </summary>
internal static class Effects
{
    /// <summary>
    /// Where each effect is loudest, in LUFS over a tenth of a second: the frequent small sounds quieter, the rare big
    /// ones louder, and the music under them all. The shot, which every move fires, is softer than the pops that it
    /// brings, so that quick play is not louder for its shots alone. What the game plays on top of a pop (an elf set free, a combo, a star,
    /// the fireworks of a won level, a falling bubble caught) is softer, so that together they do not pile up to full
    /// scale. A short sound may stay under its level, where reaching it would cost its edge.
    /// </summary>
    private const double Hushed = -18, Faint = -14, Soft = -12, Quiet = -10, Clear = -7, Loud = -5;

    /// <summary>
    /// Read where each is loudest, and held 3 dB under full scale, which leaves room for the music and the effects that
    /// sound with it; what piles up past that, the output's limiter holds. This limiter climbs back at once, so that what
    /// it takes off the start of a short sound it gives back to the rest of it.
    /// </summary>
    public static readonly Mastering Mastering = new(samples => Meter.Strongest(samples), Ceiling: -1.5, Recovery: 2000);

    public static IEnumerable<(string Name, double Loudness, Sound Sound)> All =>
    [
        // Buttons
        ("button", Quiet, Glide(Drop, 520, 780, 0.07) + Note(Block, 1560, 0.03) * 0.25),
        ("ButtonClick", Quiet, Notes(Block, "E5 A5", 0.04, 0.07)),
        ("activity_click", Quiet, Glide(Drop, 880, 660, 0.06) + Note(Marimba, Hertz("E6"), 0.1).At(0.02) * 0.4),

        // The shot
        ("b_shoot", Soft, Glide(Drop, 240, 720, 0.13) + Noise(900, 3200, 0.16, swell: 0.2) * 0.3),
        ("b_hit_no_match", Quiet, Glide(Drop, 330, 200, 0.1) + Note(Block, 620, 0.04) * 0.3),
        ("b_change", Quiet,
            Glide(Drop, 440, 660, 0.08) + Glide(Drop, 780, 520, 0.1).At(0.07) + Noise(1500, 2600, 0.14, 0.4) * 0.12),
        ("b_boom", Quiet, Glide(Drop, 620, 1480, 0.075) + Noise(3000, 1800, 0.025) * 0.35),
        ("b_enter_buchet", Hushed, Glide(Drop, 300, 560, 0.1) + Note(Block, 196, 0.07) * 0.5),
        ("b_enter_buchet_1", Quiet, Glide(Drop, 390, 780, 0.08) + Notes(Bell, "G5 D6", 0.05, 0.25) * 0.6),
        ("skill_eff", Hushed, Glide(Drop, 500, 940, 0.07) + Note(Bell, Hertz("A6"), 0.14).At(0.03) * 0.35),
        ("combo3", Faint, (Notes(Marimba, "C5 E5 G5 C6 E6", 0.055, 0.3) + Notes(Bell, "G6 C7", 0, 0.5).At(0.28) * 0.4).InRoom()),
        ("b_remain_10_bubbles", Clear, Notes(Bell, "A5 E5 A5 E5", 0.14, 0.35).InRoom()),

        // Special bubbles and top layers
        ("b_air", Quiet, Noise(2400, 700, 0.2, swell: 0.1) + Glide(Drop, 1300, 2100, 0.04) * 0.5),
        ("b_spikey", Clear, Glide(Metal, 1900, 1750, 0.16) * 0.6 + Noise(5200, 1400, 0.2) + Glide(Drop, 900, 260, 0.12) * 0.7),
        ("b_guadian", Clear, (Notes(Glass, "E5 C5 G4", 0.06, 0.35) + Thump(220, 0.2) * 0.8).InRoom()),
        ("b_ice", Clear, Scatter(Glass, 9, 1900, 4300, 0.2, 0.16) + Noise(5000, 3500, 0.08)),
        ("b_stone", Clear, Scatter(Block, 7, 170, 480, 0.22, 0.09) + Noise(700, 220, 0.3) + Thump(150, 0.16)),
        ("b_lightning", Loud,
            (Noise(5200, 900, 0.5) + Scatter(Buzz, 10, 300, 1500, 0.3, 0.05) * 0.5 + Noise(200, 70, 0.8, 0.15) * 0.8).InRoom()),
        ("b_fire", Loud,
            Noise(260, 1300, 0.6, swell: 0.5) + Scatter(Block, 14, 1200, 3600, 0.8, 0.02) * 0.3 + Thump(140, 0.5).At(0.42)),
        ("b_bingshuang", Loud, (Notes(Glass, "E7 C7 A6 G6 E6", 0.04, 0.4) + Noise(6000, 2400, 0.55, 0.1) * 1.2).InRoom()),
        ("b_wood", Clear, Notes(Block, "C4 D4 E4 G4 A4 C5 D5 E5", 0.11, 0.16) + Noise(900, 3400, 1, swell: 0.5) * 0.25),
        ("sfx_laser", Clear, (Glide(Buzz, 1900, 220, 0.34) + Glide(Drop, 3200, 500, 0.25) * 0.7).InRoom(0.4)),
        ("b_jingxiang", Quiet, (Notes(Glass, "G6 C7 G6", 0.05, 0.22) + Glide(Flute, 780, 1560, 0.16) * 0.4).InRoom()),
        ("b_lock_destroy", Clear, Note(Block, 420, 0.06) + Scatter(Metal, 6, 900, 2300, 0.26, 0.13).At(0.04) * 0.6),
        ("b_spider_web_destroy", Quiet, Noise(1500, 5000, 0.16, swell: 0.5) + Glide(Pluck, 520, 330, 0.2).At(0.08) * 0.7),
        ("b_fettle_ball", Clear, (Glide(Flute, 520, 1040, 0.18) + Notes(Bell, "C6 D6 E6", 0.07, 0.25).At(0.1)).InRoom()),

        // Skills and boosters
        ("item_use", Clear, (Glide(Flute, 390, 1560, 0.22) * 0.6 + Notes(Bell, "G6 C7", 0.06, 0.35).At(0.18)).InRoom()),
        ("item_boom", Loud, (Thump(170, 0.6) + Noise(1500, 110, 0.8) + Scatter(Block, 8, 300, 900, 0.5, 0.05) * 0.2).InRoom(0.8)),
        ("skill_use", Clear,
            (Noise(500, 4200, 0.4, swell: 0.7) * 0.5 + Notes(Pluck, "G4 C5 D5 G5 C6 D6 G6", 0.045, 0.4)).InRoom()),
        ("skill_super_2", Loud, (Noise(250, 4800, 1.1, swell: 0.85) + Glide(Pad, 130, 1040, 1) * 0.4
            + (Thump(160, 0.7) * 1.4 + Notes(Bell, "C5 G5 C6 E6", 0, 0.9) * 0.4 + Noise(2600, 200, 0.7)).At(0.98)).InRoom(1)),
        ("skill_super_3", Clear, Noise(5200, 1100, 0.45, swell: 0.2, width: 0.3) + Glide(Pluck, 200, 150, 0.22) * 0.7),
        ("skill_super_4", Loud,
            (Notes(Bell, "C5 D5 E5 G5 A5 C6 D6 E6 G6 A6 C7", 0.045, 0.5) + Noise(3000, 6000, 0.7, 0.6) * 0.4).InRoom(1, 0.3)),

        // Elves, stars and counters
        ("ui_save", Hushed, (Glide(Chirp, 780, 1170, 0.1) + Glide(Chirp, 1040, 1560, 0.17).At(0.11)).InRoom(0.3)),
        ("ui_collect", Hushed, Notes(Marimba, "G5 C6", 0.05, 0.24) + Note(Bell, Hertz("E7"), 0.2).At(0.05) * 0.2),
        ("ui_life_fly", Quiet, Noise(1200, 3600, 0.12, swell: 0.6) * 0.4 + Notes(Marimba, "A5 E6", 0.06, 0.25).At(0.05)),
        ("ui_star", Faint, (Notes(Bell, "C6 G6 C7", 0.03, 0.6) + Scatter(Glass, 5, 3100, 5200, 0.3, 0.12) * 0.2).InRoom()),
        ("ui_winstar3", Faint, Notes(Bell, "G5 C6", 0.05, 0.35).InRoom(0.4)),
        ("ui_winstar1", Faint, Notes(Bell, "C6 E6", 0.05, 0.3).InRoom(0.4)),
        ("ui_winstar2", Clear, Notes(Bell, "E6 G6 C7", 0.05, 0.5).InRoom()),

        // Winning and losing
        ("FireworkBurst", Faint, (Glide(Flute, 900, 2300, 0.3) * 0.2
            + (Thump(200, 0.4) + Noise(2400, 400, 0.45)
            + Scatter(Block, 26, 2200, 5600, 0.9, 0.02).At(0.15) * 0.35).At(0.28)).InRoom(0.9)),
        ("b_win", Loud, (Notes(Horn, "G4 C5 E5", 0.12, 0.14) + Notes(Horn, "G5 E5", 0.26, 0.2).At(0.36)
            + (Notes(Horn, "C4 E5 G5 C6", 0, 1) * 0.5 + Notes(Bell, "C6 E6 G6 C7", 0.07, 0.7) * 0.35).At(0.76)).InRoom(1)),
        ("ui_win", Loud,
            (Notes(Marimba, "C5 E5 G5 F5 A5 C6 G5 B5 D6", 0.085, 0.3) + Notes(Horn, "C5 G5 E6", 0, 0.8).At(0.8) * 0.4).InRoom(1)),
        ("outofbubbles", Clear, (Glide(Flute, 660, 620, 0.2) + Glide(Flute, 520, 440, 0.45).At(0.22)).InRoom()),
        ("level_fail", Clear, (Notes(Horn, "E4 D4 B3", 0.24, 0.26) + Notes(Horn, "A3 C4", 0, 0.8).At(0.72) * 0.7).InRoom()),
        ("ui_lose", Clear,
            (Notes(Marimba, "A5 F5 E5 C5 B4", 0.17, 0.5) + Notes(Pad, "A3 C4 E4", 0, 1.2).At(0.5) * 0.3).InRoom(0.9)),

        // Rewards
        ("ui_reward", Clear,
            (Notes(Pluck, "C5 F5 A5 C6", 0.06, 0.4) + Notes(Bell, "C6 E6 G6", 0.02, 0.8).At(0.27) * 0.7).InRoom(0.9)),
        ("cash_reward", Clear,
            (Scatter(Metal, 7, 2400, 3800, 0.25, 0.1) * 0.35 + Notes(Bell, "B5 E6", 0.09, 0.7).At(0.12)).InRoom()),
        ("ui_wheel_rot_start", Faint, Pegs(40, slowing: 0) + Noise(400, 1600, 0.5, swell: 0.5) * 0.4),
        ("ui_wheel_rot_end_1", Hushed, Pegs(17, slowing: 0.0003)),
    ];

    /// <summary>The wheel's pegs ticking past its pointer.</summary>
    private static Sound Pegs(int count, double slowing) =>
        Sound.Mix(Enumerable.Range(0, count)
            .Select(peg => (Note(Block, peg % 2 == 0 ? 1250 : 1050, 0.035), 0.08 * peg + slowing * peg * peg * peg)));
}
