using SkiaSharp;

namespace Brenlo.Desktop;

/// <summary>
/// The rectangle of a picture that is rasterised, in the picture's own units from its top left; the default is the whole.
/// A backdrop suits the tallest screen, and any other screen shows only a band of it, cut by its clip or the screen's
/// edges: a raster of that band takes a quarter fewer texels on a screen of 9 by 16.
/// </summary>
internal readonly record struct Crop(int Left, int Top, int Right, int Bottom)
{
    /// <summary>
    /// The edges go out to a grid this many units apart, so that a clip that moves a little leaves the same crop.
    /// </summary>
    public const int Step = 16;

    /// <summary>
    /// The picture's units kept beyond what is shown, on each side, for the filtering of the edge pixels to pick up: two
    /// texels where the design is drawn at half its size, as in a window 540 wide, and a texel at a quarter. In units rather
    /// than texels, so that a picture drawn at changing sizes, as a window pops in, keeps the same crops.
    /// </summary>
    private const float Beyond = 4;

    /// <summary>Pixels by which a picture may fall short of what shows and still be taken to cover it.</summary>
    private const float Slack = 1;

    public bool IsWhole => Right == 0;

    /// <summary>
    /// The crop that a draw item shows of its picture, or the whole: only an upright picture is cropped, and only one that
    /// covers all that its clip lets show (a backdrop, rather than a panel or a piece of the map, which move within theirs)
    /// and whose whole raster would take a texture of its own.
    /// </summary>
    /// <param name="shown">In target pixels: what the clip and, for what is drawn now, the screen let show.</param>
    /// <param name="toTarget">From the item's corners to target pixels.</param>
    /// <param name="texels">The size of the whole picture's raster at the size that it is drawn at.</param>
    public static Crop Of(in DrawItem item, Picture picture, Rect shown, in Matrix3x2 toTarget, SKSizeI texels)
    {
        const int Frames = 2 * Pixels.Frame;
        if (shown.Width <= 0 || shown.Height <= 0) return default;
        if (Atlas.IsShared(texels.Width + Frames, texels.Height + Frames)) return default;
        var (a, b, c, d) = (Vector2.Transform(item.Corners.A, toTarget), Vector2.Transform(item.Corners.B, toTarget),
            Vector2.Transform(item.Corners.C, toTarget), Vector2.Transform(item.Corners.D, toTarget));
        var bounds = new Rect(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        if (!bounds.Inflate(Slack).Contains(shown.Min) || !bounds.Inflate(Slack).Contains(shown.Max)) return default;

        // From target pixels to the picture's source coordinates, (0, 0) at its bottom left, by the quad's sides from its
        // first corner. A quad that covers less than a thousandth of a pixel keeps the whole.
        var (across, down) = (b - a, d - a);
        var onScreen = new Matrix3x2(across.X, across.Y, down.X, down.Y, 0, 0);
        if (Math.Abs(onScreen.GetDeterminant()) < 1e-3f || !Matrix3x2.Invert(onScreen, out var fromScreen)) return default;
        var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in (ReadOnlySpan<Vector2>)[shown.Min, shown.Max, new(shown.Min.X, shown.Max.Y), new(shown.Max.X, shown.Min.Y)])
        {
            var along = Vector2.TransformNormal(corner - a, fromScreen);
            var source = item.Source.A + along.X * (item.Source.B - item.Source.A) + along.Y * (item.Source.D - item.Source.A);
            (least, most) = (Vector2.Min(least, source), Vector2.Max(most, source));
        }
        return Around(picture, least, most);
    }

    /// <summary>The texels of the whole picture's raster of a size that a raster of the crop holds.</summary>
    /// <param name="whole">The whole picture's size, in its own units.</param>
    public SKRectI Within(SKSizeI texels, Vector2 whole)
    {
        var area = SKRectI.Create(texels);
        if (IsWhole) return area;
        var scale = new Vector2(texels.Width, texels.Height) / whole;
        var (first, last) = (new Vector2(Left, Top) * scale, new Vector2(Right, Bottom) * scale);
        return SKRectI.Intersect(area, new SKRectI((int)MathF.Floor(first.X), (int)MathF.Floor(first.Y),
            (int)MathF.Ceiling(last.X), (int)MathF.Ceiling(last.Y)));
    }

    /// <summary>
    /// The crop that holds the source coordinates between two corners, (0, 0) at the picture's bottom left, and a little
    /// around them: in the picture's units, from its top, out to the grid. The whole is the default.
    /// </summary>
    private static Crop Around(Picture picture, Vector2 least, Vector2 most)
    {
        var size = picture.Size;
        var (topLeft, bottomRight) = (new Vector2(least.X, 1 - most.Y) * size - new Vector2(Beyond),
            new Vector2(most.X, 1 - least.Y) * size + new Vector2(Beyond));
        var (width, height) = ((int)MathF.Round(size.X), (int)MathF.Round(size.Y));
        var crop = new Crop(Math.Max(0, Down(topLeft.X)), Math.Max(0, Down(topLeft.Y)), Math.Min(width, Up(bottomRight.X)),
            Math.Min(height, Up(bottomRight.Y)));
        return crop.Right <= crop.Left || crop.Bottom <= crop.Top || crop == new Crop(0, 0, width, height) ? default : crop;

        static int Down(float units) => (int)MathF.Floor(units / Step) * Step;
        static int Up(float units) => (int)MathF.Ceiling(units / Step) * Step;
    }
}
