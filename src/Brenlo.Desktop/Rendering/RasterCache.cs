using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace Brenlo.Desktop;

/// <summary>
/// Decides which rasters exist. What has none is drafted at once, so that nothing is ever missing from a frame. Better ones
/// are made in the background: straight away when the nearest is far too coarse, and otherwise once the size has stopped
/// changing.
/// </summary>
internal sealed class RasterCache(GraphicsDevice device) : IDisposable
{
    private const int SteadyFrames = 4;
    private const int SweepInterval = 30;

    /// <summary>How long a draft is kept undrawn once a sharp raster of its artwork has been drawn instead.</summary>
    private const int DraftFrames = Time.FrameRate;

    /// <summary>
    /// How long a raster is kept undrawn once its scene is ending: once the next scene is expected, what the scene no longer
    /// draws will not be wanted again, and held for its full lifetime it filled pages that the next scene's rasters, made
    /// ahead at that very time, then had to add to. What it still draws keeps its lifetime, so that a level that follows a
    /// short visit to the map finds its pictures; but what it drew only while it was ending goes as long after the change.
    /// </summary>
    private const int PassingFrames = Time.FrameRate;

    /// <summary>
    /// The largest raster of a turned picture that is drawn from a twin: the clear margin that any turn needs takes up to
    /// three times the raster's texels, which for small ones, such as particles, costs little. Larger twins (the elves in
    /// bubbles, the rays, a tipping lid) took two further atlas pages in a new player's level 1, and their long edges
    /// showed the nearest texel's stray as steps.
    /// </summary>
    private const int SmallTwinArea = 64 * 64;

    /// <summary>How long to wait before emptying a page again, after an attempt found no room for what it held.</summary>
    private const int DrainPause = 10 * Time.FrameRate;

    /// <summary>
    /// Once a frame has uploaded this much of what was made in the background, the rest waits for the next. A raster with a
    /// texture of its own goes up this many of its pixels a frame: the won window's rays and glow, a screen wide, took up to
    /// 4.5 ms of one frame each, in the frames of its opening.
    /// </summary>
    private const int PixelsPerFrame = 250 * 250;

    /// <summary>
    /// How many rasters the lane of what is made ahead is given at a time; each frame gives it more as it finishes them. The
    /// pictures of the scene expected next come by the hundred: given all at once, they took the frame that first expected it
    /// up to 7 ms to hand over, and the lane has only one thread anyway.
    /// </summary>
    private const int MostAhead = 8;

    /// <summary>
    /// Two at a time, and one on two cores: without a graphics card, every further core is taken from the frame, whose
    /// pixels the driver fills on all of them. At a lower priority than the frame's, which makes do with the nearest raster.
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
    private readonly Dictionary<(Picture, Crop), SvgArtwork> crops = [];
    private readonly Dictionary<Picture, TurnedArtwork> turned = [];
    private readonly Dictionary<TextBlock, TextArtwork> texts = [];
    private readonly HashSet<string> reportedFaults = [];
    private readonly List<Artwork> inProgress = [];
    private readonly List<(Artwork Artwork, SKSizeI Size)> urgent = [];

    /// <summary>Which of the urgent rasters are drafts, smaller than their artwork wants.</summary>
    private readonly HashSet<(Artwork, SKSizeI)> drafts = [];

    /// <summary>The rasters on the page that the atlas empties, each of which is being made again to go elsewhere.</summary>
    private readonly Dictionary<Artwork, Raster> replacing = [];

    private Texture2D? drained;
    private int drainAfter;

    /// <summary>The raster whose rows are going up, a share a frame, if any.</summary>
    private Upload? uploading;

    /// <summary>How many rasters the lane of what is made ahead has been given and not finished. Its threads count down.</summary>
    private int aheadGiven;

    /// <summary>For how many frames in a row each size has been asked for without a sharp raster.</summary>
    private Dictionary<(Artwork, SKSizeI), int> wishes = [], earlierWishes = [];

