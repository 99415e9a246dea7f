using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Brenlo.Desktop;
using Brenlo.StandIns;

namespace Brenlo.Tools.Bench;

/// <summary>The bench verb: measures the real game in its real window. docs/performance.md says how.</summary>
internal static class BenchCommand
{
    private const int Launches = 5;

    private static readonly PixelSize Size = PixelSize.Standard;

    public static Command Create()
    {
        var command = new Command("bench", "Measures speed and memory; prints a table and then one line of JSON");
        command.SetAction(_ =>
        {
            Terminal.Out.WriteLine($"{"key",-18}{"measured",9}{"at most",9}");
            var values = new Dictionary<string, double>();
            foreach (var figure in Measure())
            {
                Terminal.Out.WriteLine(figure);
                values[figure.Key] = Math.Round(figure.Value, 2);
            }
            Terminal.Out.WriteLine(JsonSerializer.Serialize(values));
        });
        return command;
    }

    private static IEnumerable<Figure> Measure()
    {
        using var scratch = new ScratchFolder();
        using var window = new GameWindow(Size);
        var launches = Enumerable.Range(0, Launches).Select(_ => TimeFirstFrame(scratch.NewSubfolder())).ToList();
        yield return new Figure("first_frame_ms", Figure.Median(launches), 1000, $"{launches.Min():0} to {launches.Max():0} ms");

        // A player's pictures are parsed while the splash and the map show, which the virtual clock would rush through.
        using var warmUp = new WarmUp(ContentFolder.Find());
        warmUp.Wait();

        var content = scratch.NewSubfolder();
        BenchLevels.Write(content);
        var options = new LaunchOptions { DataDirectory = scratch.NewSubfolder(), Seed = 1 };
        using var game = new GameDriver(options, new DriveSetup { Content = content, Window = window });
        var session = new Session(game, window);
        foreach (var figure in session.Levels()) yield return figure;
        yield return session.FarMap();
        yield return session.Growth();
        var peak = Process.GetCurrentProcess().PeakWorkingSet64;
        yield return new Figure("rss_mb", peak / Session.Megabyte, 400, "over all of the above");
        if (game.Errors is [var error, ..]) throw new DriveException($"The game logged an error: {error}");
    }

    private static double TimeFirstFrame(string dataFolder)
    {
        string[] arguments = [typeof(GameWindow).Assembly.Location, "--data-dir", dataFolder, "--size", $"{Size}", "--verbose"];
        var start = RealTime.Now;
        using var game = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardError = true })!;
        while (game.StandardError.ReadLine() is { } line)
        {
            if (!line.EndsWith(PlayLoop.ShowingMessage, StringComparison.Ordinal)) continue;
            var took = RealTime.Since(start);
            game.Kill();
            game.WaitForExit();
            return took.TotalMilliseconds;
        }
        throw new DriveException("The game ended before its first frame.");
    }
}
