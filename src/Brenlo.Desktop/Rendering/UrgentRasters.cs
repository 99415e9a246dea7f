using System.Runtime.ExceptionServices;
using SkiaSharp;

namespace Brenlo.Desktop;

/// <summary>
/// Makes the rasters that a frame cannot do without, on its own thread and on helpers from the pool. Each thread takes the
/// next job that nobody has begun, so the frame waits only for jobs that are under way: a helper that starts late finds
/// nothing left and costs the frame nothing, where a parallel loop would wait for every helper that it had asked for.
/// </summary>
internal sealed class UrgentRasters
{
    private readonly (Artwork Artwork, SKSizeI Size)[] jobs;
    private readonly Pixels?[] made;
    private readonly ManualResetEventSlim finished = new();
    private ExceptionDispatchInfo? fault;
    private int next = -1, done;

    private UrgentRasters(IEnumerable<(Artwork Artwork, SKSizeI Size)> jobs)
    {
        // The largest first, so that no thread is left with a large one when the others are done.
        this.jobs = [.. jobs.OrderByDescending(job => (long)job.Size.Width * job.Size.Height)];
        made = new Pixels?[this.jobs.Length];
    }

    /// <summary>The jobs and their rasters, in the order that they were made.</summary>
    public static IEnumerable<(Artwork Artwork, Pixels Pixels)> Make(IEnumerable<(Artwork Artwork, SKSizeI Size)> jobs)
    {
        var work = new UrgentRasters(jobs);
        // With nothing to make, nothing would ever say that all is made.
        if (work.jobs.Length == 0) return [];
        var helpers = Math.Min(work.jobs.Length, Environment.ProcessorCount) - 1;
        for (var helper = 0; helper < helpers; helper++)
            ThreadPool.UnsafeQueueUserWorkItem(static work => work.Take(), work, preferLocal: false);
        work.Take();

        // The frame needs every one of them; what it waits for here is already being made.
#pragma warning disable RS0030
        work.finished.Wait();
#pragma warning restore RS0030
        work.fault?.Throw();
        return work.jobs.Select((job, index) => (job.Artwork, work.made[index]!));
    }

    private void Take()
    {
        for (int index; (index = Interlocked.Increment(ref next)) < jobs.Length;)
        {
            try
            {
                made[index] = new Pixels(jobs[index].Artwork, jobs[index].Size);
            }
            catch (Exception error)
            {
                fault ??= ExceptionDispatchInfo.Capture(error);
            }
            finally
            {
                if (Interlocked.Increment(ref done) == jobs.Length) finished.Set();
            }
        }
    }
}
