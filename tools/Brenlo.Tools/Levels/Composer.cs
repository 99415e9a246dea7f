namespace Brenlo.Tools.Levels;

/// <summary>Builds a board in storeys: each a figure that hangs from a woven band, and carries the storey below.</summary>
internal sealed class Composer
{
    /// <summary>With fewer rows than this to fill, another band goes on top in place of a whole storey.</summary>
    private const int ShortestStorey = 7;

    /// <summary>For this many levels after its lesson an element is on every other board.</summary>
    private const int PracticeLevels = 10;

    /// <summary>A figure that would touch a band in more cells than this hangs clear of it, or its outline is lost.</summary>
    private const int MostContacts = 4;

    private const int RailPatchRows = 3;

    /// <summary>The ways of hanging tassels under the lowest figure, none among them.</summary>
    private const int Tassels = 4;

    private static readonly List<Drawing> Figures = Drawing.Load("figures.txt");
    private static readonly List<Drawing> Bands = Drawing.Load("bands.txt");

    private readonly Board board = [];
    private readonly List<(int FirstRow, int LastRow)> storeys = [];
    private readonly int level;
    private readonly Random random;
    private readonly Painter painter;

    private Composer(int level, int take)
    {
        this.level = level;
        random = new Random(level * 1000 + take);
        painter = new Painter([.. Piece.Colours.Take(Curve.Colours(level))], random);
    }

    /// <summary>The same level, take and rows always give the same board.</summary>
    public static (Board Board, Skill Skills) Compose(int level, int take, int rows)
    {
        var composer = new Composer(level, take);
        composer.Stack(composer.ChooseParts(rows));
        composer.TieLooseParts();
        composer.painter.SplitPatches(composer.board, Curve.PatchLimit(level));
        composer.ThinOutElves();
        composer.Decorate();
        return (composer.board, composer.ChooseSkills());
    }

    /// <summary>
    /// From the top down. The lowest figure is the one that a player sees first, so all figures take turns at it.
    /// </summary>
    private List<Drawing> ChooseParts(int rows)
    {
        var face = Figures.Shuffled(new Random(level / Figures.Count))[level % Figures.Count];
        var figures = new Queue<Drawing>(Figures.Shuffled(random).Except([face]));
        var bands = new Queue<Drawing>(Bands.Shuffled(random));
        List<Drawing> parts = [bands.Dequeue(), WithTassels(face, level / Figures.Count % Tassels)];
        while (rows - parts.Sum(part => part.Board.Height) is > 1 and var missing)
            parts.InsertRange(0, missing < ShortestStorey ? [bands.Dequeue()] : [bands.Dequeue(), figures.Dequeue()]);
        return parts;
    }

    /// <summary>
    /// Hangs a row of tassels under the lowest figure, so that one figure gives several first screens. Each pass through
    /// the figures cuts them another way: none, at the ends, in the middle, or under every other bubble.
    /// </summary>
    private static Drawing WithTassels(Drawing figure, int cut)
    {
        var board = new Board();
        foreach (var (cell, piece) in figure.Board) board[cell] = piece;
        var bottom = board.Cells.Where(cell => cell.Row == board.Height - 1).ToList();
        var widest = bottom.Max(cell => Math.Abs(cell.X));
        var hung = bottom.Where(cell => cut switch
        {
            1 => Math.Abs(cell.X) == widest,
            2 => Math.Abs(cell.X) <= 1,
            3 => (int)Math.Round(Math.Abs(cell.X) * 2) % 4 < 2,
            _ => false,
        });
        foreach (var cell in hung)
        {
            foreach (var tassel in cell.Below.SelectMany(below => new[] { below, below.Mirror }).Where(tassel => tassel.IsOnGrid))
                board[tassel] = Piece.Of(board[cell].Colour ?? Piece.Colours[0]);
        }
        return figure with { Board = board };
    }

    private void Stack(List<Drawing> parts)
    {
        var storeyTop = 0;
        int? figureTop = null;
        foreach (var part in parts)
        {
            var isFigure = !Bands.Contains(part);
            var painted = painter.Repaint(part.Board);
            var top = board.Height + (board.Height & 1);
            var isAwning = isFigure && painted.Keys.Count(cell => cell.Row == 0) == Cell.Columns;
            if ((isFigure || figureTop is not null) && !isAwning && Contacts(painted, top) > MostContacts) top += 2;
            if (figureTop is not null && random.Next(5) > 0) AddRails(figureTop.Value, top);

            figureTop = isFigure ? board.Height : null;
            foreach (var (cell, piece) in painted) board[cell with { Row = cell.Row + top }] = piece;
            if (isFigure)
            {
                storeys.Add((storeyTop, board.Height - 1));
                storeyTop = board.Height;
            }
        }
    }

    private int Contacts(Board part, int top) =>
        part.Keys.Count(cell => cell.Row == 0 && (cell with { Row = top }).Above.Any(board.ContainsKey));

