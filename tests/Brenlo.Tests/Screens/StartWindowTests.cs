/*
 * Checks the window offered before a level, where the player picks boosters to start with. Offer
 * opens it for a given level, and the tests then tap its slots and compare the choices kept in
 * User with the numbers shown. A choice only marks a booster; the count drops when the level
 * starts.
 */
namespace Brenlo.Tests.Screens;

public sealed class StartWindowTests
{
    [Fact]
    public void AChosenBoosterIsSpentByStartingAndKeptByClosing()
    {
        using var game = TestGame.OnMap(passed: 21);
        Offer(game, 22);
        game.Tap("Booster0");
        game.TapAndSettle("PlayWindow/CloseButton");
        // Closing drops the choice, and the count below shows that the booster was not spent.
        Assert.False(User.PlaySkillUse1);
        Assert.Equal(GameEntry.LevelScene, Scene.Name);

        Offer(game, 22);
        game.Tap("Booster1");
        game.Tap("Booster2");
        // A second tap takes the choice back, so only booster 1 is spent and the counts end at 3,
        // 2, 3.
        game.Tap("Booster2");
        game.Tap("StartBtn");
        game.Until(nameof(ReadyGoUIWindow));
        Assert.Contains($"Elves to free: {LevelManager.Instance.iLevelCount}", game.Texts);
        Assert.Equal([3, 2, 3], Enumerable.Range(0, 3).Select(User.GetProps));
    }

    [Fact]
    public void AnEmptySlotLeadsToTheShopAndShowsWhatWasBought()
    {
        using var game = TestGame.OnMap(passed: 21);
        // Takes away exactly what is held, whatever the starting count, so the slot shows a plus
        // sign.
        User.AddProps(1, -User.GetProps(1));
        Offer(game, 22);
        Assert.Contains("+", game.Texts);

        game.Tap("Booster1");
        game.Until(nameof(BuySkillWindow));
        Assert.Equal((1, false), (User.buySkillType, User.PlaySkillUse2));

        // Adds boosters directly instead of buying them; what matters is that the start window
        // shows the new count once the shop closes.
        User.AddProps(1, 77);
        game.TapAndWait("BuySkillWindow/CloseButton", 1);
        Assert.Contains("77", game.Texts);
    }

    [Fact]
    public void AChoiceThatOutlivedItsLevelShowsItsMark()
    {
        using var game = TestGame.OnMap(passed: 21);
        User.PlaySkillUse2 = true;
        // Three are held already, so the count is 77. A chosen slot shows its mark in place of the
        // number, and the tap that undoes the choice brings the number back.
        User.AddProps(1, 74);
        Offer(game, 22);
        Assert.DoesNotContain("77", game.Texts);
        game.Tap("Booster1");
        Assert.Contains("77", game.Texts);
    }

    /// <summary>
    /// On level 5 no slot is open yet. Level 13 is the lesson of the second slot, so just that one
    /// reacts; on level 15 all three do.
    /// </summary>
    [Theory]
    [InlineData(5, false, false, false)]
    [InlineData(13, false, true, false)]
    [InlineData(15, true, true, true)]
    public void OnlyOpenSlotsReactAndOnALessonOnlyItsOwn(int level, bool first, bool second, bool third)
    {
        using var game = TestGame.OnMap(passed: level - 1);
        Offer(game, level);
        for (var slot = 0; slot < PlaySkillItem.Count; slot++) game.Tap($"Booster{slot}");
        Assert.Equal([first, second, third], Enumerable.Range(0, 3).Select(User.IsStartBoosterChosen));
    }

    [Fact]
    public void TheWindowShowsTheSceneryOfTheLevelsPlaceOnTheMap()
    {
        using var game = TestGame.OnMap(passed: 199);
        var shown = new List<string>();
        foreach (var level in (int[])[20, 50, 80, 110, 140, 170, 200])
        {
            Offer(game, level);
            shown.Add(UIManager.GetUI<PlayWindow>()!.Node.GetAllInChildren<Image>()
                .Select(image => image.Picture?.Name ?? "").Single(name => name.StartsWith("start_", StringComparison.Ordinal)));
            // Closed each time, so that the next wait sees a newly opened window and not this one.
            UIManager.CloseAllUI();
        }

        // The scenery changes along the map and begins again: level 200 is back at the meadow of
        // level 20.
        Assert.Equal(
            ["start_meadow", "start_forest", "start_lake", "start_cliffs", "start_snow", "start_summit", "start_meadow"], shown);
    }

    private static void Offer(TestGame game, int level)
    {
        LevelMapManager.OfferLevel(level);
        game.Until(nameof(PlayWindow));
    }
}
