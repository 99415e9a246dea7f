/*
 * Plays the week-long withdraw programme, in which four daily tasks earn points towards 100 and no
 * cash. Tests raise task counts directly through NewbWithdraw, then open the window with Open and
 * tap its buttons, or ask WithdrawProgress for the result. The days follow the game's clock, so
 * moving it on is what opens the next day or ends the programme.
 */
namespace Brenlo.Tests.CashSdk;

public sealed class ProgrammeTests : IDisposable
{
    private readonly TestGame game = TestGame.WithCash();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Day index 2 has a target of 30 and counts from 20: a count of 25 reaches 5, and 50 reaches
    /// 30. At 60 the progress stays capped at 30, and only then does the red point show.
    /// </summary>
    [Theory]
    [InlineData(25, 5, WithdrawTaskStatus.Open, false)]
    [InlineData(50, 30, WithdrawTaskStatus.Done, false)]
    [InlineData(60, 30, WithdrawTaskStatus.Done, true)]
    public void ACumulativeTargetComesOnTopOfEarlierDays(int count, int reached, WithdrawTaskStatus status, bool redPoint)
    {
        var progress = new WithdrawProgress(values: [[10], [20], [30]], kinds: [[1], [0], [1]], rewards: [[1], [1], [1]]);

        NewbWithdraw.IncrTaskProgress(0, count, accumulate: false);
        // Without accumulate the higher count stands. Adding this 1 to the 25 would reach 6
        // instead of 5, and overwriting would lose the progress.
        NewbWithdraw.IncrTaskProgress(0, 1, accumulate: false);

        Assert.Equal((reached, status, redPoint), (progress.Reached(2, 0), progress.Review(2, 0), progress.HasUnclaimed(2)));
    }

    [Fact]
    public void QuittingOverTheRewardWindowCannotPayATaskTwice()
    {
        NewbWithdraw.IncrTaskProgress(NewbWithdraw.BoxesTask, 2, accumulate: true);
        Open();
        game.TapAndWait("GetButton");
        // The bar still shows 0 behind the reward window, yet the 4 points are already saved, as
        // the restart proves.
        Assert.Contains("0/100", game.Texts);

        game.Restart();
        game.Until(GameEntry.LevelScene);
        Open();

        Assert.Contains("4/100", game.Texts);
        Assert.DoesNotContain("GetButton", game.Buttons);
    }

    [Fact]
    public void AllTasksFillTheBarAndFinishingPaysNothing()
    {
        // A count of 1000 is enough for the targets of all seven days, so the loop below only has
        // to collect.
        for (var task = 0; task < 4; task++) NewbWithdraw.IncrTaskProgress(task, 1000, accumulate: true);
        for (var day = 1; day <= 7; day++)
        {
            Open();
            game.TapAndWait("WithDrawButton");
            // Tapping before the day's tasks are collected must not finish the programme, not even
            // on day 7.
            Assert.False(WithdrawProgress.IsWithdrawn);
            for (var task = 0; task < 4; task++)
            {
                game.TapAndWait("GetButton");
                game.TapAndWait("ObtainButton");
            }
            if (day == 7) game.TapAndWait("WithDrawButton");
            game.TapAndWait("CloseButton");
            if (day < 7) game.Clock.Advance(TimeSpan.FromDays(1));
        }

        Assert.Equal((100, true, 0), (WithdrawProgress.Points, WithdrawProgress.IsWithdrawn, game.Wallet));
        Assert.Contains(game.Texts, text => text.Contains("no money is paid"));
        Assert.DoesNotContain("Withdraw", game.Buttons);
    }

    [Fact]
    public void LaterDaysStayShutAndTheCountdownEndsAfterAWeek()
    {
        Open();
        game.TapAndWait("Day2");
        Assert.Contains("That day has not begun yet.", game.Texts);
        game.TapAndWait("CloseButton");
        // Seven days are 168 hours, and the countdown has just begun to run.
        Assert.Contains(game.Texts, text => text.StartsWith("167h59m"));

        game.Clock.Advance(TimeSpan.FromDays(9));
        game.Wait(0.5f);

        // Nine days on, the day index stays at 6, the last of the week, and does not run past the
        // tasks.
        Assert.Equal((true, 6), (Timing.Instance!.IsStopTiming, Timing.GetCurrentDayIndex()));

        game.Restart();
        // The new date opens the check-in page by itself, and it has to be closed before the map's
        // buttons can be checked.
        game.Until(nameof(DailyPageController));
        game.TapAndWait("CloseButton");
        Assert.Contains("SignCard", game.Buttons);
        Assert.DoesNotContain("Withdraw", game.Buttons);
    }

    private void Open()
    {
        game.Settle();
        game.Tap("Withdraw");
        game.Until(nameof(NewbWithdrawUIWindow));
    }
}
