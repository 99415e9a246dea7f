using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Brenlo.Desktop;

/// <summary>
/// Turns a draw list into triangles. Colours are premultiplied, so added light is a colour without alpha, and clips are cut
/// out of the geometry: neither interrupts a batch. Without a graphics card every pixel costs, so transparent margins are
/// cut away, large pictures are neither blended nor filtered where it would not show, and what a backdrop hides is dropped.
/// </summary>
internal sealed class Renderer(GraphicsDevice device) : IDisposable
{
    /// <summary>The share of the screen above which a cheaper brush is worth a draw call of its own.</summary>
    private const float LargeShare = 0.1f;

    /// <summary>Texels to a pixel from which the nearest texel of a softened raster shows what filtering would.</summary>
    private const float FinelySampled = 1.5f;

    private static readonly Xna.Color Bars = new(0x1b, 0x14, 0x33);

    /// <summary>
    /// What fills a window beside the game's screen: the game's own backdrop, drawn from a small raster so that it blurs,
    /// and dimmed, so that it stays behind the game.
    /// </summary>
    private const string BesideScreen = "Backdrops/glade";

    private static readonly Vector2 BesideRaster = new(120, 280);
    private static readonly Xna.Color BesideShade = new(0.42f, 0.40f, 0.52f, 1f);

    private readonly RasterCache cache = new(device);
    private readonly Mesh mesh = new(device);
    private readonly Floor floor = new(device);
    private readonly List<Sprite> sprites = new(1024);
    /// <summary>What each scene showed in its last frame, and what the current one shows now: pictures and texts.</summary>
    private readonly Dictionary<string, List<(object Shown, Crop Crop, Resolution Resolution)>> lastFrameOf = [];
    private readonly List<(object Shown, Crop Crop, Resolution Resolution)> lastShown = [];
    private string? shownScene, expectedScene;
    private int shownNumber;
    private bool coversTarget;
    private Raster? beside;

    public long TextureBytes => cache.TextureBytes;

    public int TextRasters => cache.TextRasters;

    /// <summary>The draw calls of the frame that was last prepared.</summary>
    public int DrawCalls => mesh.Runs;

    /// <summary>Makes a frame's rasters and triangles.</summary>
    /// <param name="sharp">Whether to wait until every raster has its full resolution.</param>
    public void Prepare(ReadOnlySpan<DrawItem> items, Letterbox view, bool sharp)
    {
        cache.BeginFrame();
        sprites.Clear();
        foreach (ref readonly var item in items)
        {
            var sprite = SpriteOf(item, view);
            if (!sprite.Upright && item.Picture is { } picture && cache.TurnedArtworkOf(picture, sprite.Resolution, sharp) is { } twin)
                sprite.Artwork = twin;
            sprite.Raster = cache.Request(sprite.Artwork, sprite.Resolution, sharp);
            sprites.Add(sprite);
        }
        beside = view.FillsTarget || Resources.Picture(BesideScreen) is not { } backdrop
            ? null
            : cache.Request(cache.ArtworkOf(backdrop), new Resolution(BesideRaster), sharp);
        cache.MakeUrgent();

        mesh.Clear();
        coversTarget = false;
        AddBeside(view);
        for (var index = 0; index < items.Length; index++) Add(items[index], CollectionsMarshal.AsSpan(sprites)[index], view);
    }

