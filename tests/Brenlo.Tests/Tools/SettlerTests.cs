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
        for (var stretch = 0; stretch < Settler.Stretches.Length; stretch++)
            Assert.InRange(settler.StretchWins(stretch), Settler.Stretches[stretch].Least - 0.005, Settler.Stretches[stretch].Most + 0.005);
    }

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
