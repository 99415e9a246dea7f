namespace Brenlo.Desktop;

/// <summary>An artwork at one resolution, in the atlas.</summary>
internal sealed class Raster
{
    /// <summary>Texels that differ from their neighbours by no more than this, in any channel, show no step to the eye.</summary>
    private const byte EvenStep = 3;

    private readonly byte[] columnSteps, rowSteps;

    public Raster(Pixels pixels, AtlasCell cell)
    {
        Cell = cell;
        IsOpaque = pixels.IsOpaque;
        (columnSteps, rowSteps) = (pixels.ColumnSteps, pixels.RowSteps);
        Size = new Vector2(pixels.Size.Width, pixels.Size.Height);

        var kept = new Rect(pixels.Kept.Left, pixels.Kept.Top, pixels.Kept.Right, pixels.Kept.Bottom);
        var texture = new Vector2(cell.Texture.Width, cell.Texture.Height);
        var corner = new Vector2(cell.X + Pixels.Frame, cell.Y + Pixels.Frame);
        Region = new Rect(corner / texture, (corner + kept.Size) / texture);
        ToTexture = Matrix3x2.CreateScale(Size.X, -Size.Y)
            * Matrix3x2.CreateTranslation(corner - kept.Min + Size with { X = 0 })
            * Matrix3x2.CreateScale(Vector2.One / texture);
    }

    public AtlasCell Cell { get; }

    /// <summary>The pixels that the whole artwork takes at this resolution, trimmed margins included.</summary>
    public Vector2 Size { get; }

    public bool IsOpaque { get; }

    /// <summary>The texture coordinates that hold it.</summary>
    public Rect Region { get; }

    /// <summary>From a draw item's source coordinates to texture coordinates.</summary>
    public Matrix3x2 ToTexture { get; }

    public int LastDrawn { get; set; }

    /// <summary>The frame in which it came to the atlas.</summary>
    public int Made { get; init; }

    /// <summary>
    /// Whether the texels between two texture coordinates along an axis (0 across, 1 down), and one more at each end, change
    /// along it by no more than an even step: there the nearest texel shows what filtering would, however far it stretches.
    /// </summary>
    public bool IsEvenAlong(int axis, float from, float to)
    {
        var (steps, start, texels) = axis == 0
            ? (columnSteps, Cell.X + Pixels.Frame, Cell.Texture.Width)
            : (rowSteps, Cell.Y + Pixels.Frame, Cell.Texture.Height);
        var first = Math.Max(0, (int)MathF.Floor(Math.Min(from, to) * texels) - start - 1);
        var last = Math.Min(steps.Length, (int)MathF.Ceiling(Math.Max(from, to) * texels) - start);
        return first >= last || !steps.AsSpan(first, last - first).ContainsAnyInRange((byte)(EvenStep + 1), byte.MaxValue);
    }

    /// <summary>Made small and quickly within a frame, until a sharp raster comes from another thread.</summary>
    public bool IsDraft { get; init; }
}
