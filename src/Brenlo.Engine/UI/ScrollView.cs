namespace Brenlo.Engine;

/// <summary>A viewport over taller or wider content, moved by drags, their inertia and the wheel.</summary>
public sealed class ScrollView : PointerTarget, IDraggable
{
    /// <summary>The share of its speed that a flick loses, per second.</summary>
    private const float Friction = 3.5f;

    /// <summary>How much of a flick's speed comes from its last frame, the rest being from those before.</summary>
    private const float LastFrameWeight = 0.4f;

    private const float PixelsPerNotch = 320;
    private const float RestingSpeed = 6;

    private readonly Vector2 forward;
    private float velocity;
    private bool isDragged;

    /// <param name="content">A child of the viewport. It is hung from the top edge, or the left.</param>
    public ScrollView(Node content, Axis axis)
    {
        var start = axis == Axis.Vertical ? Anchor.Top : Anchor.Left;
        Content = content.Anchored(start).Pivoted(start);
        Axis = axis;
        forward = axis == Axis.Vertical ? Vector2.UnitY : -Vector2.UnitX;
    }

    public Node Content { get; }

    public Axis Axis { get; }

    /// <summary>How far the content is scrolled from its top or left end.</summary>
    public float Offset
    {
        get => Vector2.Dot(Content.Position, forward);
        set => Content.Position += forward * (Math.Clamp(value, 0, Range) - Offset);
    }

    /// <summary>From 0 at the bottom or left end to 1 at the top or right end. Setting it stops the view.</summary>
    public float NormalizedPosition
    {
        get => FromStart(Range > 0 ? Offset / Range : 0);
        set
        {
            Content.Layout?.Arrange();
            Offset = FromStart(value) * Range;
            velocity = 0;
        }
    }

    private float Range => MathF.Max(0, Vector2.Dot(Content.Size - Node.Size, Vector2.Abs(forward)));

    void IDraggable.BeginDrag() => (isDragged, velocity) = (true, 0);

    void IDraggable.Drag(Vector2 delta)
    {
        var distance = Vector2.Dot(Node.ToLocal(Node.WorldPosition + delta), forward);
        Offset += distance;
        velocity = float.Lerp(velocity, distance / Time.Step, LastFrameWeight);
    }

    void IDraggable.EndDrag() => isDragged = false;

    internal void TurnWheel(float notches) => velocity -= notches * PixelsPerNotch * Friction;

    protected override void OnCreated() => Node.ClipsChildren = true;

    protected override void OnDisabled() => (isDragged, velocity) = (false, 0);

    protected internal override void OnPress() => velocity = 0;

    protected internal override void Update()
    {
        if (isDragged) return;
        var wanted = Offset + velocity * Time.Step;
        Offset = wanted;
        var stops = wanted < 0 || wanted > Range || MathF.Abs(velocity) < RestingSpeed;
        velocity = stops ? 0 : velocity * (1 - Friction * Time.Step);
    }

    private float FromStart(float fraction) => Axis == Axis.Vertical ? 1 - fraction : fraction;
}
