namespace Brenlo.Tools.Levels;

/// <summary>
/// Sets the moves of all levels at once, from how the family played each board with ample moves. What the family
/// should win is asked of groups of levels as much as of single ones: a person's share of a stretch, the unsteady
/// hand's share of the late game, steps between groups of ten. Moves given to one level to lift a weaker player are
/// best given where they lift a person least, and only the whole game tells where that is. So the settler goes over
/// the levels again and again, giving each the moves that cost least with all the others as they stand, and then
/// trades moves between two levels at a time, until nothing changes.
/// </summary>
internal sealed class Settler
{
    /// <summary>The lessons keep their moves, whatever the family wins of them.</summary>
    private const int FirstSettled = 21;

    private const int GroupSize = 10;

    private const int MostRounds = 12;

    /// <summary>
    /// How far apart, in groups of ten, two levels may be to trade moves, and how many each may give or take. Where a
    /// stretch is held at its edge, no level can lift a weaker player's group alone without costing the stretch more
    /// than the step gains; a level of one group that gives moves to a level of a neighbouring group lifts the one
    /// group and keeps the stretch.
    /// </summary>
    private const int TradeReach = 2, TradeMoves = 2;

    /// <summary>
    /// What a floor costs for each point that a level falls below it, against the square of a person's distance from
    /// its aim: more than a stretch, so that no stretch is met by making a wall of one level.
    /// </summary>
    private const double FloorCost = 1000;

    /// <summary>A hard level's distance from its aim counts this many times: it must stay hard.</summary>
    private const double HardWeight = 10;

    /// <summary>
    /// The least that the unsteady hand and the careless chooser should win of any level, of a hard one and of a
    /// chapter's last: a hard level is hard for all of them and a wall for none. They leave room for chance: a level
    /// that a player wins 15% of the time is won four times or less in 100 plays about once in 600 levels, one that it
    /// wins 12% about once in 60.
    /// </summary>
    private const double UnsteadyFloor = 0.17, UnsteadyHardFloor = 0.15, UnsteadyLastFloor = 0.12;

    private const double CarelessFloor = 0.12, CarelessHardFloor = 0.10, CarelessLastFloor = 0.08;

    /// <summary>The least that a person should win of a breather, with room for chance over what is asked of it.</summary>
    private const double BreatherFloor = 0.70;

    /// <summary>How far under its aim a person's wins of any level may fall: a stretch's share is not to be met by one level far harder than its place.</summary>
    private const double FurthestUnderAim = 0.20;

    /// <summary>
    /// How the family's wins may fall, or rise, from one group of ten levels to the next: a step costs more the
    /// further it goes over the first, so that the fall from the lessons is shared out evenly, and far more over the
    /// second, since a fresh count of the plays can put it two points or more further and no step should come to more than 12.
    /// </summary>
    private const double EvenStep = 0.06, MostStep = 0.09;

    private const double EvenStepCost = 10_000, MostStepCost = 500_000;

    /// <summary>
    /// How much further under a person's wins than each other level of its chapter the chapter's last level should be,
    /// and what each point that it misses by costs: it should be the hardest of its chapter on fresh plays too, where
    /// both the measured plays and a fresh count of 300 plays put a level a few points off, and a chapter has many
    /// levels that could come under its last. The cost is well over what a person's stretch and a tooth ask for a
    /// point: lifting a hard level that sits near its chapter's last also lifts the four others of its five, which
    /// must stay over it, so a level near the last gets the moves that lift it over, and they are taken from elsewhere.
    /// </summary>
    internal const double ChapterEndMargin = 0.12;

    /// <summary>What each point that a chapter's last level misses its margin by costs, for each level that it misses it over.</summary>
    private const double ChapterEndCost = 30 * Firm;

    /// <summary>
    /// What a floor of a chapter's last level costs for each point under it. Its chapter's cost buys a person's wins there
    /// for each of the chapter's other levels, and with a move taken a person's wins may fall several times as far as a
    /// weaker player's, so the floor must outweigh many times that: the last level is the hardest of its chapter for all
    /// of them, and a wall for none.
    /// </summary>
    private const double LastFloorCost = 10 * ChapterEndCost * Curve.ChapterLength;

    /// <summary>
    /// What a breather's floor costs for each point under it: more than its chapter's last level can pay for a point of
    /// a level near it, so that the moves that lift such a level are never taken from a breather.
    /// </summary>
    private const double BreatherFloorCost = 10 * ChapterEndCost;

