/*
 * Covers the places where coins are spent or earned: the gold shop, the booster packs and the free
 * coins for a video. The tests give the player a known sum, tap the buttons, and work out from the
 * balance and the boosters what was charged and delivered. A new player holds three of each
 * booster tested here once the level is far enough, so expected counts start from there.
 */
namespace Brenlo.Tests.Screens;

public sealed class ShopTests
{
    [Fact]
    public void TheGoldShopListsItsPackagesAndSellsNothing()
    {
        using var game = TestGame.OnMap();
        game.TapThrough("ShopButton");
        Assert.Equal(["$6.99", "$2.99", "$4.99", "$0.99"], game.Texts.Where(text => text.StartsWith('$')));

        // Two pay buttons are tapped first and must change nothing, as the balance at the end
        // shows; then the list is unfolded to twelve packages.
        game.TapThrough("PACKAGE699/PayButton", "Bubble_099_01/PayButton", "ShowButton");
        Assert.Equal(12, UIManager.GetUI<BuyGoldUIWindow>()!.Node.Subtree().Count(node => node.Name == "PayButton"));
        Assert.Contains("48h", game.Texts);
        // Drags the list up by 1200 to bring the button that folds it again into reach.
        game.Drag(new(540, 1500), new(540, 300), frames: 6);
        game.Wait(2);
        game.TapThrough("BuyGoldShow");
        Assert.Contains("$6.99", game.Texts);

        game.TapThrough("CloseButton");
        Assert.Empty(game.Windows);
        Assert.Equal((0, 0), (User.GetUserGold(), User.getLoveInfinite()));
    }

    [Fact]
    public void APackIsAddedToTheBoostersHeldAndFreeCoinsMakeUpAShortfall()
    {
        using var game = TestGame.OnMap(passed: 20, profile: () => User.AddUserGold(450));
        User.buySkillType = 1;
        UIManager.OpenUIWindow<BuyGuangUIWindow>();
        game.Wait(1);
        Assert.Contains("Bomb", game.Texts);

        game.TapThrough("PayButton");
        // 450 coins are not enough for the pack, so nothing is charged and the free coins are
        // offered instead.
        Assert.Equal((450, 3), (User.GetUserGold(), User.GetProps(3)));
        game.Tap("WatchVideo");
        game.Until(() => game.Buttons.Contains("PayButton"));
        game.Wait(1);
        game.TapThrough("PayButton");
        // The video adds 200 and the pack costs 600: 450 + 200 - 600 = 50. Its three bombs are
        // added to the three held.
        Assert.Equal((50, 6), (User.GetUserGold(), User.GetProps(3)));
        Assert.Contains(game.Lines, line => line.Contains("custom_buyGuangtype_3"));
        Assert.Empty(game.Windows);
    }

    [Fact]
    public void StartBoostersAreChargedOnceHoweverFastThePlayerTaps()
    {
        using var game = TestGame.OnMap(passed: 20, profile: () => User.AddUserGold(4000));
        User.buySkillType = 1;
        UIManager.OpenUIWindow<BuySkillWindow>();
        game.Wait(1);
        var button = Scene.Find("Buy9")!;
        // The place comes from a node found beforehand, and no time is left between taps. One
        // charge of 1500 leaves 2500; a second would leave 1000.
        for (var tap = 0; tap < 3; tap++) game.Tap(GameDriver.PlaceOf(button));
        game.Wait(3);
        Assert.Equal((2500, 12), (User.GetUserGold(), User.GetProps(1)));
    }

    /// <summary>
    /// The count is shown but sets no limit: after 20 videos another still pays 200, and the
    /// display stays at 0 instead of going below. A refused video pays nothing and does not count.
    /// </summary>
    [Theory]
    [InlineData(0, false, 200, "(19/20)")]
    [InlineData(20, false, 200, "(0/20)")]
    [InlineData(3, true, 0, "(17/20)")]
    public void FreeCoinsPayForAGrantedVideoWhateverTheCount(int watched, bool refused, int gold, string left)
    {
        using var game = TestGame.OnMap(options: new LaunchOptions { Plain = true, RefuseVideos = refused });
        Prefs.WatchFreeCoinsTimes = watched;
        game.TapThrough("GoldInfo", "WatchVideo");
        game.Wait(2);
        // A granted video closes the window, a refused one leaves it open.
        Assert.Equal(refused, game.Windows.Contains(nameof(AdGoldUIWindow)));
        Assert.Contains($"{gold}", game.Texts);

        game.ComeBack();
        game.TapThrough("GoldInfo");
        Assert.Contains(left, game.Texts);
        Assert.Equal(gold, User.GetUserGold());

        // The count starts again on the next day, whatever it was.
        game.Skip(TimeSpan.FromDays(1));
        game.ComeBack();
        game.TapThrough("GoldInfo");
        Assert.Contains("(20/20)", game.Texts);
    }

    [Fact]
    public void TableTextsComeOutInChineseInTheChineseBuild()
    {
        using var game = TestGame.OnMap(options: new LaunchOptions { Plain = true, Country = "cn" });
        foreach (var window in new[] { nameof(BuyGoldUIWindow), nameof(BuyGuangUIWindow) })
        {
            UIManager.OpenUIWindow(window);
            game.Wait(1);
            // Two Latin letters in a row or a dollar sign betray an untranslated text; single
            // letters are allowed.
            Assert.DoesNotMatch("[A-Za-z]{2}|[$]", string.Join(' ', game.Texts));
        }
        Assert.Contains("炸弹", game.Texts);
    }
}
