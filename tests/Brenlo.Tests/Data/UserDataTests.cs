/*
 * Follows lives, unlimited lives and boosters through User, for a returning player who starts with
 * 5 lives. Time comes from the game's own clock, which a test moves by hand.
 */
namespace Brenlo.Tests.Data;

public sealed class UserDataTests : IDisposable
{
    private readonly TestGame game = new();

    public UserDataTests() => game.AsReturningPlayer(passed: 0);

    /// <summary>
    /// The seconds are negative when there are more lives than the refill would give.
    /// </summary>
    private static (int Lives, int SecondsToFull) Lives =>
        (User.GetUserLoveCount(), Saved.LivesFullAt.Read() - Util.GetNowTime());

    public void Dispose() => game.Dispose();

    [Fact]
    public void EachLifeMovesTheRefillByHalfAnHour()
    {
        User.DelLoveCount(1);
        User.DelLoveCount(1);
        Assert.Equal((3, 3600), Lives);

        User.AddLoveCount(3);
        Assert.Equal((6, -1800), Lives);

        // Six of the seven calls take a life, and -1800 + 6 * 1800 = 9000; the seventh finds none
        // and leaves the refill time alone.
        for (var i = 0; i < 7; i++) User.DelLoveCount(1);
        Assert.Equal((0, 9000), Lives);
    }

    [Fact]
    public void UnlimitedLivesAddUpAndLeaveTheLivesInHandAlone()
    {
        User.AddLoveCount(3);
        User.AddLoveInfinite(11, 1);
        User.AddLoveInfinite(10, 0.5f);
        User.AddLoveInfinite(9, 1);
        Assert.Equal(7200 + 900 + 3600, User.getLoveInfinite());

        User.DelLoveCount(1);
        User.AddLoveCount(2);
        // While lives are unlimited the count reads 5, whatever is in hand. Behind it the 8 lives
        // lose none and gain 2, so once the time has run out, taking one leaves 9.
        Assert.Equal(5, Lives.Lives);

        game.Clock.Advance(TimeSpan.FromHours(4));
        User.DelLoveCount(1);
        Assert.Equal(9, Lives.Lives);
    }

    [Fact]
    public void EachBoosterIsGrantedOnce()
    {
        User.OpenProps(12);
        // Leaves 2 of booster 3, so a second grant would show as a higher count.
        User.AddProps(3, -1);
        User.OpenProps(12);

        Assert.Equal([3, 3, 0, 2, 3, 3, 3], Enumerable.Range(0, 7).Select(User.GetProps));
    }
}
