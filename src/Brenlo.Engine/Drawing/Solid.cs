namespace Brenlo.Engine;

/// <summary>Fills its node's rectangle with its colour.</summary>
public sealed class Solid : Graphic
{
    protected internal override void Draw(DrawList list) => list.Add(picture: null, Node.Rect, Color);
}
