/*
 * Converts a level between its JSON text and a board with its skills, moves and stars. Read and
 * Write find the file through PathOf and leave the format to Parse and ToJson, which must change
 * together. The format keeps bubbles in one list and top layers in a second, so Parse fills the
 * board from the first before it lays the second on it.
 */
using System.Text.Json;

namespace Brenlo.Tools.Levels;

/// <summary>A level as content/ stores it.</summary>
internal sealed record LevelFile(Board Board, Skill Skills, int Moves, int[] Stars)
{
    /// <summary>The third bucket reads "Gang4" and the fourth "Gang5"; nothing reads "Gang3".</summary>
    private static readonly Skill[] Gangs = [Skill.Lightning, Skill.Fire, Skill.None, Skill.Wood, Skill.Ice];

    /// <summary>
    /// Counted from the board for a new level, but Parse overrides it, and SpawnColours too, with
    /// what the file says.
    /// </summary>
    public int Targets { get; init; } = Board.Elves;

    public string SpawnColours { get; init; } = string.Concat(Board.Colours);

    public static string PathOf(string content, int level) => Path.Combine(content, LevelManager.ResourcePath(level) + ".json");

    public static LevelFile Read(string content, int level) => Parse(File.ReadAllText(PathOf(content, level)));

    public static LevelFile Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        var board = new Board();
        foreach (var (cell, key, isLimb) in Records(root, "bubble"))
        {
            if (!board.TryAdd(cell, new Piece(key, IsLimb: isLimb))) throw new FormatException($"cell {cell} is used twice");
        }
        // Needs the bubbles in place. A second top layer on the same cell is refused as well,
        // because the first has already changed Top from None.
        foreach (var (cell, key, _) in Records(root, "sub"))
        {
            if (!board.Has(cell, piece => piece.Top == TopLayer.None))
                throw new FormatException($"the top layer at {cell} has no bubble of its own");
            board[cell] = board[cell] with { Top = key };
        }

        int Number(string group, string name) => root.GetProperty(group).GetProperty(name).GetInt32();
        // The position in Gangs gives the number: 1 in Gang1 and Gang4 yields Lightning and Wood.
        // Gang3 stands for None and adds nothing.
        var skills = Gangs.Where((_, i) => Number("Gang", $"Gang{i + 1}") == 1).Aggregate(Skill.None, (all, one) => all | one);
        int[] stars = [Number("Star", "star1"), Number("Star", "star2"), Number("Star", "star3")];
        return new LevelFile(board, skills, root.GetProperty("BallNumber").GetInt32(), stars)
        {
            Targets = Number("LevelType", "Number"),
            SpawnColours = string.Concat(root.GetProperty("ObjChance").EnumerateArray().Select(row => row.GetProperty("Key"))),
        };
    }

    public void Write(string content, int level)
    {
        var path = PathOf(content, level);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, ToJson());
    }

    /// <summary>One line for each row of the board, which keeps the files small and their changes readable.</summary>
    public string ToJson()
    {
        // Gang3 is written as 0 whatever the skills, since None shares no bit with them.
        var gangs = Gangs.Select((skill, i) => $"\"Gang{i + 1}\":{((Skills & skill) != 0 ? 1 : 0)}");
        var spawns = SpawnColours.Select(colour => $$"""{"Key":"{{colour}}","P":100}""");
        // With three dollar signs, three braces open a value and a fourth is a literal brace of
        // the JSON. The blank last line ends the file with a line break.
        return $$$"""
            {"BallNumber":{{{Moves}}},"Star":{"star1":{{{Stars[0]}}},"star2":{{{Stars[1]}}},"star3":{{{Stars[2]}}}},
            "LevelType":{"Type":1,"Number":{{{Targets}}}},"Gang":{{{{string.Join(',', gangs)}}}},
            "ObjChance":[{{{string.Join(',', spawns)}}}],
            "bubble":[{{{Rows(piece => piece.Key)}}}],
            "sub":[{{{Rows(piece => piece.Top)}}}]}

            """;
    }

    private string Rows(Func<Piece, string> key)
    {
        // The file's x is the row and its y the column, as Records reads them back.
        string Record(Cell cell) =>
            $$"""{"key":"{{key(Board[cell])}}","x":{{cell.Row}},"y":{{cell.Col}},"s":0,"i":{{(Board[cell].IsLimb ? 1 : 0)}}}""";

        // Cells with an empty string are left out, so "sub" lists only the bubbles that have a top
        // layer.
        var rows = Board.Cells.Where(cell => key(Board[cell]) != "").GroupBy(cell => cell.Row);
        return string.Join(',', rows.Select(row => "\n" + string.Join(',', row.Select(Record))));
    }

    /// <summary>
    /// Runs lazily, so its records must be read before Parse disposes of the document.
    /// </summary>
    private static IEnumerable<(Cell Cell, string Key, bool IsLimb)> Records(JsonElement root, string list) =>
        from record in root.GetProperty(list).EnumerateArray()
        let cell = new Cell(record.GetProperty("x").GetInt32(), record.GetProperty("y").GetInt32())
        select (cell, record.GetProperty("key").ToString(), record.GetProperty("i").GetInt32() != 0);
}
