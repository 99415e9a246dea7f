using System.Runtime.CompilerServices;
using Brenlo.StandIns;

namespace Brenlo.Tests;

/// <summary>
/// The real game on a fresh data folder, with a fixed seed and start time. Disposing of it fails the test
/// when an error was logged that the test did not claim with <see cref="ExpectError"/>.
/// </summary>
public sealed class TestGame : GameDriver
{
    /// <summary>Noon, so that a test's few hours stay within one local day.</summary>
    public static readonly DateTimeOffset Noon = new(new DateTime(2027, 3, 10, 12, 0, 0, DateTimeKind.Local));

    private readonly List<string> lines = [];
    private readonly List<string> expected = [];

    /// <summary>Launches the game; it is still on the splash.</summary>
    /// <param name="setup">Its <see cref="DriveSetup.Content"/> may name a folder with the test's own levels or tables.</param>
    public TestGame(LaunchOptions? options = null, DriveSetup? setup = null)
        : this(new ScratchFolder(), options ?? new(), setup ?? new())
    {
    }

    private TestGame(ScratchFolder folder, LaunchOptions options, DriveSetup setup)
        : base(
            options with { DataDirectory = folder.Path, Seed = options.Seed ?? 1 },
            setup with { Now = setup.Now ?? Noon })
    {
        Folder = folder;
        Stepped += () => Sounds.AddRange(World.Sounds.ToArray()
            .Where(sound => sound.Action == SoundAction.Play)
            .Select(sound => Path.GetFileName(sound.Clip!.Path)));
    }

    /// <summary>The data folder.</summary>
    public ScratchFolder Folder { get; }

    /// <summary>Every line of the log so far.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (lines) return [.. lines];
        }
    }

    /// <summary>The names of the sounds started so far.</summary>
    public List<string> Sounds { get; } = [];

    /// <summary>A returning player on the map, with no window open.</summary>
    /// <param name="profile">Writes further records or settings before the map shows.</param>
    public static TestGame OnMap(int passed = 0, LaunchOptions? options = null, Action? profile = null, DriveSetup? setup = null)
    {
        var game = new TestGame(options ?? new LaunchOptions { Plain = true }, setup);
        game.AsReturningPlayer(passed);
        profile?.Invoke();
        game.Until(GameEntry.LevelScene);
        return game;
    }

    /// <summary>Asserts that an error holding this text was logged, and excuses all that do.</summary>
    public void ExpectError(string text)
    {
        expected.Add(text);
        Assert.Contains(Errors, error => error.Contains(text));
    }

    public override void Dispose()
    {
        base.Dispose();
        Folder.Dispose();
        var unexpected = Errors.Where(error => !expected.Exists(error.Contains)).Distinct().ToList();
        Assert.True(unexpected.Count == 0, "Unexpected errors were logged:\n" + string.Join('\n', unexpected));
    }

    protected override void OnLogLine(LogLevel level, string line)
    {
        base.OnLogLine(level, line);
        lock (lines) lines.Add(line);
    }

    [ModuleInitializer]
    internal static void RememberFirstState() => ClassState.Restore();
}
