/*
 * Plays a level to a win in the running game and checks what the player is then shown and paid. A
 * test starts a game through OneShotLevel, shoots until a given window opens, taps its way on, and
 * compares the static User records with the gold and savings expected. ReachBonusPanel leads from
 * the win window to the bonus panel, and Leave breaks off in one of the three ways in Way, so the
 * payment tests can stop a payout halfway and look at what was credited. User and the other
 * statics belong to the game last started, so they are read while that game is in use.
 */
namespace Brenlo.Tests.Screens;

public sealed class WonLevelTests
{
    /// <summary>How a test leaves the game.</summary>
    public enum Way { Quit, ToTheMap, Kill }

    private static int FirstWinGold => GameScene.WinGold.FirstWinGold;

    [Fact]
    public void TheWonWindowNamesTheLevelPlayedAndLeadsToTheNext()
    {
        // The flag is set before the level so that the later Assert.False proves that it was
        // cleared on the way to the win.
        using var game = OneShotLevel.Start(22, stars: 2, profile: () => User.PlaySkillUse1 = true);
        game.ShootUntil<WinUIWindow>();
        game.Wait(2);
        Assert.Contains("Level 22", game.Texts);
        Assert.Equal(2, WinUIWindow.Instance!.Node.GetAllInChildren<WonStar>().Count(star => star.Node.IsActiveInScene));
        Assert.False(User.PlaySkillUse1);

        game.TapAndSettle("NextButton");
        Assert.Equal(23, LevelManager.Instance.iNowLevel);
    }

    [Fact]
    public void TheCoinsPanelShowsCountsAndCreditsTheSameGoldOnce()
    {
        // The 7 gold held beforehand tells the panel's two figures apart: it first shows 100, the
        // coins won, and after the taps 107, the new total.
        using var game = OneShotLevel.Start(27, profile: () => User.AddUserGold(7));
        game.ShootUntil<CoinsPanelWindow>();
        Assert.Contains("100", game.Texts);

        // The place is taken once, before the first tap, so the later taps land on the same spot
        // whatever has become of the button. Three payments would make 307.
        var button = GameDriver.PlaceOf(Scene.Find("ObtainButton")!);
        for (var tap = 0; tap < 3; tap++) game.Tap(button);
        game.Wait(2);
        Assert.Contains("107", game.Texts);

        game.Until(nameof(WinUIWindow));
        game.Wait(3);
        Assert.Equal(107, User.GetUserGold());
    }

    /// <summary>
    /// Savings are 200 for each star above the earlier best, and none when the best is not beaten:
    /// best 1 and 3 stars give 2 * 200 = 400, while best 3 and 2 stars give 0. Gold is 30 for a
    /// first win, doubled to 60 by the video, and 0 for a level won before.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, 0, 30)]
    [InlineData(0, 3, false, 600, 30)]
    [InlineData(0, 1, true, 200, 60)]
    [InlineData(1, 3, false, 400, 0)]
    [InlineData(2, 3, false, 200, 0)]
    [InlineData(3, 2, false, 0, 0)]
    public void TheBonusPanelPaysForNewStarsAndForAFirstWin(int best, int stars, bool video, int piggyBank, int gold)
    {
        using var game = OneShotLevel.Start(22, stars, profile: () =>
        {
            User.SetBestStars(22, best);
            // Only rows with an earlier best count as won before, which is why gold is expected
            // just where best is 0.
            if (best > 0) User.SetWinByLevel(22);
        });
        game.ShootUntil<WinUIWindow>();
        ReachBonusPanel(game);
        Assert.Equal(gold > 0, game.Buttons.Contains("FreeVideo"));

        if (video) game.Tap("FreeVideo");
        game.Wait(2);
        // The same video is granted a second time, and the total must still be 60. The doubled tap
        // on CollectButton below likewise must not pay twice.
        if (video) game.GrantVideoAgain();
        game.Tap("CollectButton");
        game.Tap("CollectButton");
        game.Until(nameof(PlayWindow));
        Assert.Contains("Level 23", game.Texts);
        Assert.Equal((piggyBank, gold, true), (User.GetJinZhuGold(), User.GetUserGold(), User.GetWinByLevel(22)));
    }

    [Theory]
    [InlineData("NextButton")]
    [InlineData("CloseButton")]
    public void TheSavingsAndTheFirstWinGoldArePaidWhicheverButtonFollowsTheWin(string button)
    {
        using var game = OneShotLevel.Start(22, stars: 2);
        game.ShootUntil<WinUIWindow>();
        game.TapAndSettle(button);
        Assert.Equal((FirstWinGold, 2 * GameScene.WinGold.GoldPerNewStar), (User.GetUserGold(), User.GetJinZhuGold()));
    }

