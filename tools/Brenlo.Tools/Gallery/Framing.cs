namespace Brenlo.Tools.Gallery;

/// <summary>Moves what the game drew into a frame of the gallery's choosing.</summary>
internal static class Framing
{
    public static readonly Color Background = Color.Hex(0x4a7fd0);

    /// <summary>The part of the screen that the items cover.</summary>
    public static Rect Covered(IEnumerable<DrawItem> items) =>
        items.Select(item => new Rect(item.Corners.A, item.Corners.C).Transform(item.Transform).Intersect(item.Clip))
            .DefaultIfEmpty(Screen.Rect)
            .Aggregate((all, one) => new Rect(Vector2.Min(all.Min, one.Min), Vector2.Max(all.Max, one.Max)));

    /// <summary>The items, enlarged about a point that comes to lie in the middle of the frame.</summary>
    public static IEnumerable<DrawItem> Zoomed(IEnumerable<DrawItem> items, Vector2 centre, float zoom, Rect frame)
    {
        var move = Matrix3x2.CreateTranslation(-centre) * Matrix3x2.CreateScale(zoom) * Matrix3x2.CreateTranslation(frame.Center);
        return items.Select(item =>
            item with { Transform = item.Transform * move, Clip = item.Clip.Transform(move).Intersect(frame) });
    }

    public static DrawItem Fill(Rect place, Color color) => new()
    {
        Transform = Matrix3x2.CreateScale(1, -1, place.Center),
        Corners = Quad.Of(place),
        Source = Quad.Of(Rect.Unit),
        Color = color,
        Clip = place,
    };
}
