using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia;

namespace Brenlo.Desktop;

/// <summary>An SVG file. It is parsed once, by whichever thread needs it first, and kept as a recording of its shapes.</summary>
internal sealed class SvgArtwork(string file) : Artwork
{
    [SharedAcrossLaunches("A picture file is parsed once for the process: each launch reads the same content.")]
    private static readonly ConcurrentDictionary<string, Lazy<Recording>> Recordings = new();

    public override int Lifetime => 10 * Time.FrameRate;

    public override string? Fault => Load(file).Fault;

    /// <summary>Parses a file ahead of its first use.</summary>
    public static void Preload(string file) => Load(file);

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        if (Load(file).Shapes is not { } shapes) return;
        canvas.Scale(size.X / shapes.CullRect.Width, size.Y / shapes.CullRect.Height);
        canvas.DrawPicture(shapes);
    }

    private static Recording Load(string file) => Recordings.GetOrAdd(file, file => new(() => Parse(file))).Value;

    private static Recording Parse(string file)
    {
        try
        {
            // The parser's document is many times the size of the recording, so only the recording is kept.
            var shapes = new SKSvg().Load(file);
            return shapes is { CullRect.IsEmpty: false } ? new(shapes, null) : new(null, $"{file}: it is empty");
        }
        catch (Exception error)
        {
            return new Recording(null, $"{file}: {error.Message}");
        }
    }

    private sealed record Recording(SKPicture? Shapes, string? Fault);
}
