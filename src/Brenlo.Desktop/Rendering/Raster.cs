namespace Brenlo.Desktop;

/// <summary>An artwork at one resolution, in the atlas.</summary>
internal sealed class Raster
{
    public Raster(Pixels pixels, AtlasCell cell)
    {
        Cell = cell;
        IsOpaque = pixels.IsOpaque;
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

    /// <summary>Made small and quickly within a frame, until a sharp raster comes from another thread.</summary>
    public bool IsDraft { get; init; }
}
