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
