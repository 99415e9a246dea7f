using Brenlo.Desktop;
using Brenlo.StandIns;

namespace Brenlo.Tools.Driving;

/// <summary>
/// Plays the real game as a player would, through pointer, clock and host, on a virtual clock that stands still
/// while the host or a request is waited for. Scripts, tests, the bot and the gallery all play through this.
/// </summary>
public partial class GameDriver : IDisposable
{
    /// <summary>The game seconds that any wait may take.</summary>
    private const float Patience = 60;

    private static readonly TimeSpan FrameLength = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / Time.FrameRate + 1);
    private static readonly TimeSpan OutsidePatience = TimeSpan.FromSeconds(30);

    private readonly DriveSetup setup;
    private readonly List<string> errors = [];

    public GameDriver(LaunchOptions options, DriveSetup? setup = null)
    {
        this.setup = setup ?? new DriveSetup();
        Clock = this.setup.Now is { } now ? new VirtualClock(now) : VirtualClock.StartingNow();
        Log.Written += OnLogLine;
        Start(options);
    }

    /// <summary>Raised before every frame.</summary>
    public event Action? Stepping;

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    public LaunchOptions Options { get; private set; } = null!;

    public World World { get; private set; } = null!;

    public Launch Launch { get; private set; } = null!;

    public VirtualClock Clock { get; }

    /// <summary>The error lines logged so far.</summary>
    public IReadOnlyList<string> Errors => errors;

    /// <summary>Quits properly and launches again on the same clock and, unless the options differ, data folder.</summary>
    /// <param name="meanwhile">Done while no game runs.</param>
    public void Restart(LaunchOptions? options = null, Action? meanwhile = null)
    {
        RefuseIfOnce();
        Stop();
        meanwhile?.Invoke();
        Start(options ?? Options);
    }

    /// <summary>Ends the game as a kill would, between two frames, and launches it again on what it left on the disk.</summary>
    /// <param name="meanwhile">Done while no game runs.</param>
    public void Kill(Action? meanwhile = null)
    {
        RefuseIfOnce();
        Stop(kill: true);
        meanwhile?.Invoke();
        Start(Options);
    }

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        WaitForOutside();
        Clock.Advance(FrameLength);
        Stepping?.Invoke();
        World.Step();
        Stepped?.Invoke();
    }

    public void Wait(float seconds)
    {
        for (var frames = (long)MathF.Round(seconds * Time.FrameRate); frames > 0; frames--) Step();
    }

    /// <summary>Runs until a condition holds, which may be at once.</summary>
    public void Until(Func<bool> condition, string what = "the condition", float seconds = Patience)
    {
        for (var frames = seconds * Time.FrameRate; !condition(); frames--)
        {
            if (frames <= 0) throw new DriveException($"Waited {seconds} s for {what} in vain; {Showing}.");
            Step();
        }
    }

    /// <summary>Saves what the window shows as a PNG.</summary>
    public void Shot(string file)
    {
        var window = setup.Window ?? throw new DriveException("A screenshot needs --window.");
        window.Present(World);
        window.SaveScreenshot(file);
    }

    public virtual void Dispose()
    {
        Stop();
        Log.Written -= OnLogLine;
    }

    protected virtual void OnLogLine(LogLevel level, string line)
    {
        if (level == LogLevel.Error) errors.Add(line);
    }

    private void RefuseIfOnce()
    {
        if (setup.LaunchesOnce) throw new InvalidOperationException("This game was set up to be launched only once.");
    }

    private void Start(LaunchOptions options)
    {
        if (!setup.LaunchesOnce) ClassState.Restore();
        Options = options;
        string[] content = setup.Content == null ? [ContentFolder.Find()] : [setup.Content, ContentFolder.Find()];
        World = new World(new WorldOptions(options.DataDirectory, content)
        {
            Clock = Clock,
            Seed = options.Seed,
            SavedFiles = [RecordManager.SavedFiles],
        });
        try
        {
            if (!setup.LaunchesOnce) ClassState.CheckNewWorld();
        }
        catch
        {
            World.Dispose();
            throw;
        }
        if ((setup.Window?.Size ?? setup.Size) is { } size) Screen.FitWindow(size.Width, size.Height);
        Launch = new Launch(World, options);
        Step();
    }

    private void Stop(bool kill = false)
    {
        ReleaseRequests(arrive: false);
        World.MainThread.WaitForTrackedWork(OutsidePatience);
        if (kill) World.Abandon();
        Launch.Dispose();
        World.Dispose();
    }
}
