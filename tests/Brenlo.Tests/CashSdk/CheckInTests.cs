/*
 * Drives the daily check-in through archived dates and a clock that the tests move. Calendar
 * writes the last visit, the day of the week reached and the days claimed before the game starts,
 * and the launch then works out the new day from them. The page opening by itself is the sign that
 * a new day was seen.
 */
namespace Brenlo.Tests.CashSdk;

public sealed class CheckInTests
{
    private const string Page = nameof(DailyPageController);

    /// <summary>
    /// The factors turn the week's 3150 units into ZVD: 200 each in the US, and 5 times 10 each in
    /// India, which gives 630000 and 157500.
    /// </summary>
    [Theory]
    [InlineData("us", 3150 * 200)]
    [InlineData("in", 3150 * 5 * 10)]
    public void AWeekOfVisitsPaysEveryDayOnceAndThenBeginsAgain(string country, int weekZVD)
    {
        using var game = TestGame.WithCash(country, profile: () => Calendar("", today: 0, claimed: 0));
        for (var day = 1; day <= 7; day++)
        {
            game.Until(Page);
            game.TapAndWait("ClaimButton", 3.5f);
            game.TapAndWait("CloseButton");
            Assert.DoesNotContain("ClaimButton", game.Buttons);
            game.Clock.Advance(TimeSpan.FromDays(1));
            game.Restart();
        }

        game.Until(Page);
        Assert.Equal(weekZVD, game.Wallet);
        // The eighth visit offers one reward, that of day 1, so the claims of the finished week
        // have been cleared.
        Assert.Equal(new RewardStatus(leftNum: 1, nextReward: 1), DailySystem.GetRewardAvailable());
    }

    /// <summary>
    /// The clock stands at 2027-03-10. Two days after day 3 comes day 5, while three days after day
    /// 6 would be day 9, past the seventh, so a new week starts at day 1 with nothing claimed. A
    /// date written in another form moves on by one day.
    /// </summary>
    [Theory]
    [InlineData("2027-03-10", 3, 3, 3)]
    [InlineData("2027-03-08", 3, 5, 3)]
    [InlineData("2027-03-07", 6, 1, 0)]
    [InlineData("10/03/27", 3, 4, 3)]
    public void TheCalendarFollowsTheDate(string lastVisit, int dayThen, int dayNow, int claimedNow)
    {
        using var game = TestGame.WithCash(profile: () =>
        {
            Calendar(lastVisit, dayThen, claimed: 3);
            Prefs.WatchFreeCoinsTimes = 9;
        });
        game.Wait(1);

        var isNewDay = lastVisit != "2027-03-10";
        Assert.Equal((dayNow, claimedNow), (DailySystem.Today, DailySystem.ClaimedDays));
        Assert.Equal((isNewDay, isNewDay ? 0 : 9), (game.Windows.Contains(Page), Prefs.WatchFreeCoinsTimes));
        Assert.Equal("2027-03-10", ZolvoArchiveController.GetLastLoginDate());
    }

    [Fact]
    public void AMissedDayCostsAVideoAndIsUsedUpOnlyWhenItIsPaid()
    {
        // Day 3 was two days ago, so today is day 5 and day 4 is the missed one that ClaimButton
        // offers first.
        using var game = TestGame.WithCash(profile: () => Calendar("2027-03-08", today: 3, claimed: 3));
        game.Until(Page);

        game.Launch.Host!.RefusesVideos = true;
        game.TapAndWait("ClaimButton", 1.5f);
        game.Launch.Host.RefusesVideos = false;
        game.Offline(() => game.TapAndWait("ClaimButton", 1.5f));
        Assert.Equal((3, 0), (DailySystem.ClaimedDays, game.Wallet));

        game.TapAndWait("ClaimButton", 1.5f);
        Assert.Equal((4, 400 * 200), (DailySystem.ClaimedDays, game.Wallet));
    }

    private static void Calendar(string lastVisit, int today, int claimed)
    {
        ZolvoArchiveController.SetLastLoginData(lastVisit);
        ZolvoArchiveController.SetLoginTimes(today);
        ZolvoArchiveController.SetDailyRewardGetTimes(claimed);
    }
}
