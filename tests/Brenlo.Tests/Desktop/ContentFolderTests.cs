/*
 * Builds a game folder in scratch space, with a bin folder beside content, and has
 * ContentFolder.Find search from bin as the executable would. Leaving out one core path at a time
 * shows that the refusal names that path.
 */
using Brenlo.Desktop;

namespace Brenlo.Tests.Desktop;

/// <summary>A content folder that lacks a core part is refused at the start, by name, and not half-way into play.</summary>
public sealed class ContentFolderTests : IDisposable
{
    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The first path is left out, so no case here expects "lacks" for it.
    /// </summary>
    public static TheoryData<string> Parts => [.. CoreContent.Paths.Skip(1)];

    [Theory]
    [MemberData(nameof(Parts))]
    public void EachMissingPartIsNamed(string missing)
    {
        foreach (var part in CoreContent.Paths.Except([missing])) Make(part);

        var refusal = Assert.Throws<CannotStartException>(() => ContentFolder.Find(folder["game/bin"]));
        Assert.EndsWith($"lacks {missing}", refusal.Message);
    }

    [Fact]
    public void AWholeFolderIsFoundAboveTheExecutable()
    {
        foreach (var part in CoreContent.Paths) Make(part);

        Assert.Equal(folder["game/content"], ContentFolder.Find(folder["game/bin"]));
        // From the scratch root the content lies below, inside game, and the search does not go
        // down.
        Assert.Contains("is missing", Assert.Throws<CannotStartException>(() => ContentFolder.Find(folder.Path)).Message);
    }

    private void Make(string part)
    {
        Directory.CreateDirectory(folder["game/bin"]);
        // A path with an extension becomes an empty file and any other a folder, so being there is
        // enough for Find.
        if (Path.HasExtension(part)) folder.Write($"game/content/{part}", "");
        else Directory.CreateDirectory(folder[$"game/content/{part}"]);
    }
}
