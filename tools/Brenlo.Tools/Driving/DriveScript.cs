using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Brenlo.Tools.Bot;

namespace Brenlo.Tools.Driving;

/// <summary>The commands of the drive verb, a line each.</summary>
public sealed class DriveScript(GameDriver game, TextWriter output)
{
    private static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The bot's aiming errors, which a seeded run repeats.</summary>
    private readonly Random hand = game.Options.Seed is { } seed ? new Random(~seed) : new Random();

    public void Run(string line)
    {
        switch (line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            case [] or [['#', ..], ..]: break;
            case ["wait", var seconds] when Number(seconds) >= 0: game.Wait(Number(seconds)); break;
            case ["clock", var seconds]: MoveClock(Number(seconds)); break;
            case ["until", var name]: game.Until(name); break;
            case ["settle"]: game.Settle(); break;
            case ["tap", var name]: game.Tap(name); break;
            case ["tap", var x, var y]: game.Tap(new Vector2(Number(x), Number(y))); break;
            case ["shoot", var degrees]: game.Shoot(Number(degrees)); break;
            case ["autoplay"]: Autoplay(); break;
            case ["shot", _, ..]: game.Shot(line.Trim()["shot".Length..].Trim()); break;
            case ["state"]: output.WriteLine(State().ToJsonString(Readable)); break;
            default: throw new DriveException("There is no such command.");
        }
    }

    private static float Number(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw new DriveException($"'{text}' is not a number.");

    private static JsonArray List(IEnumerable<string> items) => [.. items.Select(item => (JsonNode)item)];

    private void Autoplay()
    {
        new Player(game, hand).Play();
        game.Settle();
    }

    private void MoveClock(float seconds)
    {
        // The records keep Unix times in 32 bits.
        if (Clock.UnixSeconds + (double)seconds is < 0 or > int.MaxValue) throw new DriveException("That is beyond the game's calendar.");
        game.Clock.Advance(TimeSpan.FromSeconds(seconds));
    }

    private JsonObject State()
    {
        var state = new JsonObject
        {
            ["scene"] = Scene.Name,
            ["windows"] = List(game.Windows),
            ["texts"] = List(game.Texts),
            ["buttons"] = List(game.Buttons),
            ["errors"] = game.Errors.Count,
        };
        if (GameScene.Instance is { } level && GameManager.Instance is { } board) AddLevel(state, level, board);
        return state;
    }

    private static void AddLevel(JsonObject state, GameScene level, GameManager board)
    {
        state["level"] = LevelManager.Instance.iNowLevel;
        state["moves"] = level.MoveNum;
        state["score"] = level.gameScore;
        state["stars"] = level.gameStar;
        state["freed"] = level.iHarvestNum;
        state["combo"] = board.iCombo;
        state["queue"] = List(ReadyBubbleController.Instance?.Bubbles.Select(bubble => bubble.key) ?? []);
        state["landed"] = GameControl.Instance?.endPoint is { } cell ? new JsonArray(cell.X, cell.Y) : null;
        state["board"] = new JsonArray(
        [
            .. board.BubblesAt(GameManager.CellsOfRows(0, GameManager.rows - 1))
                .Select(bubble => new JsonArray(bubble.point.X, bubble.point.Y, bubble.key, bubble.TopKey)),
        ]);
    }
}
