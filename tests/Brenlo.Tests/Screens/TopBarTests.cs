/*
 * Checks the bar and buttons around the map: which are there, where they lead and what they show.
 * A plain game has just the gold counter of the bar, while a game with cash features has the full
 * set, changed by country and by the host's switches. The tests compare the visible buttons with
 * one list of names, tap them and wait for the window or host page behind each. The last test
 * changes the profile and the clock and reads the counters again.
 */
namespace Brenlo.Tests.Screens;

public sealed class TopBarTests
{
    private static readonly string[] BarButtons =
        ["CashInfo", "GoldInfo", "SignCard", "FreeCoins", "Lottery", "ScratchCard", "SlotCard", "Withdraw"];

    [Fact]
    public void APlainGameReachesAllItsWindowsFromTheMapAndShowsNoCashFeature()
    {
        using var game = TestGame.OnMap(20);
        // Keeps the bar's own buttons out of all those visible, so other map buttons do not matter
        // here.
        Assert.Equal(["GoldInfo"], BarButtons.Intersect(game.Buttons));

        (string Button, string Window)[] ways =
        [
            ("LivesButton", nameof(BuyLoveUIWindow)), ("GoldInfo", nameof(AdGoldUIWindow)),
            ("ShopButton", nameof(BuyGoldUIWindow)),
            ("SignInButton", nameof(SignDayWindow)), ("WheelButton", nameof(LotterUIWindow)),
            ("PiggyButton", nameof(jinzuUIWindow)), ("ChestButton", nameof(ChestUIWindow)),
            ("StreakButton", nameof(ContinuousPanelWindow)), ("SettingsButton", nameof(SettingUIWindow)),
        ];
        foreach (var (button, window) in ways)
        {
            game.Tap(button);
            game.Until(window);
            // The next button has to be reachable again, so each window is closed before the loop
            // goes on.
            UIManager.CloseAllUI();
        }
        Assert.DoesNotContain("DevButton", game.Buttons);
    }

    [Theory]
    [InlineData("us", "icon_cash", "withdraw2")]
    [InlineData("in", "ruppe_icon", "withdraw3")]
    [InlineData("cn", "icon_cash_cn", "withdraw")]
    public void TheBarWearsTheCountrysMoney(string country, string icon, string animation)
    {
        // The options are not plain here, so the cash features are on.
        using var game = TestGame.OnMap(5, new LaunchOptions { Country = country });

        Assert.Empty(BarButtons.Except(game.Buttons));
        Assert.Equal(icon, Scene.Find("CashInfo")!.Find("Icon")!.Require<Image>().Picture!.Name);
        // The animation differs by country as well as the icon, so both are checked.
        Assert.Equal(animation, Scene.Find("Withdraw")!.GetInChildren<Rig>()!.AnimationName);
    }

    [Fact]
    public void TheHostCanSwitchTheLotteryOff()
    {
        var switches = new Dictionary<string, string> { ["remote_activity_lottery_entry_on"] = "0" };
        using var game = TestGame.OnMap(5, new LaunchOptions { Switches = switches });

        // Exactly this one button is missing; the switch must leave the others alone.
        Assert.Equal(["Lottery"], BarButtons.Except(game.Buttons));
    }

    [Theory]
    [InlineData("ScratchCard", "custom_click_scratchcard_btn", "HostPage")]
    [InlineData("SlotCard", "custom_click_slot_btn", "HostPage")]
    [InlineData("FreeCoins", "custom_click_freecoins_btn", nameof(AdGoldUIWindow))]
    [InlineData("SignCard", "custom_click_dailysign_btn", nameof(DailyPageController))]
    [InlineData("Withdraw", "custom_click_newbwithdraw_button", nameof(NewbWithdrawUIWindow))]
    public void ACashButtonIsReportedAndOpensItsPage(string button, string report, string page)
    {
        using var game = TestGame.OnMap(5, new LaunchOptions());

        game.Tap(button);
        game.Until(page);

        // The report may be one of several lines the host prints, so any line that contains it
        // will do.
        Assert.Contains(game.Lines, line => line.StartsWith("Host: ", StringComparison.Ordinal) && line.Contains(report));
    }

    [Theory]
    [InlineData("GoldInfo", nameof(AdGoldUIWindow), "Free Coins")]
    [InlineData("FreeCoins", nameof(AdGoldUIWindow), "Free Coins")]
    [InlineData("ShopButton", nameof(BuyGoldUIWindow), "Shop")]
    public void TheCoinButtonsAndTheShopOpenWindowsOfTheirOwnName(string button, string window, string title)
    {
        using var game = TestGame.WithCash();
        // Clears whatever has opened by itself at the start, so that the tap reaches the map.
        UIManager.CloseAllUI();

        game.Tap(button);
        game.Until(window);

        var texts = Scene.Find(window)!.GetAllInChildren<Text>().Select(text => text.Value);
        // Of the two titles exactly one may occur in the window; Single throws if both are there
        // or neither is.
        Assert.Equal(title, texts.Intersect(["Free Coins", "Shop"]).Single());
    }

    [Fact]
    public void TheCountersFollowTheProfile()
    {
        using var game = TestGame.OnMap(profile: () => Saved.ChestWins.Save(7));
        // Seven wins are stored, but the display stops at the five the chest needs.
        Assert.Equal("5/5", TextOf("ChestButton"));

        User.AddUserGold(730);
        User.DelUserGold(30);
        User.DelLoveCount(1);
        // Gives the counters time to follow the profile; they are not read at once.
        game.Wait(0.5f);
        Assert.Equal(("700", "4"), (TextOf("GoldInfo"), TextOf("LivesButton")));

        User.AddLoveInfinite(RewardType.UnlimitedHalfHour, 1);
        game.Wait(0.5f);
        // Unlimited time takes the place of the count, with an icon of its own, though the four
        // lives are still held.
        Assert.Equal(("30:00", "heart_infinite"), (TextOf("LivesButton"), IconOf("LivesButton")));
        User.AddLoveInfinite(RewardType.UnlimitedTwoHours, 1);
        game.Clock.Advance(TimeSpan.FromSeconds(61));
        game.Wait(0.5f);
        // The two hours are added to the running half hour, and 61 seconds off 2:30:00 leave
        // 2:28:59.
        Assert.Equal("02:28:59", TextOf("LivesButton"));

        game.Clock.Advance(TimeSpan.FromHours(3));
        game.Wait(0.5f);
        // With the unlimited time over, the label returns to the count held before.
        Assert.Equal("4", TextOf("LivesButton"));
    }

    /// <summary>
    /// Reads the first text below the button, so a button with several texts is judged by that one.
    /// A missing button fails the test here.
    /// </summary>
    private static string TextOf(string button) => Scene.Find(button)!.GetInChildren<Text>()!.Value;

    private static string IconOf(string button) => Scene.Find(button)!.Find("Icon")!.Require<Image>().Picture!.Name;
}
