using Brenlo.App;

namespace Brenlo.Desktop;

/// <summary>Finds the resource store, and refuses one that lacks what the game needs.</summary>
public static class ContentFolder
{
    /// <summary>A published game has content/ beside its executable; a build in a checkout uses the repository's own.</summary>
    /// <exception cref="CannotStartException">There is none, or it lacks a part of <see cref="CoreContent"/>.</exception>
    public static string Find(string? from = null)
    {
        from ??= AppContext.BaseDirectory;
        for (var folder = new DirectoryInfo(from); folder is not null; folder = folder.Parent)
        {
            var content = Path.Combine(folder.FullName, "content");
            if (!Path.Exists(Path.Combine(content, CoreContent.Paths[0]))) continue;
            var missing = CoreContent.Paths.Where(part => !Path.Exists(Path.Combine(content, part))).ToList();
            return missing.Count == 0
                ? content
                : throw new CannotStartException($"The game's content folder {content} lacks {string.Join(", ", missing)}");
        }
        throw new CannotStartException($"The game's content folder is missing from {from}");
    }
}
