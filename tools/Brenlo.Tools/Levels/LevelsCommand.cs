using System.CommandLine;

namespace Brenlo.Tools.Levels;

/// <summary>The "levels" verb.</summary>
internal static class LevelsCommand
{
    private const int LevelsPerSheet = 30;

    private static readonly Option<int> From = Number("--from", "The first level", 1, Curve.LastLevel);
    private static readonly Option<int> To = Number("--to", "The last level", Curve.LastLevel, Curve.LastLevel);

    public static Command Create() => new("levels", "Make, check and measure the levels") { Generate(), Sheet() };

    private static Command Generate()
    {
        var command = new Command("generate", "Write the level files from the drawings and the tuning table");
        command.SetAction(_ =>
        {
            Generator.WriteAll(Folders.Content);
            return Report(Soundness.CheckAll(Folders.Content));
        });
        return command;
    }

    private static Command Sheet()
    {
        var output = new Option<string>("--out") { Description = "The folder to write to", DefaultValueFactory = _ => "sheets" };
        var command = new Command("sheet", $"Draw contact sheets of {LevelsPerSheet} boards each, as SVG") { From, To, output };
        command.SetAction(line =>
        {
            var folder = Directory.CreateDirectory(line.GetRequiredValue(output));
            foreach (var levels in Range(line).Chunk(LevelsPerSheet))
            {
                var path = Path.Combine(folder.FullName, $"levels-{levels[0]}-{levels[^1]}.svg");
                File.WriteAllText(path, ContactSheet.Draw(Folders.Content, levels));
                Console.WriteLine(path);
            }
        });
        return command;
    }

    private static Option<int> Number(string name, string description, int standard, int most = int.MaxValue)
    {
        var option = new Option<int>(name) { Description = description, DefaultValueFactory = _ => standard };
        option.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int>() is var value && (value < 1 || value > most))
                result.AddError($"{name} must be from 1 to {most}.");
        });
        return option;
    }

    private static int[] Range(ParseResult line) =>
        [.. Enumerable.Range(1, line.GetValue(To)).Where(level => level >= line.GetValue(From))];

    private static int Report(List<string> faults)
    {
        faults.ForEach(Console.Error.WriteLine);
        return faults.Count == 0 ? 0 : 1;
    }
}
