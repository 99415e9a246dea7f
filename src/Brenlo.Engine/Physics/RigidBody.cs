using nkast.Aether.Physics2D.Dynamics;

namespace Brenlo.Engine;

/// <summary>
/// Carries the collider on or below its node, which must be centred on it. A dynamic body is moved by the simulation and
/// any other by the game; both meet every trigger on their way, however fast they go.
/// </summary>
public sealed class RigidBody : Component
{
    /// <summary>World units between the points at which a move is tested against triggers.</summary>
    private const float SweepStep = 0.05f;

    /// <summary>The share of its speed that a bounce gives back.</summary>
    private const float Bounciness = 0.5f;

    private readonly List<Collider> touching = [];
    private Collider? collider;
    private Vector2? lastPosition;

    public bool IsDynamic
    {
        get;
        set
        {
            field = value;
            collider?.Rebuild();
        }
    }

    /// <summary>The layers whose solid colliders stop a dynamic body. Set it, mass and drag before becoming dynamic.</summary>
    public LayerMask BouncesOff { get; set; }

    public float Mass { get; set; } = 1;

    public float LinearDrag { get; set; }

    public Vector2 Velocity { get; set; }

    protected override void OnEnabled()
    {
        collider = Node.GetInChildren<Collider>()
            ?? throw new InvalidOperationException($"'{Node.Name}' has a body but no collider.");
        collider.Carrier = this;
        Physics.Bodies.Add(this);
    }

    protected override void OnDisabled()
    {
        collider?.Carrier = null;
        Physics.Bodies.Remove(this);
        ForgetPath();
    }

    internal void ForgetPath()
    {
        lastPosition = null;
        touching.Clear();
    }

    internal void Configure(Body body, Fixture fixture)
    {
        if (!IsDynamic) return;
        body.BodyType = BodyType.Dynamic;
        body.FixedRotation = true;
        body.SleepingAllowed = false;
        body.LinearDamping = LinearDrag;
        body.Mass = Mass;
        fixture.Restitution = Bounciness;
    }

    internal bool IsMoving => collider is { IsRunning: true } && (IsDynamic || lastPosition != Node.WorldPosition);

    internal void BeforeStep()
    {
        if (IsDynamic && collider?.Body is { } body) body.LinearVelocity = Velocity.ToAether();
    }

    internal void AfterStep()
    {
        if (!IsDynamic || collider?.Body is not { } body) return;
        Node.WorldPosition = body.Position.ToNumerics();
        Velocity = body.LinearVelocity.ToNumerics();
    }

    /// <summary>Lists the triggers that the body has run into since the last call, in the order in which it met them.</summary>
    internal void FindMeetings(List<(Collider Carried, Collider Met)> meetings)
    {
        if (collider == null || !IsMoving) return;
        var (to, reach) = (Node.WorldPosition, collider.Reach);
        var from = lastPosition ?? to;
        lastPosition = to;

        var nearby = Physics.Query(new Rect(Vector2.Min(from, to), Vector2.Max(from, to)).Inflate(reach));
        var steps = (int)(Vector2.Distance(from, to) / SweepStep) + 1;
        for (var step = 1; step <= steps; step++)
        {
            var point = Vector2.Lerp(from, to, (float)step / steps);
            foreach (var other in nearby)
            {
                if (other == collider || !(other.IsTrigger || collider.IsTrigger)) continue;
                if (touching.Contains(other) || other.DistanceTo(point) > reach) continue;
                touching.Add(other);
                meetings.Add((collider, other));
            }
        }
        for (var i = touching.Count - 1; i >= 0; i--)
        {
            if (!touching[i].IsRunning || touching[i].DistanceTo(to) > reach) touching.RemoveAt(i);
        }
    }
}
