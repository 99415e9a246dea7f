/*
 * Steps the game from the landing of a shot to its last fall check and notes when each drawn
 * bubble goes. Times are divided by GameManager.removeTime, so the tables hold whole units and do
 * not depend on how long a unit is. A second test looks a little after the landing for the words
 * of praise that a great shot brings up.
 */
namespace Brenlo.Tests.Gameplay;

/// <summary>When things pop after a red shot has landed, what they score, and what is heard.</summary>
public sealed class RippleTests
{
    private const string Wall = "b b b b b b b/ b b b b b b/b b b b b b b";

    /// <param name="pops">How many of the drawn bubbles pop at which moment, in units of the board's time.</param>
    /// <param name="lastFallCheck">In the same units.</param>
    [Theory]
    [InlineData("b b r r r r", "", 1, 5, "1@1 1@2 1@3 1@4", 5, 50, "b_boom")]
    [InlineData("r r r r r r r r r r", "", 1, 4, "2@1 2@2 2@3 2@4 2@5", 6, 110, "b_boom")]
    [InlineData("b q b", "", 1, 0, "1@0", 2, 0, "b_hit_no_match b_ice")]
    [InlineData("b b b b/ y z y", "", 2, 1, "3@0", 5, 30, "b_lightning b_stone")]
    [InlineData("b b b b b b b/ b b b b b b/b b b f b b b", "", 3, 2, "1@0 4@10 7@15", 20, 130, "b_fire")]
    [InlineData("b b b b/ b b b/b b i b", "", 3, 1, "5@0", 2, 60, "b_bingshuang")]
    [InlineData("i i i i i i i i i", "", 1, 0, "9@0", 2, 100, "b_bingshuang")]
    [InlineData("b b b b/ b b b/b b l b", "", 3, 1, "1@0 4@3", 8, 60, "sfx_laser")]
    [InlineData("b b b b/ b b b/b b w b", "", 3, 1, "1@0 2@5 1@10", 15, 50, "b_wood")]
    [InlineData("r r:b b", "", 1, 0, "2@1 1@21", 26, 40, "b_boom")]
    [InlineData(Wall, "FZ2", 3, 2, "2@11 5@16", 21, 80, "skill_use b_fire")]
    [InlineData(Wall, "FZ1 FZ2 FZ3", 3, 2, "20@5", 15, 220, "b_hit_no_match")]
    [InlineData(Wall, "FZ1 FZ2 FZ3 FZ4", 3, 2, "20@22", 27, 220, "skill_super_2")]
    [InlineData(Wall, "Skill_1", 3, 2, "7@1", 15, 80, "item_use item_boom")]
    [InlineData(Wall, "Skill_4", 3, 2, "20@11", 26, 210, "skill_super_4")]
    public void AShotRipplesOutOnTime(
        string drawing, string taps, int row, int col, string pops, int lastFallCheck, int score, string sounds)
    {
        using var level = new TestLevel(drawing);
        var game = level.Game;
        foreach (var bucket in level.Scene.Buckets) bucket.FullFZ();
        foreach (var name in taps.Split(' ', StringSplitOptions.RemoveEmptyEntries)) game.Tap(name);
        // Each bubble is kept with its point at the start, because one that leaves its cell counts
        // as gone even if it is not destroyed yet. The list is taken after the taps and before the
        // shot, so the shot itself is not in it.
        var standing = level.Board.BubbleArray.Where(bubble => !bubble.IsElf).Select(bubble => (bubble, bubble.point)).ToList();

        game.Tap(GameDriver.AimPoint(TestLevel.AngleTo(row, col)));
        game.Until(RemoveControl.Instance.GetCheckRemove);
        var landing = Time.Now;
        var moments = new List<int>();
        while (RemoveControl.Instance.IsFallCheckDue)
        {
            game.Step();
            // RemoveAll both counts the bubbles and strikes them off, so none is counted at two
            // moments.
            var gone = standing.RemoveAll(was => was.bubble.state == BubbleState.Destroy || was.bubble.point != was.point);
            moments.AddRange(Enumerable.Repeat(Now(), gone));
        }

        // Written as count@moment in order of time. In the second case the shot touches the fifth
        // and sixth r of ten, and the ripple runs both ways, two bubbles at each of the moments 1
        // to 5. With the shot that makes 11 bubbles, or 110 points.
        Assert.Equal(pops, string.Join(' ', moments.CountBy(moment => moment).Select(pop => $"{pop.Value}@{pop.Key}")));
        Assert.Equal((lastFallCheck, score), (Now(), level.Scene.gameScore));
        // Only the sounds listed are required; others may be heard too.
        Assert.Empty(sounds.Split(' ').Except(game.Sounds));

        // Frames do not fall exactly on the units, hence the rounding to the nearest one.
        int Now() => (int)Math.Round((Time.Now - landing) / GameManager.removeTime);
    }

    [Theory]
    [InlineData("r r/ . #/. # # # # #", null)]
    [InlineData("r r/ . #/. # # # # # #", ScoreType.BigFall)]
    [InlineData("r r/ . #/. # # # # # # # # #/ . . # # # # # # #", ScoreType.HugeFall)]
    [InlineData("R R R . . . . . . G", ScoreType.SomeElves)]
    [InlineData("R R R R R R . . . G", ScoreType.ManyElves)]
    public void AGreatShotIsPraised(string drawing, ScoreType? praise)
    {
        using var level = new TestLevel(drawing);
        var words = Enumerable.Range(1, 9).Select(number => GameEntry.Caption($"KillBubble{number}")).ToList();

        level.Game.Tap(GameDriver.AimPoint(TestLevel.AngleTo(1, 0)));
        level.Game.Until(RemoveControl.Instance.GetCheckRemove);
        level.Game.Wait(0.5f);

        // The praise with value n uses caption n - 1, which stands at index n - 2 of the list. Six
        // falling bubbles bring no words and seven bring BigFall. Intersecting with all nine
        // captions also catches a wrong word or a second one.
        Assert.Equal(praise == null ? [] : [words[(int)praise - 2]], level.Game.Texts.Intersect(words));
    }
}
