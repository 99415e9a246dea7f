/*
 * Checks which gestures fire a shot, which bubbles the queue holds, and what the swap, pots and
 * boosters do when they are tapped. In the queue's letters A is red and C is blue, and the first
 * letter is the bubble in the shooter. Most tests tap controls by name and then compare the queue,
 * the moves, the stock or the open window. A refusal is proved by one of these staying as it was.
 */
namespace Brenlo.Tests.Gameplay;

/// <summary>Aiming, and the queue.</summary>
public sealed class ShooterTests
{
    /// <summary>
    /// Straight up meets column 5; 60 and 120 degrees mirror each other and end three columns to
    /// either side of it.
    /// </summary>
    [Theory]
    [InlineData(90, 0, 5)]
    [InlineData(60, 0, 8)]
    [InlineData(120, 0, 2)]
    public void AShotThroughAnEmptyBoardBouncesToTheTopRow(float degrees, int row, int col)
    {
        using var level = new TestLevel("");

        level.Game.Shoot(degrees);

        Assert.Equal(new Point(row, col), GameControl.Instance!.endPoint);
    }

    [Fact]
    public void OnlyAReleaseWithAnAimOfItsOwnFires()
    {
        using var level = new TestLevel("b b b b b b b");
        var (game, up) = (level.Game, GameDriver.AimPoint(90));

        // An angle of 17 degrees is too flat to fire, and a drag that ends at the second point
        // does not fire either, so no move is spent.
        game.Shoot(17);
        game.Drag(up, new Vector2(1000, 1500));
        game.Wait(1);
        Assert.Equal(20, level.Scene.MoveNum);

        // Pressed while the shot flies, and let go in the very frame in which the level opens again.
        game.Tap(up);
        game.Press(up);
        game.Until(() => level.Scene.TakesInput);
        game.Release(up);
        game.Wait(2);
        // Only the first tap has cost a move. The second press began while the level was closed,
        // so its release must not count.
        Assert.Equal(19, level.Scene.MoveNum);
    }

    [Fact]
    public void TheSwapLeavesSkillsInTheShooterAndIsRefusedWithLightning()
    {
        using var level = new TestLevel("r b", file => file with { SpawnColours = "AC" });
        var before = level.Queue.Split(' ');
        // The two must differ, or a swap could not be seen in the queue.
        Assert.NotEqual(before[0], before[1]);
        foreach (var bucket in level.Scene.Buckets) bucket.FullFZ();

        // The first swap exchanges the colours while the fire stays in the shooter. Once lightning
        // is added the second swap is refused, so the order ends up reversed just once.
        level.Game.TapAndSettle("FZ2", "ChangeBubble", "FZ1", "ChangeBubble");

        Assert.Equal($"{before[1]} {before[0]}", level.Queue);
        Assert.Equal(
            [Skill.Lightning | Skill.Fire, Skill.None], ReadyBubbleController.Instance!.Bubbles.Select(bubble => bubble.Skills));
    }

    [Fact]
    public void TheQueueHoldsNoColourThatHasLeftTheBoardAndNoMoreBubblesThanMoves()
    {
        using var level = new TestLevel("r r ^ ^ ^ ^ ^ ^ b", file => file with { SpawnColours = "AC", Moves = 3 });
        // The two bubbles dealt here differ, so if the first is not red the second is, and a swap
        // brings it up.
        if (level.Queue[0] != 'A') level.Game.Tap("ChangeBubble");

        // This takes the last reds, so a red that was waiting has to turn blue. The next shot
        // bursts on the spikes and leaves one move, and with it one bubble.
        level.ShootAt(1, 0);
        Assert.Equal("C C", level.Queue);

        level.ShootAt(1, 4);
        Assert.Equal("C", level.Queue);
    }

    [Fact]
    public void OnlyColoursOnTheBoardAreDealtAndNeverOneTwiceRunning()
    {
        using var level = new TestLevel("r y b g", file => file with { SpawnColours = "ABC" });
        level.At(0, 1).RemoveBubble();

        var dealt = string.Concat(Enumerable.Range(0, 20).Select(_ => level.Board.GetRandomKey()));

        // Yellow has left the board and green is not among the spawn colours. That leaves two
        // colours, and with no repeats they can only alternate; the pattern takes the first pair
        // and demands it again to the end.
        Assert.Matches("^(AC|CA)\\1+$", dealt);
    }

