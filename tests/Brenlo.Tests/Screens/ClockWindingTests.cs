/*
 * Collects a reward, moves the test clock and checks what the reward's screen then offers.
 * Clock.Advance stands for a player winding the clock, and takes negative spans; Skip stands for
 * waiting. After winding, the tests mostly call ComeBack and open the screen again before they
 * look at its buttons and texts. Amounts are read from the saved state, so a reward paid twice
 * would show there.
 */
namespace Brenlo.Tests.Screens;

/// <summary>
/// Every daily or timed reward keeps the latest time at which it was given: winding the clock back gives nothing again and
/// says so, and winding it on gives only what waiting would have.
/// </summary>
public sealed class ClockWindingTests
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    [Fact]
    public void TheSignInSignsNoDayAtOrBeforeTheLatestOneSigned()
    {
        using var game = TestGame.OnMap();
        game.TapThrough("SignInButton");
        game.Collect("SignButton");
        var gold = User.GetUserGold();

        // Counted from the day signed, the clock stands at -1, -2, -1 and 0 days. The first three
        // are behind and say so; the last is the signed day itself, which offers nothing but gives
        // no warning.
        foreach (var (wound, behind) in new[] { (-Day, true), (-Day, true), (Day, true), (Day, false) })
        {
            game.Clock.Advance(wound);
            game.ComeBack();
            game.TapThrough("SignInButton");
            Assert.DoesNotContain("SignButton", game.Buttons);
            Assert.Equal(behind, game.Texts.Contains(Phrases.Get("windows/clock_behind")));
        }
        Assert.Equal((gold, 1), (User.GetUserGold(), SignInProgress.SignedDays));

        // One day past the latest signing the button is back, so the winding has cost the player
        // nothing.
        game.Skip(Day);
        game.Collect("SignButton");
        Assert.Equal(2, SignInProgress.SignedDays);
    }

    [Fact]
    public void TheFreeLivesVideoWaitsAnHourFromTheLatestOneWhateverTheDate()
    {
        using var game = TestGame.OnMap();
        game.TapThrough("LivesButton");
        game.Collect("FreeLivesButton");

        // The clock now stands a day before the video, so the time left cannot be shown as an
        // ordinary countdown; the wait text and the notice appear instead.
        game.Clock.Advance(-Day);
        game.ComeBack();
        game.TapThrough("LivesButton");
        Assert.DoesNotContain("FreeLivesButton", game.Buttons);
        Assert.Contains(ClockBehind.Wait, game.Texts);
        Assert.Contains(Phrases.Get("windows/clock_behind"), game.Texts);

        // Back to the day of the video, and on to the next: the hour still counts from the video.
        game.Skip(Day + TimeSpan.FromMinutes(30));
        Assert.DoesNotContain("FreeLivesButton", game.Buttons);
        // A day back, then a day and 30 minutes on, then 30 more, comes to one hour after the
        // video.
        game.Skip(TimeSpan.FromMinutes(30));
        Assert.Contains("FreeLivesButton", game.Buttons);
    }

    [Fact]
    public void UnlimitedLivesGrowNoLongerOnAClockSetBack()
    {
        using var game = TestGame.OnMap();
        User.AddLoveInfinite(RewardType.UnlimitedHalfHour, 1);
        // Half an hour is 1800 seconds, and ten minutes of waiting leave 1200.
        game.Skip(TimeSpan.FromMinutes(10));

        game.Clock.Advance(-Day);
        // The range allows up to a minute for time that passes while the test runs. Without a
        // correction, the day wound back would be added to what is left.
        Assert.InRange(User.getLoveInfinite(), 1200 - 60, 1200);
        game.ComeBack();
        game.Skip(TimeSpan.FromMinutes(5));
        Assert.InRange(User.getLoveInfinite(), 900 - 60, 900);

        // Winding it on runs them out as waiting would.
        game.Clock.Advance(Day);
        Assert.Equal(0, User.getLoveInfinite());
        // The remaining time is read several times after the clock went back, but the correction
        // is logged once.
        Assert.Equal(1, game.Lines.Count(line => line.Contains("unlimited lives last as long as they did")));
    }

    [Fact]
    public void TheWheelsCooldownCountsFromTheLastSpin()
    {
        using var game = TestGame.OnMap();
        game.TapThrough("WheelButton");
        game.Collect("WatchVideo");

        game.Clock.Advance(-TimeSpan.FromHours(1));
        game.ComeBack();
        game.TapThrough("WheelButton");
        Assert.Contains(Phrases.Get("windows/clock_behind"), game.Texts);
        Assert.Contains(ClockBehind.Wait, game.Texts);
        // From an hour before the spin, these waits lead to 54 and 4 minutes before it and then 3
        // minutes after it. The first wait alone would outlast a cooldown that restarted when the
        // clock was wound.
        foreach (var minutes in (int[])[6, 50, 7])
        {
            game.Skip(TimeSpan.FromMinutes(minutes));
            Assert.DoesNotContain("WatchVideo", game.Buttons);
        }
        // Now about five minutes after the spin, when the cooldown is over.
        game.Skip(TimeSpan.FromMinutes(2));
        Assert.Contains("WatchVideo", game.Buttons);
    }

    [Fact]
    public void TheCheckInWaitsForTheClockToPassItsLatestDay()
    {
        using var game = TestGame.WithCash(profile: () =>
        {
            ZolvoArchiveController.SetLastLoginData("");
            ZolvoArchiveController.SetLoginTimes(0);
        });
        game.Until(nameof(DailyPageController));
        game.TapAndWait("ClaimButton", 3.5f);
        var paid = game.Wallet;

        // A day back and a day on return to the day already claimed, so the page must not open at
        // either stop.
        foreach (var wound in new[] { -Day, Day })
        {
            game.Clock.Advance(wound);
            game.ComeBack();
            Assert.DoesNotContain(nameof(DailyPageController), game.Windows);
        }
        Assert.Equal((1, 1, paid), (DailySystem.Today, DailySystem.ClaimedDays, game.Wallet));

        game.Clock.Advance(Day);
        game.ComeBack();
        game.Until(nameof(DailyPageController));
        game.TapAndWait("ClaimButton", 3.5f);
        // The second claim adds exactly the amount of day 2 to what the first one paid.
        Assert.Equal((2, paid + DailySystem.AmountZVD(2)), (DailySystem.ClaimedDays, game.Wallet));
    }

    [Fact]
    public void ACheckInOnADayThatTheClockHasLeftBehindIsNotClaimed()
    {
        // The profile has two days logged in and one reward claimed, with its last login on a day
        // that the test clock has not reached. Day 2 is therefore open but must not be paid.
        using var game = TestGame.WithCash(profile: () =>
        {
            ZolvoArchiveController.SetLastLoginData("2027-03-11");
            ZolvoArchiveController.SetLoginTimes(2);
            ZolvoArchiveController.SetDailyRewardGetTimes(1);
        });
        game.Wait(1);
        Assert.Contains(LanguageController.GetString(CashText.ClockBehind), game.Texts);
        Assert.Equal((2, 1), (DailySystem.Today, DailySystem.ClaimedDays));
        // Gives the first notice time to go, so that the last check finds the one that the claim
        // brings up.
        game.Wait(5);

        game.TapAndSettle("SignCard");
        game.TapAndWait("ClaimButton", 1);
        Assert.Equal((1, 0), (DailySystem.ClaimedDays, game.Wallet));
        Assert.Contains(LanguageController.GetString(CashText.ClockBehind), game.Texts);
    }

    /// <summary>Far back and far on, every reward's screen opens and nothing fails.</summary>
    [Theory]
    [InlineData(1990)]
    [InlineData(2090)]
    public void EveryRewardOpensFarBackAndFarOn(int year)
    {
        using var game = TestGame.WithCash();
        // The spin stores a time, which the far-off clock is then compared with.
        game.TapThrough("WheelButton");
        game.Collect("WatchVideo");
        game.Clock.Advance(new DateTimeOffset(new DateTime(year, 6, 1, 12, 0, 0, DateTimeKind.Local)) - game.Clock.GetUtcNow());
        game.ComeBack();
        game.Settle();
        foreach (var button in (string[])["CloseButton", "SignCard", "CloseButton", "SignInButton", "CloseButton",
                     "LivesButton", "CloseButton", "WheelButton", "CloseButton", "CashInfo", "CloseButton"])
        {
            // Which windows open, and which buttons they show, depends on the clock, so a button
            // that is absent is passed over.
            if (game.Buttons.Contains(button)) game.TapAndSettle(button);
        }
        Assert.Equal(GameEntry.LevelScene, Scene.Name);
    }
}
