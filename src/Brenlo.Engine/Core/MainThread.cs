using System.Collections.Concurrent;
using System.Diagnostics;

namespace Brenlo.Engine;

/// <summary>Brings work from other threads, and the rest of every awaiting method, to the start of the next frame.</summary>
public sealed class MainThread : SynchronizationContext
{
    private readonly ConcurrentQueue<Action> posted = new();
    private readonly object gate = new();
    private int outstanding;

    /// <summary>How many pieces of tracked work have not ended yet.</summary>
    public int TrackedWork => Volatile.Read(ref outstanding);

    /// <summary>Runs an action on the main thread. Any thread may call this.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    public override void Post(SendOrPostCallback callback, object? state) => Post(() => callback(state));

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>
    /// Marks work on another thread as something that the game is waiting for: a virtual clock stands still until it ends.
    /// Await the returned task, which ends on the main thread.
    /// </summary>
    public Task<T> Track<T>(Task<T> work)
    {
        var result = new TaskCompletionSource<T>();
        Watch(work, () => result.SetFromTask(work));
        return result.Task;
    }

    /// <inheritdoc cref="Track{T}"/>
    public Task Track(Task work)
    {
        var result = new TaskCompletionSource();
        Watch(work, () => result.SetFromTask(work));
        return result.Task;
    }

    /// <summary>
    /// Blocks until all tracked work has ended; false when the time ran out first. The time counts from the call, however
    /// often other work ends meanwhile.
    /// </summary>
    public bool WaitForTrackedWork(TimeSpan timeout)
    {
        // Only a driver on a virtual clock, or one that ends a run, calls this: it stands outside the frame loop, and its
        // patience is for other threads, whose pace only real time measures.
#pragma warning disable RS0030
        var start = Stopwatch.GetTimestamp();
        lock (gate)
        {
            while (outstanding > 0)
            {
                var left = timeout - Stopwatch.GetElapsedTime(start);
                if (left <= TimeSpan.Zero || !Monitor.Wait(gate, left)) return false;
            }
            return true;
        }
#pragma warning restore RS0030
    }

    internal void RunPosted()
    {
        for (var count = posted.Count; count > 0 && posted.TryDequeue(out var action); count--) Log.Guard(action);
    }

    private void Watch(Task work, Action deliver)
    {
        lock (gate) outstanding++;
        work.ContinueWith(_ =>
        {
            Post(deliver);
            lock (gate)
            {
                outstanding--;
                Monitor.PulseAll(gate);
            }
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }
}

/// <summary>For the callers of awaiting methods that do not await themselves.</summary>
public static class TaskExtensions
{
    /// <summary>Lets a task run on without waiting for it; its failure is logged.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }
}
