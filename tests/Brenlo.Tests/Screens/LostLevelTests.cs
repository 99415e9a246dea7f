namespace Brenlo.Tests.Screens;

public sealed class LostLevelTests
{
    private static UserData Profile => UserData.Instance;

    [Fact]
    public void OnlyAGrantedVideoGivesMoreMoves_AndOnlyOnce()
    {
        using var level = new OneShotLevel(22, walledIn: true);
        var game = level.Game;
        level.ShootUntil<BuyBubbleMoveNumWindow>();

        game.Launch.Host!.RefusesVideos = true;
        game.TapAndWait("FreeVideoButton", 3);
        Assert.Equal([nameof(BuyBubbleMoveNumWindow)], game.Windows);
        Assert.Equal(0, GameScene.Instance!.MoveNum);

        game.Launch.Host.RefusesVideos = false;
        game.TapAndWait("FreeVideoButton", 3);
        game.GrantVideoAgain();
        Assert.Empty(game.Windows);
        Assert.Equal(5, GameScene.Instance.MoveNum);
    }

    [Theory]
    [InlineData(true, "RetryBtn", GameEntry.GameScene, 3, true)]
    [InlineData(true, "RetryWindow/CloseButton", GameEntry.LevelScene, 4, false)]
    [InlineData(false, "RetryButton", GameEntry.GameScene, 3, true)]
    [InlineData(false, "MenuButton", GameEntry.LevelScene, 4, true)]
    public void GivingUpIsReportedAndEndsTheStreak(bool lost, string button, string scene, int lives, bool keepsBooster)
    {
        using var level = new OneShotLevel(22, walledIn: true, profile: () => Profile.PlaySkillUse1 = true);
        var game = level.Game;
        Profile.ExtendStreak();
        if (lost) level.ShootUntil<BuyBubbleMoveNumWindow>();
        game.Settle();
        game.Tap(lost ? "CloseButton" : "PauseButton");
        game.Settle();
        game.TapAndSettle(button);

        Assert.Equal((scene, lives, keepsBooster), (Scene.Name, Profile.GetUserLoveCount(), Profile.PlaySkillUse1));
        Assert.Single(game.Lines, "Host: gameExitLevel 22");
        Assert.Equal(0, ContinuousItemArranger.gSequenceCount);
    }

    [Fact]
    public void ThePauseWindowsSwitchesOutliveARestart()
    {
        using var level = new OneShotLevel(22);
        var game = level.Game;
        game.Settle();
        AudioPlayManager.MusicVolume = 0.4f;
        game.TapAndSettle("PauseButton");
        foreach (var name in (string[])["MusicButton", "VibrationButton", "SoundButton", "SoundButton"]) game.Tap(name);

        game.Restart();
        game.Until(GameEntry.GameScene);
        Assert.Equal((0f, 1f, 1), (AudioPlayManager.MusicVolume, AudioPlayManager.SFXVolume, Prefs.Vibration));
    }

    [Fact]
    public void TheLostScreenWaitsBeforeItTakesATap()
    {
        using var level = new OneShotLevel(22);
        var game = level.Game;
        game.Settle();
        Scene.Find<LoseUI>()!.InitUI();
        game.Wait(1.9f);
        game.Tap(Screen.Rect.Center);
        Assert.Equal([nameof(LoseUI)], game.Windows);

        game.Wait(0.3f);
        game.Tap(Screen.Rect.Center);
        game.Until(nameof(PlayWindow));
        game.Tap("PlayWindow/CloseButton");
        game.Until(GameEntry.LevelScene);
    }
}
