using Brenlo.Tools.Levels;

namespace Brenlo.Tools.Bench;

/// <summary>The boards that the bench plays, written over three levels that teach nothing.</summary>
internal static class BenchLevels
{
    /// <summary>Sweeping its lower half lays bare a red strand, from which all the rest hangs.</summary>
    public const int Spectacle = 200;

    public const int Short = 201;
    public const int Tall = 202;

    private const int StrandColumn = 5;
    private const int Moves = 25;

    public static void Write(string content)
    {
        Write(Spectacle, rows: 26, (row, column) => column == StrandColumn ? 'r' : row == 0 ? '.' : Mixed(row, column));
        Write(Short, rows: 12, Mixed);
        // The tallest board that leaves a row below it for each move.
        Write(Tall, rows: GameManager.rows - Moves, Mixed);

        void Write(int level, int rows, Func<int, int, char> sign)
        {
            var board = Drawing.Parse([.. Enumerable.Range(0, rows).Select(row => Row(row, sign))]);
            var file = new LevelFile(board, Skill.All, Moves, [1000, 5000, 10000]);
            (level == Spectacle ? file with { SpawnColours = "A" } : file).Write(content, level);
        }
    }

    private static string Row(int row, Func<int, int, char> sign) =>
        new string(' ', row % 2) + string.Join(' ', Enumerable.Range(0, 11 - row % 2).Select(column => sign(row, column)));

    /// <summary>It repeats every four rows, so that the short board and the tall one look the same from below.</summary>
    private static char Mixed(int row, int column)
    {
        var colour = "ybgv"[(row + column / 2) % 4];
        return row % 4 == 1 && column % 3 == 1 ? char.ToUpperInvariant(colour) : colour;
    }
}
