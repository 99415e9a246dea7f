namespace Brenlo.Desktop;

/// <summary>An artwork at one resolution, in the atlas.</summary>
internal sealed class Raster
{
    /// <summary>Texels that differ from their neighbours by no more than this, in any channel, show no step to the eye.</summary>
    private const byte EvenStep = 3;

    private readonly byte[] columnSteps, rowSteps;
    private readonly (int X, int Y) firstTexel;

    public Raster(Pixels pixels, AtlasCell cell)
    {
        Cell = cell;
        IsOpaque = pixels.IsOpaque;
        IsSoftened = pixels.IsSoftened;
        (columnSteps, rowSteps) = (pixels.ColumnSteps, pixels.RowSteps);
        Size = new Vector2(pixels.Size.Width, pixels.Size.Height);

        var kept = new Rect(pixels.Kept.Left, pixels.Kept.Top, pixels.Kept.Right, pixels.Kept.Bottom);
        var origin = new Vector2(pixels.Origin.X, pixels.Origin.Y);
        var texture = new Vector2(cell.Texture.Width, cell.Texture.Height);
        firstTexel = (cell.X + Pixels.Frame + pixels.Margin.X, cell.Y + Pixels.Frame + pixels.Margin.Y);
        var corner = new Vector2(firstTexel.X, firstTexel.Y);
        Region = new Rect(corner / texture, (corner + kept.Size) / texture);
        // A texture of its own is sampled clamped to its edge, which is the frame.
        if (cell.Shelf is null ? pixels.EndsClear : pixels.ClearsAround)
        {
            var whole = new Vector2(pixels.Width, pixels.Height);
            ClearWithin = cell.Shelf is null
                ? Rect.Around(Vector2.Zero, new Vector2(float.MaxValue))
                : new Rect(new Vector2(cell.X, cell.Y) / texture, (new Vector2(cell.X, cell.Y) + whole) / texture);
        }
        ToTexture = Matrix3x2.CreateScale(Size.X, -Size.Y)
            * Matrix3x2.CreateTranslation(corner - kept.Min - origin + Size with { X = 0 })
            * Matrix3x2.CreateScale(Vector2.One / texture);
        Ink = (Vector2.Transform(new Vector2(0.5f), ToTexture), pixels.InkReach);
    }

    public AtlasCell Cell { get; }

    /// <summary>The pixels that the whole artwork takes at this resolution, trimmed margins included.</summary>
    public Vector2 Size { get; }

    public bool IsOpaque { get; }

    /// <summary>Whether the nearest texel shows what filtering would, where it is sampled twice as finely as it shows.</summary>
    public bool IsSoftened { get; }

    /// <summary>The texture coordinates that hold it.</summary>
    public Rect Region { get; }

    /// <summary>
    /// For an artwork that clears around it, or one whose texture is its own and ends in clear texels, the texture
    /// coordinates within which whatever lies beyond <see cref="Region"/> samples clear; otherwise null.
    /// </summary>
    public Rect? ClearWithin { get; }

    /// <summary>The middle of the whole artwork, in texture coordinates, and how many texels from it its ink reaches.</summary>
    public (Vector2 Middle, float Reach) Ink { get; }

    /// <summary>From a draw item's source coordinates to texture coordinates.</summary>
    public Matrix3x2 ToTexture { get; }

    /// <summary>The last frame that drew it, or that announced its artwork to show soon, as a window that waits hidden does.</summary>
    public int LastDrawn { get; set; }

    /// <summary>The last frame that drew it; none if only announcements have.</summary>
    public int LastShown { get; set; } = int.MinValue;

    /// <summary>The frame in which it came to the atlas.</summary>
    public int Made { get; init; }

    /// <summary>
    /// Whether the texels between two texture coordinates along an axis (0 across, 1 down), and one more at each end, change
    /// along it by no more than an even step: there the nearest texel shows what filtering would, however far it stretches.
    /// </summary>
    public bool IsEvenAlong(int axis, float from, float to)
    {
        var (steps, start, texels) = axis == 0
            ? (columnSteps, firstTexel.X, Cell.Texture.Width)
            : (rowSteps, firstTexel.Y, Cell.Texture.Height);
        var first = Math.Max(0, (int)MathF.Floor(Math.Min(from, to) * texels) - start - 1);
        var last = Math.Min(steps.Length, (int)MathF.Ceiling(Math.Max(from, to) * texels) - start);
        return first >= last || !steps.AsSpan(first, last - first).ContainsAnyInRange((byte)(EvenStep + 1), byte.MaxValue);
    }

    /// <summary>Made small and quickly within a frame, until a sharp raster comes from another thread.</summary>
    public bool IsDraft { get; init; }
}
