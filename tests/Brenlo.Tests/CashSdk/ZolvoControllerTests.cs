/*
 * Checks when ZolvoController pays, shows an advertisement or asks for a rating, by playing levels
 * and reading the host's log lines. OneShotLevel gives a level that a single shot wins, and the
 * interstitial test sets the level and moves the game's clock itself.
 */
namespace Brenlo.Tests.CashSdk;

public sealed class ZolvoControllerTests
{
    /// <summary>
    /// Level 22 pays at once when the guide status is 100. With status 0, or at level 27, the coin
    /// box opens first, and refusing it pays nothing.
    /// </summary>
    [Theory]
    [InlineData(22, 100, null, true)]
    [InlineData(22, 0, "AcceptButton", true)]
    [InlineData(27, 100, "AcceptButton", true)]
    [InlineData(27, 100, "RefuseButton", false)]
    public void AWinClaimsItsCashAtOnceOrThroughTheBox(int number, int guideStatus, string? boxAnswer, bool paid)
    {
        using var game = OneShotLevel.Start(number, cash: true, profile: () => Prefs.NewbGuideStatus = guideStatus);
        var balance = game.Wallet;
        game.Shoot(90);
        Assert.Contains(boxAnswer == null ? nameof(WinUIWindow) : nameof(CoinsPanelWindow), game.Windows);
        if (boxAnswer != null)
        {
            game.Until(boxAnswer);
            game.Tap(boxAnswer);
        }
        game.Wait(4);

        Assert.Single(game.Lines, $"Host: gameCompleteLevel {number}");
        Assert.Equal(paid, game.Lines.Contains($"====================通用奖励传入关卡: {number - 1}"));
        Assert.Equal(paid, game.Windows.Contains(nameof(CommonReward)));
        // Only the gain counts, so the balance is read before the shot. All rows, the refusal and
        // the one starting at 0 included, must end with guide status 100.
        Assert.Equal(paid ? CommonRewardController.cashAmountZVD : 0, game.Wallet - balance);
        Assert.Equal(100, Prefs.NewbGuideStatus);
    }

    [Fact]
    public void InterstitialsWaitForTheLevelAndTheInterval()
    {
        var switches = new Dictionary<string, string> { ["remote_game_interstitial_until_level"] = "10" };
        using var game = TestGame.OnMap(options: new LaunchOptions { Switches = switches, Plain = true });
        // Running totals, taken from left to right on one clock. Level 11 shows none and level 12
        // the first; 60 seconds later it is still too soon, and one second more brings the second.
        Assert.Equal([0, 1, 1, 2], [SentAfter(11, 0), SentAfter(12, 0), SentAfter(12, 60), SentAfter(12, 1)]);

        int SentAfter(int level, int seconds)
        {
            LevelManager.Instance.SetNowSelectLevel(level);
            game.Clock.Advance(TimeSpan.FromSeconds(seconds));
            ZolvoController.GameShowInterstitialAd("test");
            game.Wait(0.1f);
            return game.Lines.Count(line => line.StartsWith("Host: gameShowInterstitialAd"));
        }
    }

    /// <summary>
    /// The second start enters level 11 again, yet the rating page stays at one, so the asking must
    /// be remembered across a restart.
    /// </summary>
    [Fact]
    public void ThePlayerIsAskedForARatingOnlyOnce()
    {
        using var game = OneShotLevel.Start(11);
        game.Wait(1);
        game.Restart();
        game.Until(GameEntry.GameScene);
        game.Wait(1);
        Assert.Equal(2, game.Lines.Count(line => line == "Host: gameEnterLevel 11"));
        Assert.Single(game.Lines, "Host: gameOpenAppPage rate_app");
    }
}
