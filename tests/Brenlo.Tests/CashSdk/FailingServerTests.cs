using ZolvoCombo.Scripts;

namespace Brenlo.Tests.CashSdk;

/// <summary>Whatever the reward server does, the game plays on and shows no reward that was not paid.</summary>
public sealed class FailingServerTests
{
    /// <summary>The taps from the map to each claim that is made there.</summary>
    private static readonly string[][] ClaimsOnTheMap =
    [
        ["SignCard", "ClaimButton"],
        ["CashInfo", "SpeedButton"],
        ["Lottery", "ResultButton", "ListButton1", "ConsolationButton"],
    ];

    [Theory]
    [InlineData("down", 200, "")]
    [InlineData("untrusted", 200, """{"reward_amount": 200, "cash_balance": 200, "balance": 200}""")]
    [InlineData("up", 500, """{"reward_amount": 200, "cash_balance": 200, "balance": 200}""")]
    [InlineData("up", 200, "<html>")]
    [InlineData("up", 200, """{"error": "no"}""")]
    [InlineData("up", 400, """{"error": "no"}""")]
    [InlineData("up", 429, "")]
    [InlineData("up", 200, """{"reward_amount": "lots", "cash_balance": null, "balance": -200}""")]
    public void NoClaimShowsAReward(string state, int status, string body)
    {
        using var server = new ScriptedServer(status, body);
        var reached = state switch
        {
            "down" => new RewardServer(new Uri("https://127.0.0.1:1"), "user", "secret"),
            "untrusted" => new RewardServer(server.Server.BaseUrl, "user", "secret"),
            _ => server.Server,
        };
        using var game = OneShotLevel.Start(22, cash: true);
        Platform.RewardServers = (_, _) => Task.FromResult(reached);
        game.Stepped += () => Assert.False(CommonReward.instance?.Node.IsActiveInScene ?? false);

        // What the server surely did not pay is given back: the day, the envelope's count, the speed-up, the prize's day.
        // What it may have paid stays used, and its claim is kept to be sent again, so that it is paid exactly once.
        var used = state == "up" && status is not (>= 400 and < 500) ? 1 : 0;
        var told = LanguageController.GetString(used == 1 ? CashText.ClaimOnItsWay : CashText.ClaimFailed);
        game.Settle();
        Claim(game, "RedEnvelope");
        AssertTold(game, told);
        game.Shoot(90);

        // A level need not pay, so a well-formed answer without an amount is no failure.
        if (state != "up" || status != 200 || !body.StartsWith('{')) AssertTold(game, told);
        game.TapThrough("CloseButton");
        ClaimOnTheMap(game, game => AssertTold(game, told));

        Assert.Equal(0, User.GetUserCash());
        Assert.Equal((used, used, used, used == 0), Used);
        if (status != 200 || state != "up") return;
        // A balance without a sound amount is a failed refresh, and no exception.
        Assert.Contains(game.Lines, line => line.Contains("no sound \"balance\""));
        if (!body.StartsWith('{')) game.ExpectError("answer is not a JSON object");
    }

    [Fact]
    public void NoFrameWaitsForAServerThatHangsAndItsLateAnswersAreShownWhereThePlayerIs()
    {
        using var game = OneShotLevel.Start(22, cash: true);
        game.Settle();
        game.HoldRequests();

        game.Tap("RedEnvelope");
        game.Shoot(90);
        game.TapThrough("CloseButton");
        Assert.Equal((GameEntry.LevelScene, 22, 0), (Scene.Name, User.GetPassLevel(), game.Wallet));
        Assert.Empty(game.Windows);

        game.ReleaseRequests();
        game.Until(nameof(CommonReward));
        game.Wait(3);
        game.TapThrough("CloseButton");
        Assert.Equal(ZolvoAppCurrency.ToCurrency(game.Wallet), User.GetUserCash());
    }

    [Fact]
    public void AClaimThatAKillCutsShortIsNotMadeAgain()
    {
        using var game = OneShotLevel.Start(22, cash: true);
        game.Settle();
        game.HoldRequests();
        game.Tap("RedEnvelope");
        game.Shoot(90);
        game.TapThrough("CloseButton");
        ClaimOnTheMap(game, _ => { });

        // The answers never come, as when the game is killed while the server pays.
        game.Restart();
        game.Settle();
        Assert.Equal((1, 1, 1, false), Used);
        Assert.Equal(0, DailySystem.GetRewardAvailable().leftNum);
    }

    /// <summary>The check-in's days, the envelopes, the speed-ups, and whether the consolation cash is still due.</summary>
    private static (int, int, int, bool) Used =>
        (DailySystem.ClaimedDays, ArchiveController.GetPigTimes(), ZolvoArchiveController.GetSpeedTimes(),
            ZolvoAppLuckyDrawActivityList.IsConsolationDue);

    private static void ClaimOnTheMap(TestGame game, Action<TestGame> afterEach)
    {
        foreach (var taps in ClaimsOnTheMap)
        {
            Claim(game, taps);
            afterEach(game);
            GameEntry.ChangeScene(GameEntry.LevelScene);
            game.Settle();
        }
    }

    private static void Claim(TestGame game, params string[] taps)
    {
        game.Wait(4);
        game.TapAndSettle(taps);
    }

    private static void AssertTold(TestGame game, string text)
    {
        game.Wait(0.1f);
        Assert.Contains(text, game.Texts);
    }
}
