/*
 * Guards the packaged icon files. One test draws them again in memory and compares the bytes with
 * those on disk; the other two walk the ICO and ICNS containers by hand, cut out each image and
 * let AssertPng decode it and check its size. The sizes and kinds met on the way must also match
 * the lists in IconFiles, in their order.
 */
using System.Buffers.Binary;
using System.Text;
using Brenlo.Desktop;
using Brenlo.Tools.Icons;
using SkiaSharp;

namespace Brenlo.Tests.Tools;

/// <summary>The icon files that the packages carry, read back as each desktop reads them.</summary>
public sealed class IconTests
{
    /// <summary>
    /// The packaging folder is looked up beside the content folder, under the same parent.
    /// </summary>
    private static readonly string Packaging = Path.Combine(Path.GetDirectoryName(ContentFolder.Find())!, "packaging");

    [Fact]
    public void ThePackagedIconsAreDrawnFromTheGamesIconAsItIsNow()
    {
        foreach (var (name, bytes) in IconFiles.Draw(Path.Combine(ContentFolder.Find(), IconsCommand.Picture)))
            Assert.True(bytes.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(Packaging, name))), $"{name} is out of date: run the icons verb");
    }

    [Fact]
    public void EveryImageOfTheWindowsIconIsWhereItsEntrySaysAndOfItsSize()
    {
        var file = File.ReadAllBytes(Path.Combine(Packaging, "brenlo.ico"));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(4));
        var sizes = new List<int>();
        for (var entry = 0; entry < count; entry++)
        {
            // Six bytes of file header come before entries of 16 bytes each, so the third entry
            // starts at 6 + 32 = 38.
            var header = file.AsSpan(6 + 16 * entry, 16);
            // The side is stored in one byte, which cannot hold 256; the format writes 0 for it.
            var side = header[0] == 0 ? 256 : header[0];
            var (length, offset) = (BinaryPrimitives.ReadInt32LittleEndian(header[8..]), BinaryPrimitives.ReadInt32LittleEndian(header[12..]));
            AssertPng(file.AsSpan(offset, length), side);
            sizes.Add(side);
        }
        Assert.Equal(IconFiles.WindowsSizes, sizes);
    }

    [Fact]
    public void TheMacIconIsOneChunkOfChunksEachAPngOfItsKindsSize()
    {
        var file = File.ReadAllBytes(Path.Combine(Packaging, "brenlo.icns"));
        Assert.Equal(("icns", file.Length), Chunk(file, 0));
        var kinds = new List<string>();
        for (var at = 8; at < file.Length;)
        {
            var (kind, length) = Chunk(file, at);
            // A chunk's length includes its own 8 bytes of kind and length. A length below 8 makes
            // AsSpan throw, so the walk cannot stand still, and Single throws on a kind that is
            // not listed.
            AssertPng(file.AsSpan(at + 8, length - 8), IconFiles.MacKinds.Single(known => known.Kind == kind).Size);
            kinds.Add(kind);
            at += length;
        }
        Assert.Equal(IconFiles.MacKinds.Select(known => known.Kind), kinds);
    }

    private static (string Kind, int Length) Chunk(byte[] file, int at) =>
        (Encoding.ASCII.GetString(file, at, 4), BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at + 4)));

    private static void AssertPng(ReadOnlySpan<byte> png, int side)
    {
        using var image = SKBitmap.Decode(png);
        Assert.Equal((side, side), (image.Width, image.Height));
    }
}
