using Brenlo.Tools.Levels;

namespace Brenlo.Tests;

/// <summary>
/// The real game in a level drawn as text (docs/content.md has the legend). It deals only red unless told otherwise,
/// and a board drawn without an elf gets one in its top right corner, which only a skill or a booster can free. Should that
/// win the level, the board and the moves are taken as they were when the elf was freed, since the win clears them.
/// </summary>
internal sealed class TestLevel : IDisposable
{
    /// <summary>A level without a lesson.</summary>
    public const int Ordinary = 200;

    private static readonly Cell Keeper = new(0, 10);

    private readonly bool hasKeeper;
    private string? wonBoard;
    private int? wonMoves;

    public TestLevel(string drawing, Func<LevelFile, LevelFile>? adjust = null, int number = Ordinary, Action? profile = null)
    {
        var board = Parse(drawing);
        hasKeeper = board.Elves == 0;
        if (hasKeeper) board[Keeper] = Piece.Of('E', Variant.Elf);
        var file = new LevelFile(board, Skill.All, Moves: 20, Stars: [1000, 20000, 300000])
        {
            SpawnColours = "A",
            Targets = board.Elves,
        };

        Game = TestGame.BoundFor(number, file: adjust?.Invoke(file) ?? file);
        Game.Stepped += () =>
        {
            if (wonBoard != null || !hasKeeper || GameScene.Instance?.GetGameWin() != true) return;
            (wonBoard, wonMoves) = (BoardText(), Scene.MoveNum);
        };
        profile?.Invoke();
        Game.Settle();
    }

    public TestGame Game { get; }

    public GameScene Scene => GameScene.Instance!;

    public int MovesLeft => wonMoves ?? Scene.MoveNum;

    public GameManager Board => GameManager.Instance!;

    public string Queue => string.Join(' ', ReadyBubbleController.Instance!.Bubbles.Select(bubble => bubble.key));

    /// <summary>The direction nearest to straight up whose shot ends in that cell.</summary>
    public static float AngleTo(int row, int col) =>
        Enumerable.Range(0, 280).SelectMany(step => new[] { 90 + step / 4f, 90 - step / 4f }).First(degrees =>
        {
            var direction = Vector2.Normalize(Camera.ScreenToWorld(GameDriver.AimPoint(degrees)) - GameControl.Origin);
            return GameControl.Instance!.Trace(direction).EndCell == new Point(row, col);
        });

    public BubbleObj At(int row, int col) => Assert.IsType<BubbleObj>(Board.BubbleAt(new Point(row, col)));

    public void ShootAt(int row, int col)
    {
        Game.Settle();
        Game.Shoot(AngleTo(row, col));
        Assert.Equal(new Point(row, col), GameControl.Instance!.endPoint);
    }

    public void AssertBoard(string drawing)
    {
        var expected = Parse(drawing);
        Assert.Equal(
            string.Join(", ", expected.Cells.Select(cell => $"{cell} {expected[cell].Key} {expected[cell].Top}")),
            wonBoard ?? BoardText());
    }

    private string BoardText() => string.Join(", ", Board.BubbleArray
        .Where(bubble => bubble.state == BubbleState.None)
        .Select(bubble => (Cell: new Cell(bubble.point.X, bubble.point.Y), bubble.key, bubble.TopKey))
        .Where(bubble => !hasKeeper || bubble.Cell != Keeper)
        .OrderBy(bubble => bubble.Cell)
        .Select(bubble => $"{bubble.Cell} {bubble.key} {bubble.TopKey}"));

    public void Dispose() => Game.Dispose();

    /// <summary>Rows end at a line feed or a slash.</summary>
    private static Board Parse(string drawing) =>
        Drawing.Parse([.. drawing.Split('\n', Drawing.RowEnd).Select(row => row.TrimEnd())]);
}
