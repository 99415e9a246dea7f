/*
 * Writes pictures at full size as they come, and gathers them into contact sheets. Add keeps the
 * bitmap until its sheet is full; SaveSheet then draws the waiting ones, frees them and empties
 * the list. Dispose draws a last, partly filled sheet, so an album must be disposed of for its
 * final pictures to appear on one.
 */
using Brenlo.Desktop;
using SkiaSharp;

namespace Brenlo.Tools.Gallery;

/// <summary>One kind of the gallery's pictures: a folder with a PNG for each, and captioned contact sheets beside it.</summary>
internal sealed class Album(string directory, string kind, int columns, int rows, int thumbnailWidth) : IDisposable
{
    private const int CaptionHeight = 26;
    private const int Gutter = 6;

    private static readonly TextStyle CaptionStyle = new(19, Color.White) { Align = TextAlign.Left };

    private readonly List<(string Name, SKBitmap Image)> unsheeted = [];
    private int sheets;

    public int Count { get; private set; }

    /// <summary>Saves an image and takes it over.</summary>
    public void Add(string name, SKBitmap image)
    {
        // Slashes become underscores so that a name like "a/b" makes a file and not a subfolder.
        image.SavePng(Path.Combine(directory, kind, name.Replace('/', '_').Replace(' ', '_') + ".png"));
        Count++;
        unsheeted.Add((name, image));
        if (unsheeted.Count == columns * rows) SaveSheet();
    }

    public void Dispose()
    {
        if (unsheeted.Count > 0) SaveSheet();
    }

    private void SaveSheet()
    {
        var first = unsheeted[0].Image;
        // The first picture's shape sets the cells of the whole sheet: at 300 wide, 1080 by 1920
        // gives 300 by 533.
        var thumbnail = new SKSizeI(thumbnailWidth, thumbnailWidth * first.Height / first.Width);
        var cell = thumbnail + new SKSizeI(Gutter, CaptionHeight + Gutter);
        // Rounds up: 7 pictures in 5 columns take (7 + 4) / 5 = 2 rows.
        var rowsUsed = (unsheeted.Count + columns - 1) / columns;
        using var sheet = new SKBitmap(Math.Min(columns, unsheeted.Count) * cell.Width + Gutter, rowsUsed * cell.Height);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0x16, 0x12, 0x26));
        foreach (var (index, (name, image)) in unsheeted.Index())
        {
            canvas.ResetMatrix();
            // In 5 columns, index 7 lands in column 2 of row 1, counting from 0.
            canvas.Translate(Gutter + index % columns * cell.Width, index / columns * cell.Height);
            using var picture = SKImage.FromBitmap(image);
            var place = SKRect.Create(new SKPoint(0, CaptionHeight), thumbnail);
            canvas.DrawImage(picture, place, new SKSamplingOptions(SKCubicResampler.CatmullRom));
            // Add took the bitmap over, and it has been drawn by now.
            image.Dispose();

            var caption = new TextArtwork(new TextBlock(name, CaptionStyle, new Vector2(thumbnail.Width, CaptionHeight)));
            canvas.Translate(caption.Ink.Min.X, caption.Ink.Min.Y);
            caption.Paint(canvas, caption.Ink.Size);
        }
        sheet.SavePng(Path.Combine(directory, $"{kind}-{++sheets:00}.png"));
        unsheeted.Clear();
    }
}
