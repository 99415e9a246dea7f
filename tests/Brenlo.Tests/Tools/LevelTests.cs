/*
 * Covers the level tools from the drawing of a board to the choice of its moves. Drawings are
 * parsed and checked for soundness, the shipped files are compared with what Generator builds from
 * the tuning table, and TrialRunner plays seeded trials to compare move counts and hands.
 * TunerTests below works on made-up outcomes, without playing, and checks that a trial survives
 * being sent as JSON.
 */
using System.Text.Json;
using Brenlo.Tools.Bot;
using Brenlo.Tools.Levels;

namespace Brenlo.Tests.Tools;

public sealed class LevelTests
{
    [Fact]
    public void TheShippedLevelsAreSoundAndAreWhatTheirSourcesGive()
    {
        Assert.Empty(Soundness.CheckAll(Folders.Content));

        // A level is stale when the text built from its row differs at all from its file, so a
        // change to the generator or the table needs the files written anew. The query runs only
        // when Assert.Empty reads it, and a failure lists the level numbers.
        var stale = Tuning.Load().AsParallel()
            .Where(row => Generator.Build(row).ToJson() != File.ReadAllText(LevelFile.PathOf(Folders.Content, row.Level)));
        Assert.Empty(stale.Select(row => row.Level));
    }

    /// <summary>
    /// Places are told as row and column: in the first case the y is the fifth cell of row 1, so
    /// (1, 4). An h beside it makes the same board sound. Row 1 ends at column 9, so its eleventh
    /// bubble is off the grid.
    /// </summary>
    [Theory]
    [InlineData("R r / . . . . y", "nothing holds (1, 4)")]
    [InlineData("R r / . . . h y", null)]
    [InlineData("r r", "asks for 0 elves")]
    [InlineData("R r r r r r r r r r r / r r r r r r r r r r r", "(1, 10) is off the grid")]
    [InlineData("R r=r=r r$", "chained without a lock")]
    [InlineData("R r=r=r$", null)]
    [InlineData("r e e / e @ e/r e r", "big elf that is broken")]
    [InlineData("r e e . e e/ e @ e e @ e/. e e . e e", "big elf that is broken or touches another")]
    [InlineData("r e e / e @ e/r e e", null)]
    public void AFlawedBoardIsToldFromASoundOne(string drawing, string? flaw)
    {
        var file = new LevelFile(Drawing.Parse(drawing.Split(Drawing.RowEnd)), Skill.None, Moves: 20, Stars: [1, 2, 3]);

        // The board goes through JSON and back first, so the check sees it as it would be read
        // from a file.
        var faults = Soundness.Check(LevelFile.Parse(file.ToJson())).ToList();

        if (flaw == null) Assert.Empty(faults);
        else Assert.Contains(faults, fault => fault.Contains(flaw));
    }

    /// <summary>A drawing on one line ends its rows at a slash, which no sign or mark may therefore be.</summary>
    [Theory]
    [InlineData("r \nr r", "set in by a space")]
    [InlineData("r .+", "marks no bubble")]
    [InlineData("r!", "'!' is not a mark")]
    [InlineData("r x", "'x' is not the sign")]
    [InlineData("/", "'/' is not the sign")]
    public void ADrawingWithWhatTheLegendLacksIsRefused(string rows, string refusal)
    {
        // The rows are split at line breaks and not at Drawing.RowEnd, or the slash of the last
        // case would never reach Parse.
        var error = Assert.Throws<FormatException>(() => Drawing.Parse(rows.Split('\n')));

        Assert.Contains(refusal, error.Message);
    }

    [Fact]
    public void ATrialRepeatsByItsSeedAndADraftsNeededMovesAreJustEnough()
    {
        const int Level = 22;
        var tuning = Tuning.Untried(Level);
        // One seed gives one outcome, hence the [0]. Only the moves differ between calls.
        Outcome PlayWith(int moves) => TrialRunner.Run(new Trial(Level, [7], tuning with { Moves = moves }))[0];

        var ample = PlayWith(70);

        Assert.Equal(ample, PlayWith(70));
        Assert.Equal((true, null), (ample.Won, ample.Fault));
        // The bounds leave some slack: if the ample play needed 30 moves, 31 must win and 27 must
        // lose, and nothing is claimed for the counts between.
        Assert.True(PlayWith(ample.MovesNeeded + 1).Won);
        Assert.False(PlayWith(ample.MovesNeeded - 3).Won);
    }

