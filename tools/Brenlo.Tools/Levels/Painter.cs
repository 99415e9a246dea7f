namespace Brenlo.Tools.Levels;

/// <summary>Fits drawings to a level's colours and keeps the patches of one colour apart and of a size.</summary>
internal sealed class Painter(char[] palette, Random random)
{
    /// <summary>A copy in the palette's colours; half the time the drawing keeps its own where the palette has them.</summary>
    public Board Repaint(Board drawing)
    {
        var inks = Piece.Colours.ToCharArray();
        if (random.Next(2) == 0) random.Shuffle(inks);
        var flip = random.Next(2) == 0;
        var board = new Board();
        foreach (var (cell, piece) in drawing)
            board[flip ? cell.Mirror : cell] = piece.Painted(inks[Piece.Colours.IndexOf(piece.Colour!.Value)]);

        foreach (var cell in board.Cells.Where(cell => !palette.Contains(board[cell].Colour!.Value)))
            Contrast(board, WithTwin(board, cell));
        return board;
    }

    /// <summary>Cuts every patch above the limit in two, across its longer side.</summary>
    public void SplitPatches(Board board, int limit)
    {
        foreach (var cell in board.Cells.Where(cell => board.Patch(cell).Count > limit))
        {
            var patch = WithTwin(board, cell);
            var isTall = patch.DistinctBy(c => c.Row).Count() * 2 > patch.DistinctBy(c => Math.Abs(c.X)).Count();
            double Along(Cell c) => isTall ? c.Row : Math.Abs(c.X);
            var middle = patch.Average(Along);
            Contrast(board, [.. patch.Where(c => Along(c) < middle)]);
        }
    }

    /// <summary>Paints or fills the cells with the colour that their surroundings have least of.</summary>
    public void Contrast(Board board, IReadOnlyCollection<Cell> cells)
    {
        var surroundings = cells.SelectMany(cell => cell.Around).Except(cells).Select(board.ColourAt).ToList();
        board.Paint(cells, palette.MinBy(colour => surroundings.Count(other => other == colour) + random.NextDouble()));
    }

    private static HashSet<Cell> WithTwin(Board board, Cell cell) => board.ColourAt(cell.Mirror) == board.ColourAt(cell)
        ? [.. board.Patch(cell), .. board.Patch(cell.Mirror)]
        : board.Patch(cell);
}
