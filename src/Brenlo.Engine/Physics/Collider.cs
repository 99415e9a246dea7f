using nkast.Aether.Physics2D.Dynamics;

namespace Brenlo.Engine;

/// <summary>A shape on a named layer, centred on its node and scaled with it. It exists while the component runs.</summary>
public abstract class Collider : Component
{
    /// <summary>A change of scale by less than this share is rounding, and not worth a new shape.</summary>
    private const float ScaleTolerance = 1e-3f;

    private Vector2 builtScale;
    private bool stale;
    private bool queued;

    /// <summary>
    /// Raised on both colliders when one that is carried by a <see cref="RigidBody"/> meets the other, and either is a trigger.
    /// </summary>
    public event Action<Collider>? Entered;

    public string Layer { get; set => Change(ref field, value); } = "Default";

    /// <summary>A trigger is passed through.</summary>
    public bool IsTrigger { get; set => Change(ref field, value); }

    internal LayerMask Mask { get; private set; }

    internal Body? Body { get; private set; }

    internal RigidBody? Carrier { get; set => Change(ref field, value); }

    /// <summary>The world distance from the shape's centre to its nearest edge.</summary>
    internal abstract float Reach { get; }

    /// <summary>The world distance from a point to the shape; zero or less within it.</summary>
    internal abstract float DistanceTo(Vector2 point);

    internal abstract Fixture CreateFixture(Body body);

    internal void Meet(Collider other) => Log.Guard((self: this, other), static pair => pair.self.Entered?.Invoke(pair.other));

    internal void Rebuild()
    {
        stale = true;
        Enqueue();
    }

    /// <summary>Brings the simulated body up to date with the node.</summary>
    internal void Sync()
    {
        queued = false;
        if (!IsRunning) return;
        var position = Node.WorldPosition.ToAether();
        var isRescaled = Vector2.Distance(builtScale, Node.WorldScale) > builtScale.Length() * ScaleTolerance;
        if (Body != null && !stale && !isRescaled)
        {
            Body.SetTransformIgnoreContacts(ref position, 0);
            return;
        }

        RemoveBody();
        stale = false;
        builtScale = Node.WorldScale;
        Mask = LayerMask.Of(Layer);
        if (Reach <= 0) return;
        Body = Physics.Simulation.CreateBody(position);
        var fixture = CreateFixture(Body);
        fixture.Tag = this;
        fixture.Friction = 0;
        fixture.CollisionCategories = (Category)Mask.Bits;
        fixture.CollidesWith = IsTrigger ? Category.None : (Category)(Carrier?.BouncesOff ?? LayerMask.All).Bits;
        Carrier?.Configure(Body, fixture);
    }

    protected override void OnCreated() => Node.Moved += Enqueue;

    protected override void OnEnabled() => Rebuild();

    protected override void OnDisabled()
    {
        RemoveBody();
        Carrier?.ForgetPath();
    }

    private protected void Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value)) return;
        stored = value;
        Rebuild();
    }

    private void Enqueue()
    {
        if (queued || !IsRunning) return;
        queued = true;
        Physics.SyncSoon(this);
    }

    private void RemoveBody()
    {
        if (Body != null) Physics.Simulation.Remove(Body);
        Body = null;
    }
}

public sealed class CircleCollider(float radius) : Collider
{
    public float Radius { get; set => Change(ref field, value); } = radius;

    internal override float Reach => Radius * Node.WorldScale.X;

    internal override float DistanceTo(Vector2 point) => Vector2.Distance(point, Node.WorldPosition) - Reach;

    internal override Fixture CreateFixture(Body body) => body.CreateCircle(Reach, density: 1);
}

/// <summary>An upright box.</summary>
public sealed class BoxCollider(float width, float height) : Collider
{
    public Vector2 Size { get; } = new(width, height);

    internal override float Reach => MathF.Min(Half.X, Half.Y);

    private Vector2 Half => Size * Node.WorldScale / 2;

    internal override float DistanceTo(Vector2 point) =>
        Vector2.Max(Vector2.Abs(point - Node.WorldPosition) - Half, Vector2.Zero).Length();

    internal override Fixture CreateFixture(Body body) =>
        body.CreateRectangle(2 * Half.X, 2 * Half.Y, density: 1, offset: default);
}
