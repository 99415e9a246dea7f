namespace Brenlo.Tools.Levels;

/// <summary>An address on the hexagonal grid, whose odd rows are one cell shorter and shifted right by half a cell.</summary>
internal readonly record struct Cell(int Row, int Col) : IComparable<Cell>
{
    public const int Columns = GameManager.cols;

    public bool IsOnGrid => GameManager.IsValidPos(Row, Col);

    /// <summary>Distance from the board's axis in cells; negative on the left.</summary>
    public double X => Col - (Width(Row) - 1) / 2.0;

    public Cell Mirror => this with { Col = Width(Row) - 1 - Col };

    public IEnumerable<Cell> Above => Touching(Row - 1);

    public IEnumerable<Cell> Below => Touching(Row + 1);

    public IEnumerable<Cell> Beside => new[] { Step(-1), Step(1) }.Where(cell => cell.IsOnGrid);

    public IEnumerable<Cell> Around => [.. Beside, .. Above, .. Below];

    public IEnumerable<Cell> TwoRings => Around.SelectMany(cell => cell.Around).Distinct();

    public static int Width(int row) => Columns - (row & 1);

    public Cell Step(int columns) => this with { Col = Col + columns };

    public int CompareTo(Cell other) => (Row, Col).CompareTo((other.Row, other.Col));

    public override string ToString() => $"({Row}, {Col})";

    /// <summary>Everything reached from the seeds by steps into cells that <paramref name="passable"/> accepts.</summary>
    public static HashSet<Cell> Flood(IEnumerable<Cell> seeds, Func<Cell, bool> passable)
    {
        var reached = seeds.ToHashSet();
        var open = new Stack<Cell>(reached);
        while (open.TryPop(out var cell))
        {
            foreach (var next in cell.Around)
            {
                if (passable(next) && reached.Add(next)) open.Push(next);
            }
        }
        return reached;
    }

    private IEnumerable<Cell> Touching(int row)
    {
        var left = new Cell(row, Col - 1 + (Row & 1));
        if (left.IsOnGrid) yield return left;
        if (left.Step(1).IsOnGrid) yield return left.Step(1);
    }
}
