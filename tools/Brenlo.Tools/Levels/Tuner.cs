using Brenlo.Tools.Bot;

namespace Brenlo.Tools.Levels;

/// <summary>
/// Sets a level's moves and stars from measured play by a family of players that aim like people: the moves give a
/// person its share of wins, and more where one of the others would win too little. Each plays with ample moves; how
/// many it needed tells the pass rate for any number of moves, so one series of plays is enough. A board that does not
/// fit, that too many plays lose however many moves they have, that lacks one of its level's elements, or that is a wall
/// for one of the family where a person finds it easy, is composed anew.
/// </summary>
internal sealed class Tuner(Worker worker, int plays, Action<string> report)
{
    /// <summary>Tuning keeps to the seeds from here on, so that any lower seed is a fresh test of it.</summary>
    public const int FirstSeed = 1_000_000_000;

    public const int AmpleMoves = 75;

    /// <summary>This many plays tell a board that is far too short or too long.</summary>
    private const int ScoutPlays = 4;

    private const int MostTakes = 12;

    /// <summary>From this many wins on, the moves that a pass rate needs are counted rather than fitted.</summary>
    private const int WinsToCount = 100;

    /// <summary>The moves that the lessons give on top of what the bot needs, for players still learning to aim.</summary>
    private const int LessonSlack = 3;

    private const int FewestLessonMoves = 20;

    /// <summary>The most of the wins with ample moves that the moves may have to allow; a board needs some margin.</summary>
    private const double MostOfWins = 0.95;

    /// <summary>
    /// The others of the family, and the least that each should win of a level, as a share of what a person should: a
    /// hard level is hard for all of them, and a wall for none. Their share of a hard level is lower, since they would
    /// otherwise lift a person far over its aim where the shots are narrowest.
    /// </summary>
    private static readonly (Hand Hand, double Share, double HardShare)[] Others =
        [(Hand.Unsteady, 0.6, 0.55), (Hand.Careless, 0.4, 0.36)];

    /// <summary>
    /// The share that the others should win of the first levels, which falls to their own by the end of the lead-out, so
    /// that what they win falls from the lessons as gently as what a person wins.
    /// </summary>
    private const double FirstShare = 0.8;

    /// <summary>The last level of the lead-out from the lessons, the end of the first long chapter.</summary>
    private const int LeadOutEnd = 85;

    /// <summary>The least that any of the family should win of a level, whatever a person should.</summary>
    private const double Floor = 0.12;

    /// <summary>The others play half of a person's plays; they only have to tell whether they reach their floor.</summary>
    private static int OthersPlays(int plays) => (plays + 1) / 2;

    /// <summary>
    /// How far the moves that the others need may lift a person's wins above the aim, in the lead-out and after it; a
    /// board that parts the family further is composed anew.
    /// </summary>
    private const double LeadOutLift = 0.06, MostLift = 0.12;

    /// <summary>
    /// A board that lifts a person this little is kept at once; otherwise the tuner looks at several boards that fit and
    /// keeps the one that lifts a person least, the one whose shots the others can best make too. It looks at more in the
    /// lead-out, where the steps from the lessons are steepest, and at all its takes for a chapter's last level, which
    /// must stay under the chapter's hard levels for every player.
    /// </summary>
    private const double CloseLift = 0.02;

    private const int LeadOutChoices = 6, Choices = 2;

    /// <summary>The shares of wins that stay below two stars, and below three.</summary>
    private const double BelowTwoStars = 0.3, BelowThreeStars = 0.75;