    /// <summary>Strings down both walls beside a slim figure, so that the storey below does not hang by it alone.</summary>
    private void AddRails(int top, int end)
    {
        var rail = Enumerable.Range(top, end - top).Select(row => new Cell(row, 0)).ToList();
        if (rail.Count(cell => board.ContainsKey(cell.Step(1))) > 1) return;
        if (rail.Any(cell => board.ContainsKey(cell) || board.ContainsKey(cell.Mirror))) return;
        foreach (var stretch in rail.Chunk(RailPatchRows))
            painter.Contrast(board, [.. stretch, .. stretch.Select(cell => cell.Mirror)]);
    }

    /// <summary>Hangs whatever is loose on the shortest string up to something held: the board's weak points.</summary>
    private void TieLooseParts()
    {
        while (board.Loose() is [var highest, ..] loose)
        {
            var part = Cell.Flood([highest], board.ContainsKey);
            var held = board.Keys.Except(loose).ToHashSet();
            var (knot, rope) = part.Order()
                .Select(cell => (Knot: cell, Rope: RopeUp(cell, held)))
                .Where(tie => tie.Rope is not null)
                .MinBy(tie => (tie.Rope!.Count, tie.Knot.Row));
            var twin = board.ContainsKey(knot.Mirror) ? RopeUp(knot.Mirror, held) : null;
            painter.Contrast(board, [.. rope!.Union(twin ?? [])]);
        }
    }

    private List<Cell>? RopeUp(Cell from, HashSet<Cell> held)
    {
        var ropes = new Queue<List<Cell>>([[from]]);
        var seen = new HashSet<Cell>();
        while (ropes.TryDequeue(out var rope))
        {
            if (rope[^1].Row == 0 || rope[^1].Around.Any(held.Contains)) return rope[1..];
            foreach (var next in rope[^1].Above.OrderBy(cell => Math.Abs(cell.X - from.X)).ThenBy(cell => Math.Abs(cell.X)))
            {
                if (!board.ContainsKey(next) && seen.Add(next)) ropes.Enqueue([.. rope, next]);
            }
        }
        return null;
    }

    /// <summary>Keeps some of each storey's elves, and always the highest, so that the whole board must be climbed.</summary>
    private void ThinOutElves()
    {
        foreach (var (firstRow, lastRow) in storeys)
        {
            var twins = board.Cells.Where(cell => board[cell].IsElf && cell.Row >= firstRow && cell.Row <= lastRow)
                .GroupBy(cell => (cell.Row, Math.Abs(cell.X))).ToList();
            var kept = storeys.Count == 1 ? random.Next(3, 6) : random.Next(2, 4);
            foreach (var cell in twins[1..^1].Shuffled(random).Skip(kept - 2).SelectMany(twin => twin))
                board[cell] = board[cell].As(Variant.Plain);
        }
    }

    /// <summary>The elements that each composed level carries, whatever board it gets: a level keeps its own.</summary>
    private static readonly Dictionary<int, string[]> Carried = File.ReadLines(Path.Combine(Folders.Drawings, "elements.tsv"))
        .Skip(1)
        .Select(line => line.Split('\t'))
        .ToDictionary(cells => int.Parse(cells[0]), cells => cells[1].Split(',', StringSplitOptions.RemoveEmptyEntries));

    /// <summary>Whether a board has every element that its level carries; a decoration finds no room on some boards.</summary>
    public static bool CarriesItsOwn(int level, Board board) =>
        !Carried.TryGetValue(level, out var names) || Element.All.Where(e => names.Contains(e.Name)).All(e => e.IsOn(board));

    private void Decorate()
    {
        var known = Element.All.Where(element => element.FirstLevel < level).Shuffled(random);
        foreach (var element in Carried.TryGetValue(level, out var names) ? known.Where(e => names.Contains(e.Name)) : Choose(known))
        {
            foreach (var (firstRow, lastRow) in storeys)
            {
                if (lastRow == storeys[^1].LastRow || random.Next(3) > 0)
                    element.Place(new Decorator(board, firstRow, lastRow, random));
            }
        }
    }

    /// <summary>For a level that has none of its own yet: what it practises, a few obstacles and some help.</summary>
    private IEnumerable<Element> Choose(Element[] known)
    {
        var practised = known.Where(element => level % 2 == 0 && level - element.FirstLevel < PracticeLevels);
        var obstacles = known.Where(element => !element.Helps).Take(Curve.Obstacles(level));
        var helps = known.Where(element => element.Helps).Take(Curve.IsBreather(level) ? 2 : 1);
        return practised.Union(obstacles).Union(helps);
    }

    private Skill ChooseSkills()
    {
        var count = Curve.IsBreather(level) ? 4 : Curve.IsHard(level) ? 2 : random.Next(2, 4);
        return BubbleKinds.Skills.Shuffled(random).Take(count).Aggregate((all, one) => all | one);
    }
}
