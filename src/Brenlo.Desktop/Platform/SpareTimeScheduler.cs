using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Brenlo.Desktop;

/// <summary>
/// Runs work on threads of its own at a lower priority than the frame's: they take what the cores leave over, and where
/// the frame, the driver's threads or the display want a core as well, they get it first. For work that a frame never waits
/// on, such as rasters made ahead of need or better ones than a frame makes do with.
/// </summary>
internal sealed partial class SpareTimeScheduler : TaskScheduler
{
    /// <summary>
    /// A quarter of the claim of the frame's threads on a core that both want. Not the weakest there is: on two cores the
    /// frames of a won window take every core, and work made ahead for the map then starved, so that the map's first frame
    /// had to draft its pictures (40 to 60 ms).
    /// </summary>
    private const int Nice = 5;

    /// <summary>What <c>setpriority</c> calls a process, and what on Linux names a single thread by its id.</summary>
    private const int OneThread = 0;

    private readonly BlockingCollection<Task> queue = [];

    public SpareTimeScheduler(string name, int threads)
    {
        MaximumConcurrencyLevel = threads;
        for (var index = 0; index < threads; index++)
            new Thread(Serve) { Name = name, IsBackground = true, Priority = ThreadPriority.BelowNormal }.Start();
    }

    public override int MaximumConcurrencyLevel { get; }

    protected override void QueueTask(Task task) => queue.Add(task);

    /// <summary>Never on the caller's thread, which would run the work at the caller's priority.</summary>
    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => false;

    protected override IEnumerable<Task> GetScheduledTasks() => queue.ToArray();

    private void Serve()
    {
        // On Linux a thread's priority is its own nice value, which the runtime leaves alone; raising it needs no rights.
        if (OperatingSystem.IsLinux()) _ = SetPriority(OneThread, CurrentThread(), Nice);

        // The thread has nothing else to do than wait for work.
#pragma warning disable RS0030
        foreach (var task in queue.GetConsumingEnumerable()) TryExecuteTask(task);
#pragma warning restore RS0030
    }

    [LibraryImport("libc", EntryPoint = "gettid")]
    private static partial int CurrentThread();

    [LibraryImport("libc", EntryPoint = "setpriority")]
    private static partial int SetPriority(int which, int who, int priority);
}
