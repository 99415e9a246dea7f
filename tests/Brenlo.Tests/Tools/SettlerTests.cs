using Brenlo.Tools.Levels;

namespace Brenlo.Tests.Tools;

public sealed class SettlerTests
{
    [Theory]
    [InlineData(19, 0.0)]
    [InlineData(20, 0.5 / 3)]
    [InlineData(21, 1.0 / 3)]
    [InlineData(25, 1.5 / 3)]
    [InlineData(75, 2.0 / 3)]
    public void APlayThatNeededItsLastMoveCountsAsHalfAWin(int moves, double wins)
    {
        Outcome[] plays = [Won(20), Won(25), new(Won: false, 0, 0, 0, 0)];
        var measured = new Measurement(1, 0, 10, new Dictionary<string, Outcome[]> { ["person"] = plays });

        Assert.Equal(wins, measured.WinsWith("person", moves), 6);
    }

    [Fact]
    public void FurtherPlaysOfABoardAddUpPlaysMeasuredAgainReplaceTheirOwnAndAnotherBoardStartsAfresh()
    {
        var merged = Measurement.Merge(
        [
            Level(2, take: 0), Level(1, take: 0), Level(2, take: 0, first: 40),
            Level(1, take: 0, first: 40), Level(1, take: 0, first: 0, more: 1), Level(2, take: 5, first: 40),
        ]);

        Assert.Equal([(1, 0, 80), (2, 5, 40)], merged.Select(measured => (measured.Level, measured.Take, measured.Count)));
        // Level 1's first 40 plays are those measured last, and its later 40 follow them.
        Assert.Equal(Plays(1, 1).Concat(Plays(1, 0)).Select(play => play.MovesNeeded), merged[0].Plays["person"].Select(play => play.MovesNeeded));
        Assert.Throws<ArgumentException>(() => new Settler(merged, Tuning.Load()));
    }

    /// <summary>
    /// A game whose every board after the lessons plays alike: a person needs 18 to 37 moves, the careless chooser one more and the
    /// unsteady hand two more. The moves must give each stretch what is asked of it, keep the weaker players off the floor, and leave
    /// the lessons as they are.
    /// </summary>
    [Fact]
    public void EachStretchGetsItsShareNoLevelIsAWallAndTheLessonsKeepTheirMoves()
    {
        var table = Tuning.Load();
        var measured = Enumerable.Range(1, Curve.LastLevel).Select(level => Level(level, table[level - 1].Take, table[level - 1].Rows)).ToList();

        var settler = new Settler(measured, table);
        var moves = settler.Settle();

        for (var level = 1; level <= Curve.LastLevel; level++)
        {
            var count = moves[level - 1];
            if (level <= 20) Assert.Equal(table[level - 1].Moves, count);
            if (Curve.Teaches(level)) Assert.True(count >= table[level - 1].Moves, $"level {level} lost moves");
            Assert.InRange(count, Curve.FewestMoves, Curve.MostMoves);
            if (level <= 50) continue;
            Assert.True(measured[level - 1].WinsWith("unsteady", count) >= 0.12, $"level {level} is a wall");
        }
        // The hard levels give way to their chapters' last levels, which the floors hold where they are: where every board
        // plays alike, they rise to the margin over them, by up to a move's worth, and no further.
        var (hard, ends) = (Stretch("a person, the hard levels from 55"), Stretch("a person, the chapters' last levels from 85"));
        for (var stretch = 0; stretch < Settler.Stretches.Length; stretch++)
        {
            var most = stretch == hard ? Math.Max(Settler.Stretches[hard].Most, settler.StretchWins(ends) + Settler.ChapterEndMargin + OneMove) : Settler.Stretches[stretch].Most;
            Assert.InRange(settler.StretchWins(stretch), Settler.Stretches[stretch].Least - 0.005, most + 0.005);
        }
    }

    /// <summary>What a move adds to a person's wins of the fixture's boards, on which a person needs 18 to 37 moves.</summary>
    private const double OneMove = 0.05;

