/*
 * Checks the command line in two ways. One test parses options in-process and reads the launch
 * settings from them; the others start the built executable with dotnet through AssertRefusal and
 * look at its error output and exit code. Code 2 stands for a bad command line, and 1 for a game
 * that cannot start with a good one.
 */
using System.CommandLine;
using System.Diagnostics;
using Brenlo.Desktop;

namespace Brenlo.Tests.Desktop;

/// <summary>What the real executable says and answers when it cannot start.</summary>
public sealed class ExecutableTests : IDisposable
{
    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void EveryOptionReachesTheLaunch()
    {
        var command = new RootCommand();
        // GameOptions adds its options to the command, so it has to be made before the line is
        // parsed.
        var options = new GameOptions(command);
        var parsed = command.Parse(
            "--data-dir saves --size 540x1170 --country in --plain --env staging --switch a=1 --switch b=x=y " +
            "--refuse-videos --no-host --dev --seed -7 --verbose");

        var launch = options.Read(parsed);

        Assert.Equal(new PixelSize(540, 1170), options.ReadSize(parsed));
        Assert.Equal(("saves", "in", "staging", -7), (launch.DataDirectory, launch.Country, launch.Env, launch.Seed));
        // A switch is split at its first equals sign only, so b keeps x=y.
        Assert.Equal(new Dictionary<string, string> { ["a"] = "1", ["b"] = "x=y" }, launch.Switches);
        Assert.True(launch is { Plain: true, RefuseVideos: true, NoHost: true, Dev: true, Verbose: true });
        Assert.NotNull(launch.Variables("PATH"));
    }

    [Theory]
    [InlineData("--colour", "--colour")]
    [InlineData("--size 540", "--size needs")]
    [InlineData("--size 0x960", "--size needs")]
    [InlineData("--country fr", "--country needs")]
    [InlineData("--seed many", "--seed needs")]
    [InlineData("--switch novalue", "--switch needs")]
    [InlineData("--data-dir", "--data-dir")]
    public void ABadCommandLineIsOneLineAndExitCodeTwo(string arguments, string told) =>
        AssertRefusal(2, told, arguments.Split(' '));

    [Fact]
    public void ADataFolderThatCannotBeWrittenIsRefused()
    {
        // A file stands where the data folder's parent should be, so the folder cannot be created.
        folder.Write("a file", "");

        AssertRefusal(1, "cannot be written", "--data-dir", folder["a file/saves"]);
    }

    [Fact]
    public void ASecondCopyOnOneDataFolderIsRefused()
    {
        // Held until the test ends, so the folder is still in use while the second copy starts.
        using var first = new DataFolder(folder.Path, verbose: false);

        AssertRefusal(1, "already running", "--data-dir", folder.Path);
    }

    [Fact]
    public void WithoutADisplayTheGameDoesNotRunUnseen() => AssertRefusal(1, "no display", "--data-dir", folder.Path);

    private static void AssertRefusal(int exitCode, string told, params string[] arguments)
    {
        var executable = typeof(GameWindow).Assembly.Location;
        var start = new ProcessStartInfo("dotnet", [executable, .. arguments]) { RedirectStandardError = true };
        // SDL's offscreen driver keeps a window from opening on the machine that runs the tests,
        // and gives the display test its missing display.
        start.Environment["SDL_VIDEODRIVER"] = "offscreen";
        using var game = Process.Start(start)!;
        // A game that starts after all would run on; killing it lets the assertions below fail
        // instead of the test hanging.
        if (!game.WaitForExit(TimeSpan.FromMinutes(1))) game.Kill();

        // Exactly one line is accepted, so a stack trace fails the test even if it contains the
        // words.
        Assert.Contains(told, Assert.Single(game.StandardError.ReadToEnd().TrimEnd().Split('\n')));
        Assert.Equal(exitCode, game.ExitCode);
    }
}
