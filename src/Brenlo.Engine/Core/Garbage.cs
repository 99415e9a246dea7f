using System.Diagnostics;

namespace Brenlo.Engine;

/// <summary>The collector's work, as the game asks for it.</summary>
public static class Garbage
{
    /// <summary>A collection that never says it has ended is waited for no longer than this.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(1);

    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(1);

    /// <summary>
    /// Starts a full collection that runs beside the game, where the runtime can, and returns at once. The task ends when
    /// the collection has.
    /// </summary>
    public static Task CollectFully()
    {
        var (background, blocking) = (LastIndex(GCKind.Background), LastIndex(GCKind.FullBlocking));
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        return HasEnded() ? Task.CompletedTask : Task.Run(WaitForTheEnd);

        // The runtime tells of a collection once it has ended, and numbers its collections in the order they began. A
        // runtime that cannot collect beside the program has collected before the call returns.
        bool HasEnded() => LastIndex(GCKind.Background) > background || LastIndex(GCKind.FullBlocking) > blocking;

        void WaitForTheEnd()
        {
            // On a thread of the pool, away from the frame; the runtime has no call that waits for a background collection.
#pragma warning disable RS0030
            var start = Stopwatch.GetTimestamp();
            while (!HasEnded() && Stopwatch.GetElapsedTime(start) < Patience) Thread.Sleep(Poll);
#pragma warning restore RS0030
        }
    }

    private static long LastIndex(GCKind kind) => GC.GetGCMemoryInfo(kind).Index;
}
