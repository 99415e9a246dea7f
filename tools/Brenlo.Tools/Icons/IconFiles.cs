using System.Buffers.Binary;
using System.Text;
using Brenlo.Desktop;
using SkiaSharp;

namespace Brenlo.Tools.Icons;

/// <summary>
/// The icon in the forms that the desktops read: a PNG for Linux, an .ico for the Windows executable and an .icns for
/// the macOS bundle. Both containers hold PNG images, which every system since Windows Vista and OS X 10.7 reads.
/// </summary>
internal static class IconFiles
{
    /// <summary>The sizes of the Windows icon: the small ones are for lists and the title bar, 256 for large tiles.</summary>
    public static readonly int[] WindowsSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The macOS icon's kinds of image, each with its size in pixels (the "@2x" kinds hold double sizes).</summary>
    public static readonly (string Kind, int Size)[] MacKinds =
    [
        ("icp4", 16), ("icp5", 32), ("ic11", 32), ("icp6", 64), ("ic12", 64), ("ic07", 128),
        ("ic08", 256), ("ic13", 256), ("ic09", 512), ("ic14", 512), ("ic10", 1024),
    ];

    public const int LinuxSize = 256;

    public static IEnumerable<(string Name, byte[] Bytes)> Draw(string svg)
    {
        var artwork = new SvgArtwork(svg);
        if (artwork.Fault is { } fault) throw new CannotStartException(fault);
        var drawn = new Dictionary<int, byte[]>();
        byte[] Png(int size) => drawn.TryGetValue(size, out var png) ? png : drawn[size] = Rasterise(artwork, size);

        yield return ("brenlo.png", Png(LinuxSize));
        yield return ("brenlo.ico", Ico(WindowsSizes.Select(size => (size, Png(size)))));
        yield return ("brenlo.icns", Icns(MacKinds.Select(kind => (kind.Kind, Png(kind.Size)))));
    }

    public static byte[] Rasterise(Artwork artwork, int size)
    {
        using var image = new SKBitmap(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using (var canvas = new SKCanvas(image))
        {
            canvas.Clear();
            artwork.Paint(canvas, new(size));
        }
        using var encoded = image.Encode(SKEncodedImageFormat.Png, 100);
        return encoded.ToArray();
    }

    /// <summary>A directory of little-endian entries, then the images. A size of 256 is written as 0.</summary>
    public static byte[] Ico(IEnumerable<(int Size, byte[] Png)> images)
    {
        var list = images.ToList();
        const int HeaderBytes = 6, EntryBytes = 16;
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)list.Count);
        var offset = HeaderBytes + EntryBytes * list.Count;
        foreach (var (size, png) in list)
        {
            writer.Write((byte)(size % 256));
            writer.Write((byte)(size % 256));
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(png.Length);
            writer.Write(offset);
            offset += png.Length;
        }
        foreach (var (_, png) in list) writer.Write(png);
        return file.ToArray();
    }

    /// <summary>"icns" and the file's length, then each image as its kind, its length with this header, and its bytes: all big-endian.</summary>
    public static byte[] Icns(IEnumerable<(string Kind, byte[] Png)> images)
    {
        using var body = new MemoryStream();
        foreach (var (kind, png) in images) Chunk(body, kind, png);
        using var file = new MemoryStream();
        Chunk(file, "icns", body.ToArray());
        return file.ToArray();
    }

    private static void Chunk(Stream stream, string kind, byte[] data)
    {
        Span<byte> header = stackalloc byte[8];
        Encoding.ASCII.GetBytes(kind, header[..4]);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], data.Length + header.Length);
        stream.Write(header);
        stream.Write(data);
    }
}
