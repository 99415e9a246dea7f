using System.Globalization;
using System.Text.RegularExpressions;

namespace Brenlo.Data;

/// <summary>
/// What the player has been given and a screen is still showing: it is on record from the moment it is given, in the same
/// save as what it cost, and credited when its screen is done with it, or when the scene changes, the game quits or, after
/// a kill, the game starts again.
/// </summary>
public static partial class Ledger
{
    private const char Separator = ';';

    [GeneratedRegex(@"^([a-z]+=-?[0-9]{1,9}:[0-9]{1,9}(\.[0-9]{1,7})?)?(;[a-z]+=-?[0-9]{1,9}:[0-9]{1,9}(\.[0-9]{1,7})?)*\z")]
    internal static partial Regex Format { get; }

    /// <summary>Everything that is owed, by whom it is shown.</summary>
    public static IReadOnlyList<(string For, RewardType Reward)> Entries =>
        [.. Text.Split(Separator, StringSplitOptions.RemoveEmptyEntries).Select(Parse)];

    private static string Text => Saved.OwedRewards.Read();

    /// <summary>How much of a kind of reward is owed for one purpose.</summary>
    public static float Owing(string purpose, int type) =>
        Entries.Where(entry => entry.For == purpose && entry.Reward.type == type).Sum(entry => entry.Reward.num);

    /// <summary>Puts a reward on record as owed. Call it in the same <see cref="RecordManager.Together"/> as what it costs.</summary>
    public static void Owe(string purpose, RewardType reward)
    {
        if (reward.num <= 0) return;
        var entries = Entries.ToList();
        var index = entries.FindIndex(entry => entry.For == purpose && entry.Reward.type == reward.type);
        if (index < 0) entries.Add((purpose, reward));
        else entries[index] = (purpose, reward with { num = entries[index].Reward.num + reward.num });
        Store(entries);
    }

    /// <summary>Credits as much of a reward as is owed for the purpose, and takes it off the record, in one save.</summary>
    public static void Pay(string purpose, RewardType reward) => RecordManager.Together(() =>
    {
        var entries = Entries.ToList();
        var index = entries.FindIndex(entry => entry.For == purpose && entry.Reward.type == reward.type);
        if (index < 0 || reward.num <= 0) return;
        var owed = entries[index].Reward.num;
        var paid = Math.Min(owed, reward.num);
        if (paid >= owed) entries.RemoveAt(index);
        else entries[index] = (purpose, reward with { num = owed - paid });
        Store(entries);
        (reward with { num = paid }).Credit();
    });

    /// <summary>Takes what is owed for a purpose off the record without crediting it, to be owed through another.</summary>
    public static IReadOnlyList<RewardType> Take(string purpose)
    {
        var entries = Entries.ToList();
        var taken = entries.Where(entry => entry.For == purpose).Select(entry => entry.Reward).ToList();
        if (taken.Count > 0) Store(entries.FindAll(entry => entry.For != purpose));
        return taken;
    }

    /// <summary>Credits everything owed for a purpose, or everything at all.</summary>
    public static void PayAll(string? purpose = null) => RecordManager.Together(() =>
    {
        foreach (var (owedFor, reward) in Entries.Where(entry => purpose == null || entry.For == purpose))
            Pay(owedFor, reward);
    });

    private static void Store(List<(string For, RewardType Reward)> entries) =>
        Saved.OwedRewards.Save(string.Join(Separator, entries.Select(entry =>
            FormattableString.Invariant($"{entry.For}={entry.Reward.type}:{entry.Reward.num:0.#######}"))));

    private static (string For, RewardType Reward) Parse(string entry)
    {
        var (purpose, rest) = (entry[..entry.IndexOf('=')], entry[(entry.IndexOf('=') + 1)..]);
        var colon = rest.IndexOf(':');
        return (purpose, new RewardType(int.Parse(rest[..colon], CultureInfo.InvariantCulture),
            float.Parse(rest[(colon + 1)..], CultureInfo.InvariantCulture)));
    }
}
