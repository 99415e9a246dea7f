/*
 * Encodes a bitmap as PNG in memory before touching the file, so a failed encoding leaves an
 * existing one intact.
 */
using SkiaSharp;

namespace Brenlo.Desktop;

/// <summary>Writes images to files.</summary>
internal static class Png
{
    private static readonly SKPngEncoderOptions Quick = new(SKPngEncoderFilterFlags.Sub, zLibLevel: 3);

    public static void SavePng(this SKBitmap image, string file)
    {
        // A bare file name has an empty directory part, which CreateDirectory rejects; the full
        // path supplies one.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var pixels = image.PeekPixels();
        using var encoded = pixels.Encode(Quick) ?? throw new IOException($"{file} could not be encoded");
        File.WriteAllBytes(file, encoded.AsSpan());
    }
}
