using Brenlo.Tools.Bot;

namespace Brenlo.Tests.Screens;

/// <summary>The game around the levels, from a new profile, with nothing but taps and the passing of time.</summary>
public sealed class JourneyTests
{
    private static (int Gold, int Lives, int PiggyBank, int Chest, int Boosters) Holdings =>
        (User.GetUserGold(), User.GetUserLoveCount(), User.GetJinZhuGold(), ChestProgress.Count,
            Enumerable.Range(0, 7).Sum(User.GetProps));

    [Fact]
    public void ANewPlayerEarnsAndSpendsAndKeepsItAllOverARestart()
    {
        using var game = new TestGame(new LaunchOptions { Plain = true });
        for (var level = 1; level <= 5; level++)
        {
            if (level > 1) game.TapThrough("NextButton");
            Win(game);
        }
        // Whichever button follows a win, its first-win gold and the savings of its new stars are paid.
        Assert.Equal((320, 0, 600, 5, 0), Holdings);

        // The bonus panel shows the piggy bank fed, offers the full chest and pays the first win.
        game.TapThrough("BonusButton");
        game.Wait(4);
        game.Tap(Screen.Rect.Center);
        game.Wait(10);
        game.TapThrough("ChestButton", "ClaimButton");
        Assert.Contains("0/10", game.Texts);
        var (chestGold, saved) = (User.GetUserGold() - 320, User.GetJinZhuGold());
        Assert.InRange(chestGold, 100, 250);
        Assert.InRange(saved, 200, 600);
        game.Tap("CollectButton");
        game.Until(nameof(PlayWindow));
        game.TapThrough("CloseButton");

        game.ComeBack();
        Visit(game, "PiggyButton", "BuyButton");
        Visit(game, "SignInButton", "SignButton");
        var gold = 320 + chestGold + 30 + saved + 100;
        Assert.Equal((gold, 5, 0, 0, 4), Holdings);
        for (; gold < 1000; gold += 200)
        {
            game.TapThrough("GoldInfo", "WatchVideo");
            game.Wait(2);
        }

        // The chest's hour of unlimited lives runs out, and two of the five spent lives have come back.
        game.Skip(TimeSpan.FromMinutes(61));
        game.TapThrough("LivesButton");
        Assert.Equal(2, User.GetUserLoveCount());
        game.TapThrough("CloseButton");
        Visit(game, "LivesButton", "RefillButton");
        Visit(game, "WheelButton", "WatchVideo");

        game.ComeBack();
        Assert.Equal((gold - 1000, 7, 0, 0, 4), Holdings);
        Assert.Contains($"{gold - 1000}", game.Texts);
    }

    private static void Win(TestGame game)
    {
        game.Until(GameEntry.GameScene);
        Assert.True(new Player(game, new Random(1)).Play());
        game.Settle();
        if (game.Buttons.Contains("ObtainButton")) game.Tap("ObtainButton");
        game.Until(nameof(WinUIWindow));
        game.Settle();
    }

    private static void Visit(TestGame game, string opener, string offer)
    {
        game.TapThrough(opener);
        game.Collect(offer);
        game.TapThrough("CloseButton");
    }
}
