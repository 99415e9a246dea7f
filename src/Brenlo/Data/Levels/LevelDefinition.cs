using System.Globalization;
using System.Text.Json;

namespace Brenlo.Data;

/// <summary>The contents of a level file, checked to be playable.</summary>
public sealed class LevelDefinition
{
    private const int BucketSwitches = 5;

    /// <summary>Several times what any level has. A million would make a win of hours of bonus shots.</summary>
    private const int MostMoves = 200;

    private static readonly IReadOnlyList<string> TopLayerKeys =
        [TopLayer.Cloud, TopLayer.Chain, TopLayer.Lock, TopLayer.Web, TopLayer.Dots, TopLayer.OpenDoor, TopLayer.ClosedDoor];

    private LevelDefinition(JsonElement file)
    {
        Moves = Number(Member(file, "BallNumber"));
        var star = Member(file, "Star");
        StarScores = [Number(Member(star, "star1")), Number(Member(star, "star2")), Number(Member(star, "star3"))];
        Gang = ReadGang(file);
        var goal = Member(file, "LevelType");
        Type = Number(Member(goal, "Type"));
        Targets = Number(Member(goal, "Number"));
        SpawnChances =
        [
            .. Member(file, "ObjChance").EnumerateArray()
                .Select(chance => new LevelManager.LevelObject(Member(chance, "Key").ToString(), Integer(chance, "P"))),
        ];
        Bubbles = ReadBubbles(Member(file, "bubble"), isTopData: false);
        TopLayers = ReadBubbles(Member(file, "sub"), isTopData: true);
    }

    public int Moves { get; }

    /// <summary>The scores that earn one, two and three stars.</summary>
    public IReadOnlyList<int> StarScores { get; }

    /// <summary>The five switches of the charge buckets; 1 is on.</summary>
    public IReadOnlyList<int> Gang { get; }

    public int Type { get; }

    /// <summary>How many elves must be freed.</summary>
    public int Targets { get; }

    public IReadOnlyList<LevelManager.LevelObject> SpawnChances { get; }

    public IReadOnlyList<BubbleData> Bubbles { get; }

    public IReadOnlyList<BubbleData> TopLayers { get; }

    /// <exception cref="FormatException">The text is no level, or one that cannot be played; the message says why.</exception>
    public static LevelDefinition Parse(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text.Replace("\n", ""));
            var level = new LevelDefinition(document.RootElement);
            return level.FindFault() is { } fault ? throw new FormatException(fault) : level;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or OverflowException)
        {
            throw new FormatException(error.Message, error);
        }
    }

    private string? FindFault()
    {
        foreach (var bubble in Bubbles.Concat(TopLayers))
        {
            if (!IsKnown(bubble)) return $"the key \"{bubble.key}\" at row {bubble.row}, column {bubble.col} is unknown";
            if (!GameManager.IsValidPos(bubble.row, bubble.col)) return $"row {bubble.row}, column {bubble.col} is off the grid";
        }
        foreach (var layer in (IReadOnlyList<BubbleData>[])[Bubbles, TopLayers])
        {
            if (layer.CountBy(bubble => (bubble.row, bubble.col)).FirstOrDefault(cell => cell.Value > 1) is ({ } twice, > 1))
                return $"row {twice.row}, column {twice.col} holds more than one {(layer == Bubbles ? "bubble" : "top layer")}";
        }
        foreach (var chance in SpawnChances)
        {
            if (!DataBubble.Instance.HasKey(chance.key)) return $"the spawn colour \"{chance.key}\" is not a bubble key";
            if (chance.value < 0) return $"the spawn colour \"{chance.key}\" has a weight below none";
        }
        if (SpawnChances.Sum(chance => (long)chance.value) > int.MaxValue) return "its spawn weights add up past what a draw can take";
        if (Moves is < 1 or > MostMoves) return Moves < 1 ? "it has no moves" : $"it has more than {MostMoves} moves";
        if (!SpawnChances.Any(chance => chance.value > 0)) return "it has no spawn colours";
        var elves = Bubbles.Count(IsElf);
        if (Targets < 1 || elves == 0) return "it has no targets";
        if (Targets > elves) return $"it asks for {Targets} elves and holds {elves}";
        // A shot that pops nothing hangs one row lower, so every move needs a row below the board.
        var lowest = Bubbles.Max(bubble => bubble.row);
        return lowest + Moves >= GameManager.rows ? $"its board, down to row {lowest}, leaves no room for {Moves} shots" : null;
    }

    private static bool IsKnown(BubbleData bubble) => bubble.isTopData
        ? TopLayerKeys.Contains(bubble.key)
        : bubble.key == BubbleData.RandomKey || DataBubble.Instance.HasKey(bubble.key);

    /// <summary>A big elf covers several cells, and counts once, on its main cell.</summary>
    private static bool IsElf(BubbleData bubble) =>
        bubble.key != BubbleData.RandomKey
        && (Trait)DataBubble.Instance.GetInt(bubble.key, BubbleType.attributes) switch
        {
            Trait.Elf => true,
            Trait.BigElf => bubble.i == 0,
            _ => false,
        };

    /// <summary>The group is optional, and ends at its first missing or malformed switch.</summary>
    private static int[] ReadGang(JsonElement file)
    {
        var switches = new int[BucketSwitches];
        if (!file.TryGetProperty("Gang", out var gang) || gang.ValueKind != JsonValueKind.Object) return switches;
        for (var i = 0; i < switches.Length; i++)
        {
            if (!gang.TryGetProperty($"Gang{i + 1}", out var value) || value.ValueKind != JsonValueKind.Number) break;
            switches[i] = (int)value.GetDouble();
        }
        return switches;
    }

    private static BubbleData[] ReadBubbles(JsonElement list, bool isTopData) =>
    [
        .. list.EnumerateArray().Select(bubble => new BubbleData
        {
            key = Member(bubble, "key").ToString(),
            row = Integer(bubble, "x"),
            col = Integer(bubble, "y"),
            s = Integer(bubble, "s"),
            i = Integer(bubble, "i"),
            isTopData = isTopData,
        }),
    ];

    private static JsonElement Member(JsonElement parent, string name) =>
        parent.TryGetProperty(name, out var member) ? member : throw new FormatException($"\"{name}\" is missing");

    /// <summary>A JSON number, cut toward zero.</summary>
    private static int Number(JsonElement value) => checked((int)value.GetDouble());

    /// <summary>A JSON integer, or a text that holds one.</summary>
    private static int Integer(JsonElement parent, string name) =>
        int.TryParse(Member(parent, name).ToString(), CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"\"{name}\" is not an integer in {parent}");
}