    private static int Stretch(string name) => Array.FindIndex(Settler.Stretches, stretch => stretch.Name == name);

    [Fact]
    public void SettlingOnlySomeLevelsLiftsAWallAmongThemAndLeavesEveryOtherLevelsMoves()
    {
        const int Wall = 402;
        var table = Tuning.Load();
        // On the wall, a person needs at least the moves that the level has, and the others more.
        var measured = Enumerable.Range(1, Curve.LastLevel).Select(level =>
            Level(level, table[level - 1].Take, table[level - 1].Rows, more: level == Wall ? table[level - 1].Moves - 18 : 0)).ToList();
        Assert.True(measured[Wall - 1].WinsWith("unsteady", table[Wall - 1].Moves) < 0.12, "the fixture's wall is no wall");

        var moves = new Settler(measured, table).Settle(only: [Wall, 403]);

        Assert.True(measured[Wall - 1].WinsWith("unsteady", moves[Wall - 1]) >= 0.12, $"level {Wall} is still a wall");
        Assert.Equal(
            table.Where(tuning => tuning.Level is not (Wall or 403)).Select(tuning => (tuning.Level, tuning.Moves)),
            measured.Zip(moves).Where(pair => pair.First.Level is not (Wall or 403)).Select(pair => (pair.First.Level, pair.Second)));
    }

    /// <summary>
    /// A lead-out whose boards part the family further: on levels 21-100 the careless chooser and the unsteady hand need 2 and 3
    /// moves more than a person. The lessons keep their moves and a person's 31-50 may not rise, so the weaker players' fall from
    /// the lessons must be shared out over the steps of the lead-out so that none comes to more than 12 points; costing a step
    /// over the most only by how far it goes left one of 12.5 here.
    /// </summary>
    [Fact]
    public void TheFallFromTheLessonsIsSharedOutSoThatNoStepOfTheFamilyGoesFarOverTheMost()
    {
        var table = Tuning.Load();
        var measured = Enumerable.Range(1, Curve.LastLevel).Select(level =>
            Level(level, table[level - 1].Take, table[level - 1].Rows, apart: level is > 20 and <= 100 ? 2 : 1)).ToList();

        var settler = new Settler(measured, table);
        settler.Settle();

        foreach (var player in Enumerable.Range(0, Measurement.Family.Length))
        {
            var groups = settler.Groups(player).Take(10).Select(group => group.Wins).ToList();
            var steepest = groups.Zip(groups.Skip(1)).Max(pair => Math.Abs(pair.First - pair.Second));
            Assert.True(steepest <= 0.12, $"{Measurement.Family[player]}: a step of {100 * steepest:F1} points");
        }
    }

