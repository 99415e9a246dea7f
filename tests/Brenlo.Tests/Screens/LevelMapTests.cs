/*
 * Opens the level map with a chosen number of levels passed and checks what it shows, what can be
 * tapped and what is drawn. TestGame.OnMap sets up the profile and the screen size. The tests then
 * look up nodes by name, through NameOf and ButtonOf for level buttons, or read the frame's draw
 * list, where Items are the pictures drawn and Upcoming those being made ready for later. Several
 * tests leave the map and return, because its pieces are kept between visits.
 */
namespace Brenlo.Tests.Screens;

public sealed class LevelMapTests
{
    /// <summary>
    /// The level offered is the one after those passed, up to 1100, so both 1100 and 1200 passed
    /// still offer 1100. The heights vary the screen's shape at a fixed width of 540.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 960)]
    [InlineData(7, 8, 960)]
    [InlineData(8, 9, 1170)]
    [InlineData(613, 614, 960)]
    [InlineData(1094, 1095, 1260)]
    [InlineData(1099, 1100, 960)]
    [InlineData(1100, 1100, 960)]
    [InlineData(1200, 1100, 1170)]
    public void TheMapOpensOnTheNextLevelAndBothItsButtonsOfferIt(int passed, int next, int height)
    {
        using var game = TestGame.OnMap(passed, new LaunchOptions(), size: new(540, height));

        Assert.Contains($"Level {next}", game.Texts);
        Assert.Equal(ButtonOf(next), Scene.Find("Marker")!.Parent);
        // Levels beyond the next one are locked and do not count as buttons.
        Assert.DoesNotContain(NameOf(next + 1), game.Buttons);
        foreach (var button in new[] { NameOf(next), "PlayLevelButton" })
        {
            // Selects another level before each tap, so that the right number afterwards can only
            // come from the button.
            LevelManager.Instance.SetNowSelectLevel(2);
            game.Tap(button);
            game.Until(nameof(PlayWindow));
            Assert.Equal(next, LevelManager.Instance.GetNowSelectLevel());
            game.TapAndSettle("CloseButton");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ButtonsShowTheStarsEarnedAndEveryThirdAChestWhenCashIsOn(bool plain)
    {
        using var game = TestGame.OnMap(
            3, new LaunchOptions { Plain = plain }, () => User.SetBestStars(3, 2));

        // Level 3 has a best of two stars, which shows as two full and one empty; level 4 is not
        // passed and shows none.
        Assert.Equal(["star", "star", "star_empty"], StarsOf(3));
        Assert.Empty(StarsOf(4));
        Assert.Equal(plain ? [] : [3, 6, 9], Enumerable.Range(1, 10).Where(level => ButtonOf(level).Find("Chest") != null));

        static IEnumerable<string> StarsOf(int level) => ButtonOf(level).Children
            .Where(child => child.Active && child.Name.StartsWith("star", StringComparison.Ordinal))
            .Select(star => star.Require<Image>().Picture!.Name);
    }

    [Fact]
    public void TheMapHasTheStartWindowOfTheLevelThatItOffersReadyWithThatLevelsLandscape()
    {
        // The first level away from the meadow, whose landscape the window is made with.
        var level = Enumerable.Range(1, MapData.iMaxLevelID).First(level => MapRoute.SceneryOf(level) != MapRoute.SceneryOf(1));
        using var game = TestGame.OnMap(level - 1);
        var landscape = Resources.Picture("LevelWindows/start_" + MapRoute.SceneryOf(level));
        // Before the tap the landscape is only being made ready; once the window is open it must
        // be among the pictures drawn.
        Assert.Contains(game.World.Draw().Upcoming.ToArray(), item => item.Picture == landscape);

        game.Tap("PlayLevelButton");
        game.Until(nameof(PlayWindow));
        Assert.Contains(game.World.Draw().Items.ToArray(), item => item.Picture == landscape);
    }

    [Fact]
    public void ThePiecesSurviveEveryWayOutOfTheScene()
    {
        using var game = TestGame.OnMap(9);
        // Holds the node itself, so that the later checks can tell the same button from a new one
        // that looks alike.
        var tenth = ButtonOf(10);

        game.Tap("PlayLevelButton");
        game.Until(nameof(PlayWindow));
        game.Tap("StartBtn");
        game.Until(GameEntry.GameScene);
        Assert.Null(Scene.Find(NameOf(10)));
        MemoryManager.FreeMemory();

        // With ten levels passed the next is 11, so the kept pieces must also take on new
        // progress.
        User.AddPassLevel();
        Action<string>[] routes =
            [scene => GameEntry.ChangeScene(scene), LoadingScene.FadeTo, _ => GameEntry.ChangeScene(GameEntry.MainScene)];
        foreach (var route in routes)
        {
            route(GameEntry.LevelScene);
            game.Until(GameEntry.LevelScene);
            game.Wait(2);
            Assert.Same(tenth, ButtonOf(10));
            Assert.Contains(NameOf(11), game.Buttons);
        }
        // A raised sorting order belongs to the next level's button only, so it has moved from 10
        // to 11.
        Assert.Null(tenth.SortingOrder);
        Assert.NotNull(ButtonOf(11).SortingOrder);
    }

    [Fact]
    public void AWinThatMovesTheMapOnAPieceHasThePiecesThatItOpensOnMadeReadyDuringTheCelebrationAtTheirSize()
    {
        // Level 27 is the first of a piece.
        using var game = OneShotLevel.Start(26);
        game.Settle();
        game.Tap(GameDriver.AimPoint(90));
        game.Until(() => GameScene.Instance is { isPlayGameWin: true }, "the celebration");
        // One frame into the celebration the map is already expected, though the win window has
        // not opened.
        game.Step();
        Assert.Equal(GameEntry.LevelScene, Scene.Expected);
        Assert.DoesNotContain(nameof(WinUIWindow), game.Windows);
        // Copied into a list now, because the frames that follow have draw lists of their own.
        var ready = game.World.Draw().Upcoming.ToArray().Select(item => (item.Picture, Size: SizeOf(item))).ToList();

        game.Until(nameof(WinUIWindow));
        game.Tap("CloseButton");
        game.Until(GameEntry.LevelScene);

        // The scene's own bars and buttons are those of its last showing, which the platform remembers.
        string[] ofPieces = ["Map/Pieces/", "Map/level_", "Map/gift", "Map/star_arc", "Icon/star"];
        var shown = game.World.Draw().Items.ToArray()
            .Where(item => item.Picture is { } picture && ofPieces.Any(start => picture.Path.StartsWith(start, StringComparison.Ordinal)))
            .Select(item => (item.Picture, Size: SizeOf(item))).Distinct().ToList();
        // Without this, the next check would pass on an empty list.
        Assert.Contains(shown, item => item.Picture!.Path.StartsWith("Map/Pieces/", StringComparison.Ordinal));
        // Size counts as well as picture: one made ready at another size, beyond a unit's
        // difference, does not count.
        Assert.All(shown, item => Assert.Contains(ready, made => made.Picture == item.Picture && Vector2.Distance(made.Size, item.Size) < 1));

        // Only they are: a piece above the screen waits for the map, whose own frames make it ready as it nears.
        Assert.Equal(
            shown.Select(item => item.Picture).Where(IsPiece).ToHashSet(),
            ready.Select(item => item.Picture).Where(IsPiece).ToHashSet());


        static bool IsPiece(Picture? picture) => picture?.Path.StartsWith("Map/Pieces/", StringComparison.Ordinal) == true;
        // The lengths of the transform's axes give the scale whatever the rotation, and Abs drops
        // the sign of a mirrored picture.
        static Vector2 SizeOf(in DrawItem item) =>
            Vector2.Abs(item.FullSize) * new Vector2(item.Transform.X.Length(), item.Transform.Y.Length());
    }

    [Fact]
    public void FromVillageToPeakEveryLevelPassesBetweenTheSideButtonsAndLittleIsDrawn()
    {
        using var game = TestGame.OnMap(1100, new LaunchOptions(), size: new(540, 1260));
        // The lane for the level buttons runs from the right edge of the withdraw button to the
        // left edge of the shop button.
        var (left, right) = (BoundsOf(Scene.Find("Withdraw")!).Max.X, BoundsOf(Scene.Find("ShopButton")!).Min.X);
        var view = Scene.Find("Map")!.Require<ScrollView>();
        HashSet<Node> seen = [];

        // Scrolls from one end to the other in 101 stops, one percent apart.
        for (var step = 0; step <= 100; step++)
        {
            view.NormalizedPosition = step / 100f;
            var scenery = game.World.Draw().Items.ToArray()
                .Where(item => item.Picture?.Path.StartsWith("Map/Pieces/", StringComparison.Ordinal) == true)
                .Select(item => new Rect(item.Corners.A, item.Corners.C).Transform(item.Transform))
                .ToList();
            Assert.InRange(scenery.Count, 1, 4);
            // Pieces are drawn from the bottom up, so the first must reach the lower edge of the
            // screen and the last the upper one; the next check makes each overlap the one above,
            // leaving no gap.
            Assert.True(scenery[0].Min.Y <= 0 && scenery[^1].Max.Y >= Screen.Height, $"The scenery ends short at {step}%.");
            Assert.All(scenery.Zip(scenery.Skip(1)), pair => Assert.True(pair.First.Max.Y > pair.Second.Min.Y));

            var sights = View.Collect().ToArray();
            Assert.InRange(sights.Length, 1, 320);
            // Gathers level buttons over all stops, as only those near the screen are collected at
            // each.
            seen.UnionWith(sights.Select(sight => sight.Node).Where(node => node.Get<LevelButton>() != null));
        }

        Assert.Equal(MapData.iMaxLevelID, seen.Count);
        // Scrolling moves the buttons only up and down, so their sides can be compared after the
        // last stop.
        Assert.All(seen.Select(BoundsOf), bounds => Assert.True(bounds.Min.X > left && bounds.Max.X < right));

        static Rect BoundsOf(Node node) => node.Rect.Transform(node.WorldMatrix);
    }

    /// <summary>With cash on, every button of a column may show at once; on the shortest screen they must end above the Level button.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSideColumnsEndAboveTheLevelButton(bool plain)
    {
        using var game = TestGame.OnMap(20, new LaunchOptions { Plain = plain }, size: new(540, 960));
        var levelButton = BoundsOf(Scene.Find("PlayLevelButton")!);
        // One button from each column serves to find its parent. The left column is reached
        // through a different button when cash is on.
        string[] firsts = [plain ? "PiggyButton" : "SignCard", "SignInButton"];
        foreach (var column in firsts.Select(name => Scene.Find(name)!.Parent!))
        {
            if (!plain)
            {
                // Switches on even the buttons that this profile would hide, then arranges the
                // stack again, which gives the column its greatest length.
                foreach (var button in column.Children) button.Active = true;
                column.Require<Stack>().Arrange();
            }
            var shown = column.Children.Where(button => button.IsActiveInScene).ToList();
            // The last visible child is the lowest, so its bottom edge decides for the column.
            Assert.True(BoundsOf(shown[^1]).Min.Y > levelButton.Max.Y,
                $"The column of {string.Join(", ", shown.Select(button => button.Name))} reaches below the Level button's top.");
        }
    }

    private static Rect BoundsOf(Node node) => node.Rect.Transform(node.WorldMatrix);

    [Fact]
    public void EachPieceBeginsInTheSceneryThatTheOneBelowEndsIn()
    {
        // "lake_2" is lake throughout; "lake_cliffs" leads from the one to the other.
        var ends = MapRoute.Pieces.Select(name => name.Split('_') switch
        {
            ["village"] => (Low: "meadow", High: "meadow"),
            [var low, var high] => (Low: low, High: char.IsDigit(high[0]) ? low : high),
            _ => (Low: "summit", High: "summit"),
        }).ToList();

        // Shifts the list by one to pair each piece with the one above: after "lake_cliffs" the
        // next must begin in cliffs.
        Assert.Equal(ends.SkipLast(1).Select(piece => piece.High), ends.Skip(1).Select(piece => piece.Low));
    }

    [Fact]
    public void ADragThatStartsOnALevelScrollsAndDoesNotOpenIt()
    {
        using var game = TestGame.OnMap(3);
        // Level 4 is the next level, so a plain tap here would open its window.
        var start = GameDriver.PlaceOf(ButtonOf(4));

        game.Drag(start, start + new Vector2(0, 500));
        game.Wait(2);

        Assert.Empty(game.Windows);
        // The drag of 500 has carried the button out of reach, which shows that the map did
        // scroll.
        Assert.DoesNotContain(NameOf(4), game.Buttons);
    }

    [Fact]
    public void AMapThatMeetsWipedRecordsStartsAProfile()
    {
        using var game = TestGame.OnMap(20);

        // Wipes the saved game while the map is open; loading the map again must fill in the
        // starting gold and lives.
        RecordManager.CleanAllRecord();
        GameEntry.ChangeScene(GameEntry.LevelScene);
        game.Wait(1);

        Assert.Equal((1000, 5), (User.GetUserGold(), User.GetUserLoveCount()));
        Assert.Contains("1000", game.Texts);
        Assert.Contains("Level 1", game.Texts);
    }

    /// <summary>
    /// Node names count from zero, so level 1 is "levelButton0".
    /// </summary>
    private static string NameOf(int level) => $"levelButton{level - 1}";

    private static Node ButtonOf(int level) => Scene.Find(NameOf(level))!;
}
