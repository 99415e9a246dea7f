using SkiaSharp;

namespace Brenlo.Desktop;

/// <summary>How well a raster suits the size that it is drawn at.</summary>
internal enum Fit { Poor, Passable, Sharp }

/// <summary>
/// The resolution that an artwork needs at a size on screen. What is drawn upright is rasterised at its own size, to be put
/// on whole pixels unfiltered. Small turned ones are rasterised at twice their size, which keeps them crisp when turned;
/// large ones at their own, to save time and memory.
/// </summary>
internal readonly struct Resolution
{
    private const float LargestDoubledArea = 200 * 200;
    private const float DraftArea = 200 * 200;
    private const float ShortestSide = 8;
    private const float LongestSide = 4090;

    private readonly Vector2 ideal;
    private readonly bool isDoubled;

    /// <param name="upright">Whether it is drawn unturned.</param>
    public Resolution(Vector2 onScreen, bool upright = false)
    {
        isDoubled = !upright && onScreen.X * onScreen.Y <= LargestDoubledArea;
        ideal = Vector2.Clamp(isDoubled ? 2 * onScreen : onScreen, new Vector2(ShortestSide), new Vector2(LongestSide));
    }

    public SKSizeI Ideal => Rounded(ideal);

    /// <summary>Whether it is rasterised at twice its size on the screen.</summary>
    public bool IsDoubled => isDoubled;

    /// <summary>A size that is quick enough to rasterise in the middle of a frame.</summary>
    public SKSizeI Draft =>
        isDoubled || ideal.X * ideal.Y <= DraftArea ? Ideal : Rounded(ideal * MathF.Sqrt(DraftArea / (ideal.X * ideal.Y)));

    /// <summary>Zero for the ideal raster, and more the further one is from it. Too coarse is worse than too fine.</summary>
    public float Distance(Raster raster)
    {
        var excess = Vector2.Max(raster.Size / ideal - Vector2.One, 2 * (ideal / raster.Size - Vector2.One));
        return Math.Max(excess.X, excess.Y);
    }

    public Fit FitOf(Raster raster) => (isDoubled, Distance(raster)) switch
    {
        (true, <= 0.25f) or (false, <= 0.03f) => Fit.Sharp,
        (true, <= 1.2f) or (false, <= 0.8f) => Fit.Passable,
        _ => Fit.Poor,
    };

    private static SKSizeI Rounded(Vector2 size) =>
        new(Math.Max(1, (int)MathF.Round(size.X)), Math.Max(1, (int)MathF.Round(size.Y)));
}