    [Theory]
    [InlineData(Way.Quit)]
    [InlineData(Way.ToTheMap)]
    [InlineData(Way.Kill)]
    public void CoinsThatWereTakenAreCreditedEvenIfThePanelNeverCloses(Way way)
    {
        using var game = OneShotLevel.Start(27);
        game.ShootUntil<CoinsPanelWindow>();
        // The coins are taken and the game is left at once, before the panel has had time to
        // close.
        game.TapThrough("ObtainButton");
        Leave(game, way);
        Assert.Equal(100 + FirstWinGold, User.GetUserGold());
    }

    [Theory]
    [InlineData(false, Way.Quit)]
    [InlineData(true, Way.Quit)]
    [InlineData(true, Way.ToTheMap)]
    [InlineData(true, Way.Kill)]
    public void AFirstWinsGoldIsCreditedOnceEvenIfItsCoinsNeverLand(bool collects, Way way)
    {
        using var game = OneShotLevel.Start(22, stars: 1);
        game.ShootUntil<WinUIWindow>();
        ReachBonusPanel(game);
        if (collects) game.Tap("CollectButton");
        game.Wait(1.1f);
        // Proves that the payout really is cut short: at this moment the total is still under the
        // full first-win gold, and if the player collected, some coins have already landed.
        // Leaving must then make up exactly the rest.
        Assert.InRange(User.GetUserGold(), collects ? 5 : 0, 25);
        Leave(game, way);
        Assert.Equal(FirstWinGold, User.GetUserGold());
    }

    [Theory]
    [InlineData(Way.Quit)]
    [InlineData(Way.ToTheMap)]
    [InlineData(Way.Kill)]
    public void EveryNewStarReachesThePiggyBankEvenIfItsFeedingIsCutShort(Way way)
    {
        using var game = OneShotLevel.Start(22);
        game.ShootUntil<WinUIWindow>();
        ReachBonusPanel(game, watched: 0);
        // Waits for the first star's 200 to arrive and leaves there, with two of the three stars
        // still to be fed. No watching time is passed above, or the feeding could be over already.
        game.Until(() => User.GetJinZhuGold() == 200);
        Leave(game, way);
        Assert.Equal(600, User.GetJinZhuGold());
    }

    [Fact]
    public void TheBonusPanelLeavesTapsOnACashPopupAndOnTheChestAlone()
    {
        using var game = OneShotLevel.Start(22, stars: 1, cash: true);
        game.ShootUntil<CommonReward>();
        game.Wait(4);
        game.TapAndWait("ObtainButton", 4);
        ReachBonusPanel(game);
        game.TapThrough("ChestButton", "ContinueButton");

        CommonRewardController.OnShow(10, isDouble: false, obtain: false);
        game.Wait(1);
        game.Tap(new Vector2(20, 1000));
        game.Wait(4);
        Assert.Contains(game.Lines, line => line.EndsWith("Corvane = > WinPanelUI", StringComparison.Ordinal));
        // A first win is worth gold, so a total of 0 shows that neither the chest nor the tap
        // beside the popup set off the panel's own payment.
        Assert.Equal(0, User.GetUserGold());
    }

    /// <summary>
    /// The streak grows by one but stays at 3 once there. The window ignores taps for as many
    /// seconds as the new streak: for a streak of 2, a tap at 1.8 seconds leaves it open and one at
    /// 2.1 seconds closes it.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 3)]
    public void AWinExtendsTheStreakWhoseWindowWaitsASecondForEachWin(int before, int after)
    {
        using var game = OneShotLevel.Start(22);
        Saved.Streak.Save(before);
        User.LoadNowPassLevelNumber();
        game.ShootUntil<WinUIWindow>();
        game.Tap("BonusButton");
        game.Wait(after - 0.2f);
        game.Tap(Screen.Rect.Center);
        Assert.Equal([nameof(ContinousWinWindow)], game.Windows);

        game.Wait(0.3f);
        game.Tap(Screen.Rect.Center);
        Assert.Contains(nameof(WinPanelUI), game.Windows);

        // The restart shows that the new streak was saved and not just held in memory.
        game.Restart();
        game.Until(GameEntry.GameScene);
        Assert.Equal(after, ContinuousItemArranger.gSequenceCount);
    }

    /// <summary>
    /// The first tap opens the streak window, which after a single win takes a tap only after one
    /// second, hence the 1.1. The tap in the centre then closes it and the bonus panel follows. The
    /// last argument is how many seconds to stay there; pass 0 to act while its payout is still
    /// running.
    /// </summary>
    private static void ReachBonusPanel(TestGame game, float watched = 10)
    {
        game.TapAndWait("BonusButton", 1.1f);
        game.Tap(Screen.Rect.Center);
        game.Wait(watched);
    }

    /// <summary>
    /// Quit restarts the game, Kill ends it by the driver's Kill, and the third way changes to the
    /// map scene. The four seconds afterwards let the credits settle before the caller reads them.
    /// </summary>
    private static void Leave(TestGame game, Way way)
    {
        if (way == Way.Quit) game.Restart();
        else if (way == Way.Kill) game.Kill();
        else GameEntry.ChangeScene(GameEntry.LevelScene);
        game.Wait(4);
    }
}
