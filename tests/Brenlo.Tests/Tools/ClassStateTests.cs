/*
 * Pins down two helpers of ClassState and the clean start that launches need. IsConstant judges
 * whether a value can still change, StateOf gives something comparable that stands for a value's
 * contents, and the pool test starts two games in turn to show that pooled objects do not pass
 * from one to the next. The small private types at the end are samples for these cases.
 */
using System.Collections.Frozen;
using System.Collections.Immutable;

namespace Brenlo.Tests.Tools;

/// <summary>A static field that holds one of these is left alone between launches, so only what cannot change may pass.</summary>
public sealed class ClassStateTests
{
    /// <summary>
    /// Each row is a name for the failure message, a value and the expected verdict. The value
    /// arrives as a plain object, so the verdict must come from what it really is and holds: a
    /// Dictionary cast to a read-only interface still fails, and a read-only list fails when its
    /// items are arrays. An empty array passes because it has no item to set.
    /// </summary>
    public static TheoryData<string, object?, bool> Values => new()
    {
        { "a text", "Icon/star", true },
        { "a record of texts and values", new Look("Icon/star", 3, Color.White), true },
        { "a read-only list", (IReadOnlyList<string>)["a", "b"], true },
        { "a frozen table", new Dictionary<int, string> { [1] = "a" }.ToFrozenDictionary(), true },
        { "an immutable array", ImmutableArray.Create(1, 2), true },
        { "an empty array", Array.Empty<int>(), true },
        { "an array, whose items can be set", new[] { 1, 2 }, false },
        { "a list", new List<string> { "a" }, false },
        { "a table behind a read-only type", (IReadOnlyDictionary<int, string>)new Dictionary<int, string> { [1] = "a" }, false },
        { "a read-only list of arrays", (IReadOnlyList<int[]>)[[1]], false },
        { "a record that holds a list", new Holder([1]), false },
        { "an object with a field that can be set", new Counter(), false },
        { "a lambda that captures nothing", (Func<int, int>)(value => value * 2), true },
        { "a function that keeps a count", (Func<int>)new Counter().Next, false },
        { "a lambda that captures a count", Counting(), false },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void OnlyWhatNothingCanChangeCountsAsConstant(string what, object? value, bool isConstant) =>
        Assert.True(ClassState.IsConstant(value) == isConstant, what);

    /// <summary>A new world must leave the engine's tables as they were: a table that only grew is not.</summary>
    [Fact]
    public void TheStateOfATableTellsItsItems()
    {
        // The states differ by length in the first pair and only by the value under the same key
        // in the second, so a count or the keys alone would not do.
        Assert.NotEqual(ClassState.StateOf(new List<int> { 1 }), ClassState.StateOf(new List<int> { 1, 2 }));
        Assert.NotEqual(ClassState.StateOf(new Dictionary<string, int> { ["a"] = 1 }),
            ClassState.StateOf(new Dictionary<string, int> { ["a"] = 2 }));
        // Two separate lists with equal items must give equal states, so identity may not enter
        // into it.
        Assert.Equal(ClassState.StateOf(new List<string> { "a" }), ClassState.StateOf(new List<string> { "a" }));
    }

    /// <summary>The pool kept the input registrations of the windows of every launch before, with their buttons.</summary>
    [Fact]
    public void NoLaunchTakesOverThePooledObjectsOfTheOneBefore()
    {
        // The first game must be disposed before the second starts, as the two launches follow
        // each other.
        using (TestGame.OnMap())
        {
            // Pooled is private to this class, so no other code can put one into this pool and the
            // counts are exact.
            HeapObjectPool<Pooled>.PutObject(new Pooled());
            Assert.Equal(1, HeapObjectPool<Pooled>.GetCount());
        }
        using var next = TestGame.OnMap();

        Assert.Equal(0, HeapObjectPool<Pooled>.GetCount());
    }

    private static Func<int> Counting()
    {
        var count = 0;
        // The returned function keeps count alive and raises it on each call, so its answers
        // differ although the delegate itself stays the same.
        return () => ++count;
    }

    private sealed record Look(string Picture, int Stars, Color Tint);

    private sealed class Pooled;

    private sealed record Holder(List<int> Items);

    private sealed class Counter
    {
        private int count;

        public int Next() => ++count;
    }
}
