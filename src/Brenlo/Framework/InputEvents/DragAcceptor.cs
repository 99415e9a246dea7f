namespace Brenlo.Framework;

/// <summary>Where the pointer is on the screen, and how far it moved in this frame in world units.</summary>
public readonly record struct PointerData(Vector2 Position, Vector2 Delta = default);

/// <summary>Reports the drags that begin on its rectangle.</summary>
public sealed class DragAcceptor : PointerTarget, IDraggable
{
    public event Action<PointerData>? m_OnBeginDrag, m_OnDrag, m_OnEndDrag;

    void IDraggable.BeginDrag() => m_OnBeginDrag?.Invoke(new PointerData(Input.ScreenPosition));

    void IDraggable.Drag(Vector2 delta) => m_OnDrag?.Invoke(new PointerData(Input.ScreenPosition, delta));

    void IDraggable.EndDrag() => m_OnEndDrag?.Invoke(new PointerData(Input.ScreenPosition));
}
