namespace Brenlo.Tools.Bot;

/// <summary>Where the game's own aim says a shot would land at each angle, and which angle a wobbly hand should try.</summary>
internal sealed class AimFan
{
    /// <summary>The standard deviation of a player's aim, in degrees.</summary>
    public const float HandError = 1.5f;

    public const int LowestAngle = 19, HighestAngle = 161;

    /// <summary>The aim line ends soon after a wall, so each bounce makes a shot that much less inviting.</summary>
    private const float TrustPerBounce = 0.6f;

    /// <summary>A shot pops the air bubbles whose centre it passes within this many units.</summary>
    private const float AirReach = 0.5f;

    /// <summary>How likely the hand is to end up -3 to 3 degrees off.</summary>
    private static readonly float[] Wobble =
    [
        .. Enumerable.Range(-3, 7)
            .Select(off => MathF.Exp(-off * off / (2 * HandError * HandError)) / HandError / MathF.Sqrt(MathF.Tau)),
    ];

    private readonly List<(Point Landing, List<Point> Pierced, float Trust)> rays = [];
    private readonly Hunch hunch;

    public AimFan(Glance glance)
    {
        hunch = new Hunch(glance);
        var air = glance.Cells.FindAll(cell => glance[cell]?.Trait == Trait.Air);
        var path = new AimPath();
        for (var degrees = LowestAngle; degrees <= HighestAngle; degrees++)
        {
            path.Trace(GameControl.Origin, new Vector2(float.CosPi(degrees / 180f), float.SinPi(degrees / 180f)));
            var pierced = air.FindAll(cell => Passes(path.Points, glance.PositionOf(cell)));
            rays.Add((path.EndCell, pierced, MathF.Pow(TrustPerBounce, path.Points.Count - 2)));
        }
    }

    /// <summary>The angle at which a bubble promises most, near misses included.</summary>
    public (int Degrees, float Worth) Best(BubbleKind colour, Skill skills)
    {
        var known = new Dictionary<(Point, int), float>();
        var worths = rays.ConvertAll(ray =>
        {
            if (ray.Landing == Point.Nowhere) return float.NegativeInfinity;
            var shot = (ray.Landing, ray.Pierced.Count);
            if (!known.TryGetValue(shot, out var worth))
                known[shot] = worth = hunch.Worth(ray.Landing, ray.Pierced, colour, skills);
            return worth > 0 ? worth * ray.Trust : worth;
        });
        return Enumerable.Range(0, worths.Count)
            .Select(ray => (Degrees: LowestAngle + ray, Worth: Expected(worths, ray)))
            .MaxBy(choice => choice.Worth);
    }

    private static float Expected(List<float> worths, int ray)
    {
        var sum = 0f;
        for (var i = 0; i < Wobble.Length; i++)
            sum += Wobble[i] * worths[Math.Clamp(ray + i - Wobble.Length / 2, 0, worths.Count - 1)];
        return sum;
    }

    private static bool Passes(IReadOnlyList<Vector2> way, Vector2 point)
    {
        for (var i = 1; i < way.Count; i++)
        {
            var stretch = way[i] - way[i - 1];
            var along = Math.Clamp(Vector2.Dot(point - way[i - 1], stretch) / stretch.LengthSquared(), 0, 1);
            if (Vector2.Distance(way[i - 1] + along * stretch, point) < AirReach) return true;
        }
        return false;
    }
}
