using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Brenlo.Engine;

public readonly record struct LineHit(Collider Collider, Vector2 Point);

/// <summary>Bodies, triggers and line casts in world units. While no body moves and nothing is asked, it does no work.</summary>
public static class Physics
{
    private const float Gravity = 9.81f;

    private static readonly List<Collider> Unsynced = [];
    private static readonly List<Collider> Found = [];
    private static readonly List<(Collider Carried, Collider Met)> Meetings = [];
    private static LayerMask castMask;
    private static LineHit nearest;

    [SetByWorld]
    internal static AetherWorld Simulation { get; private set; } = null!;

    internal static List<RigidBody> Bodies { get; } = [];

    /// <summary>Finds the first collider of those layers that a line runs into from outside.</summary>
    public static bool LineCast(Vector2 from, Vector2 to, LayerMask layers, out LineHit hit)
    {
        Sync();
        (castMask, nearest) = (layers, default);
        if (from != to) Simulation.RayCast(KeepNearest, from.ToAether(), to.ToAether());
        hit = nearest;
        return hit.Collider != null;
    }

    /// <summary>A collider that holds the point, of the given layers or of any.</summary>
    public static Collider? OverlapPoint(Vector2 point, LayerMask? layers = null)
    {
        Sync();
        foreach (var collider in Query(new Rect(point, point)))
        {
            if (collider.Mask.Overlaps(layers ?? LayerMask.All) && collider.DistanceTo(point) <= 0) return collider;
        }
        return null;
    }

    /// <summary>
    /// Runs what a level asks of the physics library (bodies made, moved and stepped, a line cast, an area queried, bodies
    /// removed) in a world of its own, on the calling thread: the library is compiled on its first use, which otherwise
    /// falls on a level's first aim and first pop, some thirty methods each. The game's own world is not touched, and the
    /// library keeps no state outside a world for the circles and boxes that the game has, so any thread may do this.
    /// </summary>
    public static void Rehearse()
    {
        var world = new AetherWorld(new AetherVector(0, -Gravity));
        var wall = world.CreateBody(new AetherVector(4, 0));
        wall.CreateRectangle(1, 10, density: 1, offset: default);
        var ball = world.CreateBody(new AetherVector(0, 0), bodyType: BodyType.Dynamic);
        ball.CreateCircle(0.5f, density: 1);
        ball.LinearVelocity = new AetherVector(5, 0);
        var still = world.CreateBody(new AetherVector(0, 3));
        still.CreateCircle(0.5f, density: 1);

        // Bubbles that touch, so that the library sorts the pairs that it finds.
        for (var index = 0; index < 4; index++) world.CreateBody(new AetherVector(index * 0.9f, 3)).CreateCircle(0.5f, density: 1);
        for (var step = 0; step < 3; step++) world.Step(1f / 60);
        var position = new AetherVector(0, 3.2f);
        still.SetTransformIgnoreContacts(ref position, 0);
        position = new AetherVector(0.2f, 3.2f);
        still.SetTransform(ref position, 0);
        world.Step(1f / 60);
        world.RayCast(static (_, _, _, fraction) => fraction, new AetherVector(-5, 0), new AetherVector(5, 0));
        var bounds = new AABB(new AetherVector(-1, -1), new AetherVector(1, 4));
        world.QueryAABB(static _ => true, ref bounds);
        world.Remove(ball);
        world.Remove(still);
        world.Step(1f / 60);
    }

    internal static void Reset()
    {
        Simulation = new AetherWorld(new AetherVector(0, -Gravity));
        Unsynced.Clear();
        Found.Clear();
        Meetings.Clear();
        Bodies.Clear();
        (castMask, nearest) = (default, default);
    }

    internal static void SyncSoon(Collider collider) => Unsynced.Add(collider);

    internal static void Step()
    {
        if (Time.Delta <= 0 || !Bodies.Exists(static body => body.IsMoving)) return;

        Sync();
        if (Bodies.Exists(static body => body.IsDynamic))
        {
            foreach (var body in Bodies) body.BeforeStep();
            Simulation.Step(Time.Delta);
            foreach (var body in Bodies) body.AfterStep();
        }

        // Found first and raised afterwards, because handlers add and remove colliders.
        foreach (var body in Bodies) body.FindMeetings(Meetings);
        foreach (var (carried, met) in Meetings)
        {
            if (!carried.IsRunning || !met.IsRunning) continue;
            carried.Meet(met);
            met.Meet(carried);
        }
        Meetings.Clear();
    }

    /// <summary>The colliders in or near an area. The list is reused by the next call.</summary>
    internal static List<Collider> Query(Rect area)
    {
        Found.Clear();
        var bounds = new AABB(area.Min.ToAether(), area.Max.ToAether());
        Simulation.QueryAABB(static fixture =>
        {
            Found.Add((Collider)fixture.Tag);
            return true;
        }, ref bounds);
        return Found;
    }

    internal static AetherVector ToAether(this Vector2 vector) => new(vector.X, vector.Y);

    internal static Vector2 ToNumerics(this AetherVector vector) => new(vector.X, vector.Y);

    private static void Sync()
    {
        foreach (var collider in Unsynced) collider.Sync();
        Unsynced.Clear();
    }

    private static float KeepNearest(Fixture fixture, AetherVector point, AetherVector normal, float fraction)
    {
        const float Ignore = -1;
        var collider = (Collider)fixture.Tag;
        if (!collider.Mask.Overlaps(castMask)) return Ignore;
        nearest = new LineHit(collider, point.ToNumerics());
        return fraction;
    }
}
