/*
 * Produces the gallery's pictures in four albums: exhibits, templates, rigs and effects. Exhibits
 * and templates run in a newly launched game with its own data folder, while rigs and effects
 * share one world without a launch. A script or template that throws is noted in Faults and the
 * loop goes on to the next. The albums write their last sheets as each method ends, and their
 * counts add up in Pictures.
 */
using Brenlo.Desktop;
using Brenlo.StandIns;

namespace Brenlo.Tools.Gallery;

/// <summary>Fills the gallery's albums. Each exhibit and template gets its own game, so that none disturbs the next.</summary>
/// <param name="only">What the name of a picture must contain.</param>
internal sealed class Curator(string directory, LaunchOptions options, GameWindow window, ScratchFolder scratch, string only)
{
    private const int ScreenThumbnail = 300;

    public int Pictures { get; private set; }

    /// <summary>What went wrong in exhibits, rigs and effects.</summary>
    public List<string> Faults { get; } = [];

    public void AddExhibits()
    {
        using var album = new Album(directory, "exhibits", columns: 5, rows: 2, ScreenThumbnail);
        foreach (var (name, start, script) in ExhibitAttribute.All.Where(exhibit => IsWanted($"exhibits/{exhibit.Name}")))
        {
            // Fresh makes a new data folder at each call, so no exhibit finds another's saved
            // game. Plain and Dev hold if either the command's options or the exhibit ask for
            // them.
            var launch = Fresh() with
            {
                Level = start.Level > 0 ? start.Level : null,
                Plain = options.Plain || start.Plain,
                Dev = options.Dev || start.Dev,
            };
            using var stage = new Stage(name, launch, window, album);
            try
            {
                if (!start.FromLaunch)
                {
                    // The profile has to be saved while the splash still shows, hence before
                    // Settle. To start at level 5, the player must have passed 4.
                    stage.AsReturningPlayer(start.Level > 0 ? start.Level - 1 : start.Passed);
                    stage.Settle();
                    stage.Wait(1);
                }
                script(stage);
                // A script that took no picture itself gets one of where it ended.
                if (stage.Pictures == 0) stage.Snap();
            }
            catch (Exception failure)
            {
                // A DriveException explains itself by its message; anything else is unexpected, so
                // its stack trace is kept too.
                Faults.Add($"{name}: {(failure is DriveException ? failure.Message : failure)}");
                stage.Snap("failed");
            }
            // Errors that the game logged count as faults even when the script ran to its end.
            Faults.AddRange(stage.Errors.Select(error => $"{name}: {error}"));
        }
        Pictures += album.Count;
    }

    /// <summary>Templates are shown as they are built, before any code fills them in.</summary>
    public void AddTemplates()
    {
        using var album = new Album(directory, "templates", columns: 6, rows: 3, ScreenThumbnail);
        Templates.Register(typeof(Boot).Assembly);
        // The paths are copied to a list first, so that launching games inside the loop cannot
        // disturb the walk through them.
        foreach (var path in Templates.Paths.Where(path => IsWanted($"templates/{path}")).ToList())
        {
            using var game = new GameDriver(Fresh() with { NoHost = true }, new DriveSetup { Window = window });
            game.Until(() => Scene.Name == GameEntry.MainScene);
            game.Step();
            try
            {
                // The album takes the captured bitmap over, so it is not disposed of here.
                album.Add(path, window.Capture([.. Alone(game.World, path)], new Letterbox(Screen.Size, window.Size)));
            }
            catch (Exception failure)
            {
                Faults.Add($"{path}: {failure}");
            }
        }
        Pictures += album.Count;
    }

    public void AddMotion()
    {
        // Declared before the albums and therefore disposed of after them: their last sheets are
        // drawn while the world still exists.
        using var world = new World(new WorldOptions(Fresh().DataDirectory, [ContentFolder.Find()])
        {
            Clock = VirtualClock.StartingNow(),
            SavedFiles = [RecordManager.SavedFiles],
        });
        using var rigs = new Album(directory, "rigs", columns: 1, rows: 7, MotionStrips.Width);
        using var effects = new Album(directory, "effects", columns: 1, rows: 7, MotionStrips.Width);
        var strips = new MotionStrips(window, world);
        // No GameDriver runs here to gather logged errors, so they are noted directly, for as long
        // as the strips are being made.
        Log.Written += Note;
        strips.AddRigs(rigs, IsWanted);
        strips.AddEffects(effects, name => IsWanted($"effects/{name}"));
        Log.Written -= Note;
        Pictures += rigs.Count + effects.Count;

        void Note(LogLevel level, string line)
        {
            if (level == LogLevel.Error) Faults.Add(line);
        }
    }

    private static IEnumerable<DrawItem> Alone(World world, string path)
    {
        // The scene's own nodes are hidden before the holder joins them, or the template would
        // vanish as well.
        foreach (var node in Scene.Root.Children) node.Opacity = 0;
        var holder = new Node();
        if (!path.StartsWith(Scene.Folder, StringComparison.Ordinal)) holder.AsCanvas();
        holder.SetParent(null);
        // Set active explicitly, so that a template built inactive is drawn too.
        Templates.Instantiate(path, holder).Active = true;

        // Pieces are enlarged to half the screen's width, which also brings up those that are measured in world units.
        var items = world.Draw().Items.ToArray();
        var covered = Framing.Covered(items);
        // The longer side decides, and nothing is shrunk: on a screen 1080 wide, a piece of 90 by
        // 54 is enlarged 540 / 90 = 6 times, while one 900 wide stays at 1.
        var zoom = Math.Max(1, Screen.Width / 2 / Math.Max(covered.Width, covered.Height));
        return [Framing.Fill(Screen.Rect, Framing.Background), .. Framing.Zoomed(items, covered.Center, zoom, Screen.Rect)];
    }

    /// <summary>
    /// The album's name is part of what callers pass, so "templates/" selects that whole album, in
    /// upper or lower case.
    /// </summary>
    private bool IsWanted(string name) => name.Contains(only, StringComparison.OrdinalIgnoreCase);

    /// <summary>Whatever the environment says, the gallery never talks to a real server.</summary>
    private LaunchOptions Fresh() =>
        options with { DataDirectory = scratch.NewSubfolder(), Seed = options.Seed ?? 1, Variables = _ => null };
}
