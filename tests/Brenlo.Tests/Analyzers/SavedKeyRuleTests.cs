/*
 * Checks that SavedKeyAnalyzer lets a value be stored through a key declared in Saved and refuses
 * the other ways round it. Each use in Uses is put into a method after the Stores source, and
 * AnalyzerProbe compiles and analyzes the two together.
 */
using Brenlo.Analyzers;

namespace Brenlo.Tests.Analyzers;

/// <summary>The build's saved-keys rule: only the keys declared in Saved reach the stores by a key's name.</summary>
public sealed class SavedKeyRuleTests
{
    /// <summary>
    /// Small versions of the types that the uses name, under full namespaces. Nothing here is run,
    /// so SaveRecord can stay empty. Settings is not declared here and comes from the probe's
    /// references.
    /// </summary>
    private const string Stores = """
        namespace Brenlo.Framework
        {
            public static class RecordManager
            {
                public static void SaveRecord(string record, string key, int value) { }
            }
        }
        namespace Brenlo.Data
        {
            public abstract record SavedKey(string? Record, string Name);

            public sealed record NumberKey(string? Record, string Name) : SavedKey(Record, Name)
            {
                public void Save(int value)
                {
                    if (Record == null) Brenlo.Engine.Settings.SetInt(Name, value);
                    else Brenlo.Framework.RecordManager.SaveRecord(Record, Name, value);
                }

                public NumberKey For(int level) => this with { Name = Name + level };
            }

            public static class Saved
            {
                public static readonly NumberKey Gold = new("UserData", "GoldNumBer");
                public static readonly NumberKey Stars = new("LevelData", "LevelStar_");
            }
        }

        """;

    /// <summary>
    /// The last row starts from a declared key, but its with expression makes a copy under another
    /// name, so it is refused like a key made outside Saved. For(12) also makes a copy, named
    /// "LevelStar_12", yet it is accepted as one of a family.
    /// </summary>
    public static TheoryData<string, string, bool> Uses => new()
    {
        { "a declared key", "Brenlo.Data.Saved.Gold.Save(3);", false },
        { "one of a declared family of keys", "Brenlo.Data.Saved.Stars.For(12).Save(3);", false },
        { "a record's field by name", "Brenlo.Framework.RecordManager.SaveRecord(\"UserData\", \"ProbeKey\", -5);", true },
        { "a setting by name", "Brenlo.Engine.Settings.SetInt(\"ProbeSetting\", int.MinValue);", true },
        { "a key made outside Saved", "new Brenlo.Data.NumberKey(\"UserData\", \"ProbeKey\").Save(-5);", true },
        { "a declared key renamed", "(Brenlo.Data.Saved.Gold with { Name = \"ProbeKey\" }).Save(-5);", true },
    };

    [Theory]
    [MemberData(nameof(Uses))]
    public async Task OnlyTheDeclaredKeysReachTheStores(string what, string use, bool isRefused)
    {
        // The use becomes the body of Run, so it has to be a whole statement with its semicolon.
        var faults = await AnalyzerProbe.FaultsOf(new SavedKeyAnalyzer(), Stores + $"static class Probe {{ static void Run() {{ {use} }} }}");

        Assert.True(faults.Count == (isRefused ? 1 : 0), $"{what}: {string.Join("; ", faults)}");
        Assert.All(faults, fault => Assert.StartsWith("Saved keys: ", fault, StringComparison.Ordinal));
    }
}
