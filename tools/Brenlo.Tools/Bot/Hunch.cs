namespace Brenlo.Tools.Bot;

/// <summary>
/// A player's guess at how good a shot would be, counted in bubbles cleared. It looks one shot ahead and follows no
/// chain reaction; it only ranks shots, and the game alone decides what they do.
/// </summary>
internal sealed class Hunch
{
    private const int SmallestMatch = 3;

    private readonly Glance glance;
    private readonly List<Point> anchors;
    private readonly Dictionary<Point, float> worths;
    private readonly float wholeWorth;

    public Hunch(Glance glance)
    {
        this.glance = glance;
        anchors = glance.Cells.FindAll(cell => cell.X == glance.FirstRow || glance[cell]?.Trait == Trait.Guardian);
        var elves = glance.Cells.FindAll(cell => glance[cell]!.Value.IsElf).ConvertAll(glance.PositionOf);
        worths = glance.Cells.ToDictionary(cell => cell, cell => WorthOf(cell, elves));
        wholeWorth = worths.Values.Sum();
    }

    /// <param name="pierced">The air bubbles on the shot's way.</param>
    public float Worth(Point landing, IReadOnlyList<Point> pierced, BubbleKind colour, Skill skills)
    {
        if (landing.X < glance.FirstRow) return 0;

        var group = glance.Spread([landing], (_, bubble) => bubble.CanMatch && bubble.Kind == colour);
        HashSet<Point> gone = [.. pierced, .. skills.Each().SelectMany(skill => glance.Reach(TraitEffects.Of(skill), landing))];
        var matches = skills == Skill.None && group.Count >= SmallestMatch;
        if (matches) gone.UnionWith(group);

        var worth = 0f;
        foreach (var cell in glance.Around(landing))
        {
            if (glance[cell] is not { } bubble) continue;
            if (Burst(cell, bubble.Trait) is { } burst) gone.UnionWith(burst);
            if (bubble.Top is TopLayer.Cloud or TopLayer.Web) worth += 0.4f;
            if (bubble.Trait == Trait.Dye) worth += 3;
            if (!matches) worth += Settling(cell, bubble, colour);
        }
        return gone.Count == 0 ? worth : worth + Cleared(gone);
    }

    /// <summary>A shot that stays makes a pair with its own colour, and is in the way of any other.</summary>
    private float Settling(Point neighbour, SeenBubble bubble, BubbleKind colour) =>
        (bubble.Kind == colour ? 0.5f : -0.1f) * Math.Abs(worths[neighbour]);

    /// <summary>The worth of what goes, and of what then hangs from nothing.</summary>
    private float Cleared(HashSet<Point> gone)
    {
        var held = glance.Spread(anchors.FindAll(cell => !gone.Contains(cell)), (cell, _) => !gone.Contains(cell));
        return wholeWorth - held.Sum(cell => worths[cell]);
    }

    /// <summary>What goes when a shot lands beside a bubble, as the game's table has it; null for a bubble that does not mind.</summary>
    private IEnumerable<Point>? Burst(Point cell, Trait trait) => TraitEffects.AnswerOf(trait) switch
    {
        { Reaction: ShotReaction.Breaks or ShotReaction.GoesOff } =>
            TraitEffects.Of(trait) is { } effect ? [cell, .. glance.Reach(effect, cell)] : [cell],
        _ => null,
    };

    /// <summary>Once the top of the board shows, so do all elves, and only what is near them still matters.</summary>
    private float WorthOf(Point cell, List<Vector2> elves) => glance[cell] switch
    {
        { Trait: Trait.Elf } => 5,
        { Trait: Trait.PlusThree } => 6,
        { Trait: Trait.MinusThree } => -6,
        { Top: TopLayer.Lock } or { Kind: BubbleKind.Spider } => 4,
        _ when glance.FirstRow > 0 || elves.Count == 0 => 1,
        _ => 2 / (1 + elves.Min(elf => Vector2.DistanceSquared(elf, glance.PositionOf(cell)))),
    };
}
