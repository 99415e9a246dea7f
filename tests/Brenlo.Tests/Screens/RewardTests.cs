/*
 * Checks the one path by which rewards reach the player: a list handed to UIManager.Reward is
 * shown icon by icon, each is credited as it settles, and the lifted top bar sinks afterwards. The
 * tests sample this sequence at fixed moments, so their waits depend on the length of its
 * animations. Further lists queue behind the first, and a scene change or restart pays at once
 * whatever is still owed.
 */
namespace Brenlo.Tests.Screens;

public sealed class RewardTests
{
    /// <summary>
    /// Amounts of gold lose their fraction, so 150.7 pays 150. Type 5 goes to the booster with
    /// index 2.
    /// </summary>
    [Theory]
    [InlineData(1, 2f, 7, 0, 0, 0)]
    [InlineData(2, 150.7f, 5, 150, 0, 0)]
    [InlineData(5, 4f, 5, 0, 4, 0)]
    [InlineData(9, 0.5f, 5, 0, 0, 30)]
    [InlineData(10, 2f, 5, 0, 0, 60)]
    [InlineData(11, 1f, 5, 0, 0, 120)]
    [InlineData(40, 1f, 5, 0, 0, 60)]
    public void EachTypeIsCreditedWhenItsIconSettles(int type, float amount, int lives, int gold, int boosters, int minutes)
    {
        using var game = TestGame.OnMap();
        UIManager.Reward([new RewardType(type, amount)]);
        game.Wait(1.3f);
        Assert.Equal(["RewardWindow"], game.Windows);
        // At 1.3 seconds the icon is still on its way and nothing may be credited; by 1.9 it has
        // settled.
        Assert.Equal((5, 0, 0, 0), Holdings());

        game.Wait(0.6f);
        Assert.Equal((lives, gold, boosters, minutes), Holdings());
        Assert.DoesNotContain(nameof(RewardWindow), game.Windows);
        game.Wait(1.3f);
        Assert.Empty(game.Windows);

        // Unlimited time is rounded up to whole minutes, since a second or two has run off by now:
        // 1799 seconds give (1799 + 59) / 60 = 30.
        static (int, int, int, int) Holdings() =>
            (User.GetUserLoveCount(), User.GetUserGold(), User.GetProps(2), (User.getLoveInfinite() + 59) / 60);
    }

    /// <summary>
    /// An empty list or an unknown type must neither block the queue nor stop the rest: in the last
    /// case the ten golds around type 6 are all paid.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 0 }, 0)]
    [InlineData(new[] { 2, -3 }, 1)]
    [InlineData(new[] { 2, 2, 2, 2, 2, 2, 2, 6, 2, 2, 2 }, 10)]
    public void NoListLeavesTheWindowStuck(int[] types, int gold)
    {
        using var game = TestGame.OnMap();
        UIManager.Reward(types.Select(type => new RewardType(type, 1)));
        game.Wait(9);
        Assert.Empty(game.Windows);
        Assert.Equal(gold, User.GetUserGold());
    }

    [Fact]
    public void TheBarStaysLiftedUntilTheIconHasLandedAndShowsLivesAboveTheMostPlainly()
    {
        using var game = TestGame.OnMap();
        UIManager.Reward([new RewardType(RewardType.Lives, 2)]);
        game.Until(() => game.Windows.Contains(nameof(RewardWindow)));
        game.Until(() => !game.Windows.Contains(nameof(RewardWindow)));
        game.Wait(0.3f);
        // The reward window is gone but the bar still stands, with the two extra lives written
        // apart from the full five.
        Assert.Equal([nameof(TopUIWindow)], game.Windows);
        Assert.Contains("5+2", game.Texts);

        game.Wait(1);
        Assert.Empty(game.Windows);
    }

    [Fact]
    public void TheBarThatIsLiftedOverAPlainGamesRewardShowsNoCashFeature()
    {
        using var game = TestGame.OnMap();
        UIManager.Reward([new RewardType(RewardType.Gold, 10), new RewardType(RewardType.Gold, 200)]);
        game.Until(() => game.Windows.Contains(nameof(TopUIWindow)));
        // The cash buttons may exist in the bar as nodes, so only those that are running count.
        var buttons = TopUIWindow.Instance!.Node.GetAllInChildren<Button>().Where(button => button.IsRunning);
        Assert.Equal(["GoldInfo"], buttons.Select(button => button.Node.Name));
    }

    /// <summary>
    /// The second list comes either at once or while the first is being shown.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ASecondListWaitsItsTurn(float secondsApart)
    {
        using var game = TestGame.OnMap();
        UIManager.Reward([new RewardType(RewardType.Gold, 10)]);
        game.Wait(secondsApart);
        UIManager.Reward([new RewardType(RewardType.Gold, 200)]);
        game.Until(() => game.Texts.Contains("x200"));
        // The second list must not open another reward window beside the first.
        Assert.Single(game.Windows, "RewardWindow");
        game.Wait(2);
        Assert.Equal(210, User.GetUserGold());
        game.Wait(1.3f);
        Assert.Empty(game.Windows);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(1.6f, false)]
    [InlineData(1.6f, true)]
    public void WhatIsOwedIsPaidOnceAtASceneChangeOrAQuit(float after, bool quits)
    {
        using var game = TestGame.OnMap();
        UIManager.Reward([new RewardType(RewardType.Gold, 10), new RewardType(RewardType.Gold, 200)]);
        game.Wait(after);
        if (quits) game.Restart();
        else GameEntry.ChangeScene(GameEntry.LevelScene);
        // Checked without any wait, as the payment belongs to the change itself. The check after
        // four seconds catches a late second payment.
        Assert.Equal(210, User.GetUserGold());

        game.Wait(4);
        Assert.Equal(210, User.GetUserGold());
        Assert.Empty(game.Windows);
    }
}
