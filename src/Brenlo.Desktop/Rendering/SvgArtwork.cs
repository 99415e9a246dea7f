using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia;

namespace Brenlo.Desktop;

/// <summary>
/// An SVG file. It is parsed by whichever thread needs it first and kept as a recording of its shapes, which is let go
/// once no raster has been made of it for as long as a raster is kept: the recordings of all pictures take tens of MB.
/// </summary>
internal sealed class SvgArtwork(string file) : Artwork
{
    private const int KeptFrames = 10 * Time.FrameRate;

    [SharedAcrossLaunches("A picture file is parsed once for as long as it is used: each launch reads the same content.")]
    private static readonly ConcurrentDictionary<string, Entry> Recordings = new();

    /// <summary>Counts the frames, for the ages of recordings; any thread reads it.</summary>
    [SharedAcrossLaunches("The ages of the shared recordings go on from launch to launch.")]
    private static int frame;

    public override int Lifetime => KeptFrames;

    public override string? Fault => Load(file).Fault;

    /// <summary>Parses a file ahead of its first use.</summary>
    public static void Preload(string file) => Load(file);

    /// <summary>Lets go of the recordings that have not been used for the lifetime of a raster. Called once a frame.</summary>
    /// <param name="sweeps">Whether to look for them in this frame.</param>
    public static void Age(bool sweeps)
    {
        var now = Interlocked.Increment(ref frame);
        if (!sweeps) return;
        foreach (var (key, entry) in Recordings)
        {
            // A recording that is being painted from stays reachable from its painter, and goes with it.
            if (now - entry.LastUsed > KeptFrames) Recordings.TryRemove(KeyValuePair.Create(key, entry));
        }
    }

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        if (Load(file).Shapes is not { } shapes) return;
        canvas.Scale(size.X / shapes.CullRect.Width, size.Y / shapes.CullRect.Height);
        canvas.DrawPicture(shapes);
    }

    private static Recording Load(string file)
    {
        var entry = Recordings.GetOrAdd(file, file => new Entry(new(() => Parse(file))));
        entry.LastUsed = Volatile.Read(ref frame);
        return entry.Recording.Value;
    }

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

    private sealed class Entry(Lazy<Recording> recording)
    {
        public Lazy<Recording> Recording => recording;

        public int LastUsed { get; set; }
    }
}
