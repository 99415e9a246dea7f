namespace Brenlo.Engine;

/// <param name="DataDirectory">Where settings and saved games live.</param>
/// <param name="ContentDirectories">The folders of the resource store; the files of one shadow those of the next.</param>
public sealed record WorldOptions(string DataDirectory, IReadOnlyList<string> ContentDirectories)
{
    /// <summary>The wall clock: the platform's for a player, a virtual one for a driven run.</summary>
    public required TimeProvider Clock { get; init; }

    public int? Seed { get; init; }

    /// <summary>The files of the data folder that are saved beside the settings, as paths there; "*" stands for a name.</summary>
    public IReadOnlyList<string> SavedFiles { get; init; } = [];

    /// <summary>The language of the user's interface as the system names it, such as "zh-Hant-TW" or "en_GB.UTF-8"; empty when unknown.</summary>
    public string Language { get; init; } = "";
}

/// <summary>
/// One run of the engine and its frame loop. A process has one world at a time, and the engine's static services
/// belong to it: making a world starts them afresh and makes the calling thread the main thread.
/// </summary>
public sealed class World : IDisposable
{
    [SetByWorld]
    private static World? current;

    private readonly SynchronizationContext? outerContext = SynchronizationContext.Current;
    private readonly DrawList drawList = new();

    public World(WorldOptions options)
    {
        if (current != null) throw new InvalidOperationException("A world is already running in this process.");

        Options = options;
        Clock.Provider = options.Clock;
        Rng.Seed(options.Seed);
        Time.Reset();
        Resources.Open(options.ContentDirectories);
        SaveBatch.Open(options.DataDirectory, [Settings.FileName, .. options.SavedFiles]);
        Settings.Open(Path.Combine(options.DataDirectory, Settings.FileName));
        Screen.Reset();
        Input.Reset();
        Physics.Reset();
        Tween.Reset();
        Routine.Reset();
        Mixer.Reset();
        Effect.Reset();
        View.Reset();
        Scene.Reset();
        SynchronizationContext.SetSynchronizationContext(MainThread);
        current = this;
    }

    public static World Current => current ?? throw new InvalidOperationException("No world is running.");

    public WorldOptions Options { get; }

    public string DataDirectory => Options.DataDirectory;

    public MainThread MainThread { get; } = new();

    /// <summary>The sound commands of the last step.</summary>
    public ReadOnlySpan<SoundCommand> Sounds => Mixer.Commands;

    public bool QuitRequested { get; private set; }

    /// <summary>Asks the platform to end the run after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        Time.Advance();
        MainThread.RunPosted();
        Input.Advance();
        Scene.StartComponents();
        Physics.Step();
        Scene.Updates.Run();
        Routine.ResumeAll();
        Tween.AdvanceAll();
        Scene.StartComponents();
        Scene.LateUpdates.Run();
        Scene.EndFrame();
        Mixer.EndFrame();
    }

    /// <summary>What the screen shows now. The list is reused by the next call.</summary>
    public DrawList Draw()
    {
        // Between two scenes the old one's last frame stays, rather than a screen of what is kept across scenes alone.
        drawList.Held = Scene.IsBetween;
        if (drawList.Held) return drawList;

        drawList.Clear();
        (drawList.Scene, drawList.SceneNumber, drawList.NextScene) = (Scene.Name, Scene.Built, Scene.Expected);
        Draw(View.Collect());

        // What waits hidden is only announced, with its opacity as it will be once it shows.
        drawList.Announcing = true;
        foreach (var node in Scene.AwaitedNodes)
        {
            if (!node.IsActiveInScene) Draw(View.CollectHidden(node));
        }
        drawList.Announcing = false;
        return drawList;
    }

    private void Draw(ReadOnlySpan<Sight> sights)
    {
        foreach (var sight in sights)
        {
            (drawList.Clip, drawList.Opacity) = (sight.Clip, drawList.Announcing ? 1 : sight.Opacity);
            foreach (var component in sight.Node.Components)
            {
                if (component is not Graphic { Enabled: true } graphic) continue;
                drawList.Transform = sight.ToScreen;
                Log.Guard((graphic, drawList), static state => state.graphic.Draw(state.drawList));
            }
        }
    }

    /// <summary>Ends the run, after telling every component.</summary>
    public void Dispose()
    {
        if (current != this) return;
        foreach (var component in Scene.Root.GetAllInChildren<Component>().ToList()) component.Quit();
        Abandon();
    }

    /// <summary>Ends the run at once, telling nothing, as a process that is killed ends: only what is on the disk stays.</summary>
    public void Abandon()
    {
        if (current != this) return;
        // What was saved stays as a kill leaves it; its flushes to the disk are let finish, so that no later world
        // shares the folder with them.
        SaveBatch.Drain();
        SynchronizationContext.SetSynchronizationContext(outerContext);
        current = null;
    }
}
