/*
 * Composes one SVG in two steps: Compose lays the boards out in shelves, where DrawBoard appends
 * markup to body and notes in pictures what each bubble needs, and only then are the definitions
 * written from that set. Bubbles refer to pictures by the names from Id, and Symbol defines each
 * picture file under the same name. An instance gathers state as it draws, so Draw makes a new one
 * for every sheet.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Brenlo.Tools.Levels;

/// <summary>Draws boards side by side as one SVG, with the game's own pictures.</summary>
internal sealed partial class ContactSheet(string content)
{
    private const int BoardsAcross = 10;
    private const int Bubble = 16;
    /// <summary>
    /// Rows of a hexagonal grid lie closer than bubbles are wide: 16 times 0.866 is about 14.
    /// </summary>
    private const int RowStep = 14;
    private const int Margin = 8;
    private const int Caption = 26;
    private const int BoardWidth = Cell.Columns * Bubble + 2 * Margin;
    private const int Width = BoardsAcross * (BoardWidth + Margin) + Margin;

    /// <summary>
    /// A set, so that a picture is defined once however often it is used; ordinal order keeps the
    /// definitions independent of drawing order and culture.
    /// </summary>
    private readonly SortedSet<string> pictures = new(StringComparer.Ordinal);
    private readonly StringBuilder body = new();

    public static string Draw(string content, IEnumerable<int> levels) => new ContactSheet(content).Compose(levels);

    private string Compose(IEnumerable<int> levels)
    {
        var top = Margin;
        foreach (var shelf in levels.Select(level => (Level: level, File: LevelFile.Read(content, level))).Chunk(BoardsAcross))
        {
            // The tallest board sets the height of its shelf: 12 rows need 12 * 14 + 26 + 16 =
            // 210.
            var height = shelf.Max(entry => entry.File.Board.Height) * RowStep + Caption + 2 * Margin;
            foreach (var (index, (level, file)) in shelf.Index())
                DrawBoard(level, file, Margin + index * (BoardWidth + Margin), top, height);
            top += height + Margin;
        }
        // Comes after the loop, because pictures is complete and top has become the full height
        // only then.
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{Width}" height="{top}" font-family="sans-serif" font-size="15">
            <defs>{string.Concat(pictures.Select(Symbol))}</defs>
            <rect width="{Width}" height="{top}" fill="#1c2145"/>
            {body}</svg>

            """;
    }

    private void DrawBoard(int level, LevelFile file, int left, int top, int height)
    {
        body.AppendLine($"""<g transform="translate({left} {top})">""");
        body.AppendLine($"""<rect width="{BoardWidth}" height="{height}" rx="8" fill="#33458c"/>""");
        body.AppendLine($"""<text x="{Margin}" y="19" fill="#fff">{level}: {file.Moves} moves</text>""");
        foreach (var cell in file.Board.Cells)
        {
            foreach (var (picture, scale) in Looks(file.Board[cell]))
            {
                pictures.Add(picture);
                var size = (int)(Bubble * scale);
                // X is a multiple of a half, so this is a whole number and prints without a
                // decimal separator in any culture.
                var x = (BoardWidth - size) / 2 + cell.X * Bubble;
                var y = Caption + Margin + cell.Row * RowStep - size / 2;
                body.Append($"""<use href="#{Id(picture)}" x="{x}" y="{y}" width="{size}" height="{size}"/>""");
            }
        }
        body.AppendLine("</g>");
    }

    /// <summary>A bubble's pictures from the back, each with its size in cells. Stills stand in for rigs.</summary>
    private static IEnumerable<(string Picture, double Scale)> Looks(Piece piece)
    {
        // A limb draws nothing, since the picture at the heart is 2.8 cells wide and covers it.
        if (piece.IsLimb) yield break;
        var scale = piece.Key == Keys.BigElf ? 2.8 : 1;
        yield return ($"Bubble/{piece.Key}", scale);
        if (piece.IsElf) yield return ("Icon/elfin", 0.9 * scale);
        if (piece.Key == Keys.Spider) yield return ("Spider/body_calm", 0.8);
        if (piece.Top == TopLayer.Dots) yield return ("Dots/firefly", 0.8);
        else if (piece.Top is TopLayer.OpenDoor or TopLayer.ClosedDoor) yield return ("Door/frame", 1);
        else if (piece.Top != TopLayer.None) yield return ($"Bubble/top_{piece.Top}", 1);
    }

    /// <summary>A picture file as a symbol, its ids made its own since all pictures now share one document.</summary>
    private string Symbol(string picture)
    {
        var id = Id(picture);
        var parts = Document().Match(File.ReadAllText(Path.Combine(content, picture + ".svg"))).Groups;
        // An id "a" in Icon/elfin becomes "Icon-elfin-a", and references to it change alike.
        var shapes = IdUse().Replace(parts["shapes"].Value, use => $"{use.Value}{id}-");
        var box = parts["box"].Success ? parts["box"].Value : $"0 0 {parts["width"]} {parts["height"]}";
        return $"""<symbol id="{id}" viewBox="{box}">{shapes}</symbol>""";
    }

    private static string Id(string picture) => picture.Replace('/', '-');

    /// <summary>
    /// The named attributes may come in any order; the space before each keeps "stroke-width" from
    /// passing for "width". The greedy shapes group runs to the last closing tag.
    /// </summary>
    [GeneratedRegex(
        """<svg(?: width="(?<width>.*?)"| height="(?<height>.*?)"| viewBox="(?<box>.*?)"|[^>])*>(?<shapes>(?s:.*))</svg>""")]
    private static partial Regex Document();

    [GeneratedRegex(""" id="|url\(#|href="#""")]
    private static partial Regex IdUse();
}
