/*
 * Opens the reward popup, the box and the claims behind them on the map, then compares texts,
 * buttons and open windows with the local server's wallet. Server failures come from a
 * ScriptedServer put in place of the running game's server, or from Offline, which makes requests
 * throw. Time is stepped with Wait, so several checks depend on the moment within an animation or
 * a toast at which they look.
 */
namespace Brenlo.Tests.CashSdk;

public sealed class CashRewardTests
{
    /// <summary>
    /// Both currencies start from 20000 ZVD: at 200 ZVD to the cent that is $1.00, at 10 to the
    /// paisa it is ₹20.00. The tip subtracts the single amount from the goal, as in 100.00 - 1.00 =
    /// 99.00.
    /// </summary>
    [Theory]
    [InlineData("us", "$1.00", "+2.00", "$99.00 more to reach the $100.00 goal")]
    [InlineData("in", "₹20.00", "+40.00", "₹480.00 more to reach the ₹500.00 goal")]
    [InlineData("cn", "￥1.00", "+2.00", "距离￥100.00目标还差￥99.00")]
    public void AVideoDoublesWhatIsShownAndWhatTheWalletGains(string country, string single, string counted, string tip)
    {
        using var game = TestGame.WithCash(country);

        ZolvoSystem.instance.NativeShowRewardWindow("""{"rewardCashAmount": 20000, "rewardCashFormat": ""}""");
        game.Until("CommonReward");
        // The single amount is paid before any button is tapped, so the video later adds only a
        // second 20000.
        Assert.Equal(20000, game.Wallet);
        Assert.Contains(single, game.Texts);
        Assert.Contains(tip, game.Texts);
        Assert.Equal(["ObtainButton"], game.Buttons);

        // After 2.85 seconds the window still shows the doubled figure; 0.6 seconds later it has
        // closed itself. A change to the length of the animation moves both checks.
        game.TapAndWait("ObtainButton", 2.85f);
        Assert.Contains(counted, game.Texts);
        Assert.DoesNotContain("ObtainButton", game.Buttons);

        game.Wait(0.6f);
        Assert.Empty(game.Windows);
        Assert.Equal(40000, game.Wallet);
        Assert.Equal(ZolvoAppCurrency.ToCurrency(40000), User.GetUserCash());
    }

    /// <summary>A refusal is a failure; an answer that is no receipt leaves the claim to be sent again.</summary>
    [Theory]
    [InlineData(500, "{}", CashText.ClaimOnItsWay)]
    [InlineData(200, "<html>", CashText.ClaimOnItsWay)]
    [InlineData(200, """{"error": "over the daily limit"}""", CashText.ClaimOnItsWay)]
    [InlineData(400, """{"error": "no"}""", CashText.ClaimFailed)]
    public void AClaimThatFailsGetsAToastAndNoPopup(int status, string body, CashText told)
    {
        using var server = new ScriptedServer(status, body);
        using var game = TestGame.WithCash();
        Platform.RewardServers = server.Source;

        CommonRewardController.OnShow(20000, isDouble: false, obtain: true);
        game.Wait(0.5f);

        Assert.Empty(game.Windows);
        Assert.Contains(LanguageController.GetString(told), game.Texts);
        // A claim that may have been paid stays on record to be sent again, while one refused with
        // status 400 is dropped, since keeping it would ask for the same refusal again.
        Assert.Equal(told == CashText.ClaimOnItsWay ? 1 : 0, CashClaims.Unsettled.Count);
    }

    /// <summary>
    /// The body is no JSON under either status, but only an answer with status 200 is read as a
    /// receipt, so the parse error is expected in the log for that case alone.
    /// </summary>
    [Theory]
    [InlineData(500)]
    [InlineData(200)]
    public void ALevelsClaimThatFailsGetsAToastToo(int status)
    {
        using var server = new ScriptedServer(status, "<html>");
        using var game = TestGame.WithCash();
        Platform.RewardServers = server.Source;

        ZolvoController.ConnectCommond(3).Forget();
        game.Wait(0.5f);

        Assert.Empty(game.Windows);
        Assert.Contains(LanguageController.GetString(CashText.ClaimOnItsWay), game.Texts);
        if (status == 200) game.ExpectError("not a JSON object");
    }

