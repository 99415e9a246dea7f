/*
 * Plays short levels shot by shot and checks what each turn leaves in the board, score, combo and
 * move count. A test draws its board as text: "/" starts a new row, a dot is an empty cell, and
 * positions are row then column, counted from zero. Odd rows sit half a bubble to the right, so
 * cell (1, 1) touches (0, 1) and (0, 2). TestLevel loads the drawing, ShootAt fires at a cell, and
 * AssertBoard compares the result with another drawing. A plain shot acts as a red, and a level
 * has 20 moves unless the test changes that.
 */
namespace Brenlo.Tests.Gameplay;

/// <summary>What happens from one shot to the next.</summary>
public sealed class TurnTests
{
    /// <summary>
    /// Each row ends its top line with a closed door, "]", and an open one, "[". The shot makes
    /// three reds and so starts more than one fall check; a toggle for each of two checks would
    /// leave both doors as they began.
    /// </summary>
    [Theory]
    [InlineData("r r b b b b b b]b[/ y:", 20)] // the first check cuts the dots loose, and they ask for a second
    [InlineData("r r b b b b b b]b[", 1)] // running out of moves asks for a last one
    public void DoorsToggleOnceAShotHoweverManyFallChecksItCaused(string drawing, int moves)
    {
        using var level = new TestLevel(drawing, file => file with { Moves = moves });

        level.ShootAt(1, 1);

        Assert.Equal((true, false), (level.At(0, 7).bMenOpen, level.At(0, 8).bMenOpen));
    }

    /// <summary>
    /// The first shot touches two reds, but the closed door does not count, so the shot stays. That
    /// turn opens the door, and the second shot takes all four.
    /// </summary>
    [Fact]
    public void ADoorMatchesOnlyWhileItIsOpen()
    {
        using var level = new TestLevel("b r r]b");

        level.ShootAt(1, 1);
        level.AssertBoard("b r r]b/ . r");
        level.ShootAt(1, 2);
        level.AssertBoard("b . . b");
    }

    [Fact]
    public void ASpiderWebsOnEveryThirdTurnAndLeavesCoveredBubblesAlone()
    {
        using var level = new TestLevel("b s r . . ^ ^ ^ . r~");

        // These shots leave nothing on the board, so they only pass turns. The one-second wait
        // gives a web time to appear before its absence is checked.
        level.ShootAt(1, 5);
        level.ShootAt(1, 5);
        level.Game.Wait(1);
        Assert.DoesNotContain(level.Board.BubbleArray, bubble => bubble.TopKey == TopLayer.Web);

        level.ShootAt(1, 5);
        level.Game.Wait(1);
        level.AssertBoard("b*s r . . ^ ^ ^ . r~");
    }

    /// <summary>
    /// The first two shots stick without matching and cost nothing. The third bursts them all, each
    /// taking the two bubbles above it: columns 0 and 1, 3 and 4, 6 and 7. Only then do the moves
    /// go from 20 to 19.
    /// </summary>
    [Fact]
    public void TheIceSkillGivesThreeShotsForAMoveAndTheyBurstTogether()
    {
        using var level = new TestLevel("b b b b b b b b b");
        // Buckets count from zero and their buttons from one, so filling bucket 3 readies "FZ4".
        level.Scene.Buckets[3].FullFZ();
        level.Game.Tap("FZ4");

        level.ShootAt(1, 0);
        level.ShootAt(1, 3);
        level.AssertBoard("b b b b b b b b b/ r . . r");
        Assert.Equal(20, level.Scene.MoveNum);

        level.ShootAt(1, 6);
        level.AssertBoard(". . b . . b . . b");
        Assert.Equal((19, Skill.None), (level.Scene.MoveNum, ReadyBubbleController.Instance!.ReadyBubble1!.Skills));
    }

    [Fact]
    public void AShotPopsTheAirOnItsWayAndAnArrowPopsEverything()
    {
        using var level = new TestLevel(
            "b b b b b b b b b/ . . . . . . b/. . . . . . . b/ . . . . . . b/. . . . . o b/ . . . . . . o");

        level.Game.Shoot(90);
        // The "o" at (4, 5) lies in the path of a shot straight up; the one at (5, 6) lies beside
        // it and stays.
        Assert.Null(level.Board.BubbleAt(new Point(4, 5)));
        Assert.NotNull(level.Board.BubbleAt(new Point(5, 6)));

        level.Game.Tap("Skill_3");
        level.Game.Shoot(90);
        level.AssertBoard("b b b b . . . b b/ . . . . . . b/. . . . . . . b/ . . . . . . b");
        // Two shots were fired but only one move is gone.
        Assert.Equal((19, 1, 2), (level.Scene.MoveNum, level.Board.iCombo, User.GetProps(5)));
    }

