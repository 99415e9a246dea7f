namespace Brenlo.Tools.Levels;

/// <summary>A board drawn as text: a sign for each bubble, then a mark or a blank. docs/content.md has the legend.</summary>
internal sealed record Drawing(string Name, Board Board)
{
    /// <summary>Where a drawing written on one line goes on to the next row; no sign or mark may be this.</summary>
    public const char RowEnd = '/';

    private const string ColourSigns = "rybgv";

    private static readonly Dictionary<char, Piece> Specials = new()
    {
        ['#'] = new(Keys.Stones[0]),
        ['%'] = new(Keys.Stones[1]),
        ['&'] = new(Keys.Stones[2]),
        ['X'] = new(Keys.Unbreakable),
        ['o'] = new(Keys.Air),
        ['z'] = new(Keys.Lightning),
        ['f'] = new(Keys.Fire),
        ['w'] = new(Keys.Wood),
        ['i'] = new(Keys.Ice),
        ['^'] = new(Keys.Spike),
        ['q'] = new(Keys.Glass),
        ['m'] = new(Keys.Mirror),
        ['h'] = new(Keys.Guardian),
        ['s'] = new(Keys.Spider),
        ['d'] = new(Keys.Dye),
        ['l'] = new(Keys.Laser),
        ['@'] = new(Keys.BigElf),
        ['e'] = new(Keys.BigElf, IsLimb: true),
    };

    /// <summary>Reads a file of drawings, each under a line "> name: remark".</summary>
    public static List<Drawing> Load(string file) =>
    [
        .. from block in File.ReadAllText(Path.Combine(Folders.Drawings, file)).Split('>', StringSplitOptions.RemoveEmptyEntries)
           let lines = block.TrimEnd().Split('\n')
           select new Drawing(lines[0].Split(':')[0].Trim(), Parse(lines[1..])),
    ];

    /// <summary>Reads the rows of a drawing, and refuses anything that is not in the legend; whether the board fits the
    /// grid is the level's soundness.</summary>
    public static Board Parse(params string[] rows)
    {
        var board = new Board();
        foreach (var (row, text) in rows.Index())
        {
            var isSetIn = (row & 1) == 1;
            if (isSetIn && text.Length > 0 && text[0] != ' ')
                throw new FormatException($"Row {row} is set in by a space, not by '{text[0]}'");
            foreach (var (col, pair) in text.Skip(row & 1).Chunk(2).Index())
            {
                var mark = pair is [_, var second] ? second : ' ';
                if (pair[0] != '.') board[new Cell(row, col)] = Marked(Bubble(pair[0]), mark);
                else if (mark != ' ') throw new FormatException($"'{mark}' marks no bubble in row {row}");
            }
        }
        return board;
    }

    private static Piece Bubble(char sign)
    {
        if (Specials.TryGetValue(sign, out var special)) return special;
        var colour = ColourSigns.IndexOf(char.ToLowerInvariant(sign));
        if (colour < 0) throw new FormatException($"'{sign}' is not the sign of a bubble");
        return Piece.Of(Piece.Colours[colour], char.IsUpper(sign) ? Variant.Elf : Variant.Plain);
    }

    private static Piece Marked(Piece piece, char mark) => mark switch
    {
        ' ' => piece,
        '+' => piece.As(Variant.PlusThree),
        '-' => piece.As(Variant.MinusThree),
        '?' => piece.As(Variant.Changing),
        '~' => piece with { Top = TopLayer.Cloud },
        '=' => piece with { Top = TopLayer.Chain },
        '$' => piece with { Top = TopLayer.Lock },
        '*' => piece with { Top = TopLayer.Web },
        ':' => piece with { Top = TopLayer.Dots },
        '[' => piece with { Top = TopLayer.OpenDoor },
        ']' => piece with { Top = TopLayer.ClosedDoor },
        _ => throw new FormatException($"'{mark}' is not a mark"),
    };
}
