using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia;

namespace Brenlo.Desktop;

/// <summary>
/// An SVG file. It is parsed by whichever thread needs it first and kept as a recording of its shapes, which is let go
/// of once nothing has been rasterised from it for as long as a raster is kept: the recordings of all pictures take tens
/// of MB of native memory. A crop of it shares the recording.
/// </summary>
/// <param name="crop">The rectangle of the picture that its rasters hold; the default is the whole.</param>
/// <param name="whole">The whole picture's size, in the units of the crop.</param>
internal sealed class SvgArtwork(string file, Crop crop = default, Vector2 whole = default) : Artwork
{
    private const int KeptFrames = 10 * Time.FrameRate;

    [SharedAcrossLaunches("A picture file is parsed once for as long as it is used: each launch reads the same content.")]
    private static readonly ConcurrentDictionary<string, Entry> Recordings = new();

    /// <summary>Counts the frames, for the ages of recordings; any thread reads it.</summary>
    [SharedAcrossLaunches("The ages of the shared recordings go on from launch to launch.")]
    private static int frame;

    /// <summary>The parse that <see cref="KeepParsed"/> began, if any.</summary>
    private Task? parsing;

    public override int Lifetime => KeptFrames;

    public override string? Fault => Load(file).Fault;

    public override SKRectI Within(SKSizeI size) => crop.Within(size, whole);

    /// <summary>Whether the file's recording is there, parsed.</summary>
    public bool IsParsed => Recordings.TryGetValue(file, out var entry) && !entry.IsReleased && entry.Recording.IsValueCreated;

    /// <summary>Parses a file ahead of its first use.</summary>
    public static void Preload(string file) => Load(file);

    /// <summary>
    /// Keeps the file's recording for another lifetime, for a picture that is to show soon at a size that it has no sharp
    /// raster of: the raster, made once it shows, then does not wait for the parser, whose garbage sets off collections
    /// that stop the frame. Parses it in the lane given if it is not parsed.
    /// </summary>
    public void KeepParsed(TaskFactory lane)
    {
        if (Recordings.TryGetValue(file, out var entry))
        {
            lock (entry)
            {
                if (!entry.IsReleased)
                {
                    entry.LastUsed = Volatile.Read(ref frame);
                    return;
                }
            }
        }
        if (parsing is not { IsCompleted: false }) parsing = lane.StartNew(() => Load(file));
    }

    /// <summary>Lets go of the recordings that have not been used for the lifetime of a raster. Called once a frame.</summary>
    /// <param name="sweeps">Whether to look for them in this frame.</param>
    public static void Age(bool sweeps)
    {
        var now = Interlocked.Increment(ref frame);
        if (!sweeps) return;
        var released = false;
        foreach (var (key, entry) in Recordings)
        {
            lock (entry)
            {
                if (entry.Painters > 0 || now - entry.LastUsed <= KeptFrames) continue;
                entry.IsReleased = released = true;
                Recordings.TryRemove(KeyValuePair.Create(key, entry));
                if (entry.Recording.IsValueCreated) entry.Recording.Value.Shapes?.Dispose();
            }
        }
        if (released) Task.Run(NativeHeap.Trim);
    }

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        var entry = Take(file);
        try
        {
            if (entry.Recording.Value.Shapes is not { } shapes) return;
            canvas.Scale(size.X / shapes.CullRect.Width, size.Y / shapes.CullRect.Height);
            canvas.DrawPicture(shapes);
        }
        finally
        {
            lock (entry) entry.Painters--;
        }
    }

    private static Recording Load(string file)
    {
        var entry = Take(file);
        var recording = entry.Recording.Value;
        lock (entry) entry.Painters--;
        return recording;
    }

    /// <summary>The file's entry, which cannot be let go of until the caller hands it back.</summary>
    private static Entry Take(string file)
    {
        while (true)
        {
            var entry = Recordings.GetOrAdd(file, file => new Entry(new(() => Parse(file))));
            lock (entry)
            {
                if (entry.IsReleased) continue;
                entry.Painters++;
                entry.LastUsed = Volatile.Read(ref frame);
                return entry;
            }
        }
    }

    private static Recording Parse(string file)
    {
        try
        {
            // The parser's document is many times the size of the recording, so only the recording is kept. The parser is
            // let go of at once, with the native paths, paints and shaders that it made on the way, which would otherwise
            // wait for the collector to finalise them; a recording of its own holds on to the parser's shapes.
            using var parser = new SKSvg();
            if (parser.Load(file) is not { CullRect.IsEmpty: false } parsed) return new(null, $"{file}: it is empty");
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
            return new(recorder.EndRecording(), null);
        }
        catch (Exception error)
        {
            return new Recording(null, $"{file}: {error.Message}");
        }
    }

    private sealed record Recording(SKPicture? Shapes, string? Fault);

    /// <summary>A file's recording, parsed on first use. Its fields are guarded by a lock on it.</summary>
    private sealed class Entry(Lazy<Recording> recording)
    {
        public Lazy<Recording> Recording => recording;

        public int LastUsed { get; set; }

        /// <summary>How many threads are drawing from it now.</summary>
        public int Painters { get; set; }

        public bool IsReleased { get; set; }
    }
}
