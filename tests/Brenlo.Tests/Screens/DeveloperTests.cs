/*
 * Drives the screens behind the developer menu. Open starts a game on the map with 12 levels
 * passed, turns the developer option on and picks one entry of the menu; the test then works that
 * screen by taps, typing or drags. Results are read from the saved progress, the visible texts and
 * the logged lines. Enter fills one field and presses the button that applies it.
 */
using ZolvoCombo.Scripts;

namespace Brenlo.Tests.Screens;

public sealed class DeveloperTests
{
    /// <summary>
    /// The second row types more levels than there are: all 1200 are stored as passed, but the
    /// map's label stops at 1100, while 30 gives "Level 31".
    /// </summary>
    [Theory]
    [InlineData("30", 30, 2)]
    [InlineData("1200", 1200, 33)]
    public void TheCheatPassesLevelsWithThreeStars(string typed, int passed, int chapter)
    {
        using var game = Open("Cheats");

        Enter(game, "LevelField", typed, "LevelSure");

        Assert.Equal((passed, chapter), (User.GetPassLevel(), MapData.Instance.iNowMapID));
        Assert.Equal((3, 3), (MapData.Instance.GetLevelStar(1), MapData.Instance.GetLevelStar(passed)));
        Assert.Contains($"Level {Math.Min(passed + 1, 1100)}", game.Texts);
    }

    /// <summary>
    /// The same text goes into both fields. "-2" is no level, so the 12 passed stay, but it is a
    /// number, so the lives go from 5 to 3.
    /// </summary>
    [Theory]
    [InlineData("", 5)]
    [InlineData("1x", 5)]
    [InlineData("0", 5)]
    [InlineData("-2", 3)]
    public void WhatIsNoLevelChangesNoProgressAndWhatIsNoNumberNoLives(string typed, int lives)
    {
        using var game = Open("Cheats");

        Enter(game, "LevelField", typed, "LevelSure");
        Enter(game, "LivesField", typed, "tiliSure");

        Assert.Equal((12, lives), (User.GetPassLevel(), User.GetUserLoveCount()));
    }

    [Fact]
    public void WipingTheRecordsStartsANewGame()
    {
        using var game = Open("Cheats");
        // Gold is added first, so that the zero after the wipe shows something was erased.
        game.Tap("CoinSure");
        Assert.Equal(10000, User.GetUserGold());

        game.Tap("DataSure");
        game.Until(GameEntry.GameScene);

        Assert.Equal((0, 0), (User.GetUserGold(), User.GetPassLevel()));
    }

    [Fact]
    public void ThePagedMapOpensAtTheNextLevelAndHidesChaptersNotReached()
    {
        using var game = Open("PagedMap");
        Assert.Contains("2/2", game.Texts);
        Assert.Equal(["node1", "node2", "node3"], Nodes());

        // The second page is the last, so the button leaves the page number as it is.
        game.Tap("NextPage");
        Assert.Contains("2/2", game.Texts);
        game.Tap("NextChapter");
        Assert.Empty(Nodes());

        game.Tap("PreviousChapter");
        game.Tap("PreviousPage");
        // Node names count within a page: node5 of the first page is level 10.
        game.Tap("node5");
        game.Until(nameof(PlayWindow));
        Assert.Equal(10, LevelManager.Instance.GetNowSelectLevel());

        IEnumerable<string> Nodes() => game.Buttons.Where(name => name.StartsWith("node", StringComparison.Ordinal));
    }

    /// <summary>
    /// Videos are refused in both rows, yet the speed-up is counted; the country decides only
    /// whether the withdrawal is logged.
    /// </summary>
    [Theory]
    [InlineData("us", false)]
    [InlineData("cn", true)]
    public void TheSimpleWalletCountsARefusedVideoAndWithdrawsOnlyInChina(string country, bool withdraws)
    {
        using var game = Open("OldWallet", new LaunchOptions { Country = country, RefuseVideos = true });

        game.TapAndWait("WithdrawSpeed", 3);
        game.TapAndWait("WithdrawButton", 1);

        Assert.Equal(1, ArchiveController.GetSpeedTimes());
        Assert.Equal(withdraws, game.Lines.Any(line => line.Contains("bonus_cash")));
    }

    [Fact]
    public void TheWorkbenchTurnsItsModelAndFliesTheStars()
    {
        using var game = Open("Workbench");
        var model = Scene.Find<ModelRotate>()!;
        var start = GameDriver.PlaceOf(model.Node);

        game.Drag(start, start + new Vector2(60, 0), frames: 2);
        game.TapAndWait("LevelBtn", 4.5f);

        // A drag of 60 to the right turns the model by -30, half a degree for each unit and the
        // opposite way.
        Assert.Equal(-30, model.Yaw, tolerance: 0.01);
        var pictures = Scene.Find<LevelBtnScript>()!.Node.GetAllInChildren<Image>().Where(image => image.IsRunning);
        Assert.Equal(3, pictures.Count(image => image.Picture?.Name == "star"));
    }

    [Fact]
    public void TheTestRewardsAreCredited()
    {
        using var game = Open("TestRewards");
        game.Until(() => game.Windows.Count == 0);

        // Lives start at 5, so the reward of 10 makes 15.
        Assert.Equal((10, 15, 10), (User.GetUserGold(), User.GetUserLoveCount(), User.GetProps(2)));
    }

    [Fact]
    public void TheLostScreenGivesTheMapBack()
    {
        using var game = Open("LostScreen");
        game.Wait(3);

        game.Tap(Screen.Rect.Center);
        game.Until(nameof(PlayWindow));
        game.TapAndSettle("CloseButton");

        Assert.Contains("PlayLevelButton", game.Buttons);
    }

    [Fact]
    public void KeysAndAClickThatComeWithinOneFrameAllCountInTheirOrder()
    {
        using var game = Open("Cheats");
        game.Tap("LevelField");
        // The first backspace meets an empty field and does nothing, "xy" is typed and erased, and
        // "475" loses its last digit, which leaves 47. Keys handled out of order, or after the
        // click, would give another number.
        foreach (var character in "\bxy\b\b475\b") Input.QueueCharacter(character);
        game.TapAndSettle("LevelSure");

        Assert.Equal(47, User.GetPassLevel());
    }

    private static TestGame Open(string entry, LaunchOptions? options = null)
    {
        // The Dev flag is set on top of whatever options a test passes, since the menu button is
        // needed to get in.
        var game = TestGame.OnMap(12, (options ?? new LaunchOptions { Plain = true }) with { Dev = true });
        MapData.Instance.InitMapData();
        game.Tap("DevButton");
        game.Until(nameof(DevMenuWindow));
        game.TapAndWait(entry, 1);
        return game;
    }

    private static void Enter(TestGame game, string field, string text, string button)
    {
        // The tap must come first, as it gives the field the typing.
        game.Tap(field);
        game.Type(text);
        game.TapAndSettle(button);
    }
}
