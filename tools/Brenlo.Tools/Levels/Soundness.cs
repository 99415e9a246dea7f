/*
 * Reads the level files without launching the game and gathers their faults as lines of text.
 * CheckAll compares each level with its remark, its elements and the boards of earlier levels, and
 * has Check look at its counts, stars and colours, then at each cell through FaultAt. The boards
 * are kept by level on the way, because CheckSchedule looks across levels and can run only after
 * the loop.
 */
using System.Text.Json;

namespace Brenlo.Tools.Levels;

/// <summary>What can be told about the levels without playing them.</summary>
internal static class Soundness
{
    private const int FewestReturns = 30;
    private const int RemarkHeaderLines = 2;

    /// <summary>Every fault of the level files under a content folder, as a line that names the level.</summary>
    public static List<string> CheckAll(string content)
    {
        var faults = new List<string>();
        var remarks = File.ReadAllLines(Generator.RemarksPath(content))[RemarkHeaderLines..];
        var boards = new Dictionary<int, Board>();
        var firstWithLook = new Dictionary<string, int>();
        for (var level = 1; level <= Curve.LastLevel; level++)
        {
            void Fault(string text) => faults.Add($"level {level}: {text}");
            // A level that fails with one of the exceptions caught below becomes a fault and the
            // loop goes on; its board may then be missing from the schedule check. Other
            // exceptions end the whole run.
            try
            {
                var file = LevelFile.Read(content, level);
                boards[level] = file.Board;
                Check(file).ToList().ForEach(Fault);
                // After the headers, row level - 1 must match exactly: level 3 with 40 targets
                // needs "a3,40". A missing row reads as null and counts as a fault.
                if (remarks.ElementAtOrDefault(level - 1) != $"a{level},{file.Targets}")
                    Fault("its remark does not give its target count");
                var look = string.Concat(file.Board.Cells.Select(cell => (cell, file.Board[cell])));
                if (!Generator.IsHandMade(level) && !Composer.CarriesItsOwn(level, file.Board))
                    Fault("it lacks one of the elements that it carries");
                if (!firstWithLook.TryAdd(look, level)) Fault($"it has the board of level {firstWithLook[look]}");
            }
            catch (Exception error) when (error is IOException or JsonException or FormatException or KeyNotFoundException
                                              or InvalidOperationException)
            {
                Fault(error.Message);
            }
        }
        return [.. faults, .. Element.All.SelectMany(element => CheckSchedule(element, boards))];
    }

    public static IEnumerable<string> Check(LevelFile file)
    {
        var board = file.Board;
        if (file.Targets != board.Elves || file.Targets == 0)
            yield return $"it asks for {file.Targets} elves and holds {board.Elves}";
        if (file.Moves is < Curve.FewestMoves or > Curve.MostMoves) yield return $"it gives {file.Moves} moves";
        if (!(0 < file.Stars[0] && file.Stars[0] < file.Stars[1] && file.Stars[1] < file.Stars[2]))
            yield return "its star thresholds do not rise";
        // Only the dealt colours are sorted here, so the comparison relies on the board giving its
        // own in ascending order.
        if (!file.SpawnColours.Order().SequenceEqual(board.Colours)) yield return "it deals other colours than its board has";
        if (board.Loose() is [var loose, ..]) yield return $"nothing holds {loose}";
        foreach (var cell in board.Cells)
        {
            if (FaultAt(board, cell) is { } fault) yield return $"{cell} {fault}";
        }
    }

    private static string? FaultAt(Board board, Cell cell)
    {
        bool Known(Piece part) => Element.All.Any(element => element.Is(part));

        var piece = board[cell];
        if (!cell.IsOnGrid) return "is off the grid";
        // Key and top layer are looked up separately, so an unknown layer shows even on a known
        // key.
        if ((piece.Colour is null && !Known(new Piece(piece.Key)))
            || (piece.Top != TopLayer.None && !Known(new Piece("", piece.Top))))
            return "has an unknown key";
        if (piece.Top == TopLayer.Chain && !ReachesLock(board, cell)) return "is chained without a lock";
        if (piece.Key == Keys.BigElf && !IsWholeBigElf(board, cell))
            return "is part of a big elf that is broken or touches another";
        return null;
    }

    /// <summary>
    /// The flood keeps to chained or locked cells of one row: chain, chain, lock passes, but a
    /// plain cell between chain and lock cuts the first off.
    /// </summary>
    private static bool ReachesLock(Board board, Cell cell) =>
        Cell.Flood([cell], next => next.Row == cell.Row && board.Has(next, piece => piece.Top is TopLayer.Chain or TopLayer.Lock))
            .Any(link => board[link].Top == TopLayer.Lock);

    /// <summary>
    /// Two big elves that touch flood into one body with two hearts, so the single heart, the count
    /// of seven and the full ring of six fail for both.
    /// </summary>
    private static bool IsWholeBigElf(Board board, Cell cell)
    {
        var body = Cell.Flood([cell], next => board.Has(next, piece => piece.Key == Keys.BigElf));
        return body.Where(part => !board[part].IsLimb).ToList() is [var heart]
            && body.Count == 7 && heart.Around.Count(body.Contains) == 6;
    }

    private static IEnumerable<string> CheckSchedule(Element element, Dictionary<int, Board> boards)
    {
        var levels = boards.Keys.Where(level => element.IsOn(boards[level])).Order().ToList();
        if (levels.FirstOrDefault() != element.FirstLevel)
            yield return $"level {element.FirstLevel}: it teaches {element.Name}, first met on level {levels.FirstOrDefault()}";
        // The first meeting is not a return, so 30 levels are still too few and 31 pass.
        if (levels.Count <= FewestReturns) yield return $"{element.Name} is on only {levels.Count} levels";
    }
}
