/*
 * Changes bubbles that a board already has, starting from spots in the given rows. Most elements
 * take one path: Best scores free spots, Grow may widen the choice to a group, and Put, Turn or
 * Cover hands it to Change, which writes to both sides through Sides. Each element reads the board
 * as earlier ones left it and draws from the shared random, so the order of calls affects the
 * result. Where Best finds no spot, nothing changes.
 */
namespace Brenlo.Tools.Levels;

/// <summary>Puts elements into some rows of a board, each where it matters most, and alike on both sides of the axis.</summary>
internal sealed class Decorator(Board board, int firstRow, int lastRow, Random random)
{
    /// <summary>The rows above stay plain colours, so that whatever hangs from them can always be cut loose.</summary>
    private const int FirstDecoratedRow = 2;

    /// <summary>How far chance may lift a spot over a better one.</summary>
    private const double Whim = 1.5;

    private const int ShortestChain = 3;

    /// <summary>
    /// One kind is drawn for the whole group: up to two cells side by side, then their mirror
    /// images.
    /// </summary>
    public void Stones() => Put(Keys.Stones[random.Next(Keys.Stones.Length)], Grow(Best(Shields), 2, cell => cell.Beside));

    public void Unbreakable() => Put(Keys.Unbreakable, Best(Shields));

    /// <summary>
    /// Both spots come from one scoring, so Near sees only spikes that were on the board before.
    /// </summary>
    public void Spikes() => Put(Keys.Spike, Best(cell => Open(cell.Below) - Near(cell, Keys.Spike), count: 2));

    public void Glass() => Put(Keys.Glass, Grow(Best(Shields), 3, cell => cell.Around.Where(next => Open(next.Below) > 0)));

    /// <summary>
    /// Grows upwards from the cell that carries most.
    /// </summary>
    public void Air() => Put(Keys.Air, Grow(Best(Load), 3, cell => cell.Above));

    public void Lightning() => Put(Keys.Lightning, Best(cell => InReach(cell) + board.Keys.Count(c => c.Row == cell.Row) / 2.0));

    /// <summary>
    /// TwoRings holds the cell itself too, so at most 19 filled cells count, for 6.3 points beside
    /// the 2 for reach.
    /// </summary>
    public void Fire() => Put(Keys.Fire, Best(cell => InReach(cell) + Filled(cell.TwoRings) / 3.0));

    public void Ice() => Put(Keys.Ice, Best(cell => InReach(cell) + Filled(cell.Around) + Elves(cell.Around)));

    public void Laser() =>
        Put(Keys.Laser, Best(cell => InReach(cell) + cell.Around.Sum(c => board.Has(c, p => !p.IsPlain) ? 2 : 0)));

    /// <summary>
    /// Scores 7 at best: two open cells below and five filled ones above.
    /// </summary>
    public void Wood() => Put(Keys.Wood, Best(cell => Open(cell.Below) + Filled(Column(cell))));

    public void Dye() => Put(Keys.Dye, Best(cell => InReach(cell) + ColoursIn(cell.Around) + Filled(cell.TwoRings) / 6.0));

    public void Mirrors() => Put(Keys.Mirror, Grow(Best(cell => ColoursIn(cell.Around)), 3, cell => cell.Around));

    /// <summary>
    /// Favours small patches near the walls: X = -4 in a patch of 2 scores 3, X = -1 in a patch of
    /// 6 scores -2.
    /// </summary>
    public void PlusThree() => Turn(Variant.PlusThree, Best(cell => Math.Abs(cell.X) - board.Patch(cell).Count / 2.0));

    public void MinusThree() => Turn(Variant.MinusThree, Best(cell => InReach(cell) + board.Patch(cell).Count));

    /// <summary>
    /// The size given to Grow includes the starting spots, so two spots gain two more cells between
    /// them.
    /// </summary>
    public void Changing() => Turn(Variant.Changing, Grow(Best(cell => Open(cell.Around), count: 2), 4, cell => cell.Around));

    public void Clouds() =>
        Cover(TopLayer.Cloud, Grow(Best(cell => cell.TwoRings.Count(board.IsPlain) / 3.0), 9, cell => cell.Around));

