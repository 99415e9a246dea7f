namespace Brenlo.Tests.CashSdk;

/// <summary>
/// Every claim of cash is paid exactly once: a kill before the server hears of it, or after it paid but before the game
/// heard, and a server that gives no sure answer, each end with the claim paid once, at the next start or when the server
/// answers again.
/// </summary>
public sealed class CashClaimTests
{
    /// <summary>The ways the game claims cash, each played from the map until its claim is on record.</summary>
    public static TheoryData<string> Claims => ["check-in", "doubling", "speed-up", "level"];

    [Theory]
    [MemberData(nameof(Claims))]
    public void AClaimCutShortByAKillIsPaidOnceAtTheNextStart(string claim)
    {
        foreach (var reachedServer in (bool[])[false, true])
        {
            using var game = OnTheCheckIn();
            var before = game.Wallet;
            game.HoldRequests();
            Make(game, claim);
            var amount = CashClaims.Unsettled.Single().AmountZVD;

            // Either the request never left, or the server paid and the game never heard of it.
            if (reachedServer) game.ReleaseRequests();
            Assert.Equal(reachedServer ? 1 : 0, game.Wallet - before > 0 ? 1 : 0);
            var paidAtKill = game.Wallet;
            game.Kill();
            game.Settle();
            game.Wait(1);

            Assert.Empty(CashClaims.Unsettled);
            if (claim == "level") Assert.True(game.Wallet > before);
            else Assert.Equal(before + amount, game.Wallet);
            if (reachedServer) Assert.Equal(paidAtKill, game.Wallet);
            var paid = game.Wallet;
            game.Restart();
            game.Settle();
            Assert.Equal(paid, game.Wallet);
        }
    }

    [Fact]
    public void AClaimWithoutASureAnswerWaitsForTheServerToAnswerAgain()
    {
        using var failing = new ScriptedServer(500, "{}");
        using var game = OnTheCheckIn();
        var server = Platform.RewardServers;
        Platform.RewardServers = failing.Source;
        game.TapAndWait("ClaimButton", 1);
        Assert.Contains(LanguageController.GetString(CashText.ClaimOnItsWay), game.Texts);
        Assert.Equal((1, 0), (DailySystem.ClaimedDays, game.Wallet));
        var key = CashClaims.Unsettled.Single().Key;

        // The claim carries its key, and a server that fails every request is not asked again.
        game.Await(ZolvoAppApi.GetCashBalance());
        game.Wait(1);
        Assert.Equal(1, failing.Requests.Count(request => request.Contains("receive_screen_reward") && request.EndsWith(key)));

        Platform.RewardServers = server;
        game.Await(ZolvoAppApi.GetCashBalance());
        game.Wait(1);
        Assert.Equal((1, DailySystem.AmountZVD(1)), (DailySystem.ClaimedDays, game.Wallet));
        Assert.Empty(CashClaims.Unsettled);
        Assert.Contains(LanguageController.GetString(CashText.ClaimArrived), game.Texts);
    }

    /// <summary>The sending that the kill cut short may have been paid, so a server out of reach refuses nothing.</summary>
    [Fact]
    public void AClaimSentAgainIsKeptWhileTheServerIsOutOfReach()
    {
        using var game = OnTheCheckIn();
        game.HoldRequests();
        Make(game, "check-in");
        game.Kill();
        var server = Platform.RewardServers;
        Platform.RewardServers = (_, _) => throw new HttpRequestException();
        game.Settle();
        game.Wait(1);
        Assert.Equal((1, 1, 0), (DailySystem.ClaimedDays, CashClaims.Unsettled.Count, game.Wallet));

        Platform.RewardServers = server;
        game.Await(ZolvoAppApi.GetCashBalance());
        game.Wait(1);
        Assert.Equal((1, 0, DailySystem.AmountZVD(1)), (DailySystem.ClaimedDays, CashClaims.Unsettled.Count, game.Wallet));
    }

    [Fact]
    public void ALevelsClaimIsSavedWithItsWinAndOutlivesAKillDuringTheCelebration()
    {
        using var game = OneShotLevel.Start(22, cash: true);
        game.Settle();
        game.Tap(GameDriver.AimPoint(90));
        game.Until(() => CashClaims.Unsettled.Count == 1, "the claim on record");
        Assert.Equal((22, 0), (User.GetPassLevel(), game.Wallet));
        Assert.DoesNotContain(nameof(WinUIWindow), game.Windows);

        game.Kill();
        game.Settle();
        game.Wait(1);
        Assert.Empty(CashClaims.Unsettled);
        Assert.True(game.Wallet > 0);
    }

    /// <summary>A day on which the check-in page opens by itself.</summary>
    private static TestGame OnTheCheckIn()
    {
        var game = TestGame.WithCash(profile: () =>
        {
            ZolvoArchiveController.SetLastLoginData("");
            ZolvoArchiveController.SetLoginTimes(0);
        });
        game.Until(nameof(DailyPageController));
        return game;
    }

    /// <summary>Plays from the map until the claim is on record.</summary>
    private static void Make(TestGame game, string claim)
    {
        switch (claim)
        {
            case "check-in":
                game.Tap("ClaimButton");
                break;
            case "doubling":
                game.TapAndSettle("CloseButton");
                CommonRewardController.OnShow(20000, isDouble: true, obtain: false);
                game.Until(nameof(CommonReward));
                game.Tap("ObtainButton");
                break;
            case "speed-up":
                game.TapAndSettle("CloseButton", "CashInfo");
                game.Tap("SpeedButton");
                break;
            default:
                ZolvoController.ConnectCommond(3).Forget();
                break;
        }
        game.Until(() => CashClaims.Unsettled.Count == 1, "the claim on record");
    }
}
