using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Brenlo.Tools.Soak;

/// <summary>Checks what must always hold, and throws when it does not.</summary>
internal sealed partial class Watchdog
{
    private static readonly string[] RecordNames = [Records.UserData, Records.LevelData, Records.GameSettingData];

    private readonly GameDriver game;
    private readonly string? excusedError;
    private bool tookInput;

    /// <param name="excusedError">Errors that hold this text are expected.</param>
    public Watchdog(GameDriver game, string? excusedError = null)
    {
        (this.game, this.excusedError) = (game, excusedError);
        game.Stepped += WatchFrame;
    }

    /// <summary>A number behind a minus sign that is not a hyphen. The minus bubble's "-3" is no count.</summary>
    [GeneratedRegex(@"(?<![\p{L}\d])-(?!3\b)\d|[x:]-\d|NaN")]
    private static partial Regex NegativeNumber { get; }

    [GeneratedRegex(@"(Time|TIME|Infinite|Tick\d+)$")]
    private static partial Regex TimeKey { get; }

    /// <summary>The checks that take too long for every frame.</summary>
    public void Inspect()
    {
        // A missing picture is met only when it is drawn.
        game.World.Draw();
        CheckLog();
        foreach (var (name, count) in SavedCounts().Where(saved => !TimeKey.IsMatch(saved.Name))) CheckCount(name, count);
        if (game.Texts.FirstOrDefault(NegativeNumber.IsMatch) is { } text)
            throw new DriveException($"The screen shows \"{text}\".");
    }

    private static void CheckCount(string name, float count)
    {
        if (!(count >= 0)) throw new DriveException($"A count is negative: {name} is {count}.");
    }

    /// <summary>Worked out here afresh, so that a fault in the game's own search cannot hide itself.</summary>
    private static void CheckAllAreHeld(GameManager board)
    {
        var cells = board.BubbleArray.Select(bubble => bubble.point).ToHashSet();
        var held = new Queue<Point>(board.BubbleArray
            .Where(bubble => bubble.point.X == 0 || bubble.iAttributes == Trait.Guardian)
            .Select(bubble => bubble.point));
        cells.ExceptWith(held);
        while (held.TryDequeue(out var cell))
        {
            foreach (var next in board.GetAround(cell).Where(cells.Remove)) held.Enqueue(next);
        }
        if (cells.Count == 0) return;
        var hanging = string.Join(", ", cells.Take(8).Select(cell => $"{board.BubbleAt(cell)?.key} at {cell.X},{cell.Y}"));
        throw new DriveException($"Level {LevelManager.Instance.iNowLevel} takes input while bubbles hang unheld: {hanging}.");
    }

    private IEnumerable<(string Name, float Count)> SavedCounts()
    {
        foreach (var (key, field) in RecordNames.SelectMany(RecordManager.GetData))
        {
            if (field.m_type is FieldType.Int or FieldType.Float) yield return (key, field.GetFloat());
        }

        var file = Path.Combine(game.World.DataDirectory, "settings.json");
        foreach (var (key, value) in File.Exists(file) ? JsonNode.Parse(File.ReadAllText(file))!.AsObject() : [])
        {
            if (value!.AsValue().TryGetValue(out float number)) yield return (key, number);
        }
    }

    private void CheckLog()
    {
        if (game.Errors.FirstOrDefault(error => excusedError == null || !error.Contains(excusedError)) is { } first)
            throw new DriveException($"An error was logged: {first}");
    }

    private void WatchFrame()
    {
        CheckLog();
        var takesInput = GameScene.Instance is { TakesInput: true };
        if (takesInput && !tookInput) CheckAllAreHeld(GameManager.Instance!);
        tookInput = takesInput;

        if (GameScene.Instance is not { } level) return;
        CheckCount("the moves", level.MoveNum);
        CheckCount("the score", level.gameScore);
        CheckCount("the freed elves", level.iHarvestNum);
    }
}
