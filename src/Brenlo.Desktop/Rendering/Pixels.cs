using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Brenlo.Desktop;

/// <summary>A fresh raster, premultiplied, in the channel order of the atlas's textures, on its way there. It may be made on any thread.</summary>
internal sealed class Pixels : IDisposable
{
    /// <summary>A frame this wide repeats the edges, so that tiles join and filtering picks up no neighbour.</summary>
    public const int Frame = 1;

    private const uint Solid = 0xff000000;

    private readonly SKBitmap bitmap;

    public Pixels(Artwork artwork, SKSizeI size)
    {
        bitmap = new SKBitmap(size.Width, size.Height, TextureOrder.ColorType, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        artwork.Paint(canvas, new Vector2(size.Width, size.Height));
        Size = size;
        Kept = InkOf(Whole, size);
        IsOpaque = !Whole.ContainsAnyInRange(0u, Solid - 1);
        (ColumnSteps, RowSteps) = StepsOf(Whole, size, Kept);
    }

    /// <summary>The size of the whole artwork at this resolution.</summary>
    public SKSizeI Size { get; }

    /// <summary>The part of it that is left without its transparent margins.</summary>
    public SKRectI Kept { get; }

    public bool IsOpaque { get; }

    /// <summary>
    /// For each column of the kept part, the most by which a channel changes from it to the next column, in any row; the
    /// last is zero, since the frame repeats it.
    /// </summary>
    public byte[] ColumnSteps { get; }

    /// <summary>For each row of the kept part, the most by which a channel changes from it to the next row; the last is zero.</summary>
    public byte[] RowSteps { get; }

    public int Width => Kept.Width + 2 * Frame;

    public int Height => Kept.Height + 2 * Frame;

    private unsafe ReadOnlySpan<uint> Whole => new((void*)bitmap.GetPixels(), Size.Width * Size.Height);

    /// <summary>Writes rows of the kept part in its frame, each <see cref="Width"/> long; there are <see cref="Height"/>.</summary>
    public void CopyTo(Span<uint> target, int firstRow, int rows)
    {
        var whole = Whole;
        for (var y = firstRow; y < firstRow + rows; y++)
        {
            var sourceY = Math.Clamp(Kept.Top + y - Frame, Kept.Top, Kept.Bottom - 1);
            var source = whole.Slice(sourceY * Size.Width + Kept.Left, Kept.Width);
            var row = target.Slice((y - firstRow) * Width, Width);
            source.CopyTo(row[Frame..]);
            (row[0], row[^1]) = (source[0], source[^1]);
        }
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

    /// <summary>Every visible pixel, and one clear pixel around them for the edges to fade into.</summary>
    private static SKRectI InkOf(ReadOnlySpan<uint> whole, SKSizeI size)
    {
        var first = whole.IndexOfAnyExcept(0u);
        if (first < 0) return new SKRectI(0, 0, 1, 1);

        var ink = new SKRectI(size.Width, first / size.Width, 0, whole.LastIndexOfAnyExcept(0u) / size.Width + 1);
        for (var y = ink.Top; y < ink.Bottom; y++)
        {
            var row = whole.Slice(y * size.Width, size.Width);
            if (row.IndexOfAnyExcept(0u) is var left and >= 0) ink.Left = Math.Min(ink.Left, left);
            ink.Right = Math.Max(ink.Right, row.LastIndexOfAnyExcept(0u) + 1);
        }
        return SKRectI.Intersect(SKRectI.Inflate(ink, 1, 1), SKRectI.Create(size));
    }
}
