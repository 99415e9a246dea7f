using System.Runtime.CompilerServices;
using Brenlo.Desktop;
using Brenlo.Tools.Levels;

namespace Brenlo.Tests;

/// <summary>
/// The real game on a fresh data folder, with a fixed seed and start time. Disposing of it fails the test
/// when an error was logged that the test did not claim with <see cref="ExpectError"/>.
/// </summary>
public sealed class TestGame : GameDriver
{
    /// <summary>Noon, so that a test's few hours stay within one local day.</summary>
    public static readonly DateTimeOffset Noon = new(new DateTime(2027, 3, 10, 12, 0, 0, DateTimeKind.Local));

    private readonly ScratchFolder? content;
    private readonly List<string> lines = [];
    private readonly List<string> expected = [];

    /// <summary>Launches the game; it is still on the splash.</summary>
    /// <param name="content">Writes the test's own levels or tables, which shadow the game's.</param>
    public TestGame(LaunchOptions? options = null, PixelSize? size = null, Action<ScratchFolder>? content = null)
        : this(new ScratchFolder(), Filled(content), options ?? new(), size)
    {
    }

    private TestGame(ScratchFolder folder, ScratchFolder? content, LaunchOptions options, PixelSize? size)
        : base(
            options with { DataDirectory = folder.Path, Seed = options.Seed ?? 1 },
            new DriveSetup { Content = content?.Path, Now = Noon, Size = size })
    {
        (Folder, this.content) = (folder, content);

        // The memory monitor weighs the whole process, which here also holds the test runner and what earlier launches
        // left for the collector, so its alarms say nothing of the game under test.
        expected.AddRange([MemoryManager.TotalAlarm, MemoryManager.HeapAlarm]);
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

    /// <summary>What the local server's wallet holds, in ZVD.</summary>
    public int Wallet => Launch.Server!.Balance;

    /// <summary>A returning player on the map, with no window open and, by default, the cash features off.</summary>
    /// <param name="profile">Writes further records or settings before the map shows.</param>
    public static TestGame OnMap(int passed = 0, LaunchOptions? options = null, Action? profile = null, PixelSize? size = null)
    {
        var game = new TestGame(options ?? new LaunchOptions { Plain = true }, size);
        game.AsReturningPlayer(passed);
        profile?.Invoke();
        game.Until(GameEntry.LevelScene);
        return game;
    }

    /// <summary>A returning player on the map, with the cash features on.</summary>
    public static TestGame WithCash(string country = "us", Action? profile = null) =>
        OnMap(passed: 4, new LaunchOptions { Country = country }, profile);

    /// <summary>A returning player whose start-up will end in that level; by default the cash features are off.</summary>
    /// <param name="file">Stands in for the game's own level of that number.</param>
    internal static TestGame BoundFor(int level, LaunchOptions? options = null, LevelFile? file = null)
    {
        options ??= new LaunchOptions { Plain = true };
        var game = new TestGame(options with { Level = level }, content: folder => file?.Write(folder.Path, level));
        game.AsReturningPlayer(passed: level - 1);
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
        content?.Dispose();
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

    private static ScratchFolder? Filled(Action<ScratchFolder>? write)
    {
        if (write == null) return null;
        var folder = new ScratchFolder();
        write(folder);
        return folder;
    }
}
