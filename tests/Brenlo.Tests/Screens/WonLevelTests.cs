namespace Brenlo.Tests.Screens;

public sealed class WonLevelTests
{
    private static UserData Profile => UserData.Instance;

    [Fact]
    public void TheWonWindowNamesTheLevelPlayedAndLeadsToTheNext()
    {
        using var level = new OneShotLevel(22, stars: 2, profile: () => Profile.PlaySkillUse1 = true);
        var game = level.Game;
        level.ShootUntil<WinUIWindow>();
        game.Wait(2);
        Assert.Contains("Level 22", game.Texts);
        Assert.Equal(2, WinUIWindow.Instance!.Node.GetAllInChildren<WonStar>().Count());
        Assert.False(Profile.PlaySkillUse1);

        game.TapAndSettle("NextButton");
        Assert.Equal(23, LevelManager.Instance.iNowLevel);
    }

    [Fact]
    public void TheCoinsPanelShowsCountsAndCreditsTheSameGoldOnce()
    {
        using var level = new OneShotLevel(27, profile: () => Profile.AddUserGold(7));
        var game = level.Game;
        level.ShootUntil<CoinsPanelWindow>();
        Assert.Contains("100", game.Texts);

        var button = GameDriver.PlaceOf(Scene.Find("ObtainButton")!);
        for (var tap = 0; tap < 3; tap++) game.Tap(button);
        game.Wait(2);
        Assert.Contains("107", game.Texts);

        game.Until(nameof(WinUIWindow));
        game.Wait(3);
        Assert.Equal(107, Profile.GetUserGold());
    }

    [Theory]
    [InlineData(0, 0, false, 0, 30)]
    [InlineData(0, 3, false, 600, 30)]
    [InlineData(0, 1, true, 200, 60)]
    [InlineData(1, 3, false, 400, 0)]
    [InlineData(2, 3, false, 200, 0)]
    [InlineData(3, 2, false, 0, 0)]
    public void TheBonusPanelPaysForNewStarsAndForAFirstWin(int best, int stars, bool video, int piggyBank, int gold)
    {
        using var level = new OneShotLevel(22, stars, profile: () =>
        {
            UserData.Instance.SetBestStars(22, best);
            if (best > 0) Profile.SetWinByLevel(22);
        });
        var game = level.Game;
        level.ShootUntil<WinUIWindow>();
        ReachBonusPanel(game);
        Assert.Equal(gold > 0, game.Buttons.Contains("FreeVideo"));

        if (video) game.Tap("FreeVideo");
        game.Wait(2);
        if (video) game.GrantVideoAgain();
        game.Tap("CollectButton");
        game.Tap("CollectButton");
        game.Until(nameof(PlayWindow));
        Assert.Contains("Level 23", game.Texts);
        Assert.Equal((piggyBank, gold, true), (Profile.GetJinZhuGold(), Profile.GetUserGold(), Profile.GetWinByLevel(22)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CoinsThatWereTakenAreCreditedEvenIfThePanelNeverCloses(bool quits)
    {
        using var level = new OneShotLevel(27);
        level.ShootUntil<CoinsPanelWindow>();
        level.Game.TapThrough("ObtainButton");
        Leave(level.Game, quits);
        Assert.Equal(100, Profile.GetUserGold());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void AFirstWinsGoldIsCreditedOnceEvenIfItsCoinsNeverLand(bool collects, bool quits)
    {
        using var level = new OneShotLevel(22, stars: 1);
        var game = level.Game;
        level.ShootUntil<WinUIWindow>();
        ReachBonusPanel(game);
        if (collects) game.Tap("CollectButton");
        game.Wait(1.1f);
        Assert.InRange(Profile.GetUserGold(), collects ? 5 : 0, 25);
        Leave(game, quits);
        Assert.Equal(30, Profile.GetUserGold());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryNewStarReachesThePiggyBankEvenIfItsFeedingIsCutShort(bool quits)
    {
        using var level = new OneShotLevel(22);
        level.ShootUntil<WinUIWindow>();
        ReachBonusPanel(level.Game, watched: 0);
        level.Game.Until(() => Profile.GetJinZhuGold() == 200);
        Leave(level.Game, quits);
        Assert.Equal(600, Profile.GetJinZhuGold());
    }

    [Fact]
    public void TheBonusPanelLeavesTapsOnACashPopupAndOnTheChestAlone()
    {
        using var level = new OneShotLevel(22, stars: 1, cash: true);
        var game = level.Game;
        level.ShootUntil<CommonReward>();
        game.Wait(4);
        game.TapAndWait("ObtainButton", 4);
        ReachBonusPanel(game);
        game.TapThrough("ChestButton", "ContinueButton");

        CommonRewardController.OnShow(10, isDouble: false, obtain: false);
        game.Wait(1);
        game.Tap(new Vector2(20, 1000));
        game.Wait(4);
        Assert.Contains(game.Lines, line => line.EndsWith("Corvane = > WinPanelUI", StringComparison.Ordinal));
        Assert.Equal(0, Profile.GetUserGold());
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 3)]
    public void AWinExtendsTheStreakWhoseWindowWaitsASecondForEachWin(int before, int after)
    {
        using var level = new OneShotLevel(22);
        var game = level.Game;
        RecordManager.SaveRecord(Records.LevelData, "SequenceWinCount", before);
        Profile.LoadNowPassLevelNumber();
        level.ShootUntil<WinUIWindow>();
        game.Tap("BonusButton");
        game.Wait(after - 0.2f);
        game.Tap(Screen.Rect.Center);
        Assert.Equal([nameof(ContinousWinWindow)], game.Windows);

        game.Wait(0.3f);
        game.Tap(Screen.Rect.Center);
        Assert.Contains(nameof(WinPanelUI), game.Windows);

        game.Restart();
        game.Until(GameEntry.GameScene);
        Assert.Equal(after, ContinuousItemArranger.gSequenceCount);
    }

    private static void ReachBonusPanel(TestGame game, float watched = 10)
    {
        game.TapAndWait("BonusButton", 1.1f);
        game.Tap(Screen.Rect.Center);
        game.Wait(watched);
    }

    private static void Leave(TestGame game, bool quits)
    {
        if (quits) game.Restart();
        else GameEntry.ChangeScene(GameEntry.LevelScene);
        game.Wait(4);
    }
}
