using System.Buffers;
using SkiaSharp;

namespace Brenlo.Desktop;

/// <summary>
/// A fresh raster in memory: premultiplied RGBA without its transparent margins, inside a one-pixel frame that repeats
/// its edges, so that filtering never picks up a neighbour in the atlas and tiles join without a seam.
/// </summary>
/// <param name="Size">The size of the whole artwork at this resolution.</param>
/// <param name="Kept">The part of it that is left after trimming.</param>
internal sealed record Pixels(uint[] Data, SKSizeI Size, SKRectI Kept, bool IsOpaque) : IDisposable
{
    public const int Frame = 1;

    private const uint Solid = 0xff000000;

    /// <summary>Shared between threads, and bounded: the shared pool would keep a set of large buffers for every core.</summary>
    private static readonly ArrayPool<uint> Pool = ArrayPool<uint>.Create(maxArrayLength: 1 << 20, maxArraysPerBucket: 4);

    public int Width => Kept.Width + 2 * Frame;
    public int Height => Kept.Height + 2 * Frame;

    public static unsafe Pixels Of(Artwork artwork, SKSizeI size)
    {
        using var bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            artwork.Paint(canvas, new Vector2(size.Width, size.Height));
        }

        var whole = new ReadOnlySpan<uint>((void*)bitmap.GetPixels(), size.Width * size.Height);
        var pixels = new Pixels([], size, InkOf(whole, size), !whole.ContainsAnyInRange(0u, Solid - 1));
        pixels = pixels with { Data = Pool.Rent(pixels.Width * pixels.Height) };
        pixels.CopyFrom(whole);
        return pixels;
    }

    public void Dispose() => Pool.Return(Data);

    /// <summary>The rectangle that holds every visible pixel, and one clear pixel around them for the edges to fade into.</summary>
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

    private void CopyFrom(ReadOnlySpan<uint> whole)
    {
        for (var y = 0; y < Height; y++)
        {
            var sourceY = Math.Clamp(Kept.Top + y - Frame, Kept.Top, Kept.Bottom - 1);
            var source = whole.Slice(sourceY * Size.Width + Kept.Left, Kept.Width);
            var row = Data.AsSpan(y * Width, Width);
            source.CopyTo(row[Frame..]);
            (row[0], row[^1]) = (source[0], source[^1]);
        }
    }
}
