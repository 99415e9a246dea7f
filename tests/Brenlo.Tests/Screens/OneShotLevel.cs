using Brenlo.Tools.Levels;

namespace Brenlo.Tests.Screens;

/// <summary>The game in a level that one shot straight up decides, for tests of what comes before and after it.</summary>
internal sealed class OneShotLevel : IDisposable
{
    private const string Reds = "r r r r r R r r r r r";
    private const string Stones = " # # # # # # # # # #";
    private const int OutOfReach = 9_000_000;

    private readonly ScratchFolder content = new();

    /// <param name="stars">What a win earns.</param>
    /// <param name="walledIn">The shot cannot reach the elf, so the level is lost.</param>
    /// <param name="profile">Changes the saved game before the level starts.</param>
    public OneShotLevel(int level, int stars = 3, bool walledIn = false, bool cash = false, Action? profile = null)
    {
        var board = walledIn ? Drawing.Parse(Reds, Stones) : Drawing.Parse(Reds);
        int[] thresholds = [.. Enumerable.Range(1, 3).Select(star => star <= stars ? star : OutOfReach + star)];
        new LevelFile(board, Skill.None, 1, thresholds).Write(content.Path, level);

        Game = new TestGame(new LaunchOptions { Plain = !cash, Level = level }, new DriveSetup { Content = content.Path });
        Game.AsReturningPlayer(level - 1);
        Prefs.NewbGuideStatus = 100;
        profile?.Invoke();
        Game.Until(GameEntry.GameScene);
    }

    public TestGame Game { get; }

    public void ShootUntil<TWindow>()
    {
        Game.Shoot(90);
        Game.Until(typeof(TWindow).Name);
    }

    public void Dispose()
    {
        Game.Dispose();
        content.Dispose();
    }
}
