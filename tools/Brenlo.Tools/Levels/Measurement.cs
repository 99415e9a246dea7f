using System.Text.Json;
using Brenlo.Tools.Bot;

namespace Brenlo.Tools.Levels;

/// <summary>
/// How the family played a level's board with ample moves: from how many moves each play needed, the wins of each of
/// them follow for any number of moves.
/// </summary>
internal sealed record Measurement(int Level, int Take, int Rows, IReadOnlyDictionary<string, Outcome[]> Plays)
{
    /// <summary>The players whose plays are measured: those that the moves are set for.</summary>
    public static readonly string[] Family = ["person", "unsteady", "careless"];

    public static Measurement Of(Worker worker, Tuning tuning, int plays, Action<string> report)
    {
        var draft = tuning with { Moves = Tuner.AmpleMoves };
        var seeds = Enumerable.Range(0, plays).Select(play => Tuner.SeedOf(tuning.Level, play)).ToArray();
        var measured = Family.ToDictionary(name => name, name => worker.Run(new Trial(tuning.Level, seeds, draft, Hand.Named[name])));
        foreach (var (name, outcomes) in measured)
        {
            foreach (var (seed, outcome) in seeds.Zip(outcomes).Where(play => play.Second.Fault != null))
                report($"level {tuning.Level}, {name}, seed {seed}: {outcome.Fault}");
        }
        return new Measurement(tuning.Level, tuning.Take, tuning.Rows, measured);
    }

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

    /// <summary>The measurements in the order of their levels; a level measured again replaces what was measured before.</summary>
    public static List<Measurement> Merge(IEnumerable<Measurement> measured) =>
        [.. measured.GroupBy(measurement => measurement.Level).Select(level => level.Last()).OrderBy(measurement => measurement.Level)];

    public string ToLine() => JsonSerializer.Serialize(this);

    public static Measurement FromLine(string line) =>
        JsonSerializer.Deserialize<Measurement>(line) ?? throw new FormatException($"Not a measured level: {line}");
}
