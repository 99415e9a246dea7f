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

    private const int LargestSharedArea = 300 * 300;
    private const int TallestShelf = 256;

    private readonly List<Page> pages = [];
    private readonly HashSet<Texture2D> singles = [];
    /// <summary>
    /// Rasters go up through it a band of rows at a time: one as large as the largest raster would stay on the heap for good,
    /// a screen's worth of it.
    /// </summary>
    private readonly uint[] staging = new uint[LargestSharedArea];

    public long Bytes => Textures.Sum(texture => (long)sizeof(uint) * texture.Width * texture.Height);

    private IEnumerable<Texture2D> Textures => pages.Select(page => page.Texture).Concat(singles);

    public AtlasCell Add(Pixels pixels)
    {
        var (width, height) = (pixels.Width, pixels.Height);
        var isShared = width <= FurtherPageSize && height <= TallestShelf && width * height <= LargestSharedArea;
        var cell = isShared ? Shelve(width, ShelfHeight(height)) : Single(width, height);
        var band = Math.Max(1, staging.Length / width);
        for (var top = 0; top < height; top += band)
        {
            var rows = Math.Min(band, height - top);
            pixels.CopyTo(staging, top, rows);
            cell.Texture.SetData(0, new Rectangle(cell.X, cell.Y + top, width, rows), staging, 0, width * rows);
        }
        return cell;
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

    private AtlasCell Shelve(int width, int height)
    {
        foreach (var page in pages)
            if (page.Take(width, height) is { } cell) return cell;

        // Wasting some of a taller shelf is cheaper than another page.
        for (var taller = ShelfHeight(height + 1); taller <= TallestShelf; taller = ShelfHeight(taller + 1))
        {
            foreach (var page in pages)
                if (page.Take(width, taller) is { } cell) return cell;
        }

        pages.Add(new Page(pages.Count == 0
            ? TextureOrder.Make(device, FirstPageWidth, FirstPageHeight)
            : TextureOrder.Make(device, FurtherPageSize, FurtherPageSize)));
        return Shelve(width, height);
    }

    private sealed record Page(Texture2D Texture)
    {
        /// <summary>From the top down, with gaps where emptied shelves were.</summary>
        public List<Shelf> Shelves { get; } = [];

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
