namespace Brenlo.Engine;

/// <summary>What a routine yields: the reason why it pauses.</summary>
public readonly struct Wait
{
    internal double ResumeTime { get; private init; }

    internal Func<bool>? Holds { get; private init; }

    public static Wait Frame => default;

    /// <summary>Game seconds, and at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new() { ResumeTime = Time.Now + seconds - Time.Tolerance };

    /// <summary>No pause at all when the condition is false already.</summary>
    public static Wait While(Func<bool> condition) => new() { Holds = condition };

    public static Wait Until(Func<bool> condition) => While(() => !condition());
}

/// <summary>Work that spans frames, owned by a component.</summary>
public sealed class Routine
{
    private static readonly List<Routine> Running = [];

    private readonly Component owner;
    private readonly IEnumerator<Wait> steps;
    private readonly int generation;
    private Wait wait;
    private long pausedInFrame;
    private bool stopped;

    private Routine(Component owner, IEnumerator<Wait> steps)
    {
        this.owner = owner;
        this.steps = steps;
        generation = owner.RoutineGeneration;
        stopped = owner.IsDestroyed || !owner.Node.IsActiveInScene;
    }

    public bool IsRunning => !stopped && generation == owner.RoutineGeneration;

    public void Stop() => stopped = true;

    internal static Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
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
            while (IsRunning && wait.Holds?.Invoke() != true)
            {
                if (steps.MoveNext()) wait = steps.Current;
                else Stop();

                // A condition may be over already, and is tested at once. Any other wait lasts at least a frame.
                if (wait.Holds == null) return;
            }
        }
        catch (Exception exception)
        {
            Stop();
            Log.Error(exception);
        }
    }
}
