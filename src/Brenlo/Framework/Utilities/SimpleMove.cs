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
