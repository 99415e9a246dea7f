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
        game.Stepped += () => Assert.Null(CommonReward.instance);

        game.Settle();
        Claim(game, "RedEnvelope");
        game.Shoot(90);

        // A level need not pay, so a well-formed answer without an amount is no failure.
        if (state != "up" || status != 200 || !body.StartsWith('{')) AssertToldOfFailure(game);
        game.TapThrough("CloseButton");
        foreach (var taps in ClaimsOnTheMap)
        {
            Claim(game, taps);
            GameEntry.ChangeScene(GameEntry.LevelScene);
            game.Settle();
        }

        // Nor does an envelope that paid nothing lower what the next one pays.
        Assert.Equal((0, 0, 0), (User.GetUserCash(), DailySystem.ClaimedDays, ArchiveController.GetPigTimes()));
        if (status == 200 && state == "up") game.ExpectError("answer");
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

    private static void Claim(TestGame game, params string[] taps)
    {
        game.Wait(4);
        game.TapAndSettle(taps);
        AssertToldOfFailure(game);
    }

    private static void AssertToldOfFailure(TestGame game)
    {
        game.Wait(0.1f);
        Assert.Contains(LanguageController.GetString(CashText.ClaimFailed), game.Texts);
    }
}
