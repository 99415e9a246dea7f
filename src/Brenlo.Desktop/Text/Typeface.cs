using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Brenlo.Desktop;

/// <summary>One font file, ready to shape text. All its lengths are in units of which <see cref="Em"/> make an em.</summary>
internal sealed class Typeface
{
    public const float Em = 100;

    private readonly SKShaper shaper;
    private readonly float baselineShift;

    /// <param name="model">The character whose middle is the middle of a line, so that all faces sit level.</param>
    /// <param name="thickening">How far strokes are widened on each side to match the weight of the other faces.</param>
    public Typeface(SKTypeface face, char model = 'H', float thickening = 0)
    {
        Font = new SKFont(face, Em) { Subpixel = true, LinearMetrics = true, BaselineSnap = false, Hinting = SKFontHinting.None };
        Thickening = thickening;
        shaper = new SKShaper(face);
        Font.MeasureText([model], out var bounds);
        baselineShift = -bounds.MidY;
    }

    public SKFont Font { get; }

    public float Thickening { get; }

    public bool Has(int character) => Font.ContainsGlyph(character);

    /// <summary>Shapes text of one script, from the given distance along the middle of a line.</summary>
    public GlyphRun Shape(string text, float start)
    {
        SKShaper.Result shaped;
        lock (shaper) shaped = shaper.Shape(text, start, baselineShift, Font);
        return new GlyphRun(this, Array.ConvertAll(shaped.Codepoints, glyph => (ushort)glyph), shaped.Points, shaped.Width);
    }
}

internal sealed record GlyphRun(Typeface Face, ushort[] Glyphs, SKPoint[] Positions, float Width);
