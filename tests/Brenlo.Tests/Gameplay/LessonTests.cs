/*
 * Follows lessons the way a new player would, checking what the gates allow, which texts and
 * windows are open, and that play is free again afterwards. Most tests load a numbered level
 * through Start and act by tapping nodes by name. Where a lesson has to meet a board that does not
 * suit it, a TestLevel with a drawn board borrows the level's number.
 */
namespace Brenlo.Tests.Gameplay;

/// <summary>The lessons, on the game's own levels unless a test says otherwise.</summary>
public sealed class LessonTests
{
    [Theory]
    [InlineData(1, "shoot")]
    [InlineData(2, "ChangeBubble")]
    [InlineData(3, "Dialogue")]
    [InlineData(5, "shoot FZ2")]
    [InlineData(6, "Skill_1")]
    [InlineData(8, "Skill_2")]
    [InlineData(10, "Skill_3")]
    [InlineData(12, "Skill_4")]
    [InlineData(15, "shoot FZ1")]
    [InlineData(17, "shoot FZ3 FZ1 FZ2")]
    [InlineData(24, "shoot FZ4")]
    [InlineData(25, "shoot FZ4 FZ3 FZ2 FZ1")]
    public void ALessonExplainsItselfAndKeepsTheRestClosedUntilItIsFollowed(int level, string actions)
    {
        using var game = Start(level);
        Assert.Contains(Lessons.TextOf(level)[0], game.Texts);

        foreach (var action in actions.Split(' '))
        {
            // The pause button serves as a sample of what is closed: the tap must open no window
            // at each step. Shooting is allowed just when the step is itself a shot.
            game.Tap("PauseButton");
            Assert.Empty(game.Windows);
            Assert.Equal(action == "shoot", GameGuid.Allows(Gate.ShootBubble));
            if (action == "shoot") game.Shoot(90);
            else game.Tap(action);
            game.Settle();
        }

        // The last text may need a moment to go, so the check waits before it looks for leftovers.
        game.Wait(0.5f);
        Assert.True(GameGuid.Allows(Gate.All));
        Assert.Empty(game.Texts.Intersect(Lessons.TextOf(level)));
    }

    /// <summary>The aim is straight up but on level 3, whose demonstration banks off the right wall.</summary>
    [Theory]
    [InlineData(1, 90)]
    [InlineData(2, 90)]
    [InlineData(3, 48)]
    [InlineData(5, 90)]
    [InlineData(6, 90)]
    [InlineData(8, 90)]
    [InlineData(10, 90)]
    [InlineData(12, 90)]
    [InlineData(15, 90)]
    [InlineData(17, 90)]
    [InlineData(25, 90)]
    public void TheShotThatALessonLeadsUpToClearsAtLeastTenBubbles(int level, float degrees)
    {
        using var game = Start(level);
        var (lesson, board) = (GameGuid.Instance!, GameManager.Instance!);
        // A lesson without a target at the start opens with a shot, which has to be made before
        // its buttons are pointed out. The level of Lessons.Aim has no target either, but there
        // the first shot is the one to measure.
        if (lesson.LessonTarget == null && level != Lessons.Aim) game.Shoot(90);
        while (lesson.LessonTarget is { } target) game.Tap(target.Name);
        var before = board.BubbleArray.Count;

        game.Shoot(degrees);

        // Ten is the limit that matters; the upper bound is merely the whole board.
        Assert.InRange(before - board.BubbleArray.Count, 10, before);
    }

    [Fact]
    public void EveryElementThatTheLevelsBringIsExplainedOnTheLevelThatFirstHasIt() =>
        Assert.All(Brenlo.Tools.Levels.Element.All, element => Assert.Contains(element.FirstLevel, Lessons.NewElements));

    [Theory]
    [InlineData(4, true)]
    [InlineData(22, false)]
    [InlineData(111, true)]
    public void ANewElementIsExplainedInAWindow(int level, bool explained)
    {
        using var game = Start(level);

        Assert.Equal(explained ? [nameof(GuidUIWindow)] : [], game.Windows);
        if (explained) game.Tap("NextButton");
        game.Shoot(90);
        // An end point exists only if the shot was really fired, so this shows that no window or
        // gate still holds the level.
        Assert.NotNull(GameControl.Instance!.endPoint);
    }

    [Theory]
    [InlineData(2, "ChangeBubble")]
    [InlineData(4, "NextButton")]
    [InlineData(6, "Skill_1")]
    public void ALessonIsShownOnTheLevelsFirstPlayOnly(int level, string followed)
    {
        using var game = Start(level);
        Assert.Contains(Lessons.TextOf(level)[0], game.Texts);
        game.Tap(followed);
        game.Settle();

        var firstPlay = GameScene.Instance;
        game.TapThrough("PauseButton", "RetryButton");
        game.Settle();

        // Without a new scene, the missing text would prove only that the lesson had been followed
        // in the old one.
        Assert.NotSame(firstPlay, GameScene.Instance);
        Assert.Empty(game.Windows);
        Assert.Empty(game.Texts.Intersect(Lessons.TextOf(level)));
        Assert.True(GameGuid.Allows(Gate.All));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABucketLessonLeavesAWayOnWhenNothingFallsOrItsBucketIsNotOffered(bool offered)
    {
        // Level 5 teaches a shot and then FZ2. On this single row the shot brings nothing down to
        // fill the bucket, and with Skill.None there is no such bucket to tap, so the lesson has
        // to end by itself.
        var skills = offered ? Skill.Fire : Skill.None;
        using var level = new TestLevel("b b b b b b b", file => file with { Skills = skills }, number: 5);

        level.Game.Shoot(90);
        if (offered) level.Game.Tap("FZ2");
        level.Game.Settle();

        Assert.True(GameGuid.Allows(Gate.All));
    }

    [Fact]
    public void TheBoosterOfALessonStaysFreeAndTheBucketsStayOpen()
    {
        using var level = new TestLevel("b b b b b b b", number: 10);

        for (var use = 0; use < 2; use++)
        {
            level.Game.Tap("Skill_3");
            level.Game.Shoot(90);
        }
        level.Scene.Buckets[1].FullFZ();
        level.Game.Tap("FZ2");

        // Two shots with the booster leave the counter at its starting 20. The tap on FZ2 in
        // between must not close the gates again.
        Assert.Equal((20, 0), (level.Scene.MoveNum, User.GetProps(5)));
        Assert.True(GameGuid.Allows(Gate.All));
    }

    private static TestGame Start(int level)
    {
        var game = TestGame.BoundFor(level);
        game.Settle();
        return game;
    }
}
