namespace Brenlo.Engine;

public enum FillMethod
{
    /// <summary>From the left. A nine-slice keeps both its ends.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>
/// Shows a picture in its node's rectangle: stretched, nine-sliced when the picture has a border, or partly filled.
/// </summary>
public sealed class Image : Graphic
{
    public Picture? Picture { get; set; }

    public float FillAmount { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    public FillMethod FillMethod { get; set; }

    /// <summary>Fits the picture into the rectangle instead of stretching it. A nine-slice always fills the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    public bool Additive { get; set; }

    /// <summary>
    /// For a large picture that scrolls into view: has it made ready from the moment that it is no longer culled.
    /// </summary>
    public bool LoadsAhead { get; set; }

    /// <summary>Gives the node the size of the picture.</summary>
    public void SetNativeSize()
    {
        if (Picture != null) Node.Size = Picture.Size / PixelsPerUnit;
    }

    protected internal override void Draw(DrawList list)
    {
        if (Picture is not { } picture || FillAmount <= 0) return;

        var rect = Node.Rect;
        if (LoadsAhead) list.Announce(picture, rect.Size);
        var shown = FillMethod == FillMethod.Vertical ? new Rect(0, 0, 1, FillAmount) : new Rect(0, 0, FillAmount, 1);
        if (picture.Border != default)
        {
            DrawSliced(list, picture, rect with { Max = rect.At(shown.Max) });
            return;
        }

        if (PreserveAspect)
            rect = Rect.Around(rect.Center, picture.Size * MathF.Min(rect.Width / picture.Size.X, rect.Height / picture.Size.Y));
        if (FillMethod == FillMethod.Radial && FillAmount < 1) DrawSector(list, picture, rect);
        else list.Add(picture, rect with { Max = rect.At(shown.Max) }, shown, rect.Size, Color, Additive);
    }

    private void DrawSliced(DrawList list, Picture picture, Rect rect)
    {
        var low = new Vector2(picture.Border.Left, picture.Border.Bottom);
        var high = new Vector2(picture.Border.Right, picture.Border.Top);

        // In a box too small for the margins they shrink alike on both axes, so that round corners stay round.
        var room = rect.Size / Vector2.Max(low + high, Vector2.One);
        var scale = MathF.Min(1 / PixelsPerUnit, MathF.Min(room.X, room.Y));

        ReadOnlySpan<Vector2> cuts = [rect.Min, rect.Min + low * scale, rect.Max - high * scale, rect.Max];
        ReadOnlySpan<Vector2> sources = [Vector2.Zero, low / picture.Size, Vector2.One - high / picture.Size, Vector2.One];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
                list.Add(picture, Cell(cuts, row, column), Cell(sources, row, column), picture.Size * scale, Color, Additive);
        }

        static Rect Cell(ReadOnlySpan<Vector2> at, int row, int column) =>
            new(at[column].X, at[row].Y, at[column + 1].X, at[row + 1].Y);
    }

    /// <summary>
    /// Each quarter that the sweep has passed whole as the rectangle from the middle to its corner, which the driver fills
    /// row by row; the rest as a fan of triangles, one for each eighth that the sweep reaches. Without a graphics card, a
    /// triangle sends every tile of the screen that it touches the slower way.
    /// </summary>
    private void DrawSector(DrawList list, Picture picture, Rect rect)
    {
        const float Eighth = 1 / 8f;
        ReadOnlySpan<Vector2> corners = [new(1, 1), new(1, 0), new(0, 0), new(0, 1)];
        var quarters = (int)(FillAmount * corners.Length);
        for (var quarter = 0; quarter < quarters; quarter++)
        {
            var source = new Rect(Vector2.Min(Anchor.Center, corners[quarter]), Vector2.Max(Anchor.Center, corners[quarter]));
            list.Add(picture, new Rect(rect.At(source.Min), rect.At(source.Max)), source, rect.Size, Color, Additive);
        }
        for (var start = quarters / (float)corners.Length; start < FillAmount; start += Eighth)
        {
            var (from, to) = (EdgeAt(start), EdgeAt(MathF.Min(start + Eighth, FillAmount)));
            var fan = new Quad(rect.Center, rect.At(to), rect.At(from), rect.At(from));
            list.Add(picture, fan, new Quad(Anchor.Center, to, from, from), rect.Size, Color, Additive);
        }

        static Vector2 EdgeAt(float turn)
        {
            var (x, y) = MathF.SinCos(turn * MathF.Tau);
            return Anchor.Center + new Vector2(x, y) / (2 * MathF.Max(MathF.Abs(x), MathF.Abs(y)));
        }
    }
}
