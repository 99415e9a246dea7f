/*
 * Defines the subcommands of the levels verb, each built by a method that declares its options and
 * sets an action. Most actions turn the shared options into a list of levels through Range, spread
 * these over workers, and end in Report, which prints the faults and gives the exit code. The
 * tuning table links the commands: tune and settle save new moves and stars to it and regenerate
 * the level files, while measure only reads it and writes the plays that settle takes in.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using Brenlo.Desktop;
using Brenlo.Tools.Bot;

namespace Brenlo.Tools.Levels;

/// <summary>The levels verb: makes, checks and measures the levels.</summary>
internal static class LevelsCommand
{
    private const int LevelsPerSheet = 30;

    /// <summary>
    /// The commands share these option objects, and Range looks the values up by them, so a command
    /// that calls Range should list From, To and Only among its options.
    /// </summary>
    private static readonly Option<int> From = Number("--from", "The first level", 1, Curve.LastLevel);
    private static readonly Option<int> To = Number("--to", "The last level", Curve.LastLevel, Curve.LastLevel);
    private static readonly Option<int[]> Only = Levels("--only", "Only these levels of the range, as in --only 5 12 40");

    private static readonly Option<int> Workers = Number("--workers", "How many games run at once", Environment.ProcessorCount);

    public static Command Create() =>
        new("levels", "Makes, checks and measures the levels") { Generate(), Verify(), Rate(), Tune(), Measure(), Settle(), Sheet(), Work() };

    private static Command Generate()
    {
        var command = new Command("generate", "Writes the level files from the drawings and the tuning table");
        command.SetAction(_ =>
        {
            // The files are written before the check, so a reported fault concerns files that
            // already lie in the content folder.
            Generator.WriteAll(Folders.Content);
            return Report(Soundness.CheckAll(Folders.Content));
        });
        return command;
    }

    private static Command Verify()
    {
        var command = new Command("verify", "Checks every level file, and has the bot win each level") { From, To, Only, Workers };
        command.SetAction(parsed =>
        {
            var faults = Soundness.CheckAll(Folders.Content);
            // Prove gives null for a level that the bot has won, and OfType drops the nulls, so
            // only the failures join the faults of the file check.
            faults.AddRange(Worker.ForEach(Range(parsed), parsed.GetValue(Workers), Examiner.Prove).OfType<string>());
            if (faults.Count == 0) Terminal.Out.WriteLine($"All files are sound, and the bot has won {Range(parsed).Length} levels.");
            return Report(faults);
        });
        return command;
    }

    private static Command Rate()
    {
        var plays = Number("--plays", "Plays of each level", 20);
        var seed = new Option<int>("--seed") { Description = "Another seed gives other plays" };
        var person = new Option<bool>("--person") { Description = $"Plays as a person does: {Describe(Hand.Person)}" };
        var player = new Option<string?>("--player") { Description = "Plays as one of the tools' players; --person is the person" };
        player.AcceptOnlyFromAmong([.. Hand.Named.Keys]);
        // These two and --banks have nullable values, so that an option left out differs from a
        // typed 0: --hand 0 means a perfect aim, no --hand means the player's own.
        var error = Degrees("--hand", "How far a shot misses, one standard deviation in degrees");
        var bankError = Degrees("--bank-hand", "How much further a shot off a wall misses");
        var banks = new Option<int?>("--banks") { Description = "How many walls a shot may meet and still be foreseen" };
        Within(banks, 0, AimPath.MostBounces, $"--banks must be from 0 to {AimPath.MostBounces}");
        var command = new Command("rate", "Prints the wins of the bot, or of a player that aims like a person, a line of JSON a level")
        {
            From, To, Only, plays, seed, person, player, error, bankError, banks, Workers,
        };
        command.SetAction(parsed =>
        {
            // A named --player goes before --person, and with neither the bot plays. The options
            // for single traits then replace only those traits of the chosen hand.
            var standard = Hand.Named[parsed.GetValue(player) ?? (parsed.GetValue(person) ? "person" : "bot")];
            var hand = standard with
            {
                Error = parsed.GetValue(error) ?? standard.Error,
                BankError = parsed.GetValue(bankError) ?? standard.BankError,
                MostBanks = parsed.GetValue(banks) ?? standard.MostBanks,
            };
            // Goes to the error stream, so that the standard output holds nothing but the lines of
            // JSON.
            Terminal.Error.WriteLine($"Rating with {Describe(hand)}.");
            var ratings = Worker.ForEach(
                Range(parsed),
                parsed.GetValue(Workers),
                (worker, level) => Examiner.Rate(worker, level, parsed.GetValue(plays), parsed.GetValue(seed), hand));
            foreach (var rating in ratings) Terminal.Out.WriteLine(rating.Line);
            return Report([.. ratings.SelectMany(rating => rating.Faults)]);
        });
        return command;
    }

    private static Command Tune()
    {
        var plays = Number("--plays", "Plays of each board", 40, most: 1000);
        var command = new Command("tune", "Sets moves and stars from the bot's play") { From, To, Only, plays, Workers };
        command.SetAction(parsed =>
        {
            var table = Tuning.Load();
            var faults = new ConcurrentQueue<string>();
            // Each call replaces only the entry of its own level, at index level - 1, so no two
            // levels touch the same one. Faults from all of them meet in one collection, hence the
            // concurrent queue.
            Worker.ForEach(Range(parsed), parsed.GetValue(Workers), (worker, level) =>
                table[level - 1] = new Tuner(worker, parsed.GetValue(plays), faults.Enqueue).Tune(table[level - 1]));
            // Must come before WriteAll, which loads the table itself and does not see this copy.
            Tuning.Save(table);
            Generator.WriteAll(Folders.Content);
            return Report([.. faults, .. Soundness.CheckAll(Folders.Content)]);
        });
        return command;
    }

    private static Command Measure()
    {
        var plays = Number("--plays", "Plays of each level by each player", 80, most: 1000);
        var first = new Option<int>("--first") { Description = "The number of the first play: plays measured later from a higher number add to those before" };
        Within(first, 0, 100_000, "--first must be from 0 to 100000");
        var output = new Option<string>("--out") { Description = "The file to write, a line of JSON a level", Required = true };
        var command = new Command("measure", "Has the family play each level's board with ample moves, for settle")
        {
            From, To, Only, plays, first, output, Workers,
        };
        command.SetAction(parsed =>
        {
            var table = Tuning.Load();
            var faults = new ConcurrentQueue<string>();
            // The table is only read here: ample moves are put into a draft inside Measurement.Of,
            // and neither the table nor the level files change.
            var measured = Worker.ForEach(Range(parsed), parsed.GetValue(Workers), (worker, level) =>
                Measurement.Of(worker, table[level - 1], parsed.GetValue(first), parsed.GetValue(plays), faults.Enqueue));
            // The file is written even when plays met faults; these show in the exit code and on
            // the error stream.
            File.WriteAllLines(parsed.GetRequiredValue(output), measured.Select(measurement => measurement.ToLine()));
            return Report([.. faults]);
        });
        return command;
    }

    private static Command Settle()
    {
        var input = new Argument<string[]>("measurements") { Description = "Files that measure wrote; together they hold every level" };
        var only = Levels("--only", "Settles only these levels, against the others as they stand");
        var command = new Command("settle", "Sets the moves and stars of all levels at once from measured play") { input, only };
        command.SetAction(parsed =>
        {
            var table = Tuning.Load();
            // The order of the files matters: for one level, a later measurement replaces earlier
            // ones with overlapping play numbers, and drops all earlier ones if its board differs.
            var measured = Measurement.Merge(parsed.GetRequiredValue(input).SelectMany(File.ReadLines).Select(Measurement.FromLine));
            // Take and Rows identify the board. A level whose moves or stars alone have changed
            // since is not stale, because the plays were measured with ample moves.
            var stale = measured.Where(m => (m.Take, m.Rows) != (table[m.Level - 1].Take, table[m.Level - 1].Rows)).Select(m => m.Level).ToList();
            // Returns before anything is saved, so one stale level leaves the table and the files
            // as they were.
            if (stale.Count > 0) return Report([$"Measured on other boards than the table's, and to be measured again: levels {string.Join(' ', stale)}"]);

            var settler = new Settler(measured, table);
            // An absent or empty list becomes null, which stands for no restriction.
            var moves = settler.Settle(parsed.GetValue(only) is { Length: > 0 } levels ? levels : null);
            // Zip pairs by position, so the settler must return one count for each measurement, in
            // the same order. Levels whose count stays the same are skipped and keep their stars
            // too. The others need plays by "person", and a merge keeps only the players found in
            // all the joined measurements of a level.
            foreach (var (measurement, count) in measured.Zip(moves).Where(level => level.Second != table[level.First.Level - 1].Moves))
                table[measurement.Level - 1] = Tuner.Settle(table[measurement.Level - 1], count, measurement.Plays["person"]);
            Tuning.Save(table);
            Generator.WriteAll(Folders.Content);
            settler.Describe(Terminal.Out);
            return Report(Soundness.CheckAll(Folders.Content));
        });
        return command;
    }

    private static Command Work()
    {
        var command = new Command(Worker.Verb, "Runs trials for another process") { Hidden = true };
        // Standard input and output carry the exchange with the other process, so anything else
        // printed there would mix with it.
        command.SetAction(_ => Worker.Serve(Terminal.In, Terminal.Out));
        return command;
    }

    private static Command Sheet()
    {
        var output = new Option<string>("--out") { Description = "The folder to write to", DefaultValueFactory = _ => "sheets" };
        var command = new Command("sheet", $"Draws contact sheets of {LevelsPerSheet} boards each, as SVG") { From, To, Only, output };
        command.SetAction(parsed =>
        {
            var folder = Directory.CreateDirectory(parsed.GetRequiredValue(output));
            // The last sheet takes what remains: 100 levels make three sheets of 30 and one of 10,
            // levels-91-100.svg. The name gives only the first and last level, so --only 5 12 40
            // yields levels-5-40.svg.
            foreach (var levels in Range(parsed).Chunk(LevelsPerSheet))
            {
                var path = Path.Combine(folder.FullName, $"levels-{levels[0]}-{levels[^1]}.svg");
                File.WriteAllText(path, ContactSheet.Draw(Folders.Content, levels));
                Terminal.Out.WriteLine(path);
            }
        });
        return command;
    }

    /// <summary>
    /// Serves both the help text of --person and the line that rate prints. The error and wall
    /// figures always appear; the other traits only where they depart from a hand that allows for
    /// its misses, swaps and does not slip.
    /// </summary>
    private static string Describe(Hand hand) =>
        $"a hand that misses by {hand.Error} degrees and by {hand.BankError} more off a wall; the most walls it foresees: {hand.MostBanks}"
        + (hand.AllowsForMiss ? "" : "; it aims as if it never missed")
        + (hand.Swaps ? "" : "; it never swaps")
        + (hand.Slips > 0 ? $"; {hand.Slips:P1} of its shots slip {Hand.SlipFactor} times as far" : "");

    private static Option<float?> Degrees(string name, string description)
    {
        var option = new Option<float?>(name) { Description = description };
        Within(option, 0, 20, $"{name} must be from 0 to 20 degrees");
        return option;
    }

    /// <summary>
    /// The default is not checked against the range, because Within looks only at typed words; a
    /// caller must pass one that fits.
    /// </summary>
    private static Option<int> Number(string name, string description, int standard, int most = int.MaxValue)
    {
        var option = new Option<int>(name) { Description = description, DefaultValueFactory = _ => standard };
        Within(option, 1, most, most == int.MaxValue ? $"{name} needs a number above 0" : $"{name} must be from 1 to {most}");
        return option;
    }

    /// <summary>A list of level numbers, each on the map: a mistyped one would otherwise leave its work silently undone.</summary>
    private static Option<int[]> Levels(string name, string description)
    {
        var option = new Option<int[]>(name) { Description = description, AllowMultipleArgumentsPerToken = true };
        Within(option, 1, Curve.LastLevel, $"{name} takes levels from 1 to {Curve.LastLevel}");
        return option;
    }

    /// <summary>
    /// Has a number option refuse each value outside <paramref name="least"/> to <paramref name="most"/>, and each that is
    /// no number of its kind. It reads the typed words, not the value, which cannot be had from words that are no number.
    /// </summary>
    private static void Within<T>(Option<T> option, double least, double most, string refusal)
    {
        // Only float? is read as a fraction. The int, int? and int[] options share the other
        // reader, so --banks 1.5 is refused as no whole number.
        Func<string, double?> read = typeof(T) == typeof(float?)
            ? text => float.TryParse(text, out var number) ? number : null
            : text => int.TryParse(text, out var number) ? number : null;
        option.Validators.Add(result =>
        {
            // A list option has one token for each number, so every bad word gets its own message;
            // an option left out has none and passes.
            foreach (var word in result.Tokens)
            {
                if (read(word.Value) is not { } value || value < least || value > most)
                    result.AddError($"{refusal}, not '{word.Value}'.");
            }
        });
    }

    /// <summary>
    /// Gives the levels in ascending order and once each, however --only was typed: --from 10 --to
    /// 20 --only 15 5 12 gives 12 and 15. The result is empty when --from lies above --to or no
    /// listed level falls in the range.
    /// </summary>
    private static int[] Range(ParseResult parsed)
    {
        var only = parsed.GetValue(Only) ?? [];
        return [.. Enumerable.Range(1, parsed.GetValue(To))
            .Where(level => level >= parsed.GetValue(From) && (only.Length == 0 || only.Contains(level)))];
    }

    /// <summary>
    /// Prints one fault a line to the error stream; the returned number is the exit code, 0 only
    /// for an empty list.
    /// </summary>
    private static int Report(List<string> faults)
    {
        faults.ForEach(Terminal.Error.WriteLine);
        return faults.Count == 0 ? 0 : CommandRunner.Failure;
    }
}
