/*
 * Builds the command line for the kill tests and runs them. The action registered in Create
 * gathers the parsed options into one Choices record and hands it to Run, which goes through the
 * stages in order: kills while saving, kills in flows, kills in random play. A failure in the
 * first stage ends the run before the others start. The later two share one in-memory scratch
 * folder and one tally, and that tally decides the exit code.
 */
using System.CommandLine;
using Brenlo.Desktop;

namespace Brenlo.Tools.Kills;

/// <summary>
/// The kills verb: kills the game in the middle of saving, at each moment of every flow that takes a cost or pays, at
/// random moments of those flows while frames run, and at random moments of random play, and checks after each relaunch
/// that nothing was lost and nothing paid twice.
/// </summary>
internal static class KillsCommand
{
    public static Command Create()
    {
        var saving = Number("--saving", "Kills in the middle of saving", byDefault: 50);
        var flows = new Option<string[]>("--flow")
        {
            Description = "Kills only in these flows; none for no flow",
            HelpName = "NAME",
            AllowMultipleArgumentsPerToken = true,
        };
        var moments = new Option<int?>("--moments")
        {
            Description = "Kills each flow at only this many of its moments, at random",
            HelpName = "N",
        };
        var running = Number("--running", "Kills while frames run, at random moments of the flows in turn", byDefault: 100);
        var random = Number("--random", "Kills in random play", byDefault: 100);
        var seed = new Option<int?>("--seed")
        {
            Description = "Repeats the moments picked and the random play of an earlier run",
            HelpName = "N",
        };
        var workers = Number("--workers", "Games at once", byDefault: 4);
        var list = new Option<bool>("--list") { Description = "Lists the flows" };
        // The last two entries are hidden subcommands: the stages start this same tool again as a
        // child process through them, and that child is what gets killed.
        var command = new Command("kills", "Kills the game while it saves, in every flow that pays, and in random play")
        {
            saving, flows, moments, running, random, seed, workers, list, SavingKills.CreateVictim(), Victim.Create(),
        };
        command.Validators.Add(given =>
        {
            string[] known = ["none", .. FlowCatalogue.All.Select(flow => flow.Name)];
            if (given.GetValue(flows)?.Except(known).FirstOrDefault() is { } unknown)
                given.AddError($"There is no flow '{unknown}'; --list lists them.");
            foreach (Option counted in new Option[] { workers, moments })
            {
                // A count left at its default has no token and passes. Zero is refused for these
                // two only; for --saving and --random it skips the stage.
                if (given.GetResult(counted) is { Tokens: [var number] } && !(int.TryParse(number.Value, out var n) && n > 0))
                    given.AddError($"{counted.Name} needs a number above 0, not '{number.Value}'.");
            }
        });
        command.SetAction(parsed =>
        {
            if (parsed.GetValue(list))
            {
                foreach (var flow in FlowCatalogue.All) Terminal.Out.WriteLine($"{flow.Name,-32} {flow.Moments} moments");
                return 0;
            }
            var names = parsed.GetValue(flows);
            // Without --flow every flow is chosen. The word none passes the validator but matches
            // no flow's name, so given alone it leaves the list empty.
            Flow[] chosen = [.. FlowCatalogue.All.Where(flow => names is not { Length: > 0 } || names.Contains(flow.Name))];
            var options = new Choices(
                parsed.GetValue(saving), chosen, parsed.GetValue(moments), parsed.GetValue(running), parsed.GetValue(random),
                parsed.GetValue(seed) ?? Seeds.Fresh(), parsed.GetValue(workers));
            return Run(options);
        });
        return command;
    }

    private static Option<int> Number(string name, string description, int byDefault) =>
        new(name) { Description = description, HelpName = "N", DefaultValueFactory = _ => byDefault };

    private static int Run(Choices choices)
    {
        if (choices.Saving > 0 && SavingKills.Run(choices.Saving, Terminal.Out) != 0) return CommandRunner.Failure;

        using var scratch = ScratchFolder.InMemory();
        var tally = new Tally(Terminal.Out);
        Terminal.Out.WriteLine($"Chance with --seed {choices.Seed}");
        var chance = new Random(choices.Seed);
        var sample = (int count) => Sample(chance, count, choices.Moments);
        new FlowKills(scratch, choices.Workers, tally, sample, choices.Running, chance).Run(choices.Flows);
        // Takes the seed itself, not the shared generator: each kill seeds its own with seed plus
        // index, so thread order cannot change it. With seed 7 the third kill uses 9, and --random
        // 1 --seed 9 plays it again.
        if (choices.Random > 0) new PlayKills(scratch, choices.Workers, tally).Run(choices.Random, choices.Seed);
        Terminal.Out.WriteLine(tally.Summary);
        return tally.IsClean ? 0 : CommandRunner.Failure;
    }

    /// <summary>That many of the moments, or all when there are no more.</summary>
    private static int[] Sample(Random chance, int moments, int? most)
    {
        int[] all = [.. Enumerable.Range(0, moments)];
        if (most is not { } taken || taken >= moments) return all;
        // Random is not thread-safe and this instance is also handed to FlowKills, hence the lock.
        // With 10 moments and a limit of 3, a shuffle that starts 7, 2, 5 gives 2, 5, 7.
        lock (chance) chance.Shuffle(all);
        return [.. all[..taken].Order()];
    }

    private sealed record Choices(int Saving, Flow[] Flows, int? Moments, int Running, int Random, int Seed, int Workers);
}