    public Tuning Tune(Tuning start)
    {
        var (level, isFixed) = (start.Level, Generator.IsHandMade(start.Level));
        var (mostLift, choices) = (level < LeadOutEnd ? LeadOutLift : MostLift,
            Curve.EndsChapter(level) ? MostTakes : level < LeadOutEnd ? LeadOutChoices : Choices);
        // A level that teaches never gets fewer moves than it had: those who learn on it keep what they were given.
        var least = Curve.Teaches(level) ? start.Moves : Curve.FewestMoves;
        var draft = start with { Moves = AmpleMoves };
        (double Lift, Tuning Tuning)? closest = null;
        var (looked, fitting) = (0, 0);
        for (var takes = 0; takes < MostTakes; takes++)
        {
            if (!isFixed && !Composer.CarriesItsOwn(level, Composer.Compose(level, draft.Take, draft.Rows).Board))
            {
                draft = draft with { Take = draft.Take + 1 };
                continue;
            }
            var outcomes = Play(draft, 0, Math.Min(plays, ScoutPlays));
            if (isFixed || Fits(level, MovesFor(level, outcomes)))
                outcomes = [.. outcomes, .. Play(draft, outcomes.Length, plays)];

            var moves = MovesFor(level, outcomes);
            if (isFixed && level > Curve.LastLesson && moves is < Curve.FewestMoves or > Curve.MostMoves)
                report($"level {level}: its drawing calls for {moves} moves");
            if (isFixed || (outcomes.Length == plays && Fits(level, moves)))
            {
                var (lift, walls, tuning) = Family(draft, outcomes, moves, least, 0);
                if (isFixed && walls) report($"level {level}: one of the family cannot win its share of its drawing");
                if (isFixed) return tuning;
                if (!walls)
                {
                    (looked, fitting) = (looked + 1, lift <= mostLift ? fitting + 1 : fitting);
                    if (closest == null || lift < closest.Value.Lift) closest = (lift, tuning);
                }
                if (closest is { } best && (best.Lift <= CloseLift || fitting >= choices)) return Chosen(best.Tuning, looked, least);
                draft = draft with { Take = draft.Take + 1 };
                continue;
            }

            var growth = Math.Sqrt((double)Curve.Moves(level) / moves);
            draft = draft with { Take = draft.Take + 1, Rows = (int)(draft.Rows * growth) };
        }
        if (closest is { } kept)
        {
            if (kept.Lift > mostLift)
                report($"level {level}: none of {MostTakes} boards keeps the family together; kept the one that lifts a person by {kept.Lift:P0}");
            return Chosen(kept.Tuning, looked, least);
        }
        report($"level {level}: none of {MostTakes} boards fits");
        return start;
    }

    /// <summary>The moves that the family needs of a board, how far they lift a person over its aim, and whether it is a wall for one.</summary>
    private (double Lift, bool Walls, Tuning Tuning) Family(Tuning draft, Outcome[] outcomes, int moves, int least, int othersFirst)
    {
        var (needed, walls) = OthersNeed(draft, othersFirst);
        var family = Math.Clamp(Math.Max(moves, needed), least, Curve.MostMoves);
        return (RateWith(outcomes, family) - Curve.PassRate(draft.Level), walls, Settle(draft, family, outcomes));
    }

    /// <summary>
    /// A board chosen from several for how well the family played it keeps the luck of those plays, so the family plays
    /// it again with fresh seeds, and those plays set its moves.
    /// </summary>
    private Tuning Chosen(Tuning kept, int looked, int least)
    {
        if (looked <= 1) return kept;
        var draft = kept with { Moves = AmpleMoves };
        var outcomes = Play(draft, plays, 2 * plays);
        return Family(draft, outcomes, MovesFor(draft.Level, outcomes), least, OthersPlays(plays)).Tuning;
    }

    /// <summary>
    /// The moves needed by the plays that win are close to log-normal; a fit wastes less of a few plays than counting
    /// does, and many wins are counted, which assumes no shape. Plays that lose with ample moves lose with any, so the
    /// wins must make up the rest of the pass rate.
    /// </summary>
    private static int MovesFor(int level, IReadOnlyList<Outcome> outcomes)
    {
        var needed = outcomes.Where(outcome => outcome.Won).Select(outcome => outcome.MovesNeeded).Order().ToList();
        var logs = needed.ConvertAll(moves => Math.Log(moves));
        var rate = Curve.PassRate(level) * outcomes.Count / Math.Max(1, logs.Count);
        if (logs.Count < 2 || (rate > MostOfWins && !Generator.IsHandMade(level))) return AmpleMoves;
        rate = Math.Min(rate, MostOfWins); // A drawing cannot be composed anew, and gets what moves can give it.
        var mean = logs.Average();
        var deviation = Math.Sqrt(logs.Sum(log => (log - mean) * (log - mean)) / (logs.Count - 1));
        var quantile = Math.Log(rate / (1 - rate)) / 1.7; // The logistic curve's stand-in for the normal quantile.

        // The fewest moves that enough of the wins needed; a fit is rounded up, because a real last move has no second
        // bubble to swap with.
        var moves = needed.Count >= WinsToCount
            ? needed[(int)Math.Ceiling(rate * needed.Count) - 1]
            : (int)Math.Ceiling(Math.Exp(mean + quantile * deviation));
        return IsLesson(level) ? Math.Max(moves + LessonSlack, FewestLessonMoves) : moves;
    }