    /// <summary>
    /// A person's 31-50 at the most that it may win, alike in both groups, and the unsteady hand falling 11 points from 21-30
    /// to 31-40 and 11 more to 41-50. Only levels 38 and 43 win more with more moves, a person 6 points a move and the
    /// unsteady hand 2: a move more for 43 alone would lift the stretch over its most, and a move less for 38 alone would
    /// only move the fall from one step to the other, but 38 can give moves to 43, which keeps the stretch and lessens the
    /// unsteady hand's fall from 21-30 to 41-50.
    /// </summary>
    [Fact]
    public void ALevelGivesMovesToOneOfTheNextGroupWhereNeitherMoveAloneWouldPay()
    {
        const int Giver = 38, Taker = 43;
        var table = Tuning.Load();
        var stretch = Array.FindIndex(Settler.Stretches, stretch => stretch.Holds(31) && stretch.Player == "person");
        // A person wins each level as often as its aim, but 21-30 and 51-60 near what it wins of 31-50, so that its own steps
        // cost nothing; in 31-50 the hard levels 62% and the others so much that the stretch is at its most, and both groups
        // win alike.
        var person = Enumerable.Range(1, Curve.LastLevel).Select(level => level switch
        {
            > 20 and <= 30 => Won(0.80),
            > 30 and <= 50 => 0,
            > 50 and <= 60 => Won(0.75),
            _ => Won(Curve.PassRate(level)),
        }).ToArray();
        var rising = Won(0.78);
        person[Giver - 1] = person[Taker - 1] = rising;
        foreach (var hard in Enumerable.Range(31, 20).Where(Curve.IsHard)) person[hard - 1] = Won(0.62);
        var others = Enumerable.Range(31, 20).Where(level => person[level - 1] == 0).ToList();
        var missing = Won(Settler.Stretches[stretch].Most * 20) - Enumerable.Range(31, 20).Sum(level => person[level - 1]);
        foreach (var (level, index) in others.Select((level, index) => (level, index)))
            person[level - 1] = missing / others.Count + (index < missing % others.Count ? 1 : 0);
        double Unsteady(int level) => level switch { <= 30 => 0.81, <= 40 => 0.70, <= 50 => 0.59, _ => 0.55 };

        var measured = Enumerable.Range(1, Curve.LastLevel).Select(level =>
        {
            var moves = table[level - 1].Moves;
            var rises = level is Giver or Taker;
            return new Measurement(level, table[level - 1].Take, table[level - 1].Rows, new Dictionary<string, Outcome[]>
            {
                ["person"] = rises ? Rising(rising, moves, 24) : Flat(person[level - 1]),
                ["unsteady"] = rises ? Rising(Won(Unsteady(level)), moves, 8) : Flat(Won(Unsteady(level))),
                ["careless"] = Flat(Won(Unsteady(level))),
            });
        }).ToList();
        var settler = new Settler(measured, table);
        Assert.Equal(Settler.Stretches[stretch].Most, settler.StretchWins(stretch), 6);
        double Fall(Settler settled) => settled.Groups(1).ElementAt(2).Wins - settled.Groups(1).ElementAt(4).Wins;
        var before = Fall(settler);

        var moves = settler.Settle(only: [Giver, Taker]);

        var given = table[Giver - 1].Moves - moves[Giver - 1];
        Assert.True(given > 0, $"level {Giver} kept its moves");
        Assert.Equal(table[Taker - 1].Moves + given, moves[Taker - 1]);
        Assert.Equal(Settler.Stretches[stretch].Most, settler.StretchWins(stretch), 6);
        Assert.True(Fall(settler) < before - 0.003, $"the unsteady hand still falls {100 * Fall(settler):F1} points");
    }

    /// <summary>
    /// A hard level that the unsteady hand wins far less often than its floor, and a person 50%, against 66% for the other
    /// levels of its five: each move more lifts a person by 6 points and the unsteady hand by 2, and the moves that lift the
    /// unsteady hand towards its floor must stop where the hard level would no longer be a person's hardest of its five.
    /// </summary>
    [Fact]
    public void MovesGivenToAHardLevelStopWhereItWouldNoLongerBeAPersonsHardestOfItsFive()
    {
        const int Hard = 40;
        var table = Tuning.Load();
        var measured = Enumerable.Range(1, Curve.LastLevel).Select(level =>
        {
            var won = level switch { > 35 and < Hard => Won(0.66), > 20 and <= 60 => Won(0.74), _ => Won(Curve.PassRate(level)) };
            return new Measurement(level, table[level - 1].Take, table[level - 1].Rows, new Dictionary<string, Outcome[]>
            {
                ["person"] = level == Hard ? Rising(Won(0.50), table[level - 1].Moves, 24) : Flat(won),
                ["unsteady"] = level == Hard ? Rising(Won(0.05), table[level - 1].Moves, 8, below: 0) : Flat(Won(0.60)),
                ["careless"] = Flat(Won(0.60)),
            });
        }).ToList();

        var settler = new Settler(measured, table);
        var moves = settler.Settle(only: [Hard]);

        Assert.True(moves[Hard - 1] > table[Hard - 1].Moves, "the hard level got no moves towards the unsteady hand's floor");
        Assert.InRange(measured[Hard - 1].WinsWith("person", moves[Hard - 1]), 0.50, 0.66 - 0.03);
    }

