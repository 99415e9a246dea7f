using Microsoft.Xna.Framework.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Brenlo.Desktop;

/// <summary>A raster's place: on a shelf of a shared page, or (without a shelf) a texture of its own.</summary>
internal readonly record struct AtlasCell(Texture2D Texture, int X, int Y, int Width, Shelf? Shelf);

/// <summary>Keeps small rasters together on a few large textures, so that a frame needs few draw calls.</summary>
internal sealed class Atlas(GraphicsDevice device) : IDisposable
{
    /// <summary>
    /// Room for what a level and the map show, now that upright pictures are rasterised at their own size: a page holds its
    /// memory for as long as one raster on it is in use. At 1024 rows the map's rasters spread over further pages late in a
    /// sitting, and dragging it cost a third more; at 2048, a new player's level 1 took 260 MB.
    /// </summary>
    private const int FirstPageWidth = 2048, FirstPageHeight = 1536;

    /// <summary>Small, because a single raster that stays in use keeps its whole page.</summary>
    private const int FurtherPageSize = 1024;

    /// <summary>
    /// A further page is emptied once no more than an eighth of it holds rasters, when the other pages have room for four
    /// times what it holds: replacing its few rasters costs far less than the page.
    /// </summary>
    private const int SparseShare = 8, RoomToSpare = 4;

    private const int LargestSharedArea = 300 * 300;
    private const int TallestShelf = 256;

    /// <summary>
    /// A raster taller than this that finds no room on a shelf takes a texture of its own rather than a new page. The first
    /// page stays half empty through most of a sitting, but its free room lies on shelves of other heights, and it has one
    /// shelf of the tallest: such rasters (one of 392 by 222 texels in the bench's growth levels, squares of 130 to 250)
    /// opened a further page of 4 MB again and again, which a few of them, or the next tall raster, then kept for minutes.
    /// </summary>
    private const int TallShelf = 128;

    private readonly List<Page> pages = [];
    private readonly HashSet<Texture2D> singles = [];
    /// <summary>
    /// Rasters go up through it a band of rows at a time: one as large as the largest raster would stay on the heap for good,
    /// a screen's worth of it.
    /// </summary>
    private readonly uint[] staging = new uint[LargestSharedArea];

    private Page? draining;

    public long Bytes => Textures.Sum(texture => (long)sizeof(uint) * texture.Width * texture.Height);

    private IEnumerable<Texture2D> Textures => pages.Select(page => page.Texture).Concat(singles);

    /// <summary>The page that is being emptied, if any: rasters on it are made again and go elsewhere.</summary>
    public Texture2D? Draining => draining?.Texture;

    public AtlasCell Add(Pixels pixels)
    {
        var cell = Place(pixels);
        Upload(pixels, cell, 0, pixels.Height);
        return cell;
    }

    /// <summary>Takes room for a raster, whose rows are then uploaded to it.</summary>
    public AtlasCell Place(Pixels pixels)
    {
        var (width, height) = (pixels.Width, pixels.Height);
        return IsShared(width, height) ? Shelve(width, height) : Single(width, height);
    }

    /// <summary>
    /// Takes the raster that replaces one on the page being emptied, onto a page that has room, or, for a tall one, a
    /// texture of its own, as when it was first placed (see <see cref="TallShelf"/>); when a shorter one finds no room, the
    /// page is no longer emptied, and nothing is taken.
    /// </summary>
    public AtlasCell? AddElsewhere(Pixels pixels)
    {
        var cell = draining is null || !IsShared(pixels.Width, pixels.Height) ? null : RoomOrOwn(pixels.Width, pixels.Height);
        if (cell is not { } taken)
        {
            draining = null;
            return null;
        }
        Upload(pixels, taken, 0, pixels.Height);
        return taken;
    }

    /// <summary>
    /// Starts emptying a page that holds little when the others have room for what it holds: a single raster that stays in
    /// use would otherwise keep all of it. The first page is never emptied.
    /// </summary>
    /// <returns>The page to empty, or null.</returns>
    public Texture2D? BeginDraining()
    {
        if (draining is not null) return draining.Texture;
        var room = 0L;
        foreach (var page in pages) room += page.Area - page.Used;
        for (var index = pages.Count - 1; index > 0; index--)
        {
            var page = pages[index];
            if (page.Used * SparseShare > page.Area || room - (page.Area - page.Used) < RoomToSpare * page.Used) continue;
            draining = page;
            return page.Texture;
        }
        return null;
    }

    /// <summary>Whether a raster of this size goes on a shared page, rather than a texture of its own.</summary>
    public static bool IsShared(int width, int height) =>
        width <= FurtherPageSize && height <= TallestShelf && width * height <= LargestSharedArea;

