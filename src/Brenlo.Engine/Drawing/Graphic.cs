namespace Brenlo.Engine;

/// <summary>A component that draws.</summary>
public abstract class Graphic : Component
{
    /// <summary>Pixels of a picture to a world unit.</summary>
    public const float WorldPixelsPerUnit = 100;

    /// <summary>Multiplies what is drawn.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// Pixels of a picture, rig or effect to a unit of the node: 1 on a canvas, <see cref="WorldPixelsPerUnit"/> in the world.
    /// </summary>
    public float PixelsPerUnit { get; set; } = 1;

    /// <summary>
    /// Adds quads in the node's coordinates. It is not called without a window, so it must not change the game.
    /// </summary>
    protected internal abstract void Draw(DrawList list);
}
