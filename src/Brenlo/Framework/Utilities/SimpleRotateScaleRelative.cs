/*
 * Multiplies the object's offset from the pointer and its scale by the same pinch factor, then
 * keeps the scale within bounds.
 */
namespace Brenlo.Framework;

/// <summary>Zooms its object about the pointer.</summary>
public sealed class SimpleRotateScaleRelative : Component
{
    private const float SmallestScale = 0.2f;

    protected override void LateUpdate()
    {
        // Pointer at 10, node at 14, pinch 1.5: the node moves to 16.
        Node.WorldPosition = Input.WorldPosition + (Node.WorldPosition - Input.WorldPosition) * Input.PinchScale;
        Node.Scale *= Input.PinchScale;
        if (Node.Scale.X is < SmallestScale or >= 1) Node.SetScale(Math.Clamp(Node.Scale.X, SmallestScale, 1));
    }
}