    public void Dots() => Cover(TopLayer.Dots, Best(cell => board.Patch(cell).Count / 2.0, count: 2));

    /// <summary>
    /// One more elf nearby is worth 2, more than Whim can add, so chance decides only between
    /// equals.
    /// </summary>
    public void Webs() => Cover(TopLayer.Web, Grow(Best(cell => 2 * Elves(cell.Around)), 4, cell => cell.Around));

    public void Doors()
    {
        // Growth follows the colour of the cell it starts from, so a group of doors has a single
        // colour.
        foreach (var door in new[] { TopLayer.OpenDoor, TopLayer.ClosedDoor })
            Cover(door, Grow(Best(Shields), 3, cell => cell.Around.Where(next => board.ColourAt(next) == board.ColourAt(cell))));
    }

    public void Spider()
    {
        var lair = Best(cell => Filled(cell.Around) - Math.Abs(cell.X) / 2);
        Put(Keys.Spider, lair);
        Cover(TopLayer.Web, lair.SelectMany(cell => cell.Beside));
    }

    /// <summary>Chains the longest stretch of a row, with the lock on its cell nearest the axis.</summary>
    public void Chain()
    {
        // The flood stays in one row and stops at gaps and at bubbles that are not plain.
        HashSet<Cell> Stretch(Cell cell) => Cell.Flood([cell], next => next.Row == cell.Row && board.IsPlain(next));

        // Beyond seven cells length earns nothing more, which leaves the choice among long
        // stretches to chance.
        if (Best(cell => Math.Min(Stretch(cell).Count, 7)) is not [var spot] || Stretch(spot).Count < ShortestChain) return;
        // The list is needed: Stretch reads the board, so both sides must be measured before any
        // link is written.
        foreach (var links in Sides([spot]).Select(Stretch).Where(links => links.Count >= ShortestChain).ToList())
        {
            // A stretch across the axis gets one lock at X = 0, or two where the middle cells lie
            // at -0.5 and 0.5.
            var innermost = links.Min(cell => Math.Abs(cell.X));
            foreach (var cell in links)
                board[cell] = board[cell] with { Top = Math.Abs(cell.X) == innermost ? TopLayer.Lock : TopLayer.Chain };
        }
    }

    /// <summary>A guardian takes the place of a neck, and the string above it goes, so that what it holds floats.</summary>
    public void Guardians()
    {
        var necks = Sides(Best(Load));
        Put(Keys.Guardian, necks);
        // Only thin strings qualify: a cell with more than three filled neighbours stays.
        var strings = Sides(necks.SelectMany(cell => cell.Above)).Where(cell => Filled(cell.Around) <= 3).ToArray();
        // Loose counts guardians as anchors, so they must be in place by now. The strings go
        // together, or all stay if anything would fall.
        if (board.Loose(strings).Count == 0) Array.ForEach(strings, cell => board.Remove(cell));
    }

    /// <summary>One on the axis, or one on each side with room between them.</summary>
    public void BigElf()
    {
        // At X = -2 the two elves still have a cell between their limbs. The count of 12 is six
        // limbs for each heart; on the axis the mirror is the same cell and its six count twice. A
        // heart at a wall has fewer neighbours and never fits.
        bool Fits(Cell cell) =>
            cell.X is 0 or <= -2 && cell.Row > FirstDecoratedRow && Near(cell, Keys.BigElf) == 0 && board.IsPlain(cell.Mirror) &&
            cell.Around.Concat(cell.Mirror.Around)
                .Count(limb => board.Has(limb, p => p.Colour is not null && p.Top == TopLayer.None)) == 12;

        // NaN stays NaN when Whim is added, so Best drops those spots. The axis leads by 1, which
        // chance can overturn.
        foreach (var heart in Sides(Best(cell => Fits(cell) ? (cell.X == 0 ? 2 : 1) : double.NaN)))
        {
            board[heart] = new Piece(Keys.BigElf);
            foreach (var limb in heart.Around) board[limb] = new Piece(Keys.BigElf, IsLimb: true);
        }
    }