    private const int PlaysOfALevel = 400;

    private static int Won(double share) => (int)Math.Round(share * PlaysOfALevel);

    /// <summary>
    /// Plays of which a share is won with a move to spare, and the others in the moves around a level's own, so many at
    /// each, so that the wins rise by that many a move from three moves under to three over.
    /// </summary>
    private static Outcome[] Rising(int won, int moves, int each, int below = 3)
    {
        var spare = won - below * each - each / 2;
        return
        [
            .. Flat(spare).Take(spare),
            .. Enumerable.Range(moves - below, 4 + below).SelectMany(count => Enumerable.Repeat(new Outcome(Won: true, count, count, 1000, 1), each)),
            .. Enumerable.Repeat(new Outcome(Won: false, 0, 0, 0, 0), PlaysOfALevel - spare - (4 + below) * each),
        ];
    }

    private static Outcome[] Flat(int won) =>
        [.. Enumerable.Range(0, PlaysOfALevel).Select(play => play < won ? new Outcome(Won: true, 1, 1, 1000, 1) : new Outcome(Won: false, 0, 0, 0, 0))];

    /// <summary>
    /// A chapter whose last level parts the family far: the others need six and seven moves more than a person there, and
    /// four and five after level 200, so that the floors lift a person's late game to the top of its stretch. Held on the
    /// weaker players' floors, the last level is won by a person more often than its chapter's hard levels would be at
    /// their aim, so these must get the moves that put them over it, against a person's stretch, as must every other
    /// level of the chapter that comes near it, and the last level must keep the moves that keep it a wall for none.
    /// </summary>
    [Fact]
    public void AChaptersLastLevelStaysTheHardestOfItsChapterWithoutBecomingAWall()
    {
        const int Last = 400;
        var table = Tuning.Load();
        var measured = Enumerable.Range(1, Curve.LastLevel).Select(level =>
            Level(level, table[level - 1].Take, table[level - 1].Rows, apart: level == Last ? 6 : level > 200 ? 4 : 1)).ToList();

        var moves = new Settler(measured, table).Settle();

        double Wins(int level, string player) => measured[level - 1].WinsWith(player, moves[level - 1]);
        Assert.True(Wins(Last, "unsteady") >= 0.12 && Wins(Last, "careless") >= 0.08, $"level {Last} is a wall");
        // The moves that lift the chapter's levels over its last are not taken from the breathers of the late game.
        foreach (var breather in Enumerable.Range(201, Curve.LastLevel - 200).Where(Curve.IsBreather))
            Assert.True(Wins(breather, "person") >= 0.70, $"a person wins the breather {breather} {Wins(breather, "person"):P1} of the time");
        foreach (var level in Enumerable.Range(Last - Curve.ChapterLength + 1, Curve.ChapterLength - 1))
            Assert.True(Wins(level, "person") >= Wins(Last, "person") + Settler.ChapterEndMargin - 0.01,
                $"a person wins level {level} {Wins(level, "person"):P1} of the time and level {Last} {Wins(Last, "person"):P1}");
    }

    /// <summary>The lessons are short: 5 to 24 moves for a person.</summary>
    private static Measurement Level(int level, int take = 0, int rows = 10, int first = 0, int more = 0, int apart = 1) => new(level, take, rows, new Dictionary<string, Outcome[]>
    {
        ["person"] = Plays(level, more),
        ["careless"] = Plays(level, more + apart),
        ["unsteady"] = Plays(level, more + apart + 1),
    }, first);

    private static Outcome[] Plays(int level, int more) =>
        [.. Enumerable.Range(0, 40).Select(play => Won((level <= 20 ? 5 : 18) + play / 2 + more))];

    private static Outcome Won(int moves) => new(Won: true, moves, moves, 1000, 1);
}
