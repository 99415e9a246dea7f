using Brenlo.Tools.Levels;

namespace Brenlo.Tests;

/// <summary>The game in a level that one shot straight up decides, for tests of what comes before and after it.</summary>
internal static class OneShotLevel
{
    private const string Reds = "r r r r r R r r r r r";
    private const string Stones = " # # # # # # # # # #";
    private const int OutOfReach = 9_000_000;

    /// <param name="stars">What a win earns.</param>
    /// <param name="walledIn">The shot cannot reach the elf, so the level is lost.</param>
    /// <param name="profile">Changes the saved game before the level starts.</param>
    public static TestGame Start(int level, int stars = 3, bool walledIn = false, bool cash = false, Action? profile = null)
    {
        var board = walledIn ? Drawing.Parse(Reds, Stones) : Drawing.Parse(Reds);
        int[] thresholds = [.. Enumerable.Range(1, 3).Select(star => star <= stars ? star : OutOfReach + star)];
        var file = new LevelFile(board, Skill.None, Moves: 1, thresholds);

        var game = TestGame.BoundFor(level, new LaunchOptions { Plain = !cash }, file);
        Prefs.NewbGuideStatus = 100;
        profile?.Invoke();
        game.Until(GameEntry.GameScene);
        return game;
    }
}
