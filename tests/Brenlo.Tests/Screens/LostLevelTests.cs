/*
 * Follows a lost or abandoned level through the windows that come after it, and checks what each
 * way out costs. Most tests play level 22 walled in, where a single shot upwards uses up the moves
 * and opens the offer of more. From there they take a video, close the offer to reach the retry
 * window, or leave through the pause window instead. Lives, the streak, boosters, sounds and saved
 * files are compared at the end of each path.
 */
namespace Brenlo.Tests.Screens;

public sealed class LostLevelTests
{
    [Fact]
    public void OnlyAGrantedVideoGivesMoreMovesAndOnlyOnce()
    {
        using var game = OneShotLevel.Start(22, walledIn: true);
        game.ShootUntil<BuyBubbleMoveNumWindow>();

        // A refused video must leave the offer open and the moves at 0, so that the player can try
        // again.
        game.Launch.Host!.RefusesVideos = true;
        game.TapAndWait("FreeVideoButton", 3);
        Assert.Equal([nameof(BuyBubbleMoveNumWindow)], game.Windows);
        Assert.Equal(0, GameScene.Instance!.MoveNum);

        game.Launch.Host.RefusesVideos = false;
        game.TapAndWait("FreeVideoButton", 3);
        // The host reports the same video a second time; the moves must stay at 5 and not become
        // 10.
        game.GrantVideoAgain();
        Assert.Empty(game.Windows);
        Assert.Equal(5, GameScene.Instance.MoveNum);
    }

    [Fact]
    public void TheWindowsThatEndALevelAreMadeAheadUnseenAndUnsavedAndAreTheOnesThatOpen()
    {
        using var game = OneShotLevel.Start(22, walledIn: true, cash: true);
        game.Settle();
        // Taken before the wait in which the windows are made, so that anything their making saves
        // would show as a difference.
        var saved = SavedFiles();
        game.Wait(4);
        // What a win awaits is compiled once a process, on a worker thread: here, again and at once, so that what it did
        // is seen below.
        var compiled = ZolvoController.WinAwaits.SelectMany(Precompile.AwaitingMethodsIn).Select(Precompile.AwaitingMethod);
        // The query is lazy, so this assertion is what does the compiling; it has to run before
        // the checks that look for side effects.
        Assert.All(compiled, count => Assert.True(count > 0));

        var (outOfMoves, retry) = (UIManager.GetHideUI(nameof(BuyBubbleMoveNumWindow)), UIManager.GetHideUI(nameof(RetryWindow)));
        Node?[] made = [outOfMoves?.Node, retry?.Node, WinUIWindow.Instance?.Node, CommonReward.instance?.Node, CashIncreaseFly.instance?.Node];
        // A window that was not made counts as active here, so a missing one fails the test as
        // well.
        Assert.All(made, node => Assert.False(node?.IsActiveInScene ?? true));
        Assert.Empty(game.Windows);
        var pile = Resources.Picture(ZolvoAppEnvironment.ByCountry("Cash/pile_us", "Cash/pile_in", "Cash/pile_cn"));
        // The picture of the cash pile must already be queued for loading before any win asks for
        // it.
        Assert.Contains(game.World.Draw().Upcoming.ToArray(), item => item.Picture == pile);
        Assert.Empty(game.Sounds.Intersect(["outofbubbles", "level_fail", "b_win", "cash_reward"]));
        Assert.Equal(saved, SavedFiles());

        game.ShootUntil<BuyBubbleMoveNumWindow>();
        // The same object, not just one of the same type: the window made ahead is the one shown.
        Assert.Same(outOfMoves, UIManager.GetUI(nameof(BuyBubbleMoveNumWindow)));
        game.Settle();
        game.TapAndSettle("CloseButton");
        Assert.Same(retry, UIManager.GetUI(nameof(RetryWindow)));
        Assert.Equal([nameof(RetryWindow)], game.Windows);
        Assert.Contains("Level 22", game.Texts);
        Assert.Equal(["CloseButton", "RetryBtn"], game.Buttons.Order());

        static Dictionary<string, string> SavedFiles()
        {
            // Writes out pending saves first, so that the files read are up to date.
            SaveBatch.Drain();
            var folder = World.Current.DataDirectory;
            return Directory.GetFiles(folder, "*", SearchOption.AllDirectories).ToDictionary(file => file, File.ReadAllText);
        }
    }

    /// <summary>
    /// Starting the level takes one of five lives. Going back to the map leaves 4, while playing
    /// again takes another and leaves 3. The chosen booster is dropped only when the retry window
    /// is closed after a loss.
    /// </summary>
    [Theory]
    [InlineData(true, "RetryBtn", GameEntry.GameScene, 3, true)]
    [InlineData(true, "RetryWindow/CloseButton", GameEntry.LevelScene, 4, false)]
    [InlineData(false, "RetryButton", GameEntry.GameScene, 3, true)]
    [InlineData(false, "MenuButton", GameEntry.LevelScene, 4, true)]
    public void GivingUpIsReportedAndEndsTheStreak(bool lost, string button, string scene, int lives, bool keepsBooster)
    {
        using var game = OneShotLevel.Start(22, walledIn: true, profile: () => User.PlaySkillUse1 = true);
        // Gives the streak something to lose, or the zero at the end would prove nothing.
        User.ExtendStreak();
        if (lost) game.ShootUntil<BuyBubbleMoveNumWindow>();
        game.Settle();
        // After a loss this closes the offer of more moves, which brings up the retry window.
        game.Tap(lost ? "CloseButton" : "PauseButton");
        game.Settle();
        game.TapAndSettle(button);

        Assert.Equal((scene, lives, keepsBooster), (Scene.Name, User.GetUserLoveCount(), User.PlaySkillUse1));
        Assert.Single(game.Lines, "Host: gameExitLevel 22");
        Assert.Equal(0, ContinuousItemArranger.gSequenceCount);
    }

    [Fact]
    public void ThePauseWindowsSwitchesOutliveARestart()
    {
        using var game = OneShotLevel.Start(22);
        game.Settle();
        AudioPlayManager.MusicVolume = 0.4f;
        game.TapAndSettle("PauseButton");
        // Music goes from 0.4 to 0 with one tap; sound is tapped twice and so ends where it began,
        // at 1.
        foreach (var name in (string[])["MusicButton", "VibrationButton", "SoundButton", "SoundButton"]) game.Tap(name);

        game.Restart();
        game.Until(GameEntry.GameScene);
        Assert.Equal((0f, 1f, 1), (AudioPlayManager.MusicVolume, AudioPlayManager.SFXVolume, Prefs.Vibration));
    }

    [Fact]
    public void TheLostScreenWaitsBeforeItTakesATap()
    {
        using var game = OneShotLevel.Start(22);
        game.Settle();
        Scene.Find<LoseUI>()!.InitUI();
        // The tap at 1.9 seconds must be ignored and the one at about 2.2 taken, so the delay has
        // to end between the two.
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