    private int frame;

    /// <summary>The frame in which the scene's successor last became expected.</summary>
    private int turn = int.MinValue;

    /// <summary>The frame in which the scene that shows now began to show.</summary>
    private int sceneBegan;

    /// <summary>The frame in which the scene before it began to show.</summary>
    private int endedBegan = int.MinValue;

    /// <summary>
    /// The frame from which the scene before it was ending, its successor expected; none if it never was. What was made from
    /// then on, and is not drawn by the scene that shows now, was the ending's alone: a won window's sizes as it popped in,
    /// its stars, the celebration's sparks.
    /// </summary>
    private int endingBegan = int.MaxValue;

    /// <summary>Whether the scene that shows now is the one before it, built again in place of itself.</summary>
    private bool isBuiltAgain;

    /// <summary>How many scenes have begun to show. Rasterising threads read it.</summary>
    private int scenesBegun;

    /// <summary>The frame after the last change of scene, which looks for what the change lets go.</summary>
    private int sweepAfterChange = int.MinValue;

    /// <summary>
    /// The frame in which each sharp raster under way in the background, for a frame that asked for it, was begun: one begun
    /// for a scene that has since gone is not kept unless the scene that shows now draws its artwork.
    /// </summary>
    private readonly Dictionary<Artwork, int> begunFor = [];

    /// <summary>
    /// How many scenes had begun when each raster under way in the lane of what is made ahead, for a picture announced, was
    /// begun: it was for the scene that showed then, or the one expected next. Once both have gone, it is not kept unless the
    /// scene that shows now draws its artwork.
    /// </summary>
    private readonly Dictionary<Artwork, int> aheadFor = [];

    public Artwork Blank { get; } = new BlankArtwork();

    public long TextureBytes => atlas.Bytes;

    /// <summary>How many rasters of texts there are.</summary>
    public int TextRasters => texts.Values.Sum(text => text.Rasters.Count);

    public Artwork ArtworkOf(Picture picture) =>
        CollectionsMarshal.GetValueRefOrAddDefault(pictures, picture, out _) ??= new SvgArtwork(picture.File);

    /// <summary>A rectangle of a picture, rasterised alone; the default crop is the whole picture.</summary>
    public Artwork ArtworkOf(Picture picture, Crop crop) => crop.IsWhole
        ? ArtworkOf(picture)
        : CollectionsMarshal.GetValueRefOrAddDefault(crops, (picture, crop), out _) ??= new SvgArtwork(picture.File, crop, picture.Size);

    /// <summary>
    /// What to draw a turned picture from: its turnable twin, whose rasters keep clear texels around them, once it has a
    /// raster that fits, or when the picture has none either (then the twin's nearest is drawn, or a draft made, as for any
    /// picture). While the picture has a raster and its twin none that fits, the twin is made in the background and null
    /// says to draw the picture itself, so that no frame waits for it.
    /// </summary>
    public Artwork? TurnedArtworkOf(Picture picture, Resolution resolution, bool sharp)
    {
        if (!resolution.IsDoubled || resolution.Ideal.Width * resolution.Ideal.Height > SmallTwinArea) return null;
        var plain = ArtworkOf(picture);
        ref var twin = ref CollectionsMarshal.GetValueRefOrAddDefault(turned, picture, out _);
        twin ??= new TurnedArtwork(plain);
        if (sharp || plain.Rasters.Count == 0 || Nearest(twin, resolution) is { } nearest && resolution.FitOf(nearest) != Fit.Poor)
            return twin;
        if (twin.Pending is null) Begin(twin, resolution.Ideal);
        return null;
    }

    public TextArtwork ArtworkOf(TextBlock text) =>
        texts.TryGetValue(text, out var artwork) ? artwork : texts[text] = new TextArtwork(text);

    public void BeginFrame()
    {
        frame++;
        (wishes, earlierWishes) = (earlierWishes, wishes);
        wishes.Clear();
        UploadFinished();
        if (Age()) Drain();
    }

