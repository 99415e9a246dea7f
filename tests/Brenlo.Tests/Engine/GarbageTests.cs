using System.Runtime.CompilerServices;

namespace Brenlo.Tests.Engine;

public sealed class GarbageTests
{
    [Fact]
    public async Task AFullCollectionInTheBackgroundEndsOnlyOnceItHasFreedTheOldestGeneration()
    {
        // Enough that stays alive for the collection to take a while marking it.
        var alive = Objects(1_000_000);
        var old = Promoted();
        Assert.Equal(GC.MaxGeneration, GC.GetGeneration(old.Target!));

        await Garbage.CollectFully().WaitAsync(TimeSpan.FromSeconds(20));
        Assert.False(old.IsAlive);
        GC.KeepAlive(alive);
    }

    private static List<int[]> Objects(int count) => Enumerable.Range(0, count).Select(index => new int[index % 8 + 1]).ToList();

    /// <summary>Objects old enough to be in the oldest generation, which a young collection would never free.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Promoted()
    {
        var objects = Objects(10_000);
        GC.Collect();
        GC.Collect();
        return new WeakReference(objects);
    }
}
