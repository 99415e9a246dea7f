namespace Brenlo.Tools.Levels;

/// <summary>How the game hardens: a saw-tooth of five levels, a breather first and a hard one last, on a slow climb.</summary>
internal static class Curve
{
    public const int LastLevel = MapData.iMaxLevelID;
    public const int LastLesson = 30;
    public const int FewestMoves = 15;
    public const int MostMoves = 50;

    private const int Tooth = 5;

    public static bool IsBreather(int level) => level % Tooth == 1;

    public static bool IsHard(int level) => level % Tooth == 0;

    /// <summary>The share of its plays that the bot should win.</summary>
    public static double PassRate(int level) => level <= LastLesson ? 0.98 : 0.8 - 0.22 * Bite(level) - 0.08 * Climb(level);

    /// <summary>About how long a level should be.</summary>
    public static int Moves(int level) => (int)(22 + 10 * Climb(level) + 3 * Bite(level));

    public static int Rows(int level) => (int)(14 + 22 * Climb(level) + 8 * Bite(level));

    public static int Colours(int level) => (Climb(level) + 0.6 * Bite(level)) switch
    {
        < 0.25 => 3,
        < 0.95 => 4,
        _ => 5,
    };

    /// <summary>The most bubbles of one colour that may touch.</summary>
    public static int PatchLimit(int level) => (int)(12 - 3 * Climb(level) - 2 * Bite(level));

    public static int Obstacles(int level) => 1 + (int)(1.3 * Climb(level) + 0.9 * Bite(level));

    /// <summary>0 on a breather, 1 on a hard level.</summary>
    private static double Bite(int level) => (level - 1) % Tooth / (Tooth - 1.0);

    /// <summary>0 after the lessons, 1 at the summit; steepest at first.</summary>
    private static double Climb(int level) => Math.Sqrt(Math.Max(0, level - LastLesson) / (double)(LastLevel - LastLesson));
}
