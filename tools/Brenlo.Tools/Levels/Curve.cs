namespace Brenlo.Tools.Levels;

/// <summary>
/// How the game hardens for a person: a saw-tooth of five levels, a breather first and a hard one last, on a wave that
/// runs over each chapter of the map and ends on its hardest level, and a slow climb over the whole game.
/// </summary>
internal static class Curve
{
    public const int LastLevel = MapData.iMaxLevelID;
    public const int LastLesson = 30;
    public const int FewestMoves = 15;
    public const int MostMoves = 50;

    public const int Tooth = 5;

    /// <summary>The chapters after the first five are this long.</summary>
    public const int ChapterLength = 35;

    /// <summary>The first level of the fifth chapter, the first of the chapters of even length.</summary>
    private const int FifthChapter = 51;

    /// <summary>The share of plays that a person should win, from the first composed level on: the climb.</summary>
    private static readonly (int Level, double Rate)[] Climb = [(31, 0.86), (50, 0.71), (85, 0.60), (200, 0.52), (1100, 0.44)];

    /// <summary>What a person should win of a lesson, and of the first and last of the levels between the lessons' end and 31.</summary>
    private const double Lesson = 0.95, AfterLessons = 0.94, BeforeClimb = 0.83;

    /// <summary>The first level after the lessons' run of one on every level.</summary>
    private const int FirstUntaught = 22;

    /// <summary>What the place in a tooth adds to the climb, from the breather to the hard level.</summary>
    private static readonly double[] Teeth = [0.18, 0.05, 0, -0.07, -0.16];

    private const double Introduction = 0.88, Easiest = 0.9, Breather = 0.76, Hardest = 0.32, HardCeiling = 0.35;

    /// <summary>What a person should win of a chapter's last level: well under its hard levels, so that it stays the hardest.</summary>
    private const double ChapterEnd = 0.24;

    /// <summary>How far the chapter's wave lifts its first levels and lowers its last.</summary>
    private const double Wave = 0.04;

    public static bool IsBreather(int level) => level % Tooth == 1;

    public static bool IsHard(int level) => level % Tooth == 0;

    /// <summary>The last level of a chapter from the fourth on, which is the hardest of its chapter.</summary>
    public static bool EndsChapter(int level) => level >= FifthChapter - 1 && (level - (FifthChapter - 1)) % ChapterLength == 0;

    /// <summary>The last level of the chapter that holds this level, from the fourth chapter on.</summary>
    public static int LastOfChapter(int level) => level < FifthChapter
        ? FifthChapter - 1
        : level + ChapterLength - 1 - (level - FifthChapter) % ChapterLength;

    public static bool Introduces(int level) => level > LastLesson && Element.All.Any(element => element.FirstLevel == level);

    /// <summary>Whether the level teaches a control, a bucket, a booster or an element.</summary>
    public static bool Teaches(int level) => level <= Lessons.BankShot || Lessons.NewElements.Contains(level)
        || Lessons.Skills.ContainsKey(level) || LevelBooster.All.Any(booster => booster.guideLevel == level);

    /// <summary>The share of its plays that a person should win.</summary>
    public static double PassRate(int level)
    {
        if (level <= LastLesson && Teaches(level)) return Lesson;
        // The drawn levels that teach nothing lead down to where the climb begins.
        if (level <= LastLesson) return double.Lerp(AfterLessons, BeforeClimb, (level - FirstUntaught) / (double)(LastLesson - FirstUntaught));
        if (Introduces(level)) return Introduction;
        var rate = Math.Min(ClimbAt(level) + Wave * double.CosPi(InChapter(level)) + Teeth[(level - 1) % Tooth], Easiest);
        if (IsBreather(level)) return Math.Max(rate, Breather);
        if (level < FifthChapter) return rate;
        if (EndsChapter(level)) return ChapterEnd;
        return IsHard(level) ? Math.Clamp(rate, Hardest, HardCeiling) : Math.Max(rate, HardCeiling);
    }

    /// <summary>About how long a level should be.</summary>
    public static int Moves(int level) => (int)(24 + 10 * Rise(level) + 3 * Bite(level));

    public static int Rows(int level) => (int)(12 + 16 * Rise(level) + 6 * Bite(level));

    /// <summary>A fifth colour comes first to the hard levels, then to all but the breathers, then to all.</summary>
    public static int Colours(int level) => level switch
    {
        < 121 => 4,
        < 300 => Bite(level) >= 0.75 ? 5 : 4,
        < 600 => IsBreather(level) ? 4 : 5,
        _ => 5,
    };

    /// <summary>The most bubbles of one colour that may touch.</summary>
    public static int PatchLimit(int level) => (int)(12 - 3 * Rise(level) - 2 * Bite(level));

    public static int Obstacles(int level) => 1 + (int)(1.3 * Rise(level) + 0.9 * Bite(level));

    /// <summary>0 on a breather, 1 on a hard level.</summary>
    private static double Bite(int level) => (level - 1) % Tooth / (Tooth - 1.0);

    /// <summary>0 after the lessons, 1 at the summit; steepest at first.</summary>
    private static double Rise(int level) => Math.Sqrt(Math.Max(0, level - LastLesson) / (double)(LastLevel - LastLesson));

    /// <summary>0 on the first level of a chapter, 1 on its last.</summary>
    private static double InChapter(int level) => level < FifthChapter
        ? (level - LastLesson - 1) / (FifthChapter - LastLesson - 2.0)
        : (level - FifthChapter) % ChapterLength / (ChapterLength - 1.0);

    private static double ClimbAt(int level)
    {
        var next = Array.FindIndex(Climb, point => point.Level >= level);
        if (next <= 0) return Climb[Math.Max(next, 0)].Rate;
        var (from, to) = (Climb[next - 1], Climb[next]);
        return double.Lerp(from.Rate, to.Rate, (level - from.Level) / (double)(to.Level - from.Level));
    }
}
