/*
 * Runs whole launches of the game in a TestGame and checks where they lead and what outlasts them.
 * Restart begins the next launch of the same game, Until runs it up to a scene or condition, and
 * Wait lets a stretch of game time pass.
 */
namespace Brenlo.Tests.App;

public sealed class StartUpTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANewPlayerGoesStraightIntoLevelOneAndNextTimeToTheMap(bool noHost)
    {
        using var game = new TestGame(new LaunchOptions { NoHost = noHost });
        game.Until(GameEntry.GameScene);
        Assert.Equal((1, 4, 0), (LevelManager.Instance.iNowLevel, User.GetUserLoveCount(), User.GetUserGold()));

        // Moves the clock on so that a registration time written again at the second launch would
        // differ from Noon.
        game.Clock.Advance(TimeSpan.FromHours(1));
        game.Restart();
        game.Until(GameEntry.LevelScene);
        Assert.Equal(TestGame.Noon.ToUnixTimeSeconds(), Saved.RegisteredAt.Read());
    }

    [Fact]
    public void AMuteOutlastsAnyNumberOfLaunches()
    {
        using var game = TestGame.OnMap();
        AudioPlayManager.ToggleMusic();
        // The second launch starts from what the first one left, with no toggle in between, so the
        // mute must survive being loaded as well as saved.
        for (var launch = 0; launch < 2; launch++)
        {
            game.Restart();
            game.Until(GameEntry.LevelScene);
            Assert.Equal((0, 1), (AudioPlayManager.MusicVolume, AudioPlayManager.SFXVolume));
        }
    }

    [Fact]
    public void ComingBackToTheSplashOrThroughTheLoadingSceneStartsNothingTwice()
    {
        using var game = TestGame.OnMap();
        LoadingScene.FadeTo(GameEntry.LevelScene);
        game.Wait(1);
        // Counted after one fade, so that whatever the first fade leaves in the scene is part of
        // the baseline.
        var before = Census();

        GameEntry.ChangeScene(GameEntry.MainScene);
        game.Until(GameEntry.LevelScene);
        LoadingScene.FadeTo(GameEntry.LevelScene);
        game.Wait(1);
        Assert.Equal(before, Census());

        static (string, int) Census() => (Scene.Name, Scene.Root.Subtree().Count());
    }

    [Fact]
    public void AFadeAskedForWhileOneRunsIsDropped()
    {
        using var game = TestGame.OnMap();
        LoadingScene.FadeTo(GameEntry.LevelScene);
        // The second request has to come while the fade is running, or it would not be dropped.
        game.Until(() => Scene.Find<TransitionManager>()?.m_isTransition == true, "the fade");
        TransitionManager.Instance!.LoadSceneOut(GameEntry.GameScene);
        game.Wait(1);

        Assert.Equal((GameEntry.LevelScene, false), (Scene.Name, TransitionManager.Instance.m_isTransition));
    }

    [Fact]
    public void TheBackKeyQuits()
    {
        using var game = TestGame.OnMap();
        Input.QueueKey(Key.Back);
        game.Step();
        Assert.True(game.World.QuitRequested);
    }
}