    /// <summary>
    /// Starts, in the background, on the rasters that later frames will need: those of the pictures that the frame
    /// announces, and those that the scene expected next showed in its last frame.
    /// </summary>
    public void Anticipate(DrawList frame, Letterbox view)
    {
        foreach (ref readonly var item in frame.Upcoming)
        {
            var sprite = SpriteOf(item, view, announced: true);
            cache.Anticipate(sprite.Artwork, sprite.Resolution);
        }

        if (frame.Scene != shownScene || frame.SceneNumber != shownNumber)
        {
            var again = frame.Scene == shownScene;
            if (shownScene != null) lastFrameOf[shownScene] = [.. lastShown];
            (shownScene, shownNumber) = (frame.Scene, frame.SceneNumber);
            cache.SceneBegins(again);
        }
        if (frame.NextScene != expectedScene)
        {
            expectedScene = frame.NextScene;
            if (expectedScene is not null) cache.Turn();
        }
        lastShown.Clear();
        for (var index = 0; index < frame.Items.Length; index++)
        {
            if (frame.Items[index] is { Picture: var picture, Text: var text } && (picture ?? (object?)text) is { } shown)
                lastShown.Add((shown, sprites[index].Crop, sprites[index].Resolution));
        }

        if (frame.NextScene is not { } next || next == shownScene || !lastFrameOf.TryGetValue(next, out var expected)) return;
        foreach (var (shown, crop, resolution) in expected)
            cache.Anticipate(shown is Picture picture ? cache.ArtworkOf(picture, crop) : cache.ArtworkOf((TextBlock)shown), resolution);
    }

    /// <summary>Lets a frame go by unshown; what was drawn ages by it all the same.</summary>
    public void Pass() => cache.Pass();

    /// <summary>Draws the frame that was last prepared.</summary>
    public void Draw()
    {
        if (!coversTarget) device.Clear(ClearOptions.Target, Bars, 0, 0);
        mesh.Draw();
    }

    /// <summary>Fills as many pixels as the frame that was last prepared, as plainly as the device allows.</summary>
    public void DrawFloor()
    {
        if (!coversTarget) device.Clear(ClearOptions.Target, Bars, 0, 0);
        floor.Draw(mesh.Coverage);
    }

    public void Dispose()
    {
        cache.Dispose();
        mesh.Dispose();
        floor.Dispose();
    }

    /// <param name="announced">
    /// Whether it is only announced: it may wait out of view, and then its clips alone say what of it will show.
    /// </param>
    private Sprite SpriteOf(in DrawItem item, Letterbox view, bool announced = false)
    {
        var scale = view.Scale * new Vector2(item.Transform.X.Length(), item.Transform.Y.Length());
        var upright = IsUpright(item.Transform);
        if (item.Picture is { } picture)
        {
            var resolution = new Resolution(Vector2.Abs(item.FullSize) * scale * picture.Detail, upright);
            if (!upright) return new Sprite(cache.ArtworkOf(picture), resolution, item.Corners, upright);

            var shown = item.Clip.Transform(view.ToTarget);
            if (!announced) shown = shown.Intersect(view.Area);
            // A nine-slice stays whole: rasterised in its parts, the dialog's frame took fewer texels, yet the bench's peaks
            // and the growth levels' pages came out higher.
            var crop = picture.Border != default
                ? default
                : Crop.Of(item, picture, shown, item.Transform * view.ToTarget, resolution.Ideal);
            return new Sprite(cache.ArtworkOf(picture, crop), resolution, item.Corners, upright) { Crop = crop };
        }
        if (item.Text is null) return new Sprite(cache.Blank, new Resolution(Vector2.One), item.Corners, upright);

        var text = cache.ArtworkOf(item.Text);
        var (ink, topLeft) = (text.Ink, item.Corners.D);
        var place = new Rect(topLeft.X + ink.Min.X, topLeft.Y - ink.Max.Y, topLeft.X + ink.Max.X, topLeft.Y - ink.Min.Y);
        return new Sprite(text, new Resolution(ink.Size * scale, upright), Quad.Of(place), upright);
    }

    private static bool IsUpright(in Matrix3x2 transform)
    {
        const float Turn = 1e-3f;
        return Math.Abs(transform.M12) <= Turn * Math.Abs(transform.M11) && Math.Abs(transform.M21) <= Turn * Math.Abs(transform.M22);
    }