    [Fact]
    public void APersonsHandWinsLessOftenThanTheBotsAndForeseesNoSecondBank()
    {
        const int Level = 45;
        int[] seeds = [.. Enumerable.Range(1, 12)];
        // Its board with few moves of its own, which the hands' misses tell in, whatever moves the level is settled at.
        var board = Tuning.Load()[Level - 1] with { Moves = 27 };
        // The hands play the same board with the same twelve seeds, so a difference in wins comes
        // from the hand alone.
        int Wins(Hand hand) => TrialRunner.Run(new Trial(Level, seeds, board, hand)).Count(outcome => outcome.Won);

        var (bot, person, blind) = (Wins(Hand.Bot), Wins(Hand.Person), Wins(Hand.Person with { MostBanks = 0 }));

        Assert.True(bot > person && person >= blind, $"the bot won {bot}, a person {person}, one who banks nothing {blind}");
    }

    [Theory]
    [InlineData("verify --workers x", "--workers needs a number above 0, not 'x'.")]
    [InlineData("verify --workers 0", "--workers needs a number above 0, not '0'.")]
    [InlineData("rate --banks 9", "--banks must be from 0 to 4, not '9'.")]
    [InlineData("rate --hand abc", "--hand must be from 0 to 20 degrees, not 'abc'.")]
    [InlineData("rate --only 1 2000 x", "--only takes levels from 1 to 1100, not '2000'. --only takes levels from 1 to 1100, not 'x'.")]
    [InlineData("measure --out m.jsonl --first -3", "--first must be from 0 to 100000, not '-3'.")]
    [InlineData("rate --workers 3 --hand 4.5 --only 1 2", "")]
    public void ALevelCommandRefusesAWrongNumberAsItIsTyped(string arguments, string errors)
    {
        // The command is only parsed and not run, so the errors must come from the options
        // themselves. A list reports each wrong value, which is why --only 1 2000 x gives two
        // messages.
        var parsed = LevelsCommand.Create().Parse(arguments.Split(' '));
        Assert.Equal(errors, string.Join(' ', parsed.Errors.Select(error => error.Message)));
    }
}

public sealed class TunerTests
{
    /// <summary>
    /// The share is taken of all plays, lost ones too. Of five plays, 0.4 asks for two wins, and
    /// the second-lowest count is 25; 0.8 asks for four where there are three, so the highest, 30,
    /// is returned and a wall is told. Even 0.01 needs one win, hence 20.
    /// </summary>
    [Theory]
    [InlineData("20 25 30 - -", 0.4, 25, false)]
    [InlineData("30 - 20 - 25", 0.6, 30, false)]
    [InlineData("20 25 30 - -", 0.8, 30, true)]
    [InlineData("20 25 30 - -", 0.01, 20, false)]
    [InlineData("- - - - -", 0.2, 0, true)]
    public void TheMovesForAShareOfWinsAreCountedFromTheWinsAndAWallIsTold(string plays, double share, int moves, bool walls)
    {
        // A lost play carries zeros where a won one carries its moves, so MovesToWin must leave it
        // out rather than count it as won with 0.
        var outcomes = plays.Split(' ').Select(play => play == "-"
            ? new Outcome(Won: false, 0, 0, 0, 0)
            : new Outcome(Won: true, int.Parse(play), int.Parse(play), 0, 0)).ToList();

        Assert.Equal((moves, walls), Tuner.MovesToWin(outcomes, share));
    }

    [Fact]
    public void EveryPlayersWaysReachTheWorkerThatPlaysForIt()
    {
        foreach (var hand in Hand.Named.Values)
        {
            // A property of Hand that JSON dropped would come back at its default, and the worker
            // would play as somebody else.
            var trial = JsonSerializer.Deserialize<Trial>(JsonSerializer.Serialize(new Trial(1, [1], Hand: hand)))!;
            Assert.Equal(hand, trial.Hand);
        }
    }
}
