/*
 * Defines the soak command, plays one SoakRun and turns its outcome into an exit code: 0 when Play
 * returns null, otherwise CommandRunner.Failure with the fault on the error stream.
 */
using System.CommandLine;
using Brenlo.Desktop;

namespace Brenlo.Tools.Soak;

/// <summary>The soak verb: mistreats the game for hours of game time.</summary>
internal static class SoakCommand
{
    public static Command Create()
    {
        var hours = new Option<double>("--hours") { Description = "Hours of game time", DefaultValueFactory = _ => 10 };
        var seed = new Option<int?>("--seed") { Description = "Repeats an earlier run", HelpName = "N" };
        var command = new Command("soak", "Plays at random for hours, and checks that nothing breaks") { hours, seed };
        hours.Validators.Add(given =>
        {
            // Refuses 0, -1 or abc; without --hours there is no token to check, and the default of
            // 10 stands.
            if (given.Tokens is [var text] && !(double.TryParse(text.Value, out var number) && number > 0))
                given.AddError($"--hours needs a number above 0, not '{text.Value}'.");
        });
        command.SetAction(parsed =>
        {
            using var run = new SoakRun(parsed.GetValue(seed) ?? Seeds.Fresh());
            var fault = run.Play(parsed.GetValue(hours));
            // Printed before the fault check, so a failed run also shows its seed.
            Terminal.Out.WriteLine(run.Summary);
            if (fault == null) return 0;
            Terminal.Error.WriteLine(fault);
            return CommandRunner.Failure;
        });
        return command;
    }
}