    /// <summary>The free spots of the left half that score highest; NaN rules a spot out.</summary>
    private List<Cell> Best(Func<Cell, double> score, int count = 1) =>
    [
        .. board.Cells.Where(cell => IsFree(cell) && cell.X <= 0 && cell.Row >= firstRow && cell.Row <= lastRow)
            .Select(cell => (Cell: cell, Score: score(cell) + Whim * random.NextDouble()))
            .Where(spot => !double.IsNaN(spot.Score))
            .OrderByDescending(spot => spot.Score)
            .Take(count)
            .Select(spot => spot.Cell),
    ];

    /// <summary>
    /// Adds to the list it is given, nearest cells first, until it holds size cells or no free one
    /// is left. It may leave the storey's rows, as only Best checks them.
    /// </summary>
    private List<Cell> Grow(List<Cell> cells, int size, Func<Cell, IEnumerable<Cell>> onward)
    {
        // Must loop by index, since cells added here are visited in their turn and a foreach would
        // throw.
        for (var i = 0; i < cells.Count; i++)
            cells.AddRange([.. onward(cells[i]).Where(IsFree).Except(cells).Take(size - cells.Count)]);
        return cells;
    }

    /// <summary>
    /// Replaces the whole piece, colour included, whereas Cover changes only its top layer.
    /// </summary>
    private void Put(string key, IEnumerable<Cell> cells) => Change(cells, _ => new Piece(key));

    private void Turn(Variant variant, IEnumerable<Cell> cells) => Change(cells, piece => piece.As(variant));

    private void Cover(string top, IEnumerable<Cell> cells) => Change(cells, piece => piece with { Top = top });

    private void Change(IEnumerable<Cell> cells, Func<Piece, Piece> change) =>
        Sides(cells).ForEach(cell => board[cell] = change(board[cell]));

    /// <summary>
    /// Distinct keeps a cell on the axis, its own mirror, from being changed twice. A twin that is
    /// not free is left out, and the other side still changes.
    /// </summary>
    private List<Cell> Sides(IEnumerable<Cell> cells) =>
        [.. cells.SelectMany(cell => new[] { cell, cell.Mirror }).Distinct().Where(IsFree)];

    /// <summary>
    /// An empty cell is not plain, so decorations never add a bubble.
    /// </summary>
    private bool IsFree(Cell cell) => cell.Row >= FirstDecoratedRow && board.IsPlain(cell);

    /// <summary>
    /// One elf above and two open cells below give 2 + 2 = 4.
    /// </summary>
    private double Shields(Cell cell) => 2 * Elves(cell.Above) + Open(cell.Below);

    /// <summary>How much hangs from a cell and its twin, up to a point.</summary>
    private double Load(Cell cell) => Math.Min(board.Loose(cell, cell.Mirror).Count, 12) / 2.0;

    private double InReach(Cell cell) => Open(cell.Below.Concat(cell.Beside)) > 0 ? 2 : 0;

    private int Filled(IEnumerable<Cell> cells) => cells.Count(board.ContainsKey);

    /// <summary>
    /// Above, Below and Beside yield only cells on the grid, so a wall does not count as open.
    /// </summary>
    private int Open(IEnumerable<Cell> cells) => cells.Count(cell => !board.ContainsKey(cell));

    private int Elves(IEnumerable<Cell> cells) => cells.Count(cell => board.Has(cell, piece => piece.IsElf));

    /// <summary>
    /// OfType drops the nulls of empty cells and colourless pieces.
    /// </summary>
    private int ColoursIn(IEnumerable<Cell> cells) => cells.Select(board.ColourAt).OfType<char>().Distinct().Count();

    private int Near(Cell cell, string key) => cell.TwoRings.Count(other => board.Has(other, piece => piece.Key == key));

    /// <summary>
    /// May run past the top row; such cells are not on the board, so Filled ignores them.
    /// </summary>
    private static IEnumerable<Cell> Column(Cell cell) => Enumerable.Range(1, 5).Select(up => cell with { Row = cell.Row - up });
}