    /// <summary>
    /// A frame that is not shown: what was drawn ages by it, as by a frame that is, and a page that holds little is emptied
    /// as it would be. A window shown one frame in twenty swept only in the frames that it did not show, and such a page kept
    /// its 4 MB for good.
    /// </summary>
    public void Pass()
    {
        frame++;
        if (Age()) Drain();
    }

    /// <summary>Says that the next scene is expected: what is not drawn from now on goes soon.</summary>
    public void Turn() => turn = frame;

    /// <summary>
    /// Says that another scene shows from this frame on. In the next frame, what the scene that ended only announced (a
    /// window that waited hidden and never opened) goes: what such a window shows is made ahead again when it is made again.
    /// So does what only its ending drew, a second after it was last drawn. What it drew before it was ending keeps its
    /// lifetime, so that a level that follows a short visit to the map finds its pictures.
    /// </summary>
    /// <param name="again">
    /// Whether it is the scene that showed before, built again in place of itself: the map, opened from the map, opens at
    /// another level. Then what has a texture of its own and is not drawn in this frame goes too: the old map's pieces stood
    /// beside the new one's.
    /// </param>
    public void SceneBegins(bool again = false)
    {
        endedBegan = sceneBegan;
        endingBegan = turn >= sceneBegan ? turn : int.MaxValue;
        isBuiltAgain = again;
        sweepAfterChange = frame + 1;
        Volatile.Write(ref scenesBegun, scenesBegun + 1);
        Volatile.Write(ref sceneBegan, frame);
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
            var size = sharp ? resolution.Ideal : resolution.Draft;
            Hurry(artwork, size, sharp, isDraft: size != resolution.Ideal);
            return null;
        }

        var wish = (artwork, resolution.Ideal);
        var frames = wishes[wish] = earlierWishes.GetValueOrDefault(wish) + 1;