    /// <summary>The fewest moves with which each of the others wins its floor, and whether one of them cannot.</summary>
    private (int Moves, bool Walls) OthersNeed(Tuning draft, int first)
    {
        var count = OthersPlays(plays);
        var (most, walls) = (0, false);
        foreach (var (hand, share, hardShare) in Others)
        {
            var own = Curve.IsHard(draft.Level) ? hardShare : share;
            var need = MovesToWin(Play(draft, hand, first, first + count), Math.Max(Floor, ShareAt(own, draft.Level) * Curve.PassRate(draft.Level)));
            (most, walls) = (Math.Max(most, need.Moves), walls || need.Walls);
        }
        return (most, walls);
    }

    /// <summary>
    /// The fewest moves with which this share of the plays would have been won, and whether fewer of them won however
    /// many moves they had; then the moves are those that all the wins needed.
    /// </summary>
    public static (int Moves, bool Walls) MovesToWin(IReadOnlyList<Outcome> outcomes, double share)
    {
        var needed = outcomes.Where(outcome => outcome.Won).Select(outcome => outcome.MovesNeeded).Order().ToList();
        var wins = Math.Max(1, (int)Math.Ceiling(share * outcomes.Count));
        return (needed.Count == 0 ? 0 : needed[Math.Min(wins, needed.Count) - 1], needed.Count < wins);
    }

    private static double ShareAt(double share, int level) => level <= Curve.LastLesson ? FirstShare
        : level >= LeadOutEnd ? share
        : double.Lerp(FirstShare, share, (level - Curve.LastLesson) / (double)(LeadOutEnd - Curve.LastLesson));

    private static double RateWith(Outcome[] outcomes, int moves) =>
        outcomes.Count(outcome => outcome.WinsWith(moves)) / (double)outcomes.Length;

    private static bool IsLesson(int level) => level <= Curve.LastLesson && Curve.Teaches(level);

    private static bool Fits(int level, int moves) =>
        moves >= Math.Max(Curve.FewestMoves, 0.7 * Curve.Moves(level))
        && moves <= Math.Min(Curve.MostMoves, 1.5 * Curve.Moves(level));

    public static Tuning Settle(Tuning draft, int moves, Outcome[] outcomes)
    {
        var wins = outcomes.Where(outcome => outcome.WinsWith(moves)).ToList();
        if (wins.Count == 0) return draft with { Moves = moves };

        var scores = wins.Select(win => win.Score + Bonus(moves - win.MovesSpent)).Order().ToList();
        var one = Round(wins.Min(win => win.Score) / 2.0);
        var two = Math.Max(Round(Quantile(scores, BelowTwoStars)), 2 * one);
        var three = Math.Max(Round(Quantile(scores, BelowThreeStars)), Round(1.1 * two));
        return draft with { Moves = moves, Stars = [one, two, three] };
    }

    private static int Bonus(int movesLeft) => Enumerable.Range(1, Math.Max(0, movesLeft)).Sum() * BubbleObj.BonusShotPoints;

    /// <summary>The value that this share of further samples should fall below.</summary>
    private static double Quantile(List<int> sorted, double share)
    {
        var place = Math.Clamp(share * (sorted.Count + 1) - 1, 0, sorted.Count - 1);
        return double.Lerp(sorted[(int)place], sorted[(int)Math.Ceiling(place)], place % 1);
    }

    private static int Round(double score) => (int)Math.Ceiling(score / 100) * 100;

    /// <summary>
    /// The seed of a play, scattered: the game's random numbers start alike from neighbouring seeds (their first bubbles
    /// take turns between two colours), which would make the plays of a level a poor sample of what players meet.
    /// </summary>
    public static int SeedOf(int level, int play)
    {
        var mixed = (ulong)level << 32 | (uint)play;
        mixed = (mixed ^ (mixed >> 30)) * 0xBF58476D1CE4E5B9;
        mixed = (mixed ^ (mixed >> 27)) * 0x94D049BB133111EB;
        mixed ^= mixed >> 31;
        return FirstSeed + (int)(mixed % (ulong)(int.MaxValue - FirstSeed));
    }

    private Outcome[] Play(Tuning draft, int first, int end) => Play(draft, Hand.Person, first, end);

    private Outcome[] Play(Tuning draft, Hand hand, int first, int end)
    {
        var seeds = Enumerable.Range(first, end - first).Select(play => SeedOf(draft.Level, play)).ToArray();
        var outcomes = worker.Run(new Trial(draft.Level, seeds, draft, hand));
        foreach (var (seed, outcome) in seeds.Zip(outcomes).Where(play => play.Second.Fault != null))
            report($"level {draft.Level}, take {draft.Take} of {draft.Rows} rows, seed {seed}: {outcome.Fault}");
        return outcomes;
    }
}
