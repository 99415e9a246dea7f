namespace Brenlo.Tools.Levels;

/// <summary>What measured play settled for a level: which take of its board, how tall, and its moves and stars.</summary>
internal sealed record Tuning(int Level, int Take, int Rows, int Moves, int[] Stars)
{
    private const string Header = "level\ttake\trows\tmoves\tstar1\tstar2\tstar3";

    private static string TablePath => Path.Combine(Folders.Drawings, "tuning.tsv");

    /// <summary>Where tuning starts from.</summary>
    public static Tuning Untried(int level) => new(level, 0, Curve.Rows(level), 35, [2000, 30000, 80000]);

    /// <summary>A row for every level, in order.</summary>
    public static Tuning[] Load()
    {
        var table = Enumerable.Range(1, Curve.LastLevel).Select(Untried).ToArray();
        foreach (var line in File.ReadLines(TablePath).Skip(1))
        {
            var cells = Array.ConvertAll(line.Split('\t'), int.Parse);
            table[cells[0] - 1] = new Tuning(cells[0], cells[1], cells[2], cells[3], cells[4..]);
        }
        return table;
    }

    public static void Save(IEnumerable<Tuning> table) => File.WriteAllLines(
        TablePath, [Header, .. table.Select(row => string.Join('\t', [row.Level, row.Take, row.Rows, row.Moves, .. row.Stars]))]);
}
