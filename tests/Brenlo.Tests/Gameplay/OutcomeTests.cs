/*
 * Checks when a level counts as won or lost, what a win pays, and what is on record if the game
 * dies during the celebration. Most tests draw a tiny board with few moves and make one decisive
 * shot. Those about timing tap the aim point instead of calling ShootAt, then use Until to stop at
 * a chosen moment between the landing and the end. Results are read from the saved profile as well
 * as from the scene, since the two may differ while points are still being counted.
 */
namespace Brenlo.Tests.Gameplay;

/// <summary>How a level is won and lost.</summary>
public sealed class OutcomeTests
{
    private const string OutOfMoves = nameof(BuyBubbleMoveNumWindow);

    /// <summary>
    /// Capitals are elves. Each shot lands just below the drawing, at row + 1 and column row, so
    /// the one number serves for both: 0 gives cell (1, 0) and 2 gives (3, 2).
    /// </summary>
    [Theory]
    [InlineData("r R b", 0)] // matched
    [InlineData("r r/ . Y/. . B", 0)] // cut loose, and one more than is needed
    [InlineData("b B b b b/ b b b b/b b f", 2)] // burnt, long after the shot landed
    [InlineData("r r:B b", 0)] // popped by dots
    public void TheLastMoveWinsWhenItFreesTheLastElf(string drawing, int row)
    {
        using var level = new TestLevel(drawing, file => file with { Moves = 1, Targets = 1 });

        level.ShootAt(row + 1, row);

        Assert.DoesNotContain(OutOfMoves, level.Game.Windows);
        Assert.Equal(TestLevel.Ordinary, User.GetPassLevel());
    }

    [Theory]
    [InlineData(TestLevel.Ordinary, TestLevel.Ordinary + 1)]
    [InlineData(MapData.iMaxLevelID, MapData.iMaxLevelID)]
    public void AWinPaysForTheMovesLeftAndSavesProgress(int number, int next)
    {
        // The profile already holds three stars and a far higher score. The score is that of the
        // last play and is overwritten by the lower one, while the best stars stay at 3 though
        // this play earns 1.
        using var level = new TestLevel("r R", file => file with { Moves = 4 }, number, profile: () =>
        {
            User.SetBestStars(number, 3);
            Saved.LastScore.For(number).Save(999999);
        });

        level.ShootAt(1, 0);

        // Three bubbles pop for 10 points each, the shot among them. Of the 4 moves one is spent,
        // and the other three pay 1000, 2000 and 3000, which makes 6030.
        Assert.Equal(30 + 1000 + 2000 + 3000, Saved.LastScore.For(number).Read());
        Assert.Equal((1, 3), (level.Scene.gameStar, Saved.BestStars.For(number).Read()));
        Assert.Equal((number, next), (User.GetPassLevel(), LevelManager.Instance.GetNowSelectLevel()));
        Assert.Equal(1, ChestProgress.Count);
    }

    [Fact]
    public void MovesThatArriveAfterTheLastElfArePaidForToo()
    {
        using var level = new TestLevel("r+R", file => file with { Moves = 1 });

        level.ShootAt(1, 0);

        // The only move is spent on the win, then the '+' brings three more, and each is paid like
        // a move that was left over.
        Assert.Equal((0, 30 + 1000 + 2000 + 3000), (level.Scene.MoveNum, level.Scene.gameScore));
    }

    /// <summary>
    /// A '+' brings three moves and a '-' takes three, but the count stops at 0. In the second case
    /// 3 moves become 2 by the shot and 0 by the '-'. In the third the shot leaves 0, the '-' pops
    /// first and changes nothing, and the '+' then raises it to 3, so the window must not open in
    /// between.
    /// </summary>
    [Theory]
    [InlineData("r r+", 1, 3)]
    [InlineData("r r-", 3, 0)]
    [InlineData("r r-r+", 1, 3)]
    [InlineData("b b", 1, 0)]
    public void MovesRunOutOnlyWhenNoneAreOnTheirWay(string drawing, int moves, int left)
    {
        using var level = new TestLevel(drawing, file => file with { Moves = moves });

        level.ShootAt(1, 0);

        Assert.Equal(left, level.Scene.MoveNum);
        Assert.Equal(left == 0 ? [OutOfMoves] : [], level.Game.Windows);
        Assert.Equal(left == 0 ? "" : "A A", level.Queue);
    }

