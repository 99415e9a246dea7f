/*
 * Checks which static fields ClassStateAnalyzer accepts and which it refuses. Each row of Fields
 * is a small class that AnalyzerProbe compiles and analyzes, together with the value of the build
 * property that says what puts statics back. A row passes when the analyzer reports exactly one
 * fault for a refused class and none for an accepted one.
 */
using Brenlo.Analyzers;

namespace Brenlo.Tests.Analyzers;

/// <summary>The build's class-state rule, run on small classes as the compiler runs it on the game's.</summary>
public sealed class ClassStateRuleTests
{
    /// <summary>
    /// Several rows differ in one point only, to pin down where the rule turns. An empty list is
    /// accepted with "launch" and refused with null, while a list that starts with items is refused
    /// even with "launch", as emptying it would not bring the items back. In the same way an empty
    /// array passes and one with items does not, since an array's items can be overwritten though
    /// the field is read-only. When adding a row, give it code that compiles by itself, or the
    /// probe fails before the rule is asked.
    /// </summary>
    public static TheoryData<string, string, string?, bool> Fields => new()
    {
        // What, the class, what puts statics back, and whether the rule refuses it.
        { "a text", "static class A { static readonly string Name = \"a\"; }", null, false },
        { "a read-only table of texts", "static class A { static readonly IReadOnlyList<string> Names = [\"a\"]; }", null, false },
        { "a frozen table", "static class A { static readonly FrozenDictionary<int, string> Names = new Dictionary<int, string> { [1] = \"a\" }.ToFrozenDictionary(); }", null, false },
        { "a table behind a read-only type", "static class A { static readonly IReadOnlyDictionary<int, string> Names = new Dictionary<int, string> { [1] = \"a\" }; }", "launch", true },
        { "an array with items", "static class A { static readonly int[] Steps = [1, 2]; }", "launch", true },
        { "an empty array", "static class A { static readonly int[] None = []; }", null, false },
        { "an array set in a constructor", "static class A { static readonly Array Steps; static A() => Steps = new[] { 1 }; }", "launch", true },
        { "a record of values", "record Look(string Name, int Stars); static class A { static readonly Look Star = new(\"star\", 3); }", null, false },
        { "a record that holds a list", "record Holder(List<int> Items); static class A { static readonly Holder Held = new([1]); }", "launch", true },
        { "a lambda", "static class A { static readonly Func<int, int> Twice = value => value * 2; }", null, false },
        { "a function that keeps a count", "static class A { static readonly Func<int> Next = Counting(); static Func<int> Counting() { var count = 0; return () => ++count; } }", "launch", true },
        { "a function of an object", "sealed class Counter { int count; public int Next() => ++count; } static class A { static readonly Func<int> Next = new Counter().Next; }", "launch", true },
        { "an empty list, emptied before a launch", "static class A { static readonly List<int> Seen = []; }", "launch", false },
        { "an empty list where nothing empties it", "static class A { static readonly List<int> Seen = []; }", null, true },
        { "a list that starts with items", "static class A { static readonly List<int> Seen = [1]; }", "launch", true },
        { "a value, put back before a launch", "sealed class A { static int count; public static A? Instance { get; set; } }", "launch", false },
        { "a value where nothing puts it back", "static class A { public static int Count { get; set; } }", null, true },
        { "a field set to a list that it would be put back to", "static class A { static List<int> seen = new() { 1 }; }", "launch", true },
        { "a list in a generic class", "static class Pool<T> { static readonly Stack<T> Items = new(); }", "launch", true },
        { "a value in a class nested in a generic one", "class Outer<T> { static class Inner { static int count; } }", "launch", true },
        { "a text in a generic class", "static class Named<T> { static readonly string Name = typeof(T).Name; }", "launch", false },
        { "a list shared on purpose", "static class A { [SharedAcrossLaunches(\"the same for every launch\")] static readonly List<int> Seen = [1]; }", null, false },
        { "a clock that each world sets", "static class A { [SetByWorld] public static TimeProvider? Clock { get; set; } }", null, false },
        { "an engine cache that each world empties", "sealed class Cache { public void Clear() { } } static class A { static readonly Cache Pictures = new(); }", "world", false },
    };

    [Theory]
    [MemberData(nameof(Fields))]
    public async Task OnlyWhatCannotChangeIsPutBackOrIsSharedOnPurposePasses(string what, string code, string? putBackBy, bool isRefused)
    {
        // Put before each row's code so that rows can use short names such as List and
        // FrozenDictionary. It ends with a line break, and must stay in front because using
        // directives come before type declarations.
        const string Usings = "using System; using System.Collections.Generic; using System.Collections.Frozen; using Brenlo.Engine;\n";
        var faults = await AnalyzerProbe.FaultsOf(new ClassStateAnalyzer(), Usings + code, putBackBy);

        // Exactly one fault is wanted, so a class reported twice fails as well. The message names
        // the row and lists what was found.
        Assert.True(faults.Count == (isRefused ? 1 : 0), $"{what}: {string.Join("; ", faults)}");
        // Makes sure that the fault comes from this rule and is about a static. For an accepted
        // row the list is empty and this passes by itself.
        Assert.All(faults, fault => Assert.StartsWith("Class state: the static ", fault, StringComparison.Ordinal));
    }
}
