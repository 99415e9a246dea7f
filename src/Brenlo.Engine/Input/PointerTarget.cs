namespace Brenlo.Engine;

/// <summary>Takes the presses within its node's rectangle. By itself it only keeps them from what lies behind.</summary>
public class PointerTarget : Component
{
    protected internal virtual void OnPress() { }

    /// <summary>The press ended, or turned into a drag.</summary>
    protected internal virtual void OnRelease() { }

    /// <summary>The press ended on the target that it began on.</summary>
    protected internal virtual void OnClick() { }
}

/// <summary>A component that takes the drags which begin on a pointer target on or below its node.</summary>
public interface IDraggable
{
    void BeginDrag();

    /// <param name="delta">This frame's movement in world units.</param>
    void Drag(Vector2 delta);

    void EndDrag();
}