    [Fact]
    public void MovesFromAVideoGoOnWithTheLevelAndCanRunOutAgain()
    {
        // Spikes burst each shot, so the board stays as it is and only the moves decide. The video
        // brings five, which the five shots use up.
        using var level = new TestLevel("^ ^ ^ ^ ^ ^ ^ ^", file => file with { Moves = 1 });
        level.Game.Shoot(90);

        level.Game.Tap("FreeVideoButton");
        level.Game.Until(() => level.Scene.TakesInput);
        for (var shot = 0; shot < 5; shot++) level.Game.Shoot(90);

        Assert.Equal([OutOfMoves], level.Game.Windows);
    }

    [Fact]
    public void AnIceSkillThatIsLostWithTheLastMovesDoesNotHauntTheBoughtOnes()
    {
        using var level = new TestLevel("r r-b q b", file => file with { Moves = 3 });
        level.Scene.Buckets[3].FullFZ();
        level.Game.Tap(GameDriver.AimPoint(TestLevel.AngleTo(1, 0)));
        // The next bubble is loaded before the '-' has taken its moves. In that gap the skill goes
        // into a bubble that is about to be lost.
        level.Game.Until(() => ReadyBubbleController.Instance!.ReadyBubble1 != null);
        level.Game.TapAndSettle("FZ4");

        level.Game.Tap("FreeVideoButton");
        level.Game.Until(() => level.Scene.TakesInput);
        level.ShootAt(1, 3);

        // Only the glass and the shot are gone. Ice left over from the lost bubble would have
        // taken the neighbouring b's as well.
        level.AssertBoard(". . b . b");
        Assert.Equal(4, level.Scene.MoveNum);
    }

    [Theory]
    [InlineData("r R", 4, null)]
    [InlineData("r R b b b b b/ . b b b b b", 6, null)]
    [InlineData("r R r/ . b b", 4, null)] // cut loose by the winning shot: the pots catch them during the celebration
    [InlineData("r R", 4, 0.05f)]
    [InlineData("r R r/ . b b", 4, 0.5f)]
    [InlineData("r R b b b b b/ . b b b b b", 6, 0.5f)]
    [InlineData("r R b b b b b/ . b b b b b", 6, 2.5f)]
    [InlineData("r R b b b b b/ . b b b b b", 6, 4.5f)]
    public void AWinIsSavedWholeWhenItIsWonWithTheScoreThatItWillShow(string drawing, int moves, float? killedAfter)
    {
        using var level = new TestLevel(drawing, file => file with { Moves = moves }, profile: () => Prefs.NewbGuideStatus = 100);
        level.Game.Tap(GameDriver.AimPoint(TestLevel.AngleTo(1, 0)));
        level.Game.Until(() => level.Scene.GetGameWin());
        // One step after the win is enough for the level, the chest, the streak and the two
        // payments owed to be on record, long before the celebration ends.
        level.Game.Step();
        var saved = Won();
        Assert.Equal((TestLevel.Ordinary, 1, 1, 2), (User.GetPassLevel(), ChestProgress.Count, Streak(), Ledger.Entries.Count));

        if (killedAfter is not { } seconds)
        {
            // Once the celebration has begun and nothing falls, every point to come is certain, and saved.
            level.Game.Until(() => level.Scene.isPlayGameWin && LiveLevel.Board.FallParent.Children.Count == 0);
            var certain = Won();
            // The score shown never runs ahead of the score saved, and ends on it.
            level.Game.Until(() => level.Scene.gameScore > Won().Score || level.Game.Windows.Contains(nameof(WinUIWindow)));
            // The wait also ends if the shown score overtakes the saved one, so the open window
            // tells which of the two happened.
            Assert.Contains(nameof(WinUIWindow), level.Game.Windows);
            level.Game.Wait(2);
            var final = Won();
            Assert.Equal(final, certain);
            Assert.Equal(final, (level.Scene.gameScore, level.Scene.gameStar));
            Assert.Contains(Phrases.Get("windows/score", final.Score), level.Game.Texts);
            return;
        }

        level.Game.Wait(seconds);
        var killed = Won();
        level.Game.Kill();
        // The gold is not lost with the killed game: the entries in the ledger are paid out
        // afterwards. The level, chest and streak must still count once, and the stars are paid by
        // the number saved at the kill.
        level.Game.Until(() => Ledger.Entries.Count == 0, "what the win owes to be paid");
        Assert.Equal(killed, Won());
        var (firstWinGold, goldPerNewStar) = GameScene.WinGold;
        Assert.Equal((TestLevel.Ordinary, 1, 1), (User.GetPassLevel(), ChestProgress.Count, Streak()));
        Assert.Equal((firstWinGold, goldPerNewStar * killed.Stars), (User.GetUserGold(), User.GetJinZhuGold()));
    }

