namespace Brenlo.Framework;

/// <summary>Moves its object with the pointer, within a range that grows with its scale.</summary>
public sealed class SimpleMove : Component
{
    private const float Range = 50;

    protected override void Update()
    {
        var limit = new Vector2(Range * MathF.Abs(Node.Scale.X));
        Node.LocalPosition = Vector2.Clamp(Node.LocalPosition, -limit, limit);
    }

    protected override void LateUpdate()
    {
        if (UIManager.GetNormalUICount() > 0 || Input.IsOnUi) return;
        Node.WorldPosition += Input.DragDelta;
        Node.Rotation = 0;
    }
}

/// <summary>Withdrawn in favour of <see cref="SimpleRotateScaleRelative"/>; it only complains.</summary>
public sealed class SimpleRotateScale : Component
{
    protected override void LateUpdate() => Log.Error("Dont use this script");
}

/// <summary>Zooms its object about the pointer.</summary>
public sealed class SimpleRotateScaleRelative : Component
{
    private const float SmallestScale = 0.2f;

    protected override void LateUpdate()
    {
        Node.WorldPosition = Input.WorldPosition + (Node.WorldPosition - Input.WorldPosition) * Input.PinchScale;
        Node.Scale *= Input.PinchScale;
        if (Node.Scale.X is < SmallestScale or >= 1) Node.SetScale(Math.Clamp(Node.Scale.X, SmallestScale, 1));
    }
}