        // A raster finer than the size wants still shows it well while the size changes, as it does while a window pops in:
        // made at each passing size, rasters came after it had passed, and the pictures parsed again for them set off
        // collections that stopped the window's first frames.
        var isCoarse = nearest.Size.X < resolution.Ideal.Width || nearest.Size.Y < resolution.Ideal.Height;
        if (artwork.Pending is null && (fit == Fit.Poor && isCoarse || frames >= SteadyFrames)) Begin(artwork, resolution.Ideal);
        return nearest;
    }

    /// <summary>
    /// Has a raster ready by the time that it is requested, in the lane of what is made ahead, once the lane has room; until
    /// then it is asked again in the next frame. A picture that has rasters, none of them sharp at this size, is kept parsed
    /// instead, with its smallest raster for the first frame to draw: made ahead, the won window's rays and glow, a screen
    /// wide, would hold their texels for the whole level, and so did the nearest raster that another window had left.
    /// </summary>
    public void Anticipate(Artwork artwork, Resolution resolution)
    {
        if (Nearest(artwork, resolution, draws: false) is { } nearest)
        {
            if (resolution.FitOf(nearest) == Fit.Sharp)
            {
                nearest.LastDrawn = frame;
                return;
            }
            var smallest = nearest;
            foreach (var raster in artwork.Rasters)
                if (raster.Size.X * raster.Size.Y < smallest.Size.X * smallest.Size.Y) smallest = raster;
            smallest.LastDrawn = frame;
            if (artwork is SvgArtwork picture) picture.KeepParsed(Ahead);
            return;
        }
        if (artwork.Pending is null && Volatile.Read(ref aheadGiven) < MostAhead) Begin(artwork, resolution.Ideal, Ahead, announced: true);
    }

    /// <summary>Makes the rasters that this frame cannot do without, on all cores.</summary>
    public void MakeUrgent()
    {
        if (urgent.Count == 0) return;
        foreach (var (artwork, pixels) in UrgentRasters.Make(urgent)) Keep(artwork, pixels, drafts.Contains((artwork, pixels.Size)));
        drafts.Clear();
        urgent.Clear();
    }

    /// <param name="draws">Whether the frame draws it, which keeps it for another lifetime.</param>
    public Raster? Nearest(Artwork artwork, Resolution resolution, bool draws = true)
    {
        Raster? nearest = null;
        var least = float.MaxValue;
        foreach (var raster in artwork.Rasters)
            if (resolution.Distance(raster) is var distance && distance < least) (nearest, least) = (raster, distance);
        if (draws && nearest is not null) nearest.LastDrawn = nearest.LastShown = frame;
        return nearest;
    }

    public void Dispose()
    {
        // Rasterising threads write into buffers of the atlas; they must be done before it is freed.
#pragma warning disable RS0030
        Task.WaitAll(inProgress.Select(artwork => artwork.Pending!));
#pragma warning restore RS0030
        uploading?.Pixels.Dispose();
        atlas.Dispose();
    }

    /// <summary>Ages the recordings, and every so many frames frees what has not been drawn for long enough.</summary>
    /// <returns>Whether this frame looked for what to free.</returns>
    private bool Age()
    {
        var sweeps = frame % SweepInterval == 0 || frame == sweepAfterChange;
        SvgArtwork.Age(sweeps);

        // A counter's text changes in every frame, and each is drawn once: kept to the next sweep, some thirty of them took
        // most of a further page in the won window.
        Sweep(texts);
        if (!sweeps) return false;
        Sweep(pictures, turned.ContainsKey);
        Sweep(crops);
        Sweep(turned);

        // What the last scene made and dropped, and what the change let go, is given back, away from the frame, before the
        // next scene's rasters fill the heap again: kept free, its pages stayed resident beside them.
        if (frame == sweepAfterChange) Task.Run(NativeHeap.Trim);
        return true;
    }

    private void Hurry(Artwork artwork, SKSizeI size, bool exactly, bool isDraft)
    {
        foreach (var job in urgent)
            if (job.Artwork == artwork && (!exactly || job.Size == size)) return;
        urgent.Add((artwork, size));
        if (isDraft) drafts.Add((artwork, size));
    }

    /// <param name="announced">Whether it is made ahead for a picture that a frame announced.</param>
    private void Begin(Artwork artwork, SKSizeI size, TaskFactory? lane = null, bool announced = false)
    {
        if (lane != Ahead)
        {
            var begun = begunFor[artwork] = frame;
            artwork.Pending = (lane ?? Background).StartNew(() => Volatile.Read(ref sceneBegan) > begun ? null : new Pixels(artwork, size));
        }
        else
        {
            Interlocked.Increment(ref aheadGiven);
            var scenes = scenesBegun;
            if (announced) aheadFor[artwork] = scenes;
            artwork.Pending = Ahead.StartNew<Pixels?>(() =>
            {
                try
                {
                    return announced && Volatile.Read(ref scenesBegun) - scenes > 1 ? null : new Pixels(artwork, size);
                }
                finally
                {
                    Interlocked.Decrement(ref aheadGiven);
                }
            });
        }
        inProgress.Add(artwork);
    }

    /// <summary>
    /// The oldest first, so that a stream of new rasters cannot keep one waiting. A raster with a texture of its own goes up
    /// a share of its rows a frame, before any other, and is drawn once all of them are up; until then its artwork is still
    /// being made, so that nothing begins it again.
    /// </summary>
    private void UploadFinished()
    {
        for (var left = PixelsPerFrame; left > 0;)
        {
            if (uploading is null)
            {
                if (inProgress.Find(IsFinished) is not { } artwork) return;

                // The task is finished (IsFinished), so taking its result does not wait.
#pragma warning disable RS0030
                var pixels = artwork.Pending!.Result;
#pragma warning restore RS0030
                if (pixels is null || IsForPassedScene(artwork))
                {
                    pixels?.Dispose();
                    Finish(artwork);
                    continue;
                }
                if (replacing.Remove(artwork, out var replaced)) Replace(artwork, pixels, replaced);
                else if (Atlas.IsShared(pixels.Width, pixels.Height)) Keep(artwork, pixels);
                else
                {
                    uploading = new Upload(artwork, pixels, atlas.Place(pixels));
                    continue;
                }
                left -= pixels.Width * pixels.Height;
                Finish(artwork);
                continue;
            }

            var (width, height) = (uploading.Pixels.Width, uploading.Pixels.Height);
            var rows = Math.Min(height - uploading.Rows, Math.Max(1, left / width));
            atlas.Upload(uploading.Pixels, uploading.Cell, uploading.Rows, rows);
            uploading.Rows += rows;
            left -= rows * width;
            if (uploading.Rows < height) return;
            Keep(uploading.Artwork, uploading.Pixels, uploading.Cell);
            Finish(uploading.Artwork);
            uploading = null;
        }

        static bool IsFinished(Artwork artwork) => artwork.Pending!.IsCompleted;
    }

    private void Finish(Artwork artwork)
    {
        artwork.Pending = null;
        inProgress.Remove(artwork);
        begunFor.Remove(artwork);
        aheadFor.Remove(artwork);
    }

    /// <summary>
    /// Whether a sharp raster was asked for by a scene that has gone, or made ahead for scenes that have both gone, and the
    /// scene that shows now has not drawn its artwork: kept, it would take a texture until it had been undrawn for its
    /// lifetime. A scene that a player leaves at once, or a hurried stretch of the bench, otherwise fills the next scene's
    /// first frames with a megabyte for each piece of the map that it drafted, or that a won window had made ahead.
    /// </summary>
    private bool IsForPassedScene(Artwork artwork)
    {
        var isPassed = begunFor.TryGetValue(artwork, out var begun) && begun < sceneBegan
            || aheadFor.TryGetValue(artwork, out var scenes) && scenesBegun - scenes > 1;
        if (!isPassed) return false;
        foreach (var raster in artwork.Rasters)
            if (raster.LastDrawn >= sceneBegan) return false;
        return true;
    }

    private void Keep(Artwork artwork, Pixels pixels, bool isDraft = false) => Keep(artwork, pixels, atlas.Add(pixels), isDraft);

    /// <param name="cell">Where the raster's rows have been uploaded.</param>
    private void Keep(Artwork artwork, Pixels pixels, AtlasCell cell, bool isDraft = false)
    {
        using (pixels) artwork.Rasters.Add(new Raster(pixels, cell) { LastDrawn = frame, Made = frame, IsDraft = isDraft });
        if (artwork.Fault is { } fault && reportedFaults.Add(fault)) Log.Error($"Cannot draw the picture {fault}");
    }

    /// <summary>
    /// Frees what has not been drawn for its lifetime (a short one if it was drawn in one frame only), or for a second
    /// since the next scene became expected, and drafts that a sharp raster has taken over from; and, once the scene has
    /// changed, what the scene that ended did not show, and what it drew only while it was ending (see
    /// <see cref="SceneBegins"/>).
    /// </summary>
    /// <param name="isKept">
    /// Whether an artwork is kept even without rasters: a picture whose turnable twin draws from it, which made again would
    /// be dropped again at every sweep while the twin is drawn instead.
    /// </param>
    private void Sweep<TKey, TArtwork>(Dictionary<TKey, TArtwork> artworks, Func<TKey, bool>? isKept = null)
        where TKey : notnull where TArtwork : Artwork
    {
        foreach (var (key, artwork) in artworks)
        {
            var rasters = artwork.Rasters;
            var latest = int.MinValue;
            foreach (var raster in rasters) latest = Math.Max(latest, raster.LastDrawn);
            for (var index = rasters.Count - 1; index >= 0; index--)
            {
                var raster = rasters[index];
                var (drawn, made, isDraft) = (raster.LastDrawn, raster.Made, raster.IsDraft);
                var lifetime = drawn == made ? artwork.OnceDrawnLifetime : artwork.Lifetime;
                if (drawn < turn || drawn < sceneBegan && made >= endingBegan) lifetime = Math.Min(lifetime, PassingFrames);
                if (drawn < sceneBegan && (raster.LastShown < endedBegan || isBuiltAgain && raster.Cell.Shelf is null)) lifetime = 0;
                var idle = frame - drawn;
                if (idle <= lifetime && (!isDraft || idle <= DraftFrames || drawn == latest)) continue;
                atlas.Remove(raster.Cell);
                rasters.RemoveAt(index);
            }
            if (rasters.Count == 0 && artwork.Pending is null && isKept?.Invoke(key) != true) artworks.Remove(key);
        }
    }

    /// <summary>
    /// Empties a page that holds little: each raster on it is made again in the lane of what is made ahead, and replaces the
    /// old one from another page, so that no frame waits and the page is freed once the last has gone.
    /// </summary>
    private void Drain()
    {
        // The atlas stops emptying a page when the others run out of room; then it waits a while before it tries again.
        if (drained is { IsDisposed: false } && atlas.Draining != drained) drainAfter = frame + DrainPause;
        drained = atlas.Draining;
        if (frame < drainAfter || atlas.BeginDraining() is not { } page) return;
        drained = page;
        Replace(page, pictures.Values);
        Replace(page, crops.Values);
        Replace(page, turned.Values);
        Replace(page, texts.Values);
        Replace(page, [Blank]);
    }

    private void Replace<TArtwork>(Texture2D page, IEnumerable<TArtwork> artworks) where TArtwork : Artwork
    {
        foreach (var artwork in artworks)
        {
            if (artwork.Pending is not null) continue;
            foreach (var raster in artwork.Rasters)
            {
                if (raster.Cell.Texture != page) continue;
                replacing[artwork] = raster;
                Begin(artwork, new SKSizeI((int)raster.Size.X, (int)raster.Size.Y), Ahead);
                break;
            }
        }
    }

    private void Replace(Artwork artwork, Pixels pixels, Raster replaced)
    {
        using (pixels)
        {
            var index = artwork.Rasters.IndexOf(replaced);
            if (index < 0 || atlas.AddElsewhere(pixels) is not { } cell) return;
            artwork.Rasters[index] = new Raster(pixels, cell)
            {
                LastDrawn = replaced.LastDrawn,
                LastShown = replaced.LastShown,
                Made = replaced.Made,
            };
            atlas.Remove(replaced.Cell);
        }
    }

    /// <summary>
    /// A small picture as it is drawn turned: the same outlines, rasterised at twice its size on the screen, with clear
    /// texels kept around each raster, and softened, so that it can be sampled plainly.
    /// </summary>
    private sealed class TurnedArtwork(Artwork picture) : Artwork
    {
        public override bool IsSoftened => true;

        public override int Lifetime => picture.Lifetime;

        /// <summary>
        /// A second: most of what is turned moves, and a raster drawn once, at the size of a moment in a particle's life,
        /// takes several times the texels of the picture's own.
        /// </summary>
        public override int OnceDrawnLifetime => Math.Min(picture.OnceDrawnLifetime, PassingFrames);

        public override bool ClearsAround => true;

        public override string? Fault => picture.Fault;

        public override void Paint(SKCanvas canvas, Vector2 size) => picture.Paint(canvas, size);
    }

    /// <summary>A raster made in the background whose rows are going up to their place, the first <see cref="Rows"/> of them so far.</summary>
    private sealed record Upload(Artwork Artwork, Pixels Pixels, AtlasCell Cell)
    {
        public int Rows { get; set; }
    }

    /// <summary>What plain colour is drawn with.</summary>
    private sealed class BlankArtwork : Artwork
    {
        public override int Lifetime => int.MaxValue;

        public override void Paint(SKCanvas canvas, Vector2 size) => canvas.Clear(SKColors.White);
    }
}
