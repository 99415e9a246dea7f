using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Brenlo.Desktop;

/// <summary>A fresh raster, premultiplied, in the channel order of the atlas's textures, on its way there. It may be made on any thread.</summary>
internal sealed class Pixels : IDisposable
{
    /// <summary>
    /// A frame this wide repeats the edges, so that tiles join and filtering picks up no neighbour; around an artwork that
    /// clears around it, it is clear.
    /// </summary>
    public const int Frame = 1;

    private const uint Solid = 0xff000000;

    private readonly SKBitmap bitmap;

    private readonly SKSizeI painted;

    public Pixels(Artwork artwork, SKSizeI size)
    {
        var within = artwork.Within(size);
        painted = within.Size;
        bitmap = new SKBitmap(painted.Width, painted.Height, TextureOrder.ColorType, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Translate(-within.Left, -within.Top);
        artwork.Paint(canvas, new Vector2(size.Width, size.Height));
        Size = size;
        Origin = within.Location;
        IsSoftened = artwork.IsSoftened;
        if (IsSoftened) Soften(MemoryMarshal.AsBytes(PaintedToChange), painted);
        var middle = new Vector2(size.Width, size.Height) / 2 - new Vector2(Origin.X, Origin.Y);
        (Kept, InkReach, var ringed) = InkOf(Painted, painted, middle);
        ClearsAround = artwork.ClearsAround;
        EndsClear = ClearsAround || ringed;
        if (ClearsAround) Margin = MarginAround(Kept);
        IsOpaque = !ClearsAround && !Painted.ContainsAnyInRange(0u, Solid - 1);
        (ColumnSteps, RowSteps) = StepsOf(Painted, painted, Kept);
    }

    /// <summary>The size of the whole artwork at this resolution.</summary>
    public SKSizeI Size { get; }

    /// <summary>Where the painted texels begin in the whole: all of them are painted, but for a crop.</summary>
    public SKPointI Origin { get; }

    /// <summary>The part of the painted texels that is left without their transparent margins, from the origin.</summary>
    public SKRectI Kept { get; }

    public bool IsOpaque { get; }

    /// <summary>Whether it was softened for the nearest texel to show what filtering would.</summary>
    public bool IsSoftened { get; }

    /// <summary>Whether the frame and the margin beyond it are clear.</summary>
    public bool ClearsAround { get; }

    /// <summary>
    /// Whether the kept part's outermost texels are clear all round, so that the frame, which repeats them, is clear too:
    /// a raster with a texture of its own then samples clear anywhere beyond it.
    /// </summary>
    public bool EndsClear { get; }

    /// <summary>
    /// How far from the middle of the whole artwork its ink reaches, in texels: the bounds of a round picture, such as the
    /// rays, are far smaller turned than those of its square raster.
    /// </summary>
    public float InkReach { get; }

    /// <summary>Clear texels beyond the frame, on each side.</summary>
    public SKPointI Margin { get; }

    /// <summary>
    /// For each column of the kept part, the most by which a channel changes from it to the next column, in any row; the
    /// last is zero, since the frame repeats it.
    /// </summary>
    public byte[] ColumnSteps { get; }

    /// <summary>For each row of the kept part, the most by which a channel changes from it to the next row; the last is zero.</summary>
    public byte[] RowSteps { get; }

    public int Width => Kept.Width + 2 * (Frame + Margin.X);

    public int Height => Kept.Height + 2 * (Frame + Margin.Y);

    private ReadOnlySpan<uint> Painted => PaintedToChange;

    private unsafe Span<uint> PaintedToChange => new((void*)bitmap.GetPixels(), painted.Width * painted.Height);

    /// <summary>Writes rows of the kept part in its frame and margin, each <see cref="Width"/> long; there are <see cref="Height"/>.</summary>
    public void CopyTo(Span<uint> target, int firstRow, int rows)
    {
        var texels = Painted;
        var (across, down) = (Frame + Margin.X, Frame + Margin.Y);
        for (var y = firstRow; y < firstRow + rows; y++)
        {
            var row = target.Slice((y - firstRow) * Width, Width);
            var keptY = y - down;
            if (ClearsAround && (keptY < 0 || keptY >= Kept.Height))
            {
                row.Clear();
                continue;
            }
            var sourceY = Math.Clamp(Kept.Top + keptY, Kept.Top, Kept.Bottom - 1);
            var source = texels.Slice(sourceY * painted.Width + Kept.Left, Kept.Width);
            source.CopyTo(row[across..]);
            if (ClearsAround)
            {
                row[..across].Clear();
                row[(across + Kept.Width)..].Clear();
            }
            else
            {
                (row[0], row[^1]) = (source[0], source[^1]);
            }
        }
    }

    /// <summary>
    /// Weighs each texel and its neighbours by 1, 6, 1 across and down: what filtering gives on average between two texels'
    /// centres, where the nearest texel is half a texel away at most. Ink spreads by a texel, into the clear around it.
    /// </summary>
    private static void Soften(Span<byte> channels, SKSizeI size)
    {
        var (width, height) = (size.Width * sizeof(uint), size.Height);
        var row = new byte[width];
        for (var y = 0; y < height; y++)
        {
            var line = channels.Slice(y * width, width);
            line.CopyTo(row);
            for (var x = 0; x < width; x++)
            {
                var (left, right) = (x >= sizeof(uint) ? row[x - sizeof(uint)] : 0, x + sizeof(uint) < width ? row[x + sizeof(uint)] : 0);
                line[x] = (byte)((left + 6 * row[x] + right + 4) / 8);
            }
        }
        var (above, here) = (new byte[width], new byte[width]);
        for (var y = 0; y < height; y++)
        {
            var line = channels.Slice(y * width, width);
            line.CopyTo(here);
            for (var x = 0; x < width; x++)
            {
                var below = y + 1 < height ? channels[(y + 1) * width + x] : 0;
                line[x] = (byte)((above[x] + 6 * here[x] + below + 4) / 8);
            }
            (above, here) = (here, above);
        }
    }

    /// <summary>
    /// Enough clear texels around the kept part and its frame that its upright bounds, turned any way, sample nothing else,
    /// with a texel more for filtering. Turned by an angle, the bounds of a part half <c>a</c> wide and half <c>b</c> high
    /// reach <c>b |sin 2 angle|</c> beyond it across and <c>a |sin 2 angle|</c> down. A raster that will have a texture of
    /// its own needs none: the texture's clamped edge, its clear frame, is what shows beyond it.
    /// </summary>
    private static SKPointI MarginAround(SKRectI kept)
    {
        var (width, height) = (kept.Width + 2 * Frame, kept.Height + 2 * Frame);
        var margin = new SKPointI((height + 1) / 2 + 1, (width + 1) / 2 + 1);
        return Atlas.IsShared(width + 2 * margin.X, height + 2 * margin.Y) ? margin : default;
    }

    public void Dispose() => bitmap.Dispose();

    private static (byte[] Columns, byte[] Rows) StepsOf(ReadOnlySpan<uint> whole, SKSizeI size, SKRectI kept)
    {
        var (columns, rows) = (new byte[kept.Width], new byte[kept.Height]);
        // Each channel's most towards the next column, over the rows so far.
        var across = new byte[kept.Width * sizeof(uint)];
        var (length, lanes) = ((kept.Width - 1) * sizeof(uint), Vector<byte>.Count);
        for (var y = 0; y < kept.Height; y++)
        {
            ref readonly var row = ref RowOf(whole, y);
            ref readonly var next = ref RowOf(whole, Math.Min(y + 1, kept.Height - 1));
            var (down, x) = (Vector<byte>.Zero, 0);
            for (; x + lanes <= length; x += lanes)
            {
                var here = Vector.LoadUnsafe(in row, (nuint)x);
                var right = Vector.LoadUnsafe(in row, (nuint)(x + sizeof(uint)));
                var below = Vector.LoadUnsafe(in next, (nuint)x);
                Vector.Max(Vector.LoadUnsafe(ref across[0], (nuint)x), Step(here, right)).StoreUnsafe(ref across[0], (nuint)x);
                down = Vector.Max(down, Step(here, below));
            }
            var most = (byte)0;
            for (var lane = 0; lane < lanes; lane++) most = Math.Max(most, down[lane]);
            for (; x < kept.Width * sizeof(uint); x++)
            {
                var here = Unsafe.Add(ref Unsafe.AsRef(in row), x);
                most = Math.Max(most, (byte)Math.Abs(here - Unsafe.Add(ref Unsafe.AsRef(in next), x)));
                if (x < length) across[x] = Math.Max(across[x], (byte)Math.Abs(here - Unsafe.Add(ref Unsafe.AsRef(in row), x + sizeof(uint))));
            }
            rows[y] = most;
        }
        for (var x = 0; x + 1 < columns.Length; x++)
        {
            var channels = across.AsSpan(x * sizeof(uint), sizeof(uint));
            columns[x] = Math.Max(Math.Max(channels[0], channels[1]), Math.Max(channels[2], channels[3]));
        }
        return (columns, rows);

        ref readonly byte RowOf(ReadOnlySpan<uint> pixels, int y) =>
            ref MemoryMarshal.GetReference(MemoryMarshal.AsBytes(pixels.Slice((kept.Top + y) * size.Width + kept.Left, kept.Width)));

        static Vector<byte> Step(Vector<byte> one, Vector<byte> other) => Vector.Max(one, other) - Vector.Min(one, other);
    }

    /// <summary>
    /// Every visible pixel, and one clear pixel around them for the edges to fade into; how far from the middle of the whole
    /// artwork the visible ones reach; and whether that clear ring is whole, rather than cut by the raster's edge.
    /// </summary>
    private static (SKRectI Kept, float Reach, bool Ringed) InkOf(ReadOnlySpan<uint> whole, SKSizeI size, Vector2 middle)
    {
        var first = whole.IndexOfAnyExcept(0u);
        if (first < 0) return (new SKRectI(0, 0, 1, 1), 0, true);

        var ink = new SKRectI(size.Width, first / size.Width, 0, whole.LastIndexOfAnyExcept(0u) / size.Width + 1);
        var farthest = 0f;
        for (var y = ink.Top; y < ink.Bottom; y++)
        {
            var row = whole.Slice(y * size.Width, size.Width);
            if (row.IndexOfAnyExcept(0u) is not (var left and >= 0)) continue;
            var right = row.LastIndexOfAnyExcept(0u) + 1;
            (ink.Left, ink.Right) = (Math.Min(ink.Left, left), Math.Max(ink.Right, right));

            // The far corner of the row's outermost texels.
            var across = Math.Max(Math.Abs(left - middle.X), Math.Abs(right - middle.X));
            var down = Math.Max(Math.Abs(y - middle.Y), Math.Abs(y + 1 - middle.Y));
            farthest = Math.Max(farthest, across * across + down * down);
        }
        var ringed = ink.Left > 0 && ink.Top > 0 && ink.Right < size.Width && ink.Bottom < size.Height;
        return (SKRectI.Intersect(SKRectI.Inflate(ink, 1, 1), SKRectI.Create(size)), MathF.Sqrt(farthest), ringed);
    }
}
