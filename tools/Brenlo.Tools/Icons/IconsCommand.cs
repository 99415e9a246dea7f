/*
 * Builds a command that does nothing until invoked, when it finds the content folder, has
 * IconFiles draw the SVG there, and writes each result under its name.
 */
using System.CommandLine;
using Brenlo.Desktop;

namespace Brenlo.Tools.Icons;

/// <summary>The icons verb: draws the game's icon into the files that each desktop's package wants.</summary>
internal static class IconsCommand
{
    public const string Picture = "Icon/app.svg";

    public static Command Create()
    {
        var folder = new Argument<string?>("DIR")
        {
            Description = "Where the icon files go (default: packaging)",
            Arity = ArgumentArity.ZeroOrOne,
        };
        var command = new Command("icons", "Draws the game's icon as a PNG, a Windows icon and a macOS icon") { folder };
        command.SetAction(parsed =>
        {
            var content = ContentFolder.Find();
            // Without DIR, a sibling of the content folder: /game/content gives /game/packaging. A
            // relative DIR starts from the working directory instead.
            var target = parsed.GetValue(folder) ?? Path.Combine(Path.GetDirectoryName(content)!, "packaging");
            foreach (var (name, bytes) in IconFiles.Draw(Path.Combine(content, Picture)))
            {
                // CreateDirectory accepts a folder that exists, so it can run for each file; a
                // file of the same name is overwritten.
                File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(target).FullName, name), bytes);
                Terminal.Out.WriteLine($"{name,-16}{bytes.Length,10:N0} bytes");
            }
        });
        return command;
    }
}
