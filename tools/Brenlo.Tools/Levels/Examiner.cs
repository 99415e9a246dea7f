using System.Text.Json;
using Brenlo.Tools.Bot;

namespace Brenlo.Tools.Levels;

/// <summary>Has the bot play the level files as they are.</summary>
internal static class Examiner
{
    /// <summary>A level that the bot wins one time in five fails this many plays less than once in 100,000 runs.</summary>
    private const int MostAttempts = 52;

    /// <summary>Why a level is not proved winnable; null when the bot has won it without a fault of the game.</summary>
    public static string? Prove(Worker worker, int level)
    {
        for (var seed = 1; seed <= MostAttempts; seed++)
        {
            var outcome = worker.Run(new Trial(level, [seed]))[0];
            if (outcome.Fault != null) return $"level {level}, seed {seed}: {outcome.Fault}";
            if (outcome.Won) return null;
        }
        return $"level {level}: the bot lost {MostAttempts} plays in a row";
    }

    /// <summary>A line of JSON with the level's wins, and the faults that the plays met.</summary>
    public static (string Line, string[] Faults) Rate(Worker worker, int level, int plays, int seed, Hand hand)
    {
        var random = new Random(unchecked(seed * Curve.LastLevel + level));
        var seeds = Enumerable.Range(0, plays).Select(_ => random.Next(Tuner.FirstSeed)).ToArray();
        var outcomes = worker.Run(new Trial(level, seeds, Hand: hand));
        var wins = Array.FindAll(outcomes, outcome => outcome.Won);
        var line = JsonSerializer.Serialize(new
        {
            level,
            plays,
            wins = wins.Length,
            three_stars = wins.Count(win => win.Stars == 3),
            no_stars = wins.Count(win => win.Stars == 0),
        });
        return (line, [.. outcomes.Where(outcome => outcome.Fault != null).Select(outcome => $"level {level}: {outcome.Fault}")]);
    }
}
