/*
 * Turns a line of text into an action on a running game. Run splits the line at white space, picks
 * the command by its words and hands the work to the GameDriver, which steps the frames. Numbers
 * are read and range-checked first, so a bad one throws a DriveException before the game has
 * moved. The state command writes a snapshot of the game to the output as a single line of JSON.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Brenlo.Tools.Bot;

namespace Brenlo.Tools.Driving;

/// <summary>The commands of the drive verb, a line each.</summary>
public sealed class DriveScript(GameDriver game, TextWriter output)
{
    private const string Commands =
        "wait S, clock S, until NAME, settle, tap NAME, tap X Y, shoot DEGREES, autoplay, autoplay S, shot FILE, state";

    /// <summary>
    /// Leaves letters outside ASCII as they are, where the default encoder would write them as
    /// escapes.
    /// </summary>
    private static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The bot's aiming errors, which a seeded run repeats.</summary>
    private readonly Random hand = game.Options.Seed is { } seed ? new Random(~seed) : new Random(Seeds.Fresh());

    public void Run(string line)
    {
        // Commands match by exact words and by their count: "tap Play" taps a name, but "tap 10
        // 20" must be two numbers, so a name with a space in it cannot be given.
        switch (line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            case [] or [['#', ..], ..]: break;
            case ["wait", var seconds]: Wait(Number(seconds)); break;
            case ["clock", var seconds]: MoveClock(Number(seconds)); break;
            case ["until", var name]: game.Until(name); break;
            case ["settle"]: game.Settle(); break;
            case ["tap", var name]: game.Tap(name); break;
            case ["tap", var x, var y]: TapAt(new Vector2((float)Number(x), (float)Number(y))); break;
            // The remainder is taken in double, before narrowing, so a large angle keeps its
            // fraction. It keeps the sign too: 450 becomes 90, and -450 becomes -90.
            case ["shoot", var degrees]: game.Shoot((float)(Number(degrees) % 360)); break;
            case ["autoplay"]: Autoplay(0); break;
            case ["autoplay", var seconds]: Autoplay((float)Number(seconds)); break;
            // Cut from the line itself, not from its words, so that spaces inside a file name
            // survive.
            case ["shot", _, ..]: game.Shot(line.Trim()["shot".Length..].Trim()); break;
            case ["state"]: output.WriteLine(State().ToJsonString(Readable)); break;
            default: throw new DriveException($"The commands are: {Commands}.");
        }
    }

    /// <summary>
    /// NaN must be refused here: its comparisons are false, so it would pass the range checks of
    /// the callers.
    /// </summary>
    private static double Number(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && double.IsFinite(number)
            ? number
            : throw new DriveException($"'{text}' is not a number.");

    private static JsonArray List(IEnumerable<string> items) => [.. items.Select(item => (JsonNode)item)];

    /// <summary>
    /// Takes negative spans as well, for 'clock'. With the clock at 1,700,000,000, the largest step
    /// allowed is 447,483,647.
    /// </summary>
    private static void CheckCalendar(double secondsOn)
    {
        // The records keep Unix times in 32 bits.
        if (Clock.UnixSeconds + secondsOn is < 0 or > int.MaxValue)
            throw new DriveException("That is beyond the game's calendar.");
    }

    private void Wait(double seconds)
    {
        // A negative wait would run no frame and pass unnoticed, hence the refusal.
        if (seconds < 0) throw new DriveException("Time runs forwards only; 'clock' sets the wall clock back.");
        CheckCalendar(seconds);
        game.Wait((float)seconds);
    }

    private void TapAt(Vector2 point)
    {
        // The margin lets through a point on the very edge, such as x equal to the width.
        if (!Screen.Rect.Inflate(1).Contains(point))
            throw new DriveException($"The screen is {Screen.Width} by {Screen.Height}.");
        game.Tap(point);
    }

    /// <summary>
    /// The plays of a script share one random sequence, so a second autoplay goes on from where the
    /// first left it.
    /// </summary>
    private void Autoplay(float shotEvery)
    {
        if (shotEvery < 0) throw new DriveException("A shot cannot come before the one before it.");
        new Player(game, hand, shotEvery: shotEvery).Play();
        game.Settle();
    }

    /// <summary>
    /// Jumps without running a frame; the game meets the new time at its next step.
    /// </summary>
    private void MoveClock(double seconds)
    {
        CheckCalendar(seconds);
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
        // Outside a level these keys are absent, not null.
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
        // Without a landing cell the key stays, holding null.
        state["landed"] = GameControl.Instance?.endPoint is { } cell ? new JsonArray(cell.X, cell.Y) : null;
        state["board"] = new JsonArray(
        [
            .. board.BubblesAt(GameManager.CellsOfRows(0, GameManager.rows - 1))
                .Select(bubble => new JsonArray(bubble.point.X, bubble.point.Y, bubble.key, bubble.TopKey)),
        ]);
    }
}