    [Fact]
    public void ABigElfCountsOnceWhetherItIsCutLooseOrBlasted()
    {
        // Each elf fills seven cells, an "@" ringed by six "e", so counting by cell would give 7.
        // The left one hangs from the two reds, the right one from the blue at (0, 7).
        using var level = new TestLevel(". . r r . . . b . . G/ . e e . . . e e/. e @ e . . e @ e/ . e e . . . e e");

        level.ShootAt(0, 4);
        Assert.Equal(1, level.Scene.iHarvestNum);

        level.Game.Tap("Skill_1");
        level.ShootAt(4, 7);
        Assert.Equal(2, level.Scene.iHarvestNum);
        level.AssertBoard(". . . . . . . b . . G");
    }

    [Fact]
    public void PointsGrowWithTheComboAndAMissEndsIt()
    {
        using var level = new TestLevel("r r b r r b b");

        level.ShootAt(1, 0);
        level.ShootAt(1, 3);
        // Three bubbles at 10 points for the first match, then three at 20 for the second, make
        // 90.
        Assert.Equal((2, 3 * 10 + 3 * 20), (level.Board.iCombo, level.Scene.gameScore));

        level.ShootAt(1, 5);
        Assert.Equal(0, level.Board.iCombo);
    }

    [Fact]
    public void TheFifthMatchRunningIsCheeredAndDoublesWhatFalls()
    {
        using var level = new TestLevel("r r . b b/ . #");
        // Starting at 4 makes the next match the fifth: three bubbles at 50 points, and the stone,
        // cut loose, brings 200 instead of 100.
        level.Board.iCombo = 4;

        level.ShootAt(1, 0);

        Assert.Equal(3 * 50 + 200, level.Scene.gameScore);
        Assert.Contains("combo3", level.Game.Sounds);
    }

    /// <summary>
    /// The first row goes from 11 to 10 and is announced. In the second, the "-" bubble takes three
    /// more moves, so the count jumps over ten.
    /// </summary>
    [Theory]
    [InlineData("r r", 11, 1)]
    [InlineData("r r-", 13, 0)] // from 12 to 9
    public void OnlyExactlyTenMovesLeftAreAnnounced(string drawing, int moves, int warnings)
    {
        using var level = new TestLevel(drawing, file => file with { Moves = moves });

        level.ShootAt(1, 0);

        Assert.Equal(warnings, level.Game.Sounds.Count(sound => sound == "b_remain_10_bubbles"));
    }

    [Fact]
    public void EveryFallingBubbleIsCaughtAndEveryBucketAndSlotGetsSomeWhileTheCameraClimbs()
    {
        // Row 1 is skipped because reds fill it. Starting at row 2 keeps the wide and narrow rows
        // in step with the board: 11 stones in even rows and 10 in odd ones.
        var wall = Enumerable.Range(1, 22).Select(row => (row % 2 == 0 ? "# " : " ") + "# # # # # # # # # #");
        using var level = new TestLevel(string.Join('/', ["r r r r r r r r r r G", " r r r r r r r r r r", .. wall.Skip(1)]));
        var stones = level.Board.BubbleArray.Count(bubble => bubble.bubbleType == BubbleKind.Stone);
        Assert.True(Camera.Position.Y < -6);

        // No shot reaches the reds, so they are taken by hand.
        foreach (var red in level.Board.BubbleArray.Where(bubble => bubble.key == "A").ToList()) red.RemoveBubble();
        RemoveControl.Instance.CheckFall(0);
        level.Game.Settle();

        Assert.Equal((100 * stones, 0), (level.Scene.gameScore, Camera.Position.Y));
        Assert.All(level.Scene.Buckets, bucket => Assert.True(bucket.IsFull()));
        Assert.All(level.Scene.Slots, slot => Assert.Contains(
            slot.Node.GetAllInChildren<Image>(), gauge => gauge is { FillMethod: FillMethod.Radial, FillAmount: > 0 }));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALevelLeftInMidTurnLeavesNothingToTheNext(bool behindFade)
    {
        const string Drawn = "b b b b b b b b]/ b b b b b b/b b b f b b b";
        using var level = new TestLevel(Drawn);
        level.Game.Tap(GameDriver.AimPoint(TestLevel.AngleTo(3, 2)));
        // Stops while the removal check is running, so the scene is left with a turn unfinished.
        level.Game.Until(() => RemoveControl.Instance.isCheckRemove);

        var left = level.Scene;
        if (behindFade) LoadingScene.FadeTo(GameEntry.GameScene);
        else GameEntry.ChangeScene(GameEntry.GameScene);
        // The scene left behind is also a GameScene, so the wait needs a different instance, not
        // just any.
        level.Game.Until(() => GameScene.Instance is { } next && next != left);
        level.Game.Settle();

        level.AssertBoard(Drawn);
        Assert.Equal((20, 0, false), (level.Scene.MoveNum, level.Scene.gameScore, level.At(0, 7).bMenOpen));
        // Repeats the interrupted shot, to show that the new level can carry a turn to its end.
        level.ShootAt(3, 2);
    }
}
