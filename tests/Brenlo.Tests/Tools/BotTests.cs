/*
 * Checks the bot from what it can see up to whole games: one test reads a Glance of a drawn board,
 * three run Player.Play and expect true, and the last fires one shot at a lesson's board without
 * the bot. Each test builds and disposes its own level or game, and the players draw from a Random
 * seeded with 1, so a play can be repeated.
 */
using Brenlo.Tools.Bot;

namespace Brenlo.Tests.Tools;

public sealed class BotTests
{
    [Fact]
    public void TheBotSeesNeitherUnderCloudsNorAboveTheScreen()
    {
        // Seven repeats of two rows fill rows 0 to 13, so r~y is row 14. A Point takes the row
        // first: (14, 0) is the r under its cloud, (14, 1) the y beside it, and (2, 0) a b too
        // high up to be seen.
        using var level = new TestLevel(string.Concat(Enumerable.Repeat("b y / g g/", 7)) + "r~y");

        var glance = new Glance(level.Board);

        Assert.Null(glance[new Point(2, 0)]);
        Assert.Equal(BubbleKind.Yellow, glance[new Point(14, 1)]?.Kind);
        Assert.Equal(new SeenBubble(Kind: null, Trait.None, TopLayer.Cloud, CanMatch: false), glance[new Point(14, 0)]);
    }

    [Fact]
    public void TheBotCutsAnElfLooseRatherThanPopALargerPatch()
    {
        const string Drawing = "r r r r b b b b r r . / . . . . . . . . r ./. . . . . . . . . y ./ . . . . . . . . . Y";
        // With a single move there is no second try: Play can return true only if its one shot
        // frees the elf.
        using var level = new TestLevel(Drawing, file => file with { Moves = 1 });

        Assert.True(new Player(level.Game, new Random(1)).Play());
    }

    [Fact]
    public void TheBotClosesTheWindowsThatOpenOverALevel()
    {
        const int TaughtAndRated = 11;
        using var level = new TestLevel("r R", number: TaughtAndRated);
        Assert.NotEmpty(level.Game.Windows);

        Assert.True(new Player(level.Game, new Random(1)).Play());
    }

    [Fact]
    public void AtAPersonsPaceTheBotLetsThoseSecondsPassFromShotToShot()
    {
        using var game = TestGame.BoundFor(3, new LaunchOptions { Plain = true, NoHost = true });
        var shots = new List<double>();
        var flying = false;
        // Only the step on which isShooting turns true counts as a shot. Without flying, one
        // flight would add a time on each of its steps, and the smallest gap would shrink to a
        // frame.
        game.Stepped += () =>
        {
            var shooting = GameControl.Instance is { isShooting: true };
            if (shooting && !flying) shots.Add(Time.Unscaled);
            flying = shooting;
        };

        Assert.True(new Player(game, new Random(1), shotEvery: 2.5f).Play());

        var gaps = shots.Zip(shots.Skip(1), (first, next) => next - first).ToList();
        // No sooner than that, and no later once the board has settled quicker.
        const double Frame = 1.0 / Time.FrameRate;
        Assert.True(gaps.Count >= 3);
        Assert.InRange(gaps.Min(), 2.5 - Frame / 2, 2.5 + Frame / 2);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(11)]
    [InlineData(13)]
    [InlineData(15)]
    [InlineData(17)]
    [InlineData(24)]
    [InlineData(25)]
    [InlineData(41)]
    public void ALessonsFirstColourMakesAMatchStraightUp(int number)
    {
        using var game = TestGame.BoundFor(number, new LaunchOptions { Plain = true, NoHost = true });
        game.Settle();
        if (game.Windows.Contains(nameof(GuidUIWindow))) game.Tap("NextButton");

        game.Shoot(90);

        Assert.Equal(1, GameManager.Instance!.iCombo);
    }
}
