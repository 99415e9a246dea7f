/*
 * Checks how a window's kept place is read and fitted to the screens present at launch, and how a
 * native library is replaced when it fails to load. A place is written as width x height + x + y;
 * Parse gives null for text that is not one, and FitTo returns a size and a position, either of
 * which may be null.
 */
using Brenlo.Desktop;

namespace Brenlo.Tests.Desktop;

/// <summary>What a desktop's player expects of the window between launches.</summary>
public sealed class WindowPlaceTests
{
    private const int TitleBar = 48;

    /// <summary>A wide screen, with a tall one to its right.</summary>
    private static readonly Dictionary<string, Sdl.Bounds> Screens = new()
    {
        ["wide"] = new(0, 0, 1920, 1040),
        ["tall"] = new(1920, 0, 1080, 1880),
    };

    /// <summary>
    /// On the wide screen, x 1500 moves to 1920 - 540 = 1380 and y -30 to 48, leaving room for the
    /// title bar. A place wholly off the screens loses its position but keeps its size, and a
    /// window 1780 tall loses both on a screen 1040 tall.
    /// </summary>
    [Theory]
    [InlineData("540x960+100+60", "wide", "540x960", "100,60")]
    [InlineData("540x960+2000+100", "wide tall", "540x960", "2000,100")]
    [InlineData("540x960+1500+-30", "wide", "540x960", "1380,48")]
    [InlineData("540x960+2000+100", "wide", "540x960", null)]
    [InlineData("1000x1780+2000+50", "wide tall", "1000x1780", "2000,50")]
    [InlineData("1000x1780+2000+50", "wide", null, null)]
    [InlineData("540x960+100+60", "", null, null)]
    public void APlaceIsRestoredWholeOnAScreenThatHoldsItAndASizeOnlyWhereOneFits(
        string kept, string screens, string? size, string? position)
    {
        // Dropping empty entries turns an empty string into no screens at all.
        var shown = screens.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(name => Screens[name]).ToList();
        var (restoredSize, restoredPosition) = WindowPlace.Parse(kept)!.FitTo(shown, TitleBar);

        Assert.Equal((size, position), (restoredSize?.ToString(), restoredPosition is var (x, y) ? $"{x},{y}" : null));
    }

    /// <summary>
    /// A minus sign may follow the plus, as in +-20, for a place partly off the left or top.
    /// </summary>
    [Theory]
    [InlineData("540x960+-20+40", "540x960+-20+40")]
    [InlineData("540x960+20", null)]
    [InlineData("540x96000+20+40", null)]
    [InlineData("540x960+a+40", null)]
    [InlineData("", null)]
    public void OnlyAWholePlaceIsRead(string text, string? read) => Assert.Equal(read, WindowPlace.Parse(text)?.ToString());

    [Fact]
    public void ALibraryThatCannotLoadGivesWayToTheSystemsAndOnlyWhereThereIsOne()
    {
        using var folder = new ScratchFolder();
        File.WriteAllText(folder["libbroken.so"], "not a library");
        var replaced = new NativeLibraries("C", "libc6", "libbroken.so", ["libc.so.6"]);
        var lacking = new NativeLibraries("nothing", "nothing", "libbroken.so", ["libbrenlo-none.so.1"]);

        // The tuple is evaluated from left to right, so Handle is read after Load has set it.
        Assert.Equal((true, true, false), (replaced.Load(folder.Path), replaced.Handle != 0, lacking.Load(folder.Path)));
        // A file absent from the folder counts as success even with no substitute named.
        Assert.True(new NativeLibraries("nothing", "nothing", "libabsent.so", []).Load(folder.Path));
    }
}
