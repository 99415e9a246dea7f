/*
 * Builds the bench command, which measures launches in separate game processes and everything else
 * in one driven game inside its own process. The command's action pulls figures one at a time from
 * a lazy chain of iterators, so each is printed as soon as it is measured, and the JSON line
 * follows only if nothing throws. The parts run in a fixed order whatever order they are named in.
 * The scratch folder and the window are shared by the whole run and last until the enumeration
 * ends.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Brenlo.Desktop;
using Brenlo.StandIns;

namespace Brenlo.Tools.Bench;

/// <summary>The bench verb: measures the real game in its real window. docs/performance.md says how.</summary>
internal static class BenchCommand
{
    /// <summary>
    /// An odd count makes the median a real launch: the third fastest of five.
    /// </summary>
    private const int Launches = 5;

    /// <summary>How long a new player's launch plays on in level 1 before its memory is read.</summary>
    private static readonly TimeSpan IntoLevelOne = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Used for the bench's own window and passed to the launched games as --size, so both are
    /// measured at one size.
    /// </summary>
    private static readonly PixelSize Size = PixelSize.Standard;

    /// <summary>The bench's parts, in the order in which they run.</summary>
    private static readonly string[] Groups = ["launch", "levels", "play", "map", "growth"];

    public static Command Create()
    {
        var only = new Option<string[]>("--only")
        {
            Description = $"Runs only these parts: {string.Join(", ", Groups)}; the peak memory then covers only them",
            AllowMultipleArgumentsPerToken = true,
        };
        only.AcceptOnlyFromAmong(Groups);
        var drops = new Option<bool>("--drops") { Description = "Lists each frame of the play that missed a refresh, with what it showed" };
        var command = new Command("bench", "Measures speed and memory; prints a table and then one line of JSON") { only, drops };
        command.SetAction(parsed =>
        {
            // No names means all the parts; a name given twice counts once.
            var chosen = parsed.GetValue(only) is { Length: > 0 } named ? named.ToHashSet() : Groups.ToHashSet();
            // The widths 18, 9 and 9 must match those in Figure.ToString, or the headings drift
            // off their columns.
            Terminal.Out.WriteLine($"{"key",-18}{"measured",9}{"at most",9}");
            var values = new Dictionary<string, double>();
            foreach (var figure in Measure(chosen, parsed.GetValue(drops)))
            {
                Terminal.Out.WriteLine(figure);
                values[figure.Key] = Math.Round(figure.Value, 2);
            }
            Terminal.Out.WriteLine(JsonSerializer.Serialize(values));
        });
        return command;
    }

    private static IEnumerable<Figure> Measure(HashSet<string> groups, bool listDrops)
    {
        using var scratch = new ScratchFolder();
        using var window = new GameWindow(Size);
        if (groups.Contains("launch"))
        {
            // Each launch gets a new data folder, so none profits from what an earlier one saved.
            // The list matters: the median, minimum and maximum each walk it, and a lazy sequence
            // would launch the games again each time.
            var launches = Enumerable.Range(0, Launches).Select(_ => TimeFirstFrame(scratch.NewSubfolder())).ToList();
            yield return new Figure("first_frame_ms", Figure.Median(launches), 600, $"{launches.Min():0} to {launches.Max():0} ms");
            var resident = Launch(scratch.NewSubfolder(), IntoLevelOne).Resident / Session.Megabyte;
            yield return new Figure("level_one_rss_mb", resident, 260, $"{IntoLevelOne.TotalSeconds:0} s into a new player's level 1");
        }
        // True if any part besides launch was chosen: launch alone gives 1 > 1 and skips the
        // sitting, play alone gives 1 > 0 and runs it.
        if (groups.Count > (groups.Contains("launch") ? 1 : 0))
        {
            foreach (var figure in MeasureSitting(groups, listDrops, scratch, window)) yield return figure;
        }
        // The peak only rises over the life of the process, so it is read last. The launched games
        // are separate processes and do not count towards it.
        var peak = Process.GetCurrentProcess().PeakWorkingSet64;
        yield return new Figure("rss_mb", peak / Session.Megabyte, 300, "the bench's own process, over all of the above");
    }

    /// <summary>The parts that run in one sitting at the game, inside the bench's own process.</summary>
    private static IEnumerable<Figure> MeasureSitting(HashSet<string> groups, bool listDrops, ScratchFolder scratch, GameWindow window)
    {
        // A player's pictures are parsed while the splash and the map show, which the virtual clock would rush through.
        using var warmUp = new WarmUp(ContentFolder.Find());
        warmUp.Wait();

        var content = scratch.NewSubfolder();
        // The boards must be in the folder before the driver is given it as its content.
        BenchLevels.Write(content);
        var options = new LaunchOptions { DataDirectory = scratch.NewSubfolder(), Seed = 1 };
        using var game = new GameDriver(options, new DriveSetup { Content = content, Window = window, LaunchesOnce = true });
        var session = new Session(game, window);
        if (groups.Contains("levels"))
        {
            foreach (var figure in session.Levels()) yield return figure;
        }
        // Play's longest frame also takes in the busiest one that Levels recorded in the same
        // session, so Levels goes first; without it that share is 0.
        if (groups.Contains("play"))
        {
            foreach (var figure in session.Play()) yield return figure;
            // The drops are gathered while Play is enumerated, so they can be listed only after
            // the loop above.
            if (listDrops)
            {
                foreach (var drop in session.Drops) Terminal.Out.WriteLine($"  dropped {drop.Milliseconds,6:0.0} ms at frame {drop.Frame}, {drop.Showing}");
            }
        }
        if (groups.Contains("map")) yield return session.FarMap();
        if (groups.Contains("growth")) yield return session.Growth();
        // Reached once the chosen parts have yielded their figures: the table is already printed,
        // but the exception keeps the JSON line from following.
        if (game.Errors is [var error, ..]) throw new DriveException($"The game logged an error: {error}");
    }

    private static double TimeFirstFrame(string dataFolder) => Launch(dataFolder, TimeSpan.Zero).FirstFrame;

    /// <summary>Launches the game, times its first frame, lets it run on for a while and reads its resident memory.</summary>
    private static (double FirstFrame, long Resident) Launch(string dataFolder, TimeSpan runOn)
    {
        string[] arguments = [typeof(GameWindow).Assembly.Location, "--data-dir", dataFolder, "--size", $"{Size}", "--verbose"];
        // Taken before the process starts, so the time includes starting the .NET runtime.
        var start = RealTime.Now;
        using var game = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardError = true })!;
        // ReadLine blocks until the game logs a line, and gives null once the stream closes, which
        // leads to the exception at the end.
        while (game.StandardError.ReadLine() is { } line)
        {
            if (!line.EndsWith(PlayLoop.ShowingMessage, StringComparison.Ordinal)) continue;
            var took = RealTime.Since(start);

            // Its log is read on, so that it never waits to write.
            _ = game.StandardError.ReadToEndAsync();
            // The wait is also the delay: true means that the game exited early, false that it ran
            // for the full time. With zero it returns at once.
            if (game.WaitForExit(runOn)) throw new DriveException($"The game ended within {runOn.TotalSeconds:0} s of its first frame.");
            // Process caches its figures; without this the working set could be an old reading.
            game.Refresh();
            var resident = game.WorkingSet64;
            game.Kill();
            // Kill only asks for the end, so this waits until the game is gone and cannot overlap
            // the next launch.
            game.WaitForExit();
            return (took.TotalMilliseconds, resident);
        }
        throw new DriveException("The game ended before its first frame.");
    }
}