    /// <summary>
    /// How much further under a person's wins than each other level of its five a hard level should be, and what each
    /// point that it misses by costs: moves that lift the weaker players' groups must not end up on the hard levels, so
    /// that the teeth stay.
    /// </summary>
    private const double ToothMargin = 0.03, ToothCost = 1000;

    /// <summary>
    /// What a stretch of levels should win for a player, with a margin inside what is asked: a point, and more where
    /// the level files have been won further from what the measured plays say (the unsteady hand's late game, a
    /// person's) or where each level's moves fit its own plays too closely. Each point that a stretch misses by costs
    /// its weight for each of its levels: the curve's stretches are held firmly; the hard levels and chapters' last
    /// levels give way to the floors, which lift them where a board needs narrow shots.
    /// </summary>
    internal sealed record Stretch(string Name, string Player, Func<int, bool> Holds, double Least, double Most, double Weight);

    private const double Firm = 1000, Yielding = 2;

    internal static readonly Stretch[] Stretches =
    [
        new("a person, levels 1-30", "person", level => level <= 30, 0.91, 1, Firm),
        new("a person, levels 31-50", "person", level => level is > 30 and <= 50, 0.70, 0.785, Firm),
        new("a person, levels 51-200", "person", level => level is > 50 and <= 200, 0.50, 0.59, Firm),
        new("a person, levels 201-1100", "person", level => level > 200, 0.45, 0.535, Firm),
        new("a person, the hard levels from 55", "person", level => level >= 55 && Curve.IsHard(level) && !Curve.EndsChapter(level), 0.21, 0.345, Yielding),
        new("a person, the chapters' last levels from 85", "person", level => level >= FirstChapterEnd && Curve.EndsChapter(level), 0, 0.30, Yielding),
        new("the unsteady hand, levels 201-1100", "unsteady", level => level > 200, 0.325, 1, Firm),
    ];

    /// <summary>The first chapter's end that is held to be its chapter's hardest: the chapters before it are the lessons' and the lead-out's.</summary>
    private const int FirstChapterEnd = 85;

    private readonly int[] levels;

    /// <summary>Where each level's measurement stands, by its number.</summary>
    private readonly int[] placeOf;
    private readonly int[] moves;
    private readonly int[] fewest;
    private readonly int[][] stretchesOf;

    /// <summary>Whose wins each stretch counts, as a place in the family.</summary>
    private readonly int[] playerOf = [.. Stretches.Select(stretch => Array.IndexOf(Measurement.Family, stretch.Player))];

    /// <summary>Each level's wins for each player, by the moves it starts with.</summary>
    private readonly double[][][] wins;

    private readonly double[][] groupSums;
    private readonly int[] groupSizes;
    private readonly double[] stretchSums;
    private readonly int[] stretchSizes;

    public Settler(IReadOnlyList<Measurement> measured, IReadOnlyList<Tuning> table)
    {
        levels = [.. measured.Select(measurement => measurement.Level)];
        if (!levels.Order().SequenceEqual(Enumerable.Range(1, Curve.LastLevel)))
            throw new ArgumentException($"The measurements must hold every level from 1 to {Curve.LastLevel} once.", nameof(measured));
        placeOf = new int[Curve.LastLevel + 1];
        for (var index = 0; index < levels.Length; index++) placeOf[levels[index]] = index;
        moves = [.. levels.Select(level => table[level - 1].Moves)];
        // A level that teaches never gets fewer moves than it had: those who learn on it keep what they were given.
        fewest = [.. levels.Select(level => Curve.Teaches(level) ? table[level - 1].Moves : Curve.FewestMoves)];
        wins = [.. measured.Select(measurement => Measurement.Family
            .Select(player => Enumerable.Range(0, Curve.MostMoves + 1).Select(count => measurement.WinsWith(player, count)).ToArray())
            .ToArray())];

        stretchesOf = [.. levels.Select(level => Enumerable.Range(0, Stretches.Length).Where(stretch => Stretches[stretch].Holds(level)).ToArray())];
        var groups = Curve.LastLevel / GroupSize;
        groupSums = [.. Measurement.Family.Select(_ => new double[groups])];
        groupSizes = new int[groups];
        stretchSums = new double[Stretches.Length];
        stretchSizes = new int[Stretches.Length];
        for (var index = 0; index < levels.Length; index++)
        {
            groupSizes[Group(index)]++;
            foreach (var stretch in stretchesOf[index]) stretchSizes[stretch]++;
            Add(index, moves[index], 1);
        }
    }

