namespace Brenlo.Engine;

/// <summary>What a routine yields: the reason why it pauses.</summary>
public readonly struct Wait
{
    internal double ResumeTime { get; private init; }

    internal Func<bool>? Holds { get; private init; }

    internal IEnumerator<Wait>? Inner { get; private init; }

    public static Wait Frame => default;

    /// <summary>Game seconds, and at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new() { ResumeTime = Time.Now + seconds - Time.Tolerance };

    /// <summary>No pause at all when the condition is false already.</summary>
    public static Wait While(Func<bool> condition) => new() { Holds = condition };

    public static Wait Until(Func<bool> condition) => While(() => !condition());

    /// <summary>Runs another routine's steps to their end.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new() { Inner = steps };
}

/// <summary>Work that spans frames, owned by a component.</summary>
public sealed class Routine
{
    private static readonly List<Routine> Running = [];

    private readonly Stack<IEnumerator<Wait>> calls = new(1);
    private readonly Component owner;
    private readonly int generation;
    private Wait wait;
    private long pausedInFrame;
    private bool stopped;

    private Routine(Component owner) => (this.owner, generation) = (owner, owner.RoutineGeneration);

    public bool IsRunning => !stopped && generation == owner.RoutineGeneration;

    public void Stop() => stopped = true;

    internal static Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner) { stopped = !owner.Node.IsActiveInScene };
        routine.calls.Push(steps);
        Running.Add(routine);
        routine.Resume();
        return routine;
    }

    internal static void Reset() => Running.Clear();

    internal static void ResumeAll()
    {
        for (var i = 0; i < Running.Count; i++)
        {
            var routine = Running[i];
            if (routine.pausedInFrame < Time.Frame && routine.wait.ResumeTime <= Time.Now) routine.Resume();
        }
        Running.RemoveAll(static routine => !routine.IsRunning);
    }

    private void Resume()
    {
        pausedInFrame = Time.Frame;
        try
        {
            while (IsRunning && wait.Holds?.Invoke() != true && TakeStep())
            {
            }
        }
        catch (Exception exception)
        {
            Stop();
            Log.Error(exception);
        }
    }

    /// <summary>Runs up to the next yield, and tells whether the routine may go on in this frame.</summary>
    private bool TakeStep()
    {
        var steps = calls.Peek();
        if (!steps.MoveNext())
        {
            calls.Pop().Dispose();
            wait = default;
            stopped |= calls.Count == 0;
            return true;
        }

        wait = steps.Current;
        if (wait.Inner != null) calls.Push(wait.Inner);
        return wait.Inner != null || wait.Holds != null;
    }
}
