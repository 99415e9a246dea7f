namespace Brenlo.Screens;

/// <summary>Lets a sideways drag turn a flat figure about its vertical axis.</summary>
public sealed class ModelRotate : PointerTarget, IDraggable
{
    private Vector2? mousePos;

    /// <summary>Degrees for each design pixel of the drag.</summary>
    public float rotateSpeed { get; set; } = 1;

    /// <summary>Degrees about the vertical axis.</summary>
    public float Yaw { get; private set; }

    /// <summary>The turned figure is its first child: that narrows, while the area that takes drags stays.</summary>
    /// <param name="delta_y">Has no effect.</param>
    public void Rotate(float delta_x, float delta_y)
    {
        Yaw -= delta_x * rotateSpeed;
        Node.Children[0].Scale = new Vector2(MathF.Cos(float.DegreesToRadians(Yaw)), 1);
    }

    void IDraggable.BeginDrag() => mousePos = null;

    void IDraggable.Drag(Vector2 delta)
    {
        if (mousePos is { } last) Rotate(Input.ScreenPosition.X - last.X, Input.ScreenPosition.Y - last.Y);
        mousePos = Input.ScreenPosition;
    }

    void IDraggable.EndDrag() { }
}
