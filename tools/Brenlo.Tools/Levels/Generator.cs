/*
 * Builds each level from its row of the tuning table, taking a hand-made board where one is drawn
 * and asking Composer for one otherwise. WriteAll loads the table afresh, builds all levels in
 * parallel, then writes the files and the remarks one after another.
 */
namespace Brenlo.Tools.Levels;

/// <summary>Turns the drawings and the tuning table into the level files and their remarks.</summary>
internal static class Generator
{
    private static readonly Dictionary<int, Board> HandMade =
        Drawing.Load("levels.txt").ToDictionary(drawing => int.Parse(drawing.Name), drawing => drawing.Board);

    public static bool IsHandMade(int level) => HandMade.ContainsKey(level);

    public static string RemarksPath(string content) => Path.Combine(content, "Data", "GameData", "levelTypeAndRemark.csv");

    public static LevelFile Build(Tuning tuning)
    {
        // A drawn board ignores Take and Rows, which only the composer uses; moves and stars come
        // from the table either way.
        var (board, skills) = HandMade.TryGetValue(tuning.Level, out var drawn)
            ? (drawn, TaughtSkills(tuning.Level))
            : Composer.Compose(tuning.Level, tuning.Take, tuning.Rows);
        return new LevelFile(board, skills, tuning.Moves, tuning.Stars);
    }

    public static void WriteAll(string content)
    {
        // AsOrdered keeps the table's order, on which the numbering below rests: the row at index
        // 0 must be level 1, with no gaps after it.
        var levels = Tuning.Load().AsParallel().AsOrdered().Select(Build).ToList();
        foreach (var (index, file) in levels.Index()) file.Write(content, index + 1);
        var remarks = levels.Select((file, index) => $"a{index + 1},{file.Targets}");
        File.WriteAllLines(RemarksPath(content), ["id,sRemark", "level,elves to free", .. remarks]);
    }

    /// <summary>A bucket offers its skill from the level that teaches it.</summary>
    private static Skill TaughtSkills(int level) => level switch
    {
        < 5 => Skill.None,
        < 8 => Skill.Fire,
        < 15 => Skill.Fire | Skill.Wood,
        < 24 => Skill.Fire | Skill.Wood | Skill.Lightning,
        _ => Skill.All,
    };
}
