/*
 * Defines the gallery command and what it does when run. The action opens a scratch folder and a
 * window, hands both to a curator, and has it add exhibits, templates and motion in turn. The
 * curator gathers faults as it goes, and these are reported at the end and decide the exit code.
 */
using System.CommandLine;
using Brenlo.Desktop;

namespace Brenlo.Tools.Gallery;

/// <summary>The gallery verb: saves a picture of everything that the game can show.</summary>
internal static class GalleryCommand
{
    public static Command Create()
    {
        var directory = new Argument<string>("DIR") { Description = "Where the pictures and their contact sheets go" };
        var only = new Option<string>("--only")
        {
            Description = "Only what has this in its name, or is of this kind: exhibits/, templates/, rigs/ or effects/",
            HelpName = "TEXT",
        };
        var command = new Command("gallery", "Saves a picture of every exhibit, template, rig and effect") { directory, only };
        var options = new GameOptions(command, saves: false);
        command.SetAction(parsed =>
        {
            var folder = parsed.GetRequiredValue(directory);
            // Both are disposed when the action ends, in reverse order: the window first, then the
            // folder.
            using var scratch = new ScratchFolder();
            using var window = new GameWindow(options.ReadSize(parsed) ?? PixelSize.Standard);
            var curator = new Curator(folder, options.Read(parsed), window, scratch, parsed.GetValue(only) ?? "");
            curator.AddExhibits();
            curator.AddTemplates();
            curator.AddMotion();

            // Faults go to the error stream and the summary to standard output. A single fault
            // makes the command fail, even though pictures were saved.
            curator.Faults.ForEach(Terminal.Error.WriteLine);
            Terminal.Out.WriteLine($"{curator.Pictures} pictures are in {folder}; {curator.Faults.Count} faults.");
            return curator.Faults.Count == 0 ? 0 : CommandRunner.Failure;
        });
        return command;
    }
}
