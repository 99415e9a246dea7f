/*
 * Declares the options that playing and the tools share, and turns a parsed command line into
 * LaunchOptions and a window size. Constructing it adds the options to a command; once that
 * command has parsed its arguments, Read and ReadSize look the values up by the same option
 * objects, so the instance must be kept until then. A bad value is added to the parse errors
 * rather than thrown, and CommandRunner stops on those before it invokes the command.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Brenlo.StandIns;

namespace Brenlo.Desktop;

/// <summary>The command-line options that playing and the tools share.</summary>
public sealed class GameOptions
{
    /// <summary>
    /// Both the help text and Read take their defaults from here, so the two agree.
    /// </summary>
    private static readonly LaunchOptions Defaults = new();

    private readonly Option<string> dataDirectory = new("--data-dir")
    {
        Description = "Where the game is saved (default: Brenlo in your application data folder)",
        HelpName = "DIR",
        CustomParser = given => Checked(given, text => string.IsNullOrWhiteSpace(text) ? null : text, "a folder"),
    };

    private readonly Option<PixelSize?> size = new("--size")
    {
        Description = "The size of the window in pixels",
        HelpName = "WxH",
        CustomParser = given =>
            Checked(given, PixelSize.Parse, $"a size such as 540x960, with sides of {PixelSize.Least} to {PixelSize.Most}"),
    };

    /// <summary>
    /// The match is exact, case included: "US" is refused.
    /// </summary>
    private readonly Option<string> country = new("--country")
    {
        Description = "The player's country, which sets the language and the currency",
        HelpName = "us|in|cn",
        CustomParser = given => Checked(given, text => text is "us" or "in" or "cn" ? text : null, "us, in or cn"),
    };

    private readonly Option<string> environment = new("--env")
    {
        Description = $"The reward server's environment (default: {Defaults.Env})",
        HelpName = "NAME",
    };

    private readonly Option<Dictionary<string, string>> switches = new("--switch")
    {
        Description = "The host's answer to a remote switch; may be repeated",
        HelpName = "KEY=VALUE",
        Arity = ArgumentArity.OneOrMore,
        CustomParser = ParseSwitches,
    };

    /// <summary>
    /// A failed parse gives null rather than 0, because 0 is itself a seed that can be asked for.
    /// </summary>
    private readonly Option<int?> seed = new("--seed")
    {
        Description = "Makes chance repeat",
        HelpName = "N",
        CustomParser = given =>
            Checked(given, text => int.TryParse(text, out var number) ? number : (int?)null, "a whole number"),
    };

    private readonly Option<bool> plain = new("--plain") { Description = "Turns the cash features off" };
    private readonly Option<bool> refuseVideos = new("--refuse-videos") { Description = "Makes every rewarded video fail" };
    private readonly Option<bool> noHost = new("--no-host") { Description = "Runs without a host application" };
    private readonly Option<bool> dev = new("--dev") { Description = "Shows the developer buttons and menu" };
    private readonly Option<bool> verbose = new("--verbose") { Description = "Copies the whole log to standard error" };

    /// <summary>Adds the options to a command.</summary>
    /// <param name="saves">False for a tool that plays on scratch folders of its own, and so takes no --data-dir.</param>
    public GameOptions(Command command, bool saves = true)
    {
        if (saves) command.Add(dataDirectory);
        // An option left out of this list is not recognised on the command line, even if Read asks
        // for it.
        Option[] options = [size, country, plain, environment, switches, refuseVideos, noHost, dev, seed, verbose];
        foreach (var option in options) command.Add(option);
    }

    /// <summary>
    /// Null when --size is not given, which leaves GameWindow to choose the size.
    /// </summary>
    public PixelSize? ReadSize(ParseResult parsed) => parsed.GetValue(size);

    public LaunchOptions Read(ParseResult parsed) => new()
    {
        DataDirectory = parsed.GetValue(dataDirectory) ?? Defaults.DataDirectory,
        Country = parsed.GetValue(country) ?? Defaults.Country,
        Plain = parsed.GetValue(plain),
        Env = parsed.GetValue(environment) ?? Defaults.Env,
        Switches = parsed.GetValue(switches) ?? Defaults.Switches,
        RefuseVideos = parsed.GetValue(refuseVideos),
        NoHost = parsed.GetValue(noHost),
        Dev = parsed.GetValue(dev),
        Seed = parsed.GetValue(seed),
        Verbose = parsed.GetValue(verbose),
        Variables = Environment.GetEnvironmentVariable,
    };

    /// <summary>
    /// A null from parse means refusal. T has no constraint, so T? does not make an int nullable;
    /// parse must return int? itself, as the seed's does.
    /// </summary>
    private static T? Checked<T>(ArgumentResult given, Func<string, T?> parse, string expected)
    {
        var text = given.Tokens[0].Value;
        var value = parse(text);
        if (value is null) given.AddError($"{given.Argument.Name} needs {expected}, not '{text}'.");
        return value;
    }

    /// <summary>
    /// Gets the values of every repeated --switch together; a bad one is reported and the rest are
    /// still read.
    /// </summary>
    private static Dictionary<string, string> ParseSwitches(ArgumentResult given)
    {
        var answers = new Dictionary<string, string>();
        foreach (var token in given.Tokens)
        {
            // Splits at the first '=' only: "a=b=c" sets a to "b=c" and "a=" sets it to empty
            // text, while "a" and "=b" are errors. A repeated key keeps its last value.
            if (token.Value.Split('=', 2) is [{ Length: > 0 } key, var value]) answers[key] = value;
            else given.AddError($"--switch needs KEY=VALUE, not '{token.Value}'.");
        }
        return answers;
    }
}
