using System.CommandLine;
using System.Globalization;
using System.Text.Json.Nodes;
using Brenlo.Desktop;
using Brenlo.StandIns;
using Brenlo.Tools.Bot;

namespace Brenlo.Tools.Kills;

/// <summary>
/// The game that is killed: it plays a line at a time, as drive does, and answers each line with one line of JSON that
/// holds what the player has at that moment. Between lines no frame runs, so a kill while it waits is a kill at exactly
/// that moment.
/// </summary>
internal sealed class Victim(GameDriver game, int seed)
{
    public const string Verb = "victim";

    private const string Commands =
        "returning N, save FILE KEY N, answered, hold, bot, restart, romp ACTIONS, try LINE, trace FILE, or those of drive";

    private const string SettingsFile = "settings";

    private readonly DriveScript script = new(game, TextWriter.Null);
    private readonly Random random = new(seed);
    private RandomPlay? play;
    private StreamWriter? trace;

    public static Command Create()
    {
        var folder = new Argument<string>("DIR");
        var now = new Option<string>("--now") { Required = true };
        var seed = new Option<int>("--seed");
        var cash = new Option<bool>("--cash") { Description = "Turns the cash features on" };
        var level = new Option<int?>("--level");
        var command = new Command(Verb, "Plays from standard input until it is killed") { folder, now, seed, cash, level };
        command.Hidden = true;
        command.SetAction(parsed =>
        {
            var options = new LaunchOptions
            {
                DataDirectory = parsed.GetRequiredValue(folder),
                Seed = parsed.GetValue(seed),
                Plain = !parsed.GetValue(cash),
                Level = parsed.GetValue(level),
            };
            using var data = new DataFolder(options.DataDirectory, verbose: false);
            var start = DateTimeOffset.Parse(parsed.GetRequiredValue(now), CultureInfo.InvariantCulture);
            using var game = new GameDriver(options, new DriveSetup { Now = start });
            var victim = new Victim(game, options.Seed ?? 0);
            while (Terminal.In.ReadLine() is { } line) Terminal.Out.WriteLine(victim.Answer(line).ToJsonString());
            return 0;
        });
        return command;
    }

    /// <summary>The line that saves a value, as the game would have.</summary>
    public static string Save(NumberKey key, long value) => $"save {key.Record ?? SettingsFile} {key.Name} {value}";

    public static DateTimeOffset ClockOf(JsonNode answer) =>
        DateTimeOffset.Parse((string)answer["now"]!, CultureInfo.InvariantCulture);

    public JsonObject Answer(string line)
    {
        try
        {
            Run(line);

            // A request sent in the last frame has its answer, which the game hears in the next: kills come at the same
            // moment on every run, and a payment and its answer are parted.
            game.WaitForOutside();
        }
        catch (Exception failure) when (failure is DriveException || SafeFile.IsFailure(failure))
        {
            return new JsonObject { ["error"] = failure.Message };
        }
        var answer = Holdings();
        answer["held requests"] = game.HeldRequests;
        answer["showing"] = game.Showing;
        answer["buttons"] = string.Join(" ", game.Buttons);
        return answer;
    }

    /// <summary>What the player has, and what the screen and the record promise him, at this moment.</summary>
    private JsonObject Holdings()
    {
        var winning = GameScene.Instance?.GetGameWin() == true;
        var held = Account.Read(game);
        var shown = held.Credited(Account.OwedOnRecord(game));
        if (winning && LevelManager.Instance.iNowLevel == held[Account.Passed] + 1)
            shown = shown.With(Account.Passed, held[Account.Passed] + 1);
        return new JsonObject
        {
            ["held"] = JsonNode.Parse(held.ToJson()),
            ["shown"] = JsonNode.Parse(shown.ToJson()),
            ["winning"] = winning,
            ["now"] = game.Clock.GetUtcNow().ToString("O", CultureInfo.InvariantCulture),
        };
    }

    /// <summary>
    /// From now on writes the holdings after every frame, a line each, to a file: a kill while frames run finds there
    /// what the last whole frame showed.
    /// </summary>
    private void Trace(string file)
    {
        if (trace != null) throw new DriveException("The frames are traced already.");
        trace = new StreamWriter(file, append: false) { AutoFlush = true };
        game.Stepped += () => trace.WriteLine(Holdings().ToJsonString());
    }

    private void Run(string line)
    {
        switch (line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            case ["returning", var passed]: game.AsReturningPlayer(Number(passed)); break;
            case ["save", var file, var key, var value]:
                new NumberKey(file == SettingsFile ? null : file, key, int.MinValue, int.MaxValue).Save(Number(value));
                break;
            case ["answered"]: AwaitAnswer(); break;
            case ["hold"]: game.HoldRequests(); break;
            case ["trace", var file]: Trace(file); break;
            case ["bot"]: new Player(game, random).Play(); break;
            case ["restart"]: game.Restart(game.Options with { Level = null }); break;
            case ["try", .. var rest]: _ = Answer(string.Join(' ', rest)); break;
            case ["romp", var actions]: (play ??= new RandomPlay(game, random)).Go(Number(actions)); break;
            case ["help"]: throw new DriveException($"The commands are: {Commands}.");
            default: script.Run(line); break;
        }
    }

    /// <summary>
    /// Runs until a request reaches the reward server, and waits for its answer, but not for the game to hear it: the
    /// moment between the server's payment and the game's knowing of it.
    /// </summary>
    private void AwaitAnswer()
    {
        var servers = Platform.RewardServers ?? throw new DriveException("There is no reward server.");
        var reached = 0;
        Platform.RewardServers = (environment, country) =>
        {
            Interlocked.Increment(ref reached);
            return servers(environment, country);
        };
        try
        {
            // Host calls are waited for too; the answer of one is heard before the next frame.
            var end = Time.Now + 10;
            while (Volatile.Read(ref reached) == 0)
            {
                game.Until(() => game.World.MainThread.TrackedWork > 0 || Volatile.Read(ref reached) > 0, "a request", 10);
                game.WaitForOutside();
                if (Time.Now > end) throw new DriveException("No request reached the reward server.");
                if (Volatile.Read(ref reached) == 0) game.Step();
            }
        }
        finally
        {
            Platform.RewardServers = servers;
        }
    }

    private static int Number(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new DriveException($"'{text}' is not a whole number.");
}