    [Fact]
    public void APotThatTheLevelDoesNotUseSaysSoWhenTappedAndSellsNothing()
    {
        using var level = new TestLevel("b b b b b b b", file => file with { Skills = Skill.Fire });
        var unused = Phrases.Get("windows/pot_unused");

        level.Game.Tap("FZ1");
        Assert.Contains(unused, level.Game.Texts);
        Assert.Empty(level.Game.Windows);
        level.Game.Wait(2);
        Assert.DoesNotContain(unused, level.Game.Texts);

        // The contrast to FZ1: this pot belongs to the level and is merely not full, so the tap
        // opens the shop.
        level.Game.Tap("FZ2");
        Assert.Equal([nameof(BuyGuangUIWindow)], level.Game.Windows);
    }

    [Fact]
    public void AShotInFlightTakesNoSkillAndMovesThatArriveMeanwhileDealNoExtraBubble()
    {
        using var level = new TestLevel("b b b b b b b", file => file with { Moves = 1 });
        level.Scene.Buckets[1].FullFZ();
        level.Game.Tap(GameDriver.AimPoint(90));

        level.Game.Tap("FZ2");
        // The only move is already in flight when three more arrive. They must refill the queue to
        // its usual two bubbles and no further, and the refused skill must still be in its bucket.
        level.Scene.BuyMoveCallBack(3);
        level.Game.Settle();

        Assert.True(level.Scene.Buckets[1].IsFull());
        Assert.Equal(("A A", 2), (level.Queue, level.Scene.DownObject.GetAllInChildren<BubbleObj>().Count()));
    }

    [Fact]
    public void StartBoostersActCostOneEachAndAreDroppedWhenNoneIsHeld()
    {
        using var level = new TestLevel("b b", profile: () =>
        {
            User.OpenProps(20);
            // Leaves a single one of booster 1, so that using it here empties the stock and the
            // second start finds none.
            User.AddProps(1, -2);
            User.PlaySkillUse1 = User.PlaySkillUse2 = User.PlaySkillUse3 = true;
        });
        Assert.Equal((true, "A A A"), (level.Board.useLongLine, level.Queue));
        Assert.Equal([2, 0, 2], Enumerable.Range(0, 3).Select(User.GetProps));

        // One of the start boosters has filled a slot. Using that slot is free: the stock of its
        // booster stays at 3.
        var full = level.Scene.Slots.Single(slot => slot.IsFull());
        level.Game.Tap(full.Node.Name);
        Assert.True(ReadyBubbleController.Instance!.ReadyBubble1!.IsSkill);
        Assert.Equal((false, 3), (full.IsFull(), User.GetProps(full.Booster.daojuIndex)));

        // Starts the level again with the choices still set. Booster 1 has run out, so its choice
        // is cleared and the queue is back to two bubbles.
        GameEntry.ChangeScene(GameEntry.GameScene);
        level.Game.Settle();
        Assert.Equal(("A A", false), (level.Queue, User.PlaySkillUse2));
    }

    [Theory]
    [InlineData("Skill_1")]
    [InlineData("FZ1")]
    public void WhatCannotBePaidForOpensTheShop(string button)
    {
        using var level = new TestLevel("b b");
        User.AddProps(3, -3);

        level.Game.Tap(button);

        Assert.Equal([nameof(BuyGuangUIWindow)], level.Game.Windows);
        // The shop must open without the skill being handed over first.
        Assert.False(ReadyBubbleController.Instance!.ReadyBubble1!.IsSkill);
    }

    [Fact]
    public void APotThatIsNotFullOffersItsOwnBoosterEveryTimeAndSaysItIsNotFull()
    {
        using var level = new TestLevel("b b");
        User.AddProps(3, -3);

        var offers = new List<(string, int, bool)>();
        // Skill_1 and FZ2 offer the same booster, 3, but only the pot says that it is not full.
        // Mixing the two kinds and ending on FZ1 again shows that neither the offer nor the text
        // is left over from the window before.
        foreach (var button in (string[])["FZ1", "FZ3", "Skill_1", "FZ2", "FZ4", "FZ1"])
        {
            level.Game.Tap(button);
            level.Game.Until(nameof(BuyGuangUIWindow));
            offers.Add((button, User.buySkillType, level.Game.Texts.Contains("This pot is not full yet!")));
            level.Game.TapAndWait("CloseButton", 0.8f);
        }

        Assert.Equal(
            [("FZ1", 4, true), ("FZ3", 5, true), ("Skill_1", 3, false), ("FZ2", 3, true), ("FZ4", 6, true), ("FZ1", 4, true)],
            offers);
    }
}