    private void Add(in DrawItem item, in Sprite sprite, Letterbox view)
    {
        if ((sprite.Raster ?? cache.Nearest(sprite.Artwork, sprite.Resolution)) is not { } raster) return;

        var (toTarget, toTexture) = (item.Transform * view.ToTarget, raster.ToTexture);
        Span<Vector4> corners = stackalloc Vector4[Polygon.MostCorners];
        corners[0] = Pair(Vector2.Transform(sprite.Corners.A, toTarget), Vector2.Transform(item.Source.A, toTexture));
        corners[1] = Pair(Vector2.Transform(sprite.Corners.B, toTarget), Vector2.Transform(item.Source.B, toTexture));
        corners[2] = Pair(Vector2.Transform(sprite.Corners.C, toTarget), Vector2.Transform(item.Source.C, toTexture));
        corners[3] = Pair(Vector2.Transform(sprite.Corners.D, toTarget), Vector2.Transform(item.Source.D, toTexture));

        var clip = item.Clip.Transform(view.ToTarget).Intersect(view.Area);
        var color = item.Color;
        var alpha = Math.Min(color.A, 1);
        var premultiplied = new Xna.Color(color.R * alpha, color.G * alpha, color.B * alpha, item.Additive ? 0 : alpha);
        var brush = new Brush(raster.Cell.Texture);
        var texel = new Vector2(1f / raster.Cell.Texture.Width, 1f / raster.Cell.Texture.Height);
        if (!sprite.Upright && raster.ClearWithin is { } clear && Polygon.Upright(ref corners, raster.Region, clip, clear, texel, raster.Ink))
        {
            if (corners.Length == 0) return;

            // A softened raster sampled about twice as finely as it shows needs no filtering.
            var step = corners[1] - corners[0];
            var texelsAcross = new Vector2(step.Z, step.W) / texel / step.X;
            mesh.Add(corners, premultiplied, brush with { Filters = !raster.IsSoftened || texelsAcross.Length() < FinelySampled });
            return;
        }
        corners = Polygon.Cut(corners, Pair(clip.Min, raster.Region.Min), Pair(clip.Max, raster.Region.Max));
        Polygon.Square(corners);

        var isOnPixels = sprite.Artwork != cache.Blank && sprite.Upright && SnapToPixels(corners, raster);
        if (isOnPixels) brush = brush with { Filters = false };
        var (area, screenArea) = (Polygon.Area(corners), view.Area.Width * view.Area.Height);
        if (area >= LargeShare * screenArea)
        {
            var isOpaque = raster.IsOpaque && alpha == 1 && !item.Additive;
            brush = brush with { Blends = !isOpaque, Filters = sprite.Artwork != cache.Blank && !isOnPixels };
            if (isOpaque && area >= screenArea - 1)
            {
                mesh.Clear();
                coversTarget = view.FillsTarget;
                AddBeside(view);
            }
        }
        mesh.Add(corners, premultiplied, brush);
    }

    /// <summary>The backdrop, as large as covers the window, in the strips that the game's screen leaves.</summary>
    private void AddBeside(Letterbox view)
    {
        if (beside is not { } raster) return;
        var room = new Vector2(view.Target.Width, view.Target.Height);
        var cover = raster.Size * Math.Max(room.X / raster.Size.X, room.Y / raster.Size.Y);
        var origin = (room - cover) / 2;
        var game = view.Area;
        Span<Rect> strips =
        [
            new(0, 0, game.Min.X, room.Y), new(game.Max.X, 0, room.X, room.Y),
            new(game.Min.X, 0, game.Max.X, game.Min.Y), new(game.Min.X, game.Max.Y, game.Max.X, room.Y),
        ];
        Span<Vector4> corners = stackalloc Vector4[4];
        foreach (var strip in strips)
        {
            if (strip.Width <= 0 || strip.Height <= 0) continue;
            corners[0] = Corner(strip.Min);
            corners[1] = Corner(new Vector2(strip.Max.X, strip.Min.Y));
            corners[2] = Corner(strip.Max);
            corners[3] = Corner(new Vector2(strip.Min.X, strip.Max.Y));
            mesh.Add(corners, BesideShade, new Brush(raster.Cell.Texture, Blends: false));
        }

        // Source coordinates run from the bottom left of the picture.
        Vector4 Corner(Vector2 pixel)
        {
            var source = (pixel - origin) / cover;
            return Pair(pixel, Vector2.Transform(source with { Y = 1 - source.Y }, raster.ToTexture));
        }
    }

