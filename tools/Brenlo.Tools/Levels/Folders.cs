namespace Brenlo.Tools.Levels;

/// <summary>Where the levels and their sources lie in the checkout that the tools were built from.</summary>
internal static class Folders
{
    public static string Root { get; } = FindRoot();

    public static string Content => Path.Combine(Root, "content");

    public static string Drawings => Path.Combine(Root, "tools", "Brenlo.Tools", "Levels", "Drawings");

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Brenlo.slnx")))
            folder = folder.Parent;
        return folder?.FullName ?? throw new DirectoryNotFoundException("The level tools must run inside a checkout.");
    }
}
