using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace Brenlo.Desktop;

/// <summary>
/// Decides which rasters exist. What has none is drafted at once, so that nothing is ever missing from a frame. Better ones
/// are made in the background: straight away when the nearest is poor, and otherwise once the size has stopped changing.
/// </summary>
internal sealed class RasterCache(GraphicsDevice device) : IDisposable
{
    private const int SteadyFrames = 4;
    private const int SweepInterval = 30;

    /// <summary>Once a frame has uploaded this much of what was made in the background, the rest waits for the next.</summary>
    private const int PixelsPerFrame = 250 * 250;

    /// <summary>
    /// Two at a time, and one on two cores: without a graphics card, every further core is taken from the frame, whose
    /// pixels the driver fills on all of them. At the lowest priority, since a frame makes do with the nearest raster.
    /// </summary>
    [SharedAcrossLaunches("The same rasterising threads serve every window of the process.")]
    private static readonly TaskFactory Background =
        new(new SpareTimeScheduler("Rasters", Math.Clamp(Environment.ProcessorCount - 1, 1, 2)));

    /// <summary>
    /// What is made ahead, such as the pictures of the scene expected next, comes by the hundred while a window opens: a
    /// lane of its own, so that it leaves the other to what frames ask for now.
    /// </summary>
    [SharedAcrossLaunches("The same rasterising threads serve every window of the process.")]
    private static readonly TaskFactory Ahead = new(new SpareTimeScheduler("Rasters ahead", 1));

    private readonly Atlas atlas = new(device);
    private readonly Dictionary<Picture, SvgArtwork> pictures = [];
    private readonly Dictionary<TextBlock, TextArtwork> texts = [];
    private readonly HashSet<string> reportedFaults = [];
    private readonly List<Artwork> inProgress = [];
    private readonly List<(Artwork Artwork, SKSizeI Size)> urgent = [];

    /// <summary>For how many frames in a row each size has been asked for without a sharp raster.</summary>
    private Dictionary<(Artwork, SKSizeI), int> wishes = [], earlierWishes = [];

    private int frame;

    public Artwork Blank { get; } = new BlankArtwork();

    public long TextureBytes => atlas.Bytes;

    public Artwork ArtworkOf(Picture picture) =>
        CollectionsMarshal.GetValueRefOrAddDefault(pictures, picture, out _) ??= new SvgArtwork(picture.File);

    public TextArtwork ArtworkOf(TextBlock text) =>
        texts.TryGetValue(text, out var artwork) ? artwork : texts[text] = new TextArtwork(text);

    public void BeginFrame()
    {
        frame++;
        (wishes, earlierWishes) = (earlierWishes, wishes);
        wishes.Clear();
        UploadFinished();
        SvgArtwork.Age(sweeps: frame % SweepInterval == 0);
        if (frame % SweepInterval != 0) return;
        Sweep(pictures);
        Sweep(texts);
    }

    /// <summary>The raster to draw, or null when it will only exist after <see cref="MakeUrgent"/>.</summary>
    /// <param name="sharp">Whether the frame waits for a sharp raster, as a screenshot does.</param>
    public Raster? Request(Artwork artwork, Resolution resolution, bool sharp)
    {
        var nearest = Nearest(artwork, resolution);
        var fit = nearest is null ? Fit.Poor : resolution.FitOf(nearest);
        if (fit == Fit.Sharp) return nearest;

        if (nearest is null || sharp)
        {
            Hurry(artwork, sharp ? resolution.Ideal : resolution.Draft, sharp);
            return null;
        }

        var wish = (artwork, resolution.Ideal);
        var frames = wishes[wish] = earlierWishes.GetValueOrDefault(wish) + 1;
        if (artwork.Pending is null && (fit == Fit.Poor || frames >= SteadyFrames)) Begin(artwork, resolution.Ideal);
        return nearest;
    }

    /// <summary>Has a raster ready by the time that it is requested, in the lane of what is made ahead.</summary>
    public void Anticipate(Artwork artwork, Resolution resolution)
    {
        if (Nearest(artwork, resolution) is null && artwork.Pending is null) Begin(artwork, resolution.Ideal, Ahead);
    }

    /// <summary>Makes the rasters that this frame cannot do without, on all cores.</summary>
    public void MakeUrgent()
    {
        if (urgent.Count == 0) return;
        foreach (var (artwork, pixels) in UrgentRasters.Make(urgent)) Keep(artwork, pixels);
        urgent.Clear();
    }

    public Raster? Nearest(Artwork artwork, Resolution resolution)
    {
        Raster? nearest = null;
        var least = float.MaxValue;
        foreach (var raster in artwork.Rasters)
            if (resolution.Distance(raster) is var distance && distance < least) (nearest, least) = (raster, distance);
        nearest?.LastDrawn = frame;
        return nearest;
    }

    public void Dispose()
    {
        // Rasterising threads write into buffers of the atlas; they must be done before it is freed.
#pragma warning disable RS0030
        Task.WaitAll(inProgress.Select(artwork => artwork.Pending!));
#pragma warning restore RS0030
        atlas.Dispose();
    }

    private void Hurry(Artwork artwork, SKSizeI size, bool exactly)
    {
        foreach (var job in urgent)
            if (job.Artwork == artwork && (!exactly || job.Size == size)) return;
        urgent.Add((artwork, size));
    }

    private void Begin(Artwork artwork, SKSizeI size, TaskFactory? lane = null)
    {
        artwork.Pending = (lane ?? Background).StartNew(() => new Pixels(artwork, size));
        inProgress.Add(artwork);
    }

    /// <summary>The oldest first, so that a stream of new rasters cannot keep one waiting.</summary>
    private void UploadFinished()
    {
        for (var uploaded = 0; uploaded < PixelsPerFrame && inProgress.Find(IsFinished) is { } artwork;)
        {
            // The task is finished (IsFinished), so taking its result does not wait.
#pragma warning disable RS0030
            var pixels = artwork.Pending!.Result;
#pragma warning restore RS0030
            uploaded += pixels.Width * pixels.Height;
            Keep(artwork, pixels);
            artwork.Pending = null;
            inProgress.Remove(artwork);
        }

        static bool IsFinished(Artwork artwork) => artwork.Pending!.IsCompleted;
    }

    private void Keep(Artwork artwork, Pixels pixels)
    {
        using (pixels) artwork.Rasters.Add(new Raster(pixels, atlas.Add(pixels)) { LastDrawn = frame });
        if (artwork.Fault is { } fault && reportedFaults.Add(fault)) Log.Error($"Cannot draw the picture {fault}");
    }

    private void Sweep<TKey, TArtwork>(Dictionary<TKey, TArtwork> artworks) where TKey : notnull where TArtwork : Artwork
    {
        foreach (var (key, artwork) in artworks)
        {
            var rasters = artwork.Rasters;
            for (var index = rasters.Count - 1; index >= 0; index--)
            {
                if (frame - rasters[index].LastDrawn <= artwork.Lifetime) continue;
                atlas.Remove(rasters[index].Cell);
                rasters.RemoveAt(index);
            }
            if (rasters.Count == 0 && artwork.Pending is null) artworks.Remove(key);
        }
    }

    /// <summary>What plain colour is drawn with.</summary>
    private sealed class BlankArtwork : Artwork
    {
        public override int Lifetime => int.MaxValue;

        public override void Paint(SKCanvas canvas, Vector2 size) => canvas.Clear(SKColors.White);
    }
}