    /// <summary>
    /// Whether an upright picture, or a part of one, is drawn at one texel a pixel, give or take a pixel across it, or is
    /// stretched only along an axis on which its texels do not change (the middle of a framed panel, mostly); if so, moves
    /// its texture coordinates by less than a pixel so that the texels in its middle fall on pixels, where filtering would
    /// change nothing: towards its edges the texels stray by at most half a pixel, so that a single row or column at most
    /// shows twice or not at all. Mirrored is as good. The corners stay where they are, so that neighbours still meet; what
    /// shows beyond the raster is its frame's repeated edge.
    /// </summary>
    private static bool SnapToPixels(Span<Vector4> corners, Raster raster)
    {
        var texture = raster.Cell.Texture;
        if (corners.Length < 3 || !IsOnPixels(corners, axis: 0, texture.Width, raster, out var shiftX)
            || !IsOnPixels(corners, axis: 1, texture.Height, raster, out var shiftY)) return false;
        var shift = new Vector2(shiftX / texture.Width, shiftY / texture.Height);
        foreach (ref var corner in corners)
            corner = Pair(corner.AsVector2(), new Vector2(corner.Z, corner.W) + shift);
        return true;
    }

    /// <summary>Whether the nearest texel shows along an axis what filtering would, and by how many texels to move it for that.</summary>
    private static bool IsOnPixels(ReadOnlySpan<Vector4> corners, int axis, int texels, Raster raster, out float shift)
    {
        if (IsOneToOne(corners, axis, texels, out shift)) return true;
        var (least, most) = (corners[0][axis + 2], corners[0][axis + 2]);
        foreach (var corner in corners)
            (least, most) = (Math.Min(least, corner[axis + 2]), Math.Max(most, corner[axis + 2]));
        return raster.IsEvenAlong(axis, least, most);
    }

    /// <summary>Whether a polygon shows one texel a pixel along an axis, and by how many texels it would move to match.</summary>
    private static bool IsOneToOne(ReadOnlySpan<Vector4> corners, int axis, int texels, out float shift)
    {
        const float MostStray = 1;
        shift = 0;
        var (least, most) = (corners[0], corners[0]);
        foreach (var corner in corners)
        {
            if (corner[axis] < least[axis]) least = corner;
            if (corner[axis] > most[axis]) most = corner;
        }
        var across = most[axis] - least[axis];
        var texelsAcross = (most[axis + 2] - least[axis + 2]) * texels;
        if (across < 1 || Math.Abs(Math.Abs(texelsAcross) - across) > MostStray) return false;

        // The pixel nearest the middle, and the texel under its centre, which should be a texel's centre too.
        var middle = MathF.Floor((least[axis] + most[axis]) / 2) + 0.5f;
        var texel = least[axis + 2] * texels + (middle - least[axis]) * texelsAcross / across;
        shift = MathF.Floor(texel) + 0.5f - texel;
        return true;
    }

    private static Vector4 Pair(Vector2 position, Vector2 texture) => new(position, texture.X, texture.Y);

    private record struct Sprite(Artwork Artwork, Resolution Resolution, Quad Corners, bool Upright, Raster? Raster = null)
    {
        /// <summary>The rectangle of its picture that its artwork holds.</summary>
        public Crop Crop { get; init; }
    }
}
