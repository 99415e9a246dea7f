/*
 * Plays a level with random taps until it is won or has no moves left, and checks the bookkeeping
 * of bubbles after each tap. The level's number seeds both the game and the hand, so a failing
 * case can be repeated. Taps come at random short intervals, which lets them fall in the middle of
 * flights, pops and swaps.
 */
namespace Brenlo.Tests.Gameplay;

/// <summary>A player who taps everything at any moment must not be able to break a level.</summary>
public sealed class ImpatientPlayerTests
{
    [Theory]
    [InlineData(16)]
    [InlineData(25)]
    [InlineData(81)]
    [InlineData(640)]
    [InlineData(1099)]
    public void TheLevelEndsAndLosesTrackOfNoBubble(int number)
    {
        using var game = TestGame.BoundFor(number, new LaunchOptions { Plain = true, Seed = number });
        User.OpenProps(number);
        User.PlaySkillUse2 = true;
        game.Settle();
        if (game.Windows.Count > 0) game.Tap("NextButton");
        var (level, board, hand) = (GameScene.Instance!, GameManager.Instance!, new Random(number));

        for (var taps = 0; !level.GetGameWin() && level.MoveNum > 0; taps++)
        {
            Assert.True(taps < 5000, "The level is stuck.");
            // Built anew for each tap, because buckets fill and boosters run out. SwapArea is in
            // it unconditionally, so the random pick has something to choose from.
            Node[] controls =
            [
                level.SwapArea,
                .. level.Buckets.Where(bucket => bucket.IsFull()).Select(bucket => bucket.Node),
                .. level.Slots.Where(slot => User.GetProps(slot.Booster.daojuIndex) > 0).Select(slot => slot.Node),
            ];
            game.Tap(hand.Next(4) > 0
                ? GameDriver.AimPoint(hand.Next(20, 160))
                : GameDriver.PlaceOf(controls[hand.Next(controls.Length)]));
            game.Wait(hand.NextSingle() * 0.3f);

            Assert.Equal(board.BubbleArray.Count, board.BallPrefab.Children.Count);
            Assert.All(board.BubbleArray, bubble => Assert.True(bubble.IsOnBoard));
            // Below the board there may be only the queue and, during a flight, the bubble that
            // was shot.
            Assert.Equal(
                ReadyBubbleController.Instance!.Bubbles.Count() + (GameControl.Instance!.isShooting ? 1 : 0),
                level.DownObject.GetAllInChildren<BubbleObj>().Count());
        }

        game.Settle();
        // The loop also stops at 0 moves while more are still arriving; then no window opens and
        // the level goes on.
        Assert.True(game.Windows.Count > 0 || level.MoveNum > 0);
    }
}
