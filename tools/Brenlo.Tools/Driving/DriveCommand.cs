/*
 * Turns a command line into one scripted run of the game. Create declares the options and attaches
 * a validator, whose errors keep the action from running, and the action itself. The action opens
 * the script, the data folder and perhaps a window, builds the GameDriver on them, and hooks Show
 * and KeepPace to its Stepped event, so that picture, sound and pacing follow the game's steps.
 * Run then feeds the script to the driver line by line, and its result becomes the exit code.
 */
using System.CommandLine;
using System.Globalization;
using Brenlo.Desktop;
using Brenlo.Tools.Bench;

namespace Brenlo.Tools.Driving;

/// <summary>The drive verb: plays the game from a script.</summary>
internal static class DriveCommand
{
    public static Command Create()
    {
        var script = new Argument<string>("FILE") { Description = "The script, a command a line; - for standard input" };
        var level = new Option<int?>("--level") { Description = "Makes start-up end in that level", HelpName = "N" };
        var content = new Option<DirectoryInfo>("--content") { Description = "Its files shadow content/", HelpName = "DIR" };
        content.AcceptExistingOnly();
        var now = new Option<string>("--now") { Description = "Where the wall clock starts", HelpName = "ISO-TIME" };
        var windowed = new Option<bool>("--window") { Description = "Shows the game, which screenshots need" };
        var paced = new Option<bool>("--real-time")
        {
            Description = "Holds the virtual clock to the pace of the real one, so that the window's sound is heard as played",
        };
        var command = new Command("drive", "Plays the game from a script, on a virtual clock")
        {
            script, level, content, now, windowed, paced,
        };
        var options = new GameOptions(command);

        command.Validators.Add(given =>
        {
            // The pattern holds only when the option came with exactly one token, so leaving
            // --level out is no error. Both ends of the range are allowed.
            if (given.GetResult(level) is { Tokens: [var number] }
                && !(int.TryParse(number.Value, out var n) && n >= 1 && n <= MapData.iMaxLevelID))
                given.AddError($"--level needs a number from 1 to {MapData.iMaxLevelID}, not '{number.Value}'.");
            if (given.GetResult(now) is { Tokens: [var time] } && ParseTime(time.Value) == null)
                given.AddError($"--now needs a time such as 2027-01-31T09:00:00Z, not '{time.Value}'.");
            if (given.GetResult(script) is { Tokens: [{ Value: not "-" } file] } && !File.Exists(file.Value))
                given.AddError($"There is no script '{file.Value}'.");
            if (given.GetValue(paced) && !given.GetValue(windowed)) given.AddError("--real-time needs --window, which sounds.");
        });
        command.SetAction(parsed =>
        {
            var launch = options.Read(parsed) with { Level = parsed.GetValue(level) };
            var size = options.ReadSize(parsed);
            // A dash reads standard input; any other text is bound to file and opened as a path.
            using var lines = parsed.GetRequiredValue(script) is not "-" and var file ? File.OpenText(file) : Terminal.In;
            // These are disposed in reverse order: the game goes first, while the window and the
            // data folder it was given still exist.
            using var folder = new DataFolder(launch.DataDirectory, launch.Verbose);
            using var window = parsed.GetValue(windowed) ? new GameWindow(size) : null;
            var setup = new DriveSetup
            {
                Content = parsed.GetValue(content)?.FullName,
                Now = ParseTime(parsed.GetValue(now)),
                Size = size,
                Window = window,
            };
            using var game = new GameDriver(launch, setup);
            if (window != null) game.Stepped += () => Show(window, game.World);
            // Handlers run in the order they were added, so the time spent on drawing is already
            // counted when the pace is checked.
            if (parsed.GetValue(paced)) game.Stepped += KeepPace();
            return Run(new DriveScript(game, Terminal.Out), lines);
        });
        return command;
    }

    /// <summary>Drawing takes far longer than playing, so most frames are only heard.</summary>
    private static void Show(GameWindow window, World world)
    {
        const int FramesPerPicture = 10;
        if (Time.Frame % FramesPerPicture == 0) window.Present(world);
        else window.PlaySounds(world);
    }

    /// <summary>After each frame, sleeps until the real clock has caught up with it.</summary>
    private static Action KeepPace()
    {
        var start = RealTime.Now;
        var frames = 0L;
        return () =>
        {
            // Due is reckoned from the start, not from the frame before, so a slow frame is made
            // up for by shorter sleeps later and lateness does not add up. At 60 frames a second,
            // frame 90 is due at 1.5 s; if 1.4 s have passed, it sleeps 0.1 s.
            var due = TimeSpan.FromSeconds((double)++frames / Time.FrameRate) - RealTime.Since(start);
            // The whole game waits here, between two frames, as a player's waits for the monitor.
#pragma warning disable RS0030
            if (due > TimeSpan.Zero) Thread.Sleep(due);
#pragma warning restore RS0030
        };
    }

    /// <summary>
    /// Null stands for both a missing text and an unreadable one; the validator has already refused
    /// the latter. A time without an offset is taken as local.
    /// </summary>
    private static DateTimeOffset? ParseTime(string? text) =>
        DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, out var time) ? time : null;

    /// <summary>
    /// Stops at the first line that fails, since later commands build on the state that earlier
    /// ones left. Only drive and file failures are reported this way; any other exception passes
    /// through.
    /// </summary>
    private static int Run(DriveScript script, TextReader lines)
    {
        for (var number = 1; lines.ReadLine() is { } line; number++)
        {
            try
            {
                script.Run(line);
            }
            catch (Exception failure) when (failure is DriveException || SafeFile.IsFailure(failure))
            {
                Terminal.Error.WriteLine($"Line {number}, '{line.Trim()}': {failure.Message}");
                return CommandRunner.Failure;
            }
        }
        return 0;
    }
}
