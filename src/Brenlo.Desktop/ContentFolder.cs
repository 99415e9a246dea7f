namespace Brenlo.Desktop;

/// <summary>Finds the resource store.</summary>
public static class ContentFolder
{
    /// <summary>A published game has content/ beside its executable; a build in a checkout uses the repository's own.</summary>
    public static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var content = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(Path.Combine(content, "Kit"))) return content;
        }
        throw new CannotStartException($"The game's content folder is missing from {AppContext.BaseDirectory}");
    }
}
