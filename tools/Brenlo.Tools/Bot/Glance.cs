namespace Brenlo.Tools.Bot;

/// <summary>A bubble as it looks. Under a cloud it has neither kind nor trait.</summary>
internal readonly record struct SeenBubble(BubbleKind? Kind, Trait Trait, string Top, bool CanMatch)
{
    public bool IsElf => Trait is Trait.Elf or Trait.BigElf;

    public static SeenBubble Of(BubbleObj bubble) => bubble.TopKey == TopLayer.Cloud
        ? new(null, Trait.None, bubble.TopKey, CanMatch: false)
        : new(bubble.bubbleType, bubble.iAttributes, bubble.TopKey, bubble.GetCanCheckMatch3Remove());
}

/// <summary>All that the bot knows of the board: the rows on the screen, as a player sees them.</summary>
internal sealed class Glance
{
    private readonly GameManager board;
    private readonly SeenBubble?[,] bubbles = new SeenBubble?[GameManager.rows, GameManager.cols];

    public Glance(GameManager board)
    {
        this.board = board;
        FirstRow = Math.Max(0, CameraMove.Instance.FirstVisibleRow + 1);
        foreach (var bubble in board.BubbleArray.Where(bubble => bubble.point.X >= FirstRow))
        {
            bubbles[bubble.point.X, bubble.point.Y] = SeenBubble.Of(bubble);
            Cells.Add(bubble.point);
        }
    }

    public int FirstRow { get; }

    public List<Point> Cells { get; } = [];

    public SeenBubble? this[Point cell] => bubbles[cell.X, cell.Y];

    public Point[] Around(Point cell) => board.GetAround(cell);

    /// <summary>The bubbles in sight that an area effect going off at a cell would reach, as the game's table has it.</summary>
    public IEnumerable<Point> Reach(AreaEffect effect, Point centre) =>
        effect.Cells(board, centre).Where(cell => cell.X >= FirstRow && cell.X < GameManager.rows
            && cell.Y >= 0 && cell.Y < GameManager.cols && this[cell] is { Kind: not BubbleKind.Unbreakable });

    public Vector2 PositionOf(Point cell) => board.WorldPositionOf(cell);

    /// <summary>Adds to a list of cells every bubble that can be reached from them through those that pass the test.</summary>
    public List<Point> Spread(List<Point> cells, Func<Point, SeenBubble, bool> passes)
    {
        Span<ushort> visited = stackalloc ushort[GameManager.rows];
        foreach (var cell in cells) visited[cell.X] |= (ushort)(1 << cell.Y);
        for (var i = 0; i < cells.Count; i++)
        {
            foreach (var next in Around(cells[i]))
            {
                if ((visited[next.X] & 1 << next.Y) != 0 || this[next] is not { } bubble || !passes(next, bubble)) continue;
                visited[next.X] |= (ushort)(1 << next.Y);
                cells.Add(next);
            }
        }
        return cells;
    }
}
