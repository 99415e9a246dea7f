namespace Brenlo.Gameplay;

/// <summary>Darkens its rectangle but for a round hole at each active child. These lie side by side, from the left.</summary>
public sealed class SpotlightMask : Graphic
{
    private readonly Picture? hole = Resources.Picture("Level/spotlight");

    /// <summary>Cuts the screen into upright strips: dark ones, and ones with a hole between two dark ends.</summary>
    protected override void Draw(DrawList list)
    {
        var whole = Node.Rect;
        var left = whole.Min.X;
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is not { Active: true } spot) continue;
            var lit = Rect.Around(spot.LocalPosition, spot.Size);
            if (left < lit.Min.X) list.Add(picture: null, new Rect(left, whole.Min.Y, lit.Min.X, whole.Max.Y), Color);
            list.Add(picture: null, new Rect(lit.Min.X, whole.Min.Y, lit.Max.X, lit.Min.Y), Color);
            list.Add(picture: null, new Rect(lit.Min.X, lit.Max.Y, lit.Max.X, whole.Max.Y), Color);
            list.Add(hole, lit, Color);
            left = lit.Max.X;
        }
        if (left < whole.Max.X) list.Add(picture: null, whole with { Min = whole.Min with { X = left } }, Color);
    }
}
