/*
 * Checks how lives run out and come back, both in the stored counters and in the window that sells
 * them. Each test starts its own game on the map, sets up lives, coins or times directly through
 * User and Saved, then taps through the window and reads its texts and buttons. Time passes by
 * moving the test clock, not by waiting, so the amounts skipped decide what a countdown shows.
 * Restarts in between show that the outcome was saved.
 */
namespace Brenlo.Tests.Screens;

public sealed class LivesWindowTests
{
    /// <summary>
    /// A missing life takes 1800 seconds. With 3000 seconds until full, two lives are still
    /// missing, so 3 of 5 are held and the next is due in 3000 - 1800 = 1200. At exactly 0 the
    /// stored count stands; once the time is past, lives are full.
    /// </summary>
    [Theory]
    [InlineData(4, 1800, 4, 1800)]
    [InlineData(4, 0, 4, 0)]
    [InlineData(2, 3000, 3, 1200)]
    [InlineData(0, 9000, 0, 1800)]
    [InlineData(3, -10, 5, 0)]
    public void LivesFollowTheTimeUntilTheyAreFull(int stored, int untilFull, int lives, int untilNext)
    {
        using var game = TestGame.OnMap();
        Saved.Lives.Save(stored);
        Saved.LivesFullAt.Save(Util.GetNowTime() + untilFull);
        // The tuple is built left to right, so the count is read after RegainLives has run.
        Assert.Equal((untilNext, lives), (User.RegainLives(), User.GetUserLoveCount()));
    }

    [Fact]
    public void LivesComeBackWhileTheWindowIsOpenAndFullLivesCannotBeBought()
    {
        using var game = TestGame.OnMap();
        User.DelLoveCount(2);
        game.TapThrough("LivesButton");
        // A second may pass while the window opens, so either text is right.
        Assert.Contains(game.Texts, text => text is "30:00" or "29:59");
        Assert.Contains("RefillButton", game.Buttons);

        // Three lives are left of five, so two half hours fill them, and the refill button goes
        // with the second.
        game.Skip(TimeSpan.FromMinutes(30));
        Assert.Equal(4, User.GetUserLoveCount());
        game.Skip(TimeSpan.FromMinutes(30));
        Assert.DoesNotContain("RefillButton", game.Buttons);
        game.ComeBack();
        Assert.Equal(5, User.GetUserLoveCount());
    }

    [Fact]
    public void UnlimitedLivesShowAsSuchWithTheTimeTheyRunNotAsFullLives()
    {
        using var game = TestGame.OnMap();
        Saved.UnlimitedLivesUntil.Save(Util.GetNowTime() + 3 * 60 + 20);
        game.TapThrough("LivesButton");
        Assert.Contains("\u221e", game.Texts);
        Assert.Contains("Unlimited lives", game.Texts);
        Assert.Contains(game.Texts, text => text is "03:20" or "03:19");
        Assert.DoesNotContain("Your lives are full!", game.Texts);

        // Four minutes outlast the 200 seconds granted, and the five lives underneath were never
        // touched.
        game.Skip(TimeSpan.FromMinutes(4));
        Assert.Contains("Your lives are full!", game.Texts);
        Assert.DoesNotContain("\u221e", game.Texts);
    }

    [Fact]
    public void ARefillCostsAThousandAndLessLeadsToFreeCoins()
    {
        using var game = TestGame.OnMap(profile: () => User.AddUserGold(999));
        User.DelLoveCount(3);
        game.TapThrough("LivesButton", "RefillButton");
        Assert.Equal([nameof(AdGoldUIWindow)], game.Windows);
        Assert.Equal(999, User.GetUserGold());

        // One more coin makes exactly 1000, the price, so nothing is left after the refill.
        User.AddUserGold(1);
        game.TapThrough("CloseButton", "LivesButton");
        game.Collect("RefillButton");
        Assert.Equal((0, 5), (User.GetUserGold(), User.GetUserLoveCount()));
        Assert.Contains("CloseButton", game.Buttons);
    }

    [Fact]
    public void TheHalfHourVideoIsOfferedTwiceADayAnHourApart()
    {
        using var game = TestGame.OnMap();
        game.TapThrough("LivesButton");
        game.Collect("FreeLivesButton");
        Assert.InRange(User.getLoveInfinite(), 1795, 1800);

        game.ComeBack();
        game.TapThrough("LivesButton");
        // The hour since the first video is not quite over, so less than a minute remains on the
        // countdown.
        game.Skip(TimeSpan.FromMinutes(59));
        Assert.DoesNotContain("FreeLivesButton", game.Buttons);
        Assert.Contains(game.Texts, text => text.StartsWith("00:", StringComparison.Ordinal));
        Assert.Contains("Next video", game.Texts);
        game.Skip(TimeSpan.FromMinutes(1));
        game.Collect("FreeLivesButton");
        game.Skip(TimeSpan.FromHours(2));
        Assert.Contains("Tomorrow", game.Texts);
        // Some fifteen hours have now passed since the start, enough to reach the next day.
        game.Skip(TimeSpan.FromHours(12));
        Assert.Contains("FreeLivesButton", game.Buttons);
    }

    /// <summary>
    /// Entering the level costs a life: from 1 none is left and closing leads to the map, from 2
    /// one is left and the level goes on.
    /// </summary>
    [Theory]
    [InlineData(1, GameEntry.LevelScene)]
    [InlineData(2, GameEntry.GameScene)]
    public void ClosingItInALevelWithoutLivesLeadsToTheMap(int livesBeforeTheLevel, string scene)
    {
        using var game = TestGame.OnMap(passed: 25);
        User.DelLoveCount(UserData.iLoveMaxAll - livesBeforeTheLevel);
        LevelManager.Instance.SetNowSelectLevel(26);
        GameEntry.ChangeScene(GameEntry.GameScene);
        game.Settle();
        UIManager.OpenUIWindow<BuyLoveUIWindow>();
        game.Wait(1);
        game.TapThrough("CloseButton");
        Assert.Equal(scene, Scene.Name);
    }
}
