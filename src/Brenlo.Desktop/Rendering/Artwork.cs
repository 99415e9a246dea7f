using SkiaSharp;

namespace Brenlo.Desktop;

/// <summary>Something drawn from outlines, with the rasters that have been made of it so far.</summary>
internal abstract class Artwork
{
    public List<Raster> Rasters { get; } = [];

    /// <summary>A raster that is being made in the background; none when it was no longer wanted by the time its turn came.</summary>
    public Task<Pixels?>? Pending { get; set; }

    /// <summary>How many frames a raster is kept after it was last drawn.</summary>
    public abstract int Lifetime { get; }

    /// <summary>How many frames a raster that was drawn in the frame that made it, and never again, is kept.</summary>
    public virtual int OnceDrawnLifetime => Lifetime;

    /// <summary>
    /// Whether its rasters keep clear texels around them, enough that it can be drawn turned as its upright bounds on the
    /// screen, with the texture turned within them.
    /// </summary>
    public virtual bool ClearsAround => false;

    /// <summary>
    /// Whether its rasters are softened as filtering softens on average, so that the nearest texel shows about what
    /// filtering would have.
    /// </summary>
    public virtual bool IsSoftened => false;

    /// <summary>Why it cannot be drawn, once that is known.</summary>
    public virtual string? Fault => null;

    /// <summary>
    /// The texels that a raster of the given size holds: all of them, but for a crop, whose raster holds only the texels
    /// that the whole's would have there.
    /// </summary>
    public virtual SKRectI Within(SKSizeI size) => SKRectI.Create(size);

    /// <summary>Draws it over a canvas of the given size. Called on any thread.</summary>
    public abstract void Paint(SKCanvas canvas, Vector2 size);
}
