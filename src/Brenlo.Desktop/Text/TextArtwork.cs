using SkiaSharp;

namespace Brenlo.Desktop;

/// <summary>A laid-out text with its outline and drop. It is rasterised whole, so that it fades as one shape.</summary>
internal sealed class TextArtwork : Artwork
{
    /// <summary>How far marks and overhangs reach beyond the ends of a line, and above and below its middle.</summary>
    private static readonly Vector2 Reach = new Vector2(0.15f, 0.75f) * Typeface.Em;

    private readonly TextStyle style;
    private readonly TextLayout layout;
    private readonly Rect extent;

    public TextArtwork(TextBlock block)
    {
        style = block.Style;
        layout = new TextLayout(block);

        var reach = Reach + new Vector2(style.OutlineWidth * Typeface.Em);
        var left = layout.Lines.Min(line => line.Start.X);
        var (top, bottom) = (layout.Lines[0].Start.Y, layout.Lines[^1].Start.Y + style.Drop * Typeface.Em);
        extent = new Rect(new Vector2(left, top) - reach, new Vector2(left + layout.Width, bottom) + reach);
        Ink = new Rect(extent.Min * layout.Scale, extent.Max * layout.Scale);
    }

    /// <summary>What the artwork covers, from the top left of the text's box.</summary>
    public Rect Ink { get; }

    /// <summary>Short, because a running counter leaves a text behind on every frame.</summary>
    public override int Lifetime => 90;

    /// <summary>
    /// Shorter still for the counter's texts, each shown for a frame: a won window's score counting up left a hundred and
    /// more of them, some 5 MB, on the atlas's pages while the map's rasters were being made ahead.
    /// </summary>
    public override int OnceDrawnLifetime => 1;

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        canvas.Scale(size.X / extent.Width, size.Y / extent.Height);
        canvas.Translate(-extent.Min.X, -extent.Min.Y);
        if (style.Outline.A > 0 && (style.OutlineWidth > 0 || style.Drop > 0))
        {
            // Outline and drop overlap, so a see-through colour is applied to both together.
            using var fade = new SKPaint { ColorF = new SKColorF(0, 0, 0, style.Outline.A) };
            if (style.Outline.A < 1) canvas.SaveLayer(fade);
            if (style.Drop > 0) Paint(canvas, style.Outline.WithAlpha(1), style.OutlineWidth, style.Drop);
            Paint(canvas, style.Outline.WithAlpha(1), style.OutlineWidth, 0);
            if (style.Outline.A < 1) canvas.Restore();
        }
        Paint(canvas, style.Fill, 0, 0);
    }

    private void Paint(SKCanvas canvas, Color color, float outline, float drop)
    {
        using var builder = new SKTextBlobBuilder();
        using var paint = new SKPaint { ColorF = new SKColorF(color.R, color.G, color.B, color.A), IsAntialias = true };
        paint.StrokeJoin = SKStrokeJoin.Round;
        foreach (var line in layout.Lines)
        {
            foreach (var (run, offset) in line.Words.SelectMany(placed => placed.Word.Runs.Select(run => (run, placed.Offset))))
            {
                paint.StrokeWidth = 2 * (outline * Typeface.Em + run.Face.Thickening);
                paint.Style = paint.StrokeWidth > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
                builder.AddPositionedRun(run.Glyphs, run.Face.Font, run.Positions);
                using var glyphs = builder.Build();
                if (glyphs is not null) canvas.DrawText(glyphs, line.Start.X + offset, line.Start.Y + drop * Typeface.Em, paint);
            }
        }
    }
}