    /// <summary>
    /// Settles the moves, and returns them in the order of the measurements. With <paramref name="only"/>, only those levels
    /// are settled, against the others as they stand, which keep their moves.
    /// </summary>
    public int[] Settle(IReadOnlyCollection<int>? only = null)
    {
        var settled = Enumerable.Range(0, levels.Length)
            .Where(index => levels[index] >= FirstSettled && only?.Contains(levels[index]) != false)
            .OrderBy(index => levels[index])
            .ToArray();
        for (var round = 0; round < MostRounds; round++)
        {
            var changed = 0;
            for (var pass = 0; pass < MostRounds && MoveEach(settled) is var moved && moved > 0; pass++)
                changed += moved;
            changed += Trade(settled);
            if (changed == 0) break;
        }
        return [.. moves];
    }

    /// <summary>Gives each level the moves that cost least with the others as they stand, and counts the levels whose moves changed.</summary>
    private int MoveEach(int[] settled)
    {
        var changed = 0;
        foreach (var index in settled)
        {
            var (was, best, lowest) = (moves[index], moves[index], double.MaxValue);
            for (var count = fewest[index]; count <= Curve.MostMoves; count++)
            {
                Move(index, count);
                if (Cost(index) is var cost && cost < lowest - 1e-12) (best, lowest) = (count, cost);
            }
            Move(index, best);
            if (best != was) changed++;
        }
        return changed;
    }

    /// <summary>
    /// Has each two levels near enough give and take moves where the two changes together cost less than they do as
    /// they stand, and counts the trades made.
    /// </summary>
    private int Trade(int[] settled)
    {
        var trades = 0;
        for (var first = 0; first < settled.Length; first++)
        {
            var one = settled[first];
            for (var second = first + 1; second < settled.Length && Group(settled[second]) - Group(one) <= TradeReach; second++)
            {
                var other = settled[second];
                var (oneWas, otherWas) = (moves[one], moves[other]);
                var (oneBest, otherBest, gain) = (oneWas, otherWas, -1e-12);
                for (var oneCount = Math.Max(fewest[one], oneWas - TradeMoves); oneCount <= Math.Min(Curve.MostMoves, oneWas + TradeMoves); oneCount++)
                {
                    if (oneCount == oneWas) continue;
                    var oneBefore = Cost(one);
                    Move(one, oneCount);
                    var oneChange = Cost(one) - oneBefore;
                    var otherBefore = Cost(other);
                    for (var otherCount = Math.Max(fewest[other], otherWas - TradeMoves); otherCount <= Math.Min(Curve.MostMoves, otherWas + TradeMoves); otherCount++)
                    {
                        if (otherCount == otherWas) continue;
                        Move(other, otherCount);
                        if (oneChange + Cost(other) - otherBefore is var change && change < gain) (oneBest, otherBest, gain) = (oneCount, otherCount, change);
                    }
                    Move(other, otherWas);
                    Move(one, oneWas);
                }
                if (oneBest == oneWas) continue;
                Move(one, oneBest);
                Move(other, otherBest);
                trades++;
            }
        }
        return trades;
    }

    /// <summary>What the measured plays say that the family wins with the moves settled: each stretch, and each player's steepest step and levels under 10%.</summary>
    public void Describe(TextWriter output)
    {
        for (var stretch = 0; stretch < Stretches.Length; stretch++)
            output.WriteLine($"{Stretches[stretch].Name}: {StretchWins(stretch):P1}");
        for (var player = 0; player < Measurement.Family.Length; player++)
        {
            var groups = Groups(player).ToList();
            var (first, step) = groups.Zip(groups.Skip(1)).Select(pair => (pair.First.First, Math.Abs(pair.Second.Wins - pair.First.Wins))).MaxBy(step => step.Item2);
            var under = Enumerable.Range(0, levels.Length).Count(index => Wins(index, player) < 0.1 && levels[index] > Curve.LastLesson);
            output.WriteLine($"{Measurement.Family[player]}: the steepest step {100 * step:F1} points, from levels {first}-{first + GroupSize - 1} to the next ten; {under} levels after {Curve.LastLesson} under 10%");
        }
    }

    /// <summary>What this player wins of the level in this place, with the moves that it has now.</summary>
    public double Wins(int index, int player) => wins[index][player][moves[index]];

    /// <summary>A player's wins over a group of ten levels, by the group's first level.</summary>
    public IEnumerable<(int First, double Wins)> Groups(int player) =>
        groupSums[player].Select((sum, group) => (group * GroupSize + 1, sum / groupSizes[group]));

