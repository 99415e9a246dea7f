using Brenlo.Desktop;

namespace Brenlo.Tools.Levels;

/// <summary>Where the levels and their sources lie in the checkout that the tools were built from.</summary>
internal static class Folders
{
    public static string Content { get; } = ContentFolder.Find();

    public static string Drawings => Path.Combine(Content, "..", "tools", "Brenlo.Tools", "Levels", "Drawings");
}
