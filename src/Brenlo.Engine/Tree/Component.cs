namespace Brenlo.Engine;

/// <summary>
/// Behaviour on a node. Its life runs: created (when its node enters the scene, active or not), enabled, started (before
/// its first update), update and late update, disabled, destroyed. What a callback throws is logged and the frame goes on.
/// </summary>
public abstract class Component
{
    private Stage stage;

    private enum Stage { Loose, Creating, Created, Started, Ending }

    public Node Node { get; internal set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (stage != Stage.Loose) RefreshActivity();
        }
    } = true;

    /// <summary>Enabled, on a node that is active in the scene.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>A routine lives only while this is what it was at the routine's start.</summary>
    internal int RoutineGeneration { get; private set; }

    /// <summary>One bit for each <see cref="UpdateList"/> that holds the component.</summary>
    internal int ListedIn { get; set; }

    /// <summary>
    /// Runs a routine up to its first wait now, and on from there each frame. It stops when the node is deactivated.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Routine.Start(this, steps);

    /// <summary>A delayed call, which is a routine like any other.</summary>
    public Routine After(float seconds, Action action)
    {
        return StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    public void StopAllRoutines() => RoutineGeneration++;

    /// <summary>Takes the component off its node at once; the node stays.</summary>
    public void Remove()
    {
        if (stage == Stage.Ending) return;
        End();
        Node.Remove(this);
    }

    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    protected virtual void OnStarted() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected virtual void OnDisabled() { }

    protected virtual void OnDestroyed() { }

    /// <summary>The run is ending in good order.</summary>
    protected virtual void OnQuit() { }

    internal void Create()
    {
        if (stage != Stage.Loose) return;
        stage = Stage.Creating;
        Log.Guard(this, static self => self.OnCreated());
        if (stage == Stage.Creating) stage = Stage.Created;
        RefreshActivity();
    }

    internal void RefreshActivity()
    {
        // OnCreated may move or switch a node, and so activate components whose own OnCreated has not run, or not ended.
        if (Node.IsActiveInScene) Create();
        else StopAllRoutines();

        var running = Enabled && Node.IsActiveInScene && stage is (Stage.Created or Stage.Started);
        if (running == IsRunning) return;
        IsRunning = running;
        if (!running)
        {
            Log.Guard(this, static self => self.OnDisabled());
            return;
        }

        if (stage == Stage.Started) JoinUpdates();
        else Scene.StartSoon(this);
        Log.Guard(this, static self => self.OnEnabled());
    }

    internal void Start()
    {
        if (stage != Stage.Created || !IsRunning) return;
        stage = Stage.Started;
        JoinUpdates();
        Log.Guard(this, static self => self.OnStarted());
    }

    internal void End()
    {
        if (stage == Stage.Ending) return;
        var wasCreated = stage != Stage.Loose;
        stage = Stage.Ending;
        RefreshActivity();
        if (wasCreated) Log.Guard(this, static self => self.OnDestroyed());
        StopAllRoutines();
        IsDestroyed = true;
    }

    internal void Quit() => Log.Guard(this, static self => self.OnQuit());

    private void JoinUpdates()
    {
        Scene.Updates.Offer(this);
        Scene.LateUpdates.Offer(this);
    }
}

/// <summary>For references that may outlive their object: <c>static Foo? Instance { get => field.OrNull(); set; }</c>.</summary>
public static class Liveness
{
    public static T? OrNull<T>(this T? component) where T : Component => component is { IsDestroyed: false } ? component : null;

    public static Node? OrNull(this Node? node) => node is { IsDestroyed: false } ? node : null;
}
