/*
 * Plays a level with cash on and checks the two ways it pays: the box after the first win and the
 * red envelope that can be tapped during play. xUnit builds the class anew for every case, so the
 * constructor gives each one a fresh game, already waiting for input, and Dispose ends it. Amounts
 * are read from the local server's wallet and compared with the texts on screen.
 */
using Brenlo.Tools.Levels;
using ZolvoCombo.Scripts;

namespace Brenlo.Tests.CashSdk;

public sealed class CashInLevelTests : IDisposable
{
    private const int Level = 22;

    private readonly TestGame game;

    /// <summary>A level that any first shot wins.</summary>
    public CashInLevelTests()
    {
        var file = new LevelFile(Drawing.Parse("r r r r r R r r r r r"), Skill.None, Moves: 2, Stars: [1, 2, 3]);
        game = TestGame.BoundFor(Level, new LaunchOptions(), file);
        game.Until(() => GameScene.Instance is { TakesInput: true });
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheFirstWinsBoxPaysWhatItShowsAndTheBalanceOutlivesARestart()
    {
        game.Shoot(90);
        game.Until("AcceptButton");
        Assert.Equal(0, game.Wallet);

        game.Tap("AcceptButton");
        game.Until("ObtainButton");
        var paid = game.Wallet;
        Assert.Contains(ZolvoAppCurrency.Format(paid), game.Texts);
        game.TapAndWait("ObtainButton", 1.8f);
        Assert.Contains("+" + ZolvoAppCurrency.Format(paid, sign: ""), game.Texts);

        // Dropping the level from the options makes the restarted game go to the map, where the
        // balance shown must come from what was saved.
        game.Restart(game.Options with { Level = null });
        game.Until(GameEntry.LevelScene);
        game.Wait(0.5f);
        Assert.Equal(paid, game.Wallet);
        Assert.Contains(ZolvoAppCurrency.Format(paid, sign: ""), game.Texts);
    }

    /// <summary>
    /// The first number is how many envelopes were collected before this one. Moves still stand at
    /// the level's 2 afterwards, so the tap was not taken as a shot.
    /// </summary>
    [Theory]
    [InlineData(1, 6000, 9000)]
    [InlineData(2, 2000, 3000)]
    [InlineData(20, 200, 200)]
    public void TheEnvelopePaysLessAndLessAndFiresNoShot(int collected, int leastZVD, int mostZVD)
    {
        ArchiveController.SetPigTimes(collected);

        Collect();

        Assert.InRange(game.Wallet, leastZVD, mostZVD);
        Assert.Equal((collected + 1, 2), (ArchiveController.GetPigTimes(), GameScene.Instance!.MoveNum));
    }

    [Fact]
    public void TheEnvelopeComesBackInTheNextWindowAndNeverAfterTheLast()
    {
        // The waits step through the envelope's windows: gone 22 seconds after a collection, back
        // 20 seconds later, and still absent a minute after the last one.
        game.Wait(25);
        Collect();
        game.Wait(22);
        Assert.DoesNotContain("RedEnvelope", game.Buttons);

        game.Wait(20);
        Assert.Contains("RedEnvelope", game.Buttons);

        game.Wait(100);
        Collect();
        game.Wait(60);
        Assert.DoesNotContain("RedEnvelope", game.Buttons);
    }

    private void Collect()
    {
        game.TapAndWait("RedEnvelope", 3.5f);
        game.TapAndWait("CommonReward/CloseButton");
    }
}
