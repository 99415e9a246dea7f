using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Brenlo.Desktop;

/// <summary>
/// Runs work on threads of its own at the lowest priority that the system grants: they take what the cores leave over, and
/// give a core back the moment the frame, the driver's threads or the display want it. For work that a frame never waits
/// on, such as rasters made ahead of need or better ones than a frame makes do with.
/// </summary>
internal sealed partial class SpareTimeScheduler : TaskScheduler
{
    /// <summary>The weakest claim on a core that an ordinary process may give one of its threads.</summary>
    private const int Nicest = 19;

    private readonly BlockingCollection<Task> queue = [];

    public SpareTimeScheduler(string name, int threads)
    {
        MaximumConcurrencyLevel = threads;
        for (var index = 0; index < threads; index++)
            new Thread(Serve) { Name = name, IsBackground = true, Priority = ThreadPriority.Lowest }.Start();
    }

    public override int MaximumConcurrencyLevel { get; }

    protected override void QueueTask(Task task) => queue.Add(task);

    /// <summary>Never on the caller's thread, which would run the work at the caller's priority.</summary>
    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => false;

    protected override IEnumerable<Task> GetScheduledTasks() => queue.ToArray();

    private void Serve()
    {
        // On Linux a thread's priority is its own nice value, which the runtime leaves alone; raising it needs no rights.
        if (OperatingSystem.IsLinux()) _ = SetPriority(ThisProcess, CurrentThread(), Nicest);

        // The thread has nothing else to do than wait for work.
#pragma warning disable RS0030
        foreach (var task in queue.GetConsumingEnumerable()) TryExecuteTask(task);
#pragma warning restore RS0030
    }

    private const int ThisProcess = 0;

    [LibraryImport("libc", EntryPoint = "gettid")]
    private static partial int CurrentThread();

    [LibraryImport("libc", EntryPoint = "setpriority")]
    private static partial int SetPriority(int which, int who, int priority);
}
