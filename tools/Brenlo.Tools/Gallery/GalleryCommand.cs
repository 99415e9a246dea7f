using System.CommandLine;
using Brenlo.Desktop;

namespace Brenlo.Tools;

/// <summary>Saves a picture of everything that the game can show.</summary>
internal static class GalleryCommand
{
    public static Command Create()
    {
        var directory = new Argument<string>("DIR") { Description = "Where the pictures and their contact sheets go" };
        var only = new Option<string>("--only") { Description = "Only the pictures whose names contain this", HelpName = "TEXT" };
        var command = new Command("gallery", "Save a picture of every exhibit, template, rig animation and effect") { directory, only };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(directory), parsed.GetValue(only) ?? ""));
        return command;
    }

    private static int Run(string directory, string only)
    {
        var data = Directory.CreateTempSubdirectory("brenlo-gallery-");
        using var window = new GameWindow(new PixelSize(540, 960));
        using (new DataFolder(data.FullName, verbose: false))
        {
            using var world = new World(new WorldOptions(data.FullName, [ContentFolder.Find()]) { Seed = 1 });
            using var rigs = new Album(directory, "rigs", columns: 1, rows: 7, MotionStrips.Width);
            using var effects = new Album(directory, "effects", columns: 1, rows: 7, MotionStrips.Width);
            var strips = new MotionStrips(window, world);
            strips.AddRigs(rigs, Wanted);
            strips.AddEffects(effects, Wanted);
            Console.WriteLine($"{rigs.Count} rig animations and {effects.Count} effects are in {directory}");
        }
        data.Delete(recursive: true);
        return 0;

        bool Wanted(string name) => name.Contains(only, StringComparison.OrdinalIgnoreCase);
    }
}
