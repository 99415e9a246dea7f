using SkiaSharp;

namespace Brenlo.Desktop;

/// <summary>
/// Opens the fonts and parses the pictures of the first scenes in the background, the splash's first, so that no frame has
/// to. The rest are parsed when they are first drawn.
/// </summary>
internal sealed class WarmUp : IDisposable
{
    /// <summary>
    /// The splash, then what both the map and a level show. Parsing more ahead would cost a new player's level 1 memory
    /// that the C library's heap keeps.
    /// </summary>
    private static readonly IReadOnlyList<string> Soonest = ["splash", "Kit", "Icon", "Level", "Bubble", "Particles"];

    private readonly Task done;
    private volatile bool cancelled;

    public WarmUp(string content) => done = Task.WhenAll(
        Task.Factory.StartNew(() => ParsePictures(content), TaskCreationOptions.LongRunning),
        Task.Run(DrawText));

    /// <summary>Blocks the window's thread until the warm-up threads are done with the fonts and pictures they read.</summary>
    // Only the bench, before it times anything, and disposal, before the fonts close, wait here; no frame runs meanwhile.
#pragma warning disable RS0030
    public void Wait() => done.Wait();
#pragma warning restore RS0030

    public void Dispose()
    {
        cancelled = true;
        Wait();
    }

    private static void DrawText()
    {
        var style = new TextStyle(40, Color.White) { Outline = Color.Black, OutlineWidth = 0.1f, Wrap = true };
        new Pixels(new TextArtwork(new TextBlock("Brenlo 泡泡 बुलबुला", style, new Vector2(200))), new SKSizeI(64, 64)).Dispose();
    }

    private void ParsePictures(string content)
    {
        var files = Directory.EnumerateFiles(content, "*.svg", SearchOption.AllDirectories);
        var soon = files.Select(file => (File: file, Rank: Rank(Path.GetRelativePath(content, file))))
            .Where(file => file.Rank < Soonest.Count)
            .OrderBy(file => file.Rank);
        foreach (var (file, _) in soon.TakeWhile(_ => !cancelled)) SvgArtwork.Preload(file);
        NativeHeap.Trim();
    }

    private static int Rank(string path) =>
        Soonest.TakeWhile(start => !path.StartsWith(start, StringComparison.OrdinalIgnoreCase)).Count();
}