    private static int Streak() => RecordManager.GetIntRecord(Records.LevelData, "SequenceWinCount");

    /// <summary>
    /// Reads the records and not the scene, so it also works after the game has been killed.
    /// </summary>
    private static (int Score, int Stars) Won() =>
        (RecordManager.GetIntRecord(Records.LevelData, $"LevelScore_{TestLevel.Ordinary}"), User.GetBestStars(TestLevel.Ordinary));

    [Fact]
    public void ABoosterIsRefusedOnceTheLevelIsWon()
    {
        using var level = new TestLevel("r R", file => file with { Moves = 4 }, profile: () => Prefs.NewbGuideStatus = 100);
        // ToList takes the counts now; a lazy query would read them again at the comparison and
        // match whatever was spent.
        var held = Enumerable.Range(0, 7).Select(User.GetProps).ToList();
        level.Game.Tap(GameDriver.AimPoint(TestLevel.AngleTo(1, 0)));
        level.Game.Until(() => level.Scene.GetGameWin());
        foreach (var slot in level.Scene.Slots) level.Game.Tap(GameDriver.PlaceOf(slot.Node));
        level.Game.Until(nameof(WinUIWindow));
        Assert.Equal(held, Enumerable.Range(0, 7).Select(User.GetProps));
    }

    [Fact]
    public void NoBoosterIsSpentOnABubbleThatHasNoMoveLeftForIt()
    {
        using var level = new TestLevel("r r-b", file => file with { Moves = 4 });
        level.Game.Tap(GameDriver.AimPoint(TestLevel.AngleTo(1, 0)));
        // The shot leaves 3 moves, enough to load another bubble, and then the '-' takes them all.
        // The test looks at the instant when the bubble is still there but can no longer be shot.
        level.Game.Until(() => level.Scene.MoveNum == 0);

        Assert.NotNull(ReadyBubbleController.Instance!.ReadyBubble1);
        Assert.False(level.Scene.CheckUseProp());
    }

    [Fact]
    public void ALevelThatCannotBePlayedSaysSoCostsNothingAndEndsOnTheMap()
    {
        using var level = new TestLevel("r R", file => file with { Targets = 0 });

        level.Game.ExpectError("it has no targets");
        level.Game.ExpectError("Data initialization failed");
        level.Game.Wait(0.3f);
        Assert.Equal(GameEntry.LevelScene, Scene.Name);
        Assert.Contains(Phrases.Get("level/unplayable"), level.Game.Texts);
        // All five lives are still there, and the level does not count as passed.
        Assert.Equal((5, TestLevel.Ordinary - 1), (User.GetUserLoveCount(), User.GetPassLevel()));
    }
}
