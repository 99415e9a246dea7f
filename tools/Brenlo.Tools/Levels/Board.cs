namespace Brenlo.Tools.Levels;

/// <summary>The bubbles of a level on the drawing table.</summary>
internal sealed class Board : Dictionary<Cell, Piece>
{
    /// <summary>The filled cells in reading order.</summary>
    public List<Cell> Cells => [.. Keys.Order()];

    public int Height => Count == 0 ? 0 : Keys.Max(cell => cell.Row) + 1;

    public int Elves => Values.Count(piece => piece.IsElf);

    public IEnumerable<char> Colours => Values.Select(piece => piece.Colour).OfType<char>().Distinct().Order();

    public bool Has(Cell cell, Func<Piece, bool> test) => TryGetValue(cell, out var piece) && test(piece);

    public bool IsPlain(Cell cell) => Has(cell, piece => piece.IsPlain);

    public char? ColourAt(Cell cell) => TryGetValue(cell, out var piece) ? piece.Colour : null;

    /// <summary>The touching bubbles of one colour that a cell belongs to.</summary>
    public HashSet<Cell> Patch(Cell cell) => Cell.Flood([cell], other => ColourAt(other) == ColourAt(cell));

    /// <summary>The bubbles that neither the top row nor a guardian would hold if <paramref name="cut"/> were gone.</summary>
    public List<Cell> Loose(params Cell[] cut)
    {
        var anchors = Keys.Except(cut).Where(cell => cell.Row == 0 || this[cell].Key == Levels.Keys.Guardian);
        var held = Cell.Flood(anchors, cell => ContainsKey(cell) && !cut.Contains(cell));
        return [.. Keys.Except(cut).Where(cell => !held.Contains(cell)).Order()];
    }

    public void Paint(IEnumerable<Cell> cells, char colour)
    {
        foreach (var cell in cells) this[cell] = TryGetValue(cell, out var piece) ? piece.Painted(colour) : Piece.Of(colour);
    }
}
