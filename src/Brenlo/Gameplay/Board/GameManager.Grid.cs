namespace Brenlo.Gameplay;

// The hexagonal grid. Odd rows are shifted right by a bubble's radius and have one cell less.
public sealed partial class GameManager
{
    public const int rows = 180;
    public const int cols = 11;

    /// <summary>Rows of 11 cells and rows of 10, by turns.</summary>
    private const int CellCount = rows / 2 * (2 * cols - 1);

    // In pixels, a hundred to the unit.
    private const float radius = 32;
    private const float RowHeight = 2 * radius * 0.86575985f;
    private const float TopHeight = 108;
    private const float TallTopHeight = 120;

    private readonly BoxObj?[,] BoxArray = new BoxObj?[rows, cols];
    private float orthographicSize = Camera.DefaultSize;
    private float topHeight = TopHeight;

    public static bool IsValidPos(int nRow, int nCol) => nRow is >= 0 and < rows && nCol >= 0 && nCol < ColumnsOf(nRow);

    /// <summary>The cells of a range of rows, both included, as far as the grid has them.</summary>
    public static IEnumerable<Point> CellsOfRows(int first, int last)
    {
        for (var row = Math.Max(first, 0); row <= Math.Min(last, rows - 1); row++)
        {
            for (var col = 0; col < ColumnsOf(row); col++) yield return new Point(row, col);
        }
    }

    /// <summary>In the rows above and below, a cell touches its own column and this one.</summary>
    public static int DiagonalColumn(Point point) => point.X % 2 == 0 ? point.Y - 1 : point.Y + 1;

    public BoxObj?[,] GetBoxArray() => BoxArray;

    public BoxObj? GetBox(Point point) => IsValidPos(point.X, point.Y) ? BoxArray[point.X, point.Y] : null;

    public BubbleObj? BubbleAt(Point point) => GetBox(point)?.GetBubble();

    /// <summary>The bubbles that those cells hold, each looked up when its turn comes.</summary>
    public IEnumerable<BubbleObj> BubblesAt(IEnumerable<Point> cells) => cells.Select(BubbleAt).OfType<BubbleObj>();

    /// <inheritdoc cref="BoxObj.Neighbours"/>
    public Point[] GetAround(Point point) => GetBox(point)?.Neighbours ?? [];

    /// <summary>The cells two steps from a point.</summary>
    public IEnumerable<Point> GetAnimList2(Point point) => RingBeyond(point, GetAround(point));

    /// <summary>The bubbles two steps from a point that a bubble joins to it.</summary>
    public IEnumerable<BubbleObj> GetAnimList(Point point) =>
        BubblesAt(RingBeyond(point, GetAround(point).Where(cell => BubbleAt(cell) != null)));

    /// <summary>The centre of a cell, in units from the board's origin.</summary>
    public Vector2 GetPosByRowAndCol(int row, int col) =>
        new Vector2(
            radius * (row % 2 + 1 + 2 * col - cols),
            orthographicSize * Graphic.WorldPixelsPerUnit - topHeight - RowHeight * row - radius) / Graphic.WorldPixelsPerUnit;

    public Vector2 WorldPositionOf(Point cell) => Node.ToWorld(GetPosByRowAndCol(cell.X, cell.Y));

    internal static Point[] NeighboursOf(Point point)
    {
        var (row, col) = point;
        var diagonal = DiagonalColumn(point);
        Point[] around =
        [
            new(row, col - 1), new(row, col + 1),
            new(row - 1, col), new(row + 1, col),
            new(row - 1, diagonal), new(row + 1, diagonal),
        ];
        return Array.FindAll(around, cell => IsValidPos(cell.X, cell.Y));
    }

    private static int ColumnsOf(int row) => cols - row % 2;

    private IEnumerable<Point> RingBeyond(Point centre, IEnumerable<Point> through) =>
        through.SelectMany(GetAround).Except([centre, .. GetAround(centre)]);

    private BoxObj BoxInstantiate(Point cell)
    {
        var node = GameObjectManager.GetPoolObject(BoxObj.TemplatePath, BoxParent).Node;
        var box = node.Named($"Box{cell.X}_{cell.Y}").At(GetPosByRowAndCol(cell.X, cell.Y)).Require<BoxObj>();
        box.InitBox(cell);
        return box;
    }
}
