using Brenlo.Tests.Gameplay;
using Brenlo.Tools.Bot;

namespace Brenlo.Tests.Tools;

public class BotTests
{
    [Fact]
    public void The_bot_sees_neither_under_clouds_nor_above_the_screen()
    {
        using var level = new TestLevel(string.Concat(Enumerable.Repeat("b y / g g/", 7)) + "r~y");

        var glance = new Glance(level.Board);

        Assert.Null(glance[new Point(2, 0)]);
        Assert.Equal(BubbleKind.Yellow, glance[new Point(14, 1)]?.Kind);
        Assert.Equal(new SeenBubble(Kind: null, Trait.None, TopLayer.Cloud, CanMatch: false), glance[new Point(14, 0)]);
    }

    [Fact]
    public void The_bot_cuts_an_elf_loose_rather_than_pop_a_larger_patch()
    {
        const string Drawing = "r r r r b b b b r r . / . . . . . . . . r ./. . . . . . . . . y ./ . . . . . . . . . Y";
        using var level = new TestLevel(Drawing, file => file with { Moves = 1 });

        Assert.True(new Player(level.Game, new Random(1)).Play());
    }

    [Fact]
    public void The_bot_closes_the_windows_that_open_over_a_level()
    {
        const int TaughtAndRated = 11;
        using var level = new TestLevel("r R", number: TaughtAndRated);
        Assert.NotEmpty(level.Game.Windows);

        Assert.True(new Player(level.Game, new Random(1)).Play());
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
    public void A_lessons_first_colour_makes_a_match_straight_up(int number)
    {
        using var game = new TestGame(new LaunchOptions { Plain = true, NoHost = true, Level = number });
        game.AsReturningPlayer(passed: number - 1);
        game.Settle();
        if (game.Windows.Contains(nameof(GuidUIWindow))) game.Tap("NextButton");

        game.Shoot(90);

        Assert.Equal(1, GameManager.Instance!.iCombo);
    }
}