    public double StretchWins(int stretch) => stretchSums[stretch] / stretchSizes[stretch];

    /// <summary>
    /// What the level's moves cost where they stand: its distance from a person's aim and the floors that it misses, the
    /// steps around its group, and the stretches that it is part of, each as far as it misses what is asked of it.
    /// </summary>
    private double Cost(int index)
    {
        var level = levels[index];
        var (person, unsteady, careless) = (Wins(index, 0), Wins(index, 1), Wins(index, 2));
        var isHard = level > 50 && Curve.IsHard(level);
        var isLast = level >= FirstChapterEnd && Curve.EndsChapter(level);
        var aim = Curve.PassRate(level);
        var own = (isHard ? HardWeight : 1) * Math.Pow(person - aim, 2)
            + (isLast ? LastFloorCost : FloorCost) * (Math.Max(0, (isLast ? UnsteadyLastFloor : isHard ? UnsteadyHardFloor : UnsteadyFloor) - unsteady)
                + Math.Max(0, (isLast ? CarelessLastFloor : isHard ? CarelessHardFloor : CarelessFloor) - careless)
                + Math.Max(0, aim - FurthestUnderAim - person))
            + BreatherFloorCost * Math.Max(0, (level > Curve.LastLesson && Curve.IsBreather(level) ? BreatherFloor : 0) - person);

        var group = Group(index);
        var steps = 0.0;
        for (var player = 0; player < Measurement.Family.Length; player++)
            steps += StepCost(player, group - 1) + StepCost(player, group);

        var stretches = stretchesOf[index].Sum(stretch => Stretches[stretch].Weight * stretchSizes[stretch]
            * (Math.Max(0, Stretches[stretch].Least - StretchWins(stretch)) + Math.Max(0, StretchWins(stretch) - Stretches[stretch].Most)));
        return own + steps + stretches + ChapterCost(index) + TeethCost(index);
    }

    /// <summary>What the step from a group of ten to the next costs.</summary>
    private double StepCost(int player, int group)
    {
        if (group < 0 || group + 1 >= groupSizes.Length) return 0;
        var step = Math.Abs(groupSums[player][group + 1] / groupSizes[group + 1] - groupSums[player][group] / groupSizes[group]);
        return EvenStepCost * Math.Pow(Math.Max(0, step - EvenStep), 2) + MostStepCost * Math.Pow(Math.Max(0, step - MostStep), 2);
    }

    /// <summary>
    /// What it costs that a chapter's last level is not a person's hardest of its chapter by the margin: each level of
    /// the chapter that a person wins less often, or not enough more often, than the last.
    /// </summary>
    private double ChapterCost(int index)
    {
        var last = Curve.LastOfChapter(levels[index]);
        return last < FirstChapterEnd ? 0 : HardestCost(index, last, Curve.ChapterLength, ChapterEndMargin, ChapterEndCost);
    }

    /// <summary>What it costs that the hard level of this level's five is not a person's hardest of them by the margin.</summary>
    private double TeethCost(int index)
    {
        var level = levels[index];
        var hard = (level + Curve.Tooth - 1) / Curve.Tooth * Curve.Tooth;
        return level <= Curve.LastLesson || hard > Curve.LastLevel ? 0 : HardestCost(index, hard, Curve.Tooth, ToothMargin, ToothCost);
    }

    /// <summary>
    /// What it costs that the last of a run of levels, which should be a person's hardest of the run, is not under the
    /// others by the margin: for the last itself, each other level of the run that a person wins less often, or not enough
    /// more often; for another level of the run, that level alone.
    /// </summary>
    private double HardestCost(int index, int hardest, int length, double margin, double cost)
    {
        var level = levels[index];
        var hardestWins = Wins(placeOf[hardest], 0);
        IEnumerable<int> others = level == hardest ? Enumerable.Range(hardest - length + 1, length - 1) : [level];
        return cost * others.Sum(other => Math.Max(0, hardestWins + margin - Wins(placeOf[other], 0)));
    }

    private void Move(int index, int count)
    {
        Add(index, moves[index], -1);
        moves[index] = count;
        Add(index, count, 1);
    }

    private void Add(int index, int count, int sign)
    {
        for (var player = 0; player < Measurement.Family.Length; player++)
            groupSums[player][Group(index)] += sign * wins[index][player][count];
        foreach (var stretch in stretchesOf[index])
            stretchSums[stretch] += sign * wins[index][playerOf[stretch]][count];
    }

    private int Group(int index) => (levels[index] - 1) / GroupSize;
}