    /// <summary>Uploads some of a raster's rows to its place, from the first of them on.</summary>
    public void Upload(Pixels pixels, AtlasCell cell, int firstRow, int rows)
    {
        var width = pixels.Width;
        var band = Math.Max(1, staging.Length / width);
        for (var (top, end) = (firstRow, firstRow + rows); top < end; top += band)
        {
            var taken = Math.Min(band, end - top);
            pixels.CopyTo(staging, top, taken);
            cell.Texture.SetData(0, new Rectangle(cell.X, cell.Y + top, width, taken), staging, 0, width * taken);
        }
    }

    public void Remove(AtlasCell cell)
    {
        if (cell.Shelf is null)
        {
            singles.Remove(cell.Texture);
            cell.Texture.Dispose();
            return;
        }

        cell.Shelf.Release(cell.X, cell.Width);
        if (!cell.Shelf.IsEmpty) return;
        var page = PageOf(cell.Texture);
        page.Shelves.Remove(cell.Shelf);
        if (page.Shelves.Count > 0) return;
        pages.Remove(page);
        if (page == draining) draining = null;
        page.Texture.Dispose();
    }

    public void Dispose()
    {
        foreach (var texture in Textures) texture.Dispose();
    }

    /// <summary>A loop rather than a search with a lambda, which would allocate while a frame frees its rasters.</summary>
    private Page PageOf(Texture2D texture)
    {
        foreach (var page in pages)
        {
            if (page.Texture == texture) return page;
        }
        throw new InvalidOperationException("The texture is not a page of this atlas.");
    }

    /// <summary>Heights are rounded up to two steps in each doubling, so that a freed place fits its next user.</summary>
    private static int ShelfHeight(int height)
    {
        var step = Math.Max(8, (int)BitOperations.RoundUpToPowerOf2((uint)height) / 4);
        return (height + step - 1) / step * step;
    }

    private AtlasCell Single(int width, int height)
    {
        var texture = TextureOrder.Make(device, width, height);
        singles.Add(texture);
        return new AtlasCell(texture, 0, 0, width, null);
    }

    /// <summary>
    /// On a page that has room, other than the one being emptied; if none has, a tall raster takes a texture of its own, and
    /// for a shorter one the page being emptied is no longer emptied, or a page is added.
    /// </summary>
    private AtlasCell Shelve(int width, int rows)
    {
        if (RoomOrOwn(width, rows) is { } cell) return cell;
        draining = null;
        return TakeRoom(width, ShelfHeight(rows), grow: true)!.Value;
    }

    /// <summary>
    /// Room on a page that has it, other than the one being emptied, or, for a tall raster, a texture of its own (see
    /// <see cref="TallShelf"/>); nothing for a shorter one that finds no room.
    /// </summary>
    private AtlasCell? RoomOrOwn(int width, int rows)
    {
        var height = ShelfHeight(rows);
        return TakeRoom(width, height, grow: false) ?? (height > TallShelf && pages.Count > 0 ? Single(width, rows) : null);
    }

    private AtlasCell? TakeRoom(int width, int height, bool grow)
    {
        foreach (var page in pages)
            if (page != draining && page.Take(width, height) is { } cell) return cell;

        // Wasting some of a taller shelf is cheaper than another page.
        for (var taller = ShelfHeight(height + 1); taller <= TallestShelf; taller = ShelfHeight(taller + 1))
        {
            foreach (var page in pages)
                if (page != draining && page.Take(width, taller) is { } cell) return cell;
        }

        if (!grow) return null;
        pages.Add(new Page(pages.Count == 0
            ? TextureOrder.Make(device, FirstPageWidth, FirstPageHeight)
            : TextureOrder.Make(device, FurtherPageSize, FurtherPageSize)));
        return TakeRoom(width, height, grow);
    }

    private sealed record Page(Texture2D Texture)
    {
        /// <summary>From the top down, with gaps where emptied shelves were.</summary>
        public List<Shelf> Shelves { get; } = [];

        public long Area => (long)Texture.Width * Texture.Height;

        /// <summary>The texels of the rasters on it.</summary>
        public long Used
        {
            get
            {
                var used = 0L;
                foreach (var shelf in Shelves) used += (long)shelf.Used * shelf.Height;
                return used;
            }
        }

        public AtlasCell? Take(int width, int height)
        {
            foreach (var shelf in Shelves)
            {
                if (shelf.Height == height && shelf.Take(width) is { } x)
                    return new AtlasCell(Texture, x, shelf.Top, width, shelf);
            }

            for (int index = 0, top = 0; index <= Shelves.Count; index++)
            {
                if (index > 0) top = Shelves[index - 1].Top + Shelves[index - 1].Height;
                if (top + height > (index < Shelves.Count ? Shelves[index].Top : Texture.Height)) continue;
                Shelves.Insert(index, new Shelf(top, height, Texture.Width));
                return Take(width, height);
            }
            return null;
        }
    }
}
