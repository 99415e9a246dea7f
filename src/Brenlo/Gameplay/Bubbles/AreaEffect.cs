using System.Collections.Frozen;

namespace Brenlo.Gameplay;

/// <summary>One stroke of an area effect: cells that pop together, after a delay in removal steps or each in its own time.</summary>
public readonly record struct Stroke(IEnumerable<Point> Cells, int? Delay = null);

/// <summary>
/// What an area effect does when it goes off at a cell: how it looks and sounds, which cells it pops and when, and when
/// the board then looks for what hangs from nothing. The game plays these, the bot weighs them and the gallery shows them:
/// an effect is described here once.
/// </summary>
/// <param name="Look">The effect's picture in motion, played at the cell (or centred on the screen's width); null when the
/// bubble's own pop shows it.</param>
/// <param name="Reach">The strokes, in order, around the cell where it goes off.</param>
/// <param name="FallCheck">The removal steps after which the board looks for falls, given the delay of the last stroke that
/// took a bubble (0 when none did); null for none.</param>
public sealed record AreaEffect(
    string Name,
    string? Look,
    Func<GameManager, Point, IEnumerable<Stroke>> Reach,
    Func<int, int>? FallCheck)
{
    public EffectType LookType { get; init; } = EffectType.AtCell;

    public bool IsCentred { get; init; }

    /// <summary>A second look, over the whole screen.</summary>
    public string? Backdrop { get; init; }

    public string? Sound { get; init; }

    public bool Shakes { get; init; }

    /// <summary>Every cell that it reaches, bubble or not.</summary>
    public IEnumerable<Point> Cells(GameManager board, Point centre) => Reach(board, centre).SelectMany(stroke => stroke.Cells);
}

/// <summary>How a bubble answers a shot that lands beside it.</summary>
public enum ShotReaction
{
    /// <summary>It pops, and a shot without a match goes with it when <see cref="TraitEffects.Answer.TakesShot"/>.</summary>
    Breaks,

    /// <summary>It pops and sets off its own effect; the shot counts as a combo.</summary>
    GoesOff,

    /// <summary>It stays, and bursts a shot without a match.</summary>
    Pierces,

    /// <summary>It paints its surroundings in the shot's colour.</summary>
    Dyes,
}

/// <summary>The table of what each trait does: the effect that it sets off when it pops, and how it answers a shot.</summary>
public static class TraitEffects
{
    private const int WoodBeamRows = 5;
    private const int WoodDelayPerRow = 5;

    /// <summary>How a bubble of a trait answers a landing shot: in this order, neighbours of each trait in turn.</summary>
    public readonly record struct Answer(Trait Trait, ShotReaction Reaction, bool TakesShot = false);

    /// <summary>Lightning: pops its whole row.</summary>
    public static readonly AreaEffect Lightning = new("lightning", "FX/Skill/fx_skill_zap_remove",
        (_, centre) => [new(GameManager.CellsOfRows(centre.X, centre.X))], _ => 5)
    {
        IsCentred = true,
        Sound = "b_lightning",
        Shakes = true,
    };

    /// <summary>Fire: burns through two rings, one after the other.</summary>
    public static readonly AreaEffect Fire = new("fire", "FX/Skill/fx_skill_fire_remove",
        (board, centre) => [new(board.GetAround(centre), 10), new(board.GetAnimList2(centre), 15)], _ => 20)
    {
        Sound = "b_fire",
    };

    /// <summary>Ice: pops its neighbours.</summary>
    public static readonly AreaEffect Ice = new("ice", "FX/Skill/fx_skill_ice_remove",
        (board, centre) => [new(board.GetAround(centre))], null)
    {
        Sound = "b_bingshuang",
        Shakes = true,
    };

    /// <summary>Wood: grows straight up, through one cell of each row in line with it and two of each row between.</summary>
    public static readonly AreaEffect Wood = new("wood", "FX/Skill/fx_skill_wood_remove", WoodBeam,
        last => Math.Max(last, WoodDelayPerRow) + WoodDelayPerRow)
    {
        Sound = "b_wood",
    };

    /// <summary>Laser: pops its neighbours.</summary>
    public static readonly AreaEffect Laser = new("laser", "FX/Skill/fx_skill_jiguang_remove",
        (board, centre) => [new(board.GetAround(centre), 3)], _ => 8)
    {
        LookType = EffectType.AtOnce,
        Sound = "sfx_laser",
        Shakes = true,
    };

    /// <summary>Three skills together: sweep seven rows.</summary>
    public static readonly AreaEffect SevenRows = new("seven rows", "FX/Skill/fx_3skill_remove2",
        (_, centre) => [new(GameManager.CellsOfRows(centre.X - 3, centre.X + 3), 3)], _ => 8)
    {
        IsCentred = true,
        Shakes = true,
        Backdrop = "FX/Skill/fx_3skill_bg",
    };

    /// <summary>Bomb: pops two rings at once; its own pop is its look.</summary>
    public static readonly AreaEffect Bomb = new("bomb", null,
        (board, centre) => [new([.. board.GetAround(centre), .. board.GetAnimList2(centre)])], _ => 8)
    {
        Sound = "item_boom",
        Shakes = true,
    };

    /// <summary>Every area effect, for those who show them all.</summary>
    public static readonly IReadOnlyList<AreaEffect> All = [Lightning, Fire, Ice, Wood, Laser, SevenRows, Bomb];

    public static readonly IReadOnlyList<Answer> WhenAShotLands =
    [
        new(Trait.Glass, ShotReaction.Breaks, TakesShot: true),
        new(Trait.Spike, ShotReaction.Pierces, TakesShot: true),
        new(Trait.Guardian, ShotReaction.GoesOff),
        new(Trait.Lightning, ShotReaction.GoesOff),
        new(Trait.Fire, ShotReaction.GoesOff),
        new(Trait.Ice, ShotReaction.GoesOff),
        new(Trait.Wood, ShotReaction.GoesOff, TakesShot: true),
        new(Trait.Dye, ShotReaction.Dyes),
        new(Trait.Laser, ShotReaction.GoesOff),
    ];

    private static readonly FrozenDictionary<Trait, Answer> Answers = WhenAShotLands.ToFrozenDictionary(answer => answer.Trait);

    /// <summary>The effect that a bubble of this trait sets off when it pops.</summary>
    public static AreaEffect? Of(Trait trait) => trait switch
    {
        Trait.Lightning => Lightning,
        Trait.Fire => Fire,
        Trait.Ice => Ice,
        Trait.Wood => Wood,
        Trait.Laser => Laser,
        _ => null,
    };

    /// <summary>The effect that a charged skill sets off where its shot pops.</summary>
    public static AreaEffect Of(Skill skill) => skill switch
    {
        Skill.Lightning => Lightning,
        Skill.Fire => Fire,
        Skill.Wood => Wood,
        Skill.Ice => Ice,
        _ => throw new ArgumentOutOfRangeException(nameof(skill), skill, "One skill at a time has an effect."),
    };

    /// <summary>How a bubble of this trait answers a landing shot, or null when it does not mind.</summary>
    public static Answer? AnswerOf(Trait trait) => Answers.TryGetValue(trait, out var answer) ? answer : null;

    private static IEnumerable<Stroke> WoodBeam(GameManager board, Point centre)
    {
        for (var step = 1; step <= WoodBeamRows; step++)
        {
            var above = centre with { X = centre.X - step };
            Point[] cells = step % 2 == 0 ? [above] : [above, above with { Y = GameManager.DiagonalColumn(centre) }];
            yield return new(cells, WoodDelayPerRow * step);
        }
    }
}
