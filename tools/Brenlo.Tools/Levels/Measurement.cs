using System.Text.Json;
using Brenlo.Tools.Bot;

namespace Brenlo.Tools.Levels;

/// <summary>
/// How the family played a level's board with ample moves: from how many moves each play needed, the wins of each of
/// them follow for any number of moves. The plays are those numbered from <paramref name="First"/> on, so that further
/// plays of the same board can be measured later and added.
/// </summary>
internal sealed record Measurement(int Level, int Take, int Rows, IReadOnlyDictionary<string, Outcome[]> Plays, int First = 0)
{
    /// <summary>The players whose plays are measured: those that the moves are set for.</summary>
    public static readonly string[] Family = ["person", "unsteady", "careless"];

    public static Measurement Of(Worker worker, Tuning tuning, int first, int plays, Action<string> report)
    {
        var draft = tuning with { Moves = Tuner.AmpleMoves };
        var seeds = Enumerable.Range(first, plays).Select(play => Tuner.SeedOf(tuning.Level, play)).ToArray();
        var measured = Family.ToDictionary(name => name, name => worker.Run(new Trial(tuning.Level, seeds, draft, Hand.Named[name])));
        foreach (var (name, outcomes) in measured)
        {
            foreach (var (seed, outcome) in seeds.Zip(outcomes).Where(play => play.Second.Fault != null))
                report($"level {tuning.Level}, {name}, seed {seed}: {outcome.Fault}");
        }
        return new Measurement(tuning.Level, tuning.Take, tuning.Rows, measured, first);
    }

    /// <summary>How many plays each player played.</summary>
    public int Count => Plays.Values.First().Length;

    /// <summary>
    /// The share of this player's plays that would have been won with so many moves. A play that needed every one of
    /// them counts as half a win: its last bubble has no second to swap with, and the level files, played so, are won
    /// about as often as the mean of the plays that needed at most these moves and at most one fewer.
    /// </summary>
    public double WinsWith(string player, int moves)
    {
        var outcomes = Plays[player];
        return outcomes.Sum(outcome => (outcome.WinsWith(moves) ? 0.5 : 0) + (outcome.WinsWith(moves - 1) ? 0.5 : 0)) / outcomes.Length;
    }

    /// <summary>
    /// The measurements in the order of their levels, each of its level's last board. Of that board, plays measured again
    /// replace those measured before, and other plays add to them.
    /// </summary>
    public static List<Measurement> Merge(IEnumerable<Measurement> measured) =>
        [.. measured.GroupBy(measurement => measurement.Level).Select(Join).OrderBy(measurement => measurement.Level)];

    private static Measurement Join(IEnumerable<Measurement> level)
    {
        var kept = new List<Measurement>();
        foreach (var measurement in level)
        {
            if (kept.Count > 0 && (kept[0].Take, kept[0].Rows) != (measurement.Take, measurement.Rows)) kept.Clear();
            kept.RemoveAll(earlier => earlier.First < measurement.First + measurement.Count && measurement.First < earlier.First + earlier.Count);
            kept.Add(measurement);
        }
        kept.Sort((one, other) => one.First.CompareTo(other.First));
        var players = kept.Select(measurement => measurement.Plays.Keys).Aggregate((common, keys) => [.. common.Intersect(keys)]);
        return kept[0] with { Plays = players.ToDictionary(player => player, player => kept.SelectMany(measurement => measurement.Plays[player]).ToArray()) };
    }

    public string ToLine() => JsonSerializer.Serialize(this);

    public static Measurement FromLine(string line) =>
        JsonSerializer.Deserialize<Measurement>(line) ?? throw new FormatException($"Not a measured level: {line}");
}
