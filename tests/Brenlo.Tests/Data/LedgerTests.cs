namespace Brenlo.Tests.Data;

/// <summary>
/// Whatever moment of a flow that costs or pays the game is killed at, the next launch holds what it held before the flow
/// or all that the flow paid for, never a part; and once the cost was shown, all of it.
/// </summary>
public sealed class LedgerTests
{
    /// <summary>From the tap on the offer: before a video is granted, during the animations, and after.</summary>
    private static readonly float[] Moments = [0.05f, 0.6f, 1.1f, 1.5f, 2.2f, 3.2f, 4.2f, 5.5f, 8];

    public static TheoryData<string, string> Flows => new()
    {
        { "LivesButton", "RefillButton" },
        { "LivesButton", "FreeLivesButton" },
        { "PiggyButton", "BuyButton" },
        { "SignInButton", "SignButton" },
        { "WheelButton", "WatchVideo" },
        { "GoldInfo", "WatchVideo" },
    };

    /// <summary>Everything that the flows above cost or pay.</summary>
    private static string Holdings =>
        $"gold {User.GetUserGold()}, lives {User.GetUserLoveCount()}, unlimited {User.getLoveInfinite() > 0}, " +
        $"piggy bank {User.GetJinZhuGold()}, boosters {Enumerable.Range(0, 7).Sum(User.GetProps)}, " +
        $"signed {RecordManager.GetIntRecord(Records.LevelData, "SignCount")}, " +
        $"spins {RecordManager.GetIntRecord(Records.UserData, "LotterCount" + Util.GetNowTime_Day())}, " +
        $"lives videos {RecordManager.GetIntRecord(Records.UserData, "HalfHourFreeLivesVideoCount" + Util.GetNowTime_Day())}, " +
        $"coin videos {Prefs.WatchFreeCoinsTimes}";

    [Theory]
    [MemberData(nameof(Flows))]
    public void AKillAtAnyMomentOfAFlowKeepsAllOfItOrNone(string opener, string offer)
    {
        var (before, after) = (Play(opener, offer, killAt: null, out _), "");
        using (var game = Start())
        {
            game.TapThrough(opener);
            game.Tap(offer);
            game.Wait(10);
            game.ComeBack();
            after = Holdings;
        }
        Assert.NotEqual(before, after);

        foreach (var moment in Moments)
        {
            var held = Play(opener, offer, moment, out var shown);
            Assert.True(held == after || (held == before && shown == before),
                $"Killed {moment} s after {offer}, with {shown} shown: {held}; before: {before}; after: {after}");
        }
    }

    [Fact]
    public void WhatIsOwedIsCheckedAsItIsLoaded()
    {
        Assert.Matches(Ledger.Format, "window=2:1000;savings=-1:400;wheel=10:0.5");
        Assert.Matches(Ledger.Format, "");
        foreach (var text in (string[])["window=2", "=2:10", "window=2:10;", "Window=2:10", "window=2:1e9", "window=2:-5"])
            Assert.DoesNotMatch(Ledger.Format, text);
    }

    /// <summary>What the game holds after the flow is killed at a moment, or before it when there is none.</summary>
    private static string Play(string opener, string offer, float? killAt, out string shown)
    {
        using var game = Start();
        shown = Holdings;
        if (killAt is not { } moment) return shown;
        game.TapThrough(opener);
        game.Tap(offer);
        game.Wait(moment);
        shown = Holdings;
        game.Kill();
        game.Until(GameEntry.LevelScene);
        return Holdings;
    }

    private static TestGame Start() => TestGame.OnMap(passed: 30, profile: () =>
    {
        User.AddUserGold(1000);
        User.AddJinZhuGold(600);
        User.DelLoveCount(3);
    });
}