    [Fact]
    public void NewsOfAFailedClaimIsNotHiddenWithAnEarlierToast()
    {
        using var game = TestGame.WithCash();
        ToastController.OnShow("earlier");
        game.Wait(2);

        // The second toast comes 2 seconds after the first and is checked 1.5 seconds later. If
        // the first toast's timer could hide the second, the news of the failure would be gone by
        // then.
        game.Offline(() => CommonRewardController.OnShow(200, isDouble: false, obtain: true));
        game.Wait(1.5f);

        Assert.Contains(LanguageController.GetString(CashText.ClaimFailed), game.Texts);
    }

    [Fact]
    public void ARefusedVideoOrAFailedDoublingKeepsTheSingleAmount()
    {
        using var game = TestGame.WithCash();
        // With obtain set, the claim for 20000 is made as the popup opens. The steps below can
        // only add a doubling to it, so a wallet of 20000 at the end means that none was paid.
        CommonRewardController.OnShow(20000, isDouble: true, obtain: true);
        game.Until("CommonReward");

        game.Launch.Host!.RefusesVideos = true;
        game.TapAndWait("ObtainButton", 3);
        // A refused video leaves the popup open and adds a close button, so the player can try
        // again or leave with the single amount.
        Assert.Equal(["ObtainButton", "CloseButton"], game.Buttons);

        game.Launch.Host.RefusesVideos = false;
        game.Offline(() => game.TapAndWait("ObtainButton", 1.5f));
        Assert.Contains(LanguageController.GetString(CashText.DoublingFailed), game.Texts);

        // After the failed doubling the same button just collects: the count-up shows +1.00 and
        // not +2.00.
        game.TapAndWait("ObtainButton", 1.8f);
        Assert.Contains("+1.00", game.Texts);
        Assert.Equal(20000, game.Wallet);
    }

    [Fact]
    public void AnEarlierRewardsDelayedCloseLeavesTheNextOpen()
    {
        using var game = TestGame.WithCash();
        CommonRewardController.OnShow(200, isDouble: false, obtain: false);
        game.Until("CommonReward");
        // One second is too short for the first popup to finish closing, so its delayed close is
        // still pending when the second popup opens.
        game.TapAndWait("ObtainButton", 1);

        CommonRewardController.OnShow(400, isDouble: false, obtain: false);
        game.Wait(4);

        // The second popup must outlast that pending close, and $0.02 (400 ZVD at 200 to the cent)
        // shows that it is the one on screen.
        Assert.Equal(["ObtainButton"], game.Buttons);
        Assert.Contains("$0.02", game.Texts);
        Assert.Equal(0, game.Wallet);
    }

    /// <summary>
    /// A null status stands for no report at all: when the video is refused the box closes without
    /// calling back.
    /// </summary>
    [Theory]
    [InlineData(true, "AcceptButton", false, BoxRewardController.Accepted)]
    [InlineData(false, "AcceptButton", false, BoxRewardController.AcceptedAfterVideo)]
    [InlineData(false, "AcceptButton", true, null)]
    [InlineData(false, "RefuseButton", false, BoxRewardController.Refused)]
    public void TheBoxReportsTheChoiceOnce(bool isGuide, string button, bool refuseVideo, int? status)
    {
        using var game = TestGame.WithCash();
        game.Launch.Host!.RefusesVideos = refuseVideo;
        List<int> reported = [];
        BoxRewardController.SetBalanceUpdatedCallback(reported.Add);
        BoxRewardController.OnShow(isGuide);
        game.Until("BoxReward");
        Assert.Equal(!isGuide, game.Buttons.Contains("RefuseButton"));

        game.Tap(button);
        // The second tap lands on the same spot while the box is closing and must not report the
        // choice again.
        game.Tap(Input.ScreenPosition);
        game.Wait(1.5f);

        Assert.Equal(status is { } expected ? [expected] : [], reported);
        Assert.Empty(game.Windows);
    }

    [Fact]
    public void APlainGameShowsAndClaimsNothing()
    {
        // Without launch options for cash, each entry point below has to return without opening a
        // window or sending a claim.
        using var game = TestGame.OnMap(passed: 4);

        CommonRewardController.OnShow(20000, isDouble: true, obtain: true);
        DailyCheckIn.OnShow();
        NewbWithdraw.OnShow();
        ZolvoAppLuckyDrawActivityController.Show();
        Wallet.OnShow(true, true, true, null, null);
        ZolvoCombo.Scripts.PagesController.ShowDrawPage();
        game.Wait(1);

        Assert.Empty(game.Windows);
        Assert.Equal(0, game.Wallet);
    }
}
