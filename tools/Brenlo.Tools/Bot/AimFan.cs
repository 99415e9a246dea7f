namespace Brenlo.Tools.Bot;

/// <summary>Where the game's own aim says a shot would land at each angle, and which angle a wobbly hand should try.</summary>
internal sealed class AimFan
{
    public const int LowestAngle = 19, HighestAngle = 161;

    /// <summary>The aim line ends soon after a wall, so each bounce makes a shot that much less inviting.</summary>
    private const float TrustPerBounce = 0.6f;

    /// <summary>A shot pops the air bubbles whose centre it passes within this many units.</summary>
    private const float AirReach = 0.5f;

    private readonly List<(Point Landing, List<Point> Pierced, float Trust, int Banks)> rays = [];
    private readonly Hunch hunch;
    private readonly Hand hand;

    public AimFan(Glance glance, Hand hand)
    {
        this.hand = hand;
        hunch = new Hunch(glance);
        var air = glance.Cells.FindAll(cell => glance[cell]?.Trait == Trait.Air);
        var path = new AimPath();
        for (var degrees = LowestAngle; degrees <= HighestAngle; degrees++)
        {
            path.Trace(GameControl.Origin, new Vector2(float.CosPi(degrees / 180f), float.SinPi(degrees / 180f)));
            var pierced = air.FindAll(cell => Passes(path.Points, glance.PositionOf(cell)));
            var banks = path.Points.Count - 2;
            rays.Add((path.EndCell, pierced, MathF.Pow(TrustPerBounce, banks), banks));
        }
    }

    /// <summary>
    /// The angle at which a bubble promises most, near misses included, and how many walls the shot meets on the way. A
    /// shot beyond the hand's reckoning is never chosen, and counts for nothing when the hand may slip into it.
    /// </summary>
    public (int Degrees, float Worth, int Banks) Best(BubbleKind colour, Skill skills)
    {
        var known = new Dictionary<(Point, int), float>();
        var worths = rays.ConvertAll(ray =>
        {
            if (ray.Banks > hand.MostBanks) return 0;
            if (ray.Landing == Point.Nowhere) return float.NegativeInfinity;
            var shot = (ray.Landing, ray.Pierced.Count);
            if (!known.TryGetValue(shot, out var worth))
                known[shot] = worth = hunch.Worth(ray.Landing, ray.Pierced, colour, skills);
            return worth > 0 ? worth * ray.Trust : worth;
        });
        return Enumerable.Range(0, worths.Count)
            .Where(ray => rays[ray].Banks <= hand.MostBanks)
            .Select(ray => (Degrees: LowestAngle + ray, Worth: Expected(worths, ray), rays[ray].Banks))
            .DefaultIfEmpty((Degrees: 90, Worth: float.NegativeInfinity, Banks: 0))
            .MaxBy(choice => choice.Worth);
    }

    /// <summary>The worth of aiming at a ray, weighed by how likely a normal miss of the hand is to end up on each ray near it.</summary>
    private float Expected(List<float> worths, int ray)
    {
        var error = hand.ErrorWith(rays[ray].Banks);
        if (error <= 0 || !hand.AllowsForMiss) return worths[ray];
        var reach = (int)MathF.Ceiling(2 * error);
        var sum = 0f;
        for (var off = -reach; off <= reach; off++)
        {
            var likelihood = MathF.Exp(-off * off / (2 * error * error)) / error / MathF.Sqrt(MathF.Tau);
            sum += likelihood * worths[Math.Clamp(ray + off, 0, worths.Count - 1)];
        }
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
