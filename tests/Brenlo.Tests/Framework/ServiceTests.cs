/*
 * Exercises framework services inside a game that has already reached the map, since most of them
 * need a running scene and passing time. Tests act on the static managers, let the game step or
 * wait, and then read the nodes, the sounds played or the errors logged. The private template and
 * row component at the end give the pool and the list something small to work on.
 */
namespace Brenlo.Tests.Framework;

/// <summary>The framework's smaller services: pools, audio, the recycling list and the language tables.</summary>
public sealed class ServiceTests : IDisposable
{
    private readonly TestGame game = TestGame.OnMap();

    /// <summary>
    /// The game field is initialised before this body runs, so the test templates join a game
    /// already on its map. Without them "Test/Pebble" could not be made.
    /// </summary>
    public ServiceTests() => Templates.Register(typeof(ServiceTests).Assembly);

    public void Dispose() => game.Dispose();

    [Fact]
    public void APooledObjectComesBackWithoutItsOldTweensAndCannotBeReturnedTwice()
    {
        var first = GameObjectManager.GetPoolObject("Test/Pebble");
        // The tween would take 0.2 seconds and the wait below lasts 0.5, so a tween that outlived
        // the return would have moved the object off zero.
        first.Node.Tween().MoveTo(5, 5, 0.2f);
        GameObjectManager.DestroyPoolObject(first);
        Assert.Throws<InvalidOperationException>(() => GameObjectManager.DestroyPoolObject(first));

        // The short name finds an object that lies in the pool. Asking by it again, with the pool
        // empty, throws, because it does not name a template to make one from.
        Assert.Same(first, GameObjectManager.GetPoolObject("Pebble"));
        game.Wait(0.5f);
        Assert.Equal((true, Vector2.Zero), (first.Node.IsActiveInScene, first.Node.Position));
        Assert.Contains("dont find : ->Pebble<-",
            Assert.Throws<KeyNotFoundException>(() => GameObjectManager.GetPoolObject("Pebble")).Message);
    }

    [Fact]
    public void ASoundStartsOnceInFiftyMillisecondsAndTheTrackAskedForLastIsTheOneThatPlays()
    {
        // Lets the sounds of arriving on the map finish, then forgets them.
        game.Wait(1);
        game.Sounds.Clear();
        // No time passes between the requests, so the second "b_boom" falls within the fifty
        // milliseconds and is dropped.
        foreach (var name in (string[])["b_boom", "b_boom", "b_shoot"]) AudioPlayManager.PlaySFX2D(name);
        AudioPlayManager.PlayMusic2D("bg_music_main", channel: 1);
        game.Wait(0.3f);
        Assert.Equal(["b_boom", "b_shoot"], game.Sounds);

        // The first track has not started after 0.3 seconds, and this request replaces it. Setting
        // the volume to zero must not keep the new track from starting.
        AudioPlayManager.PlayMusic2D("bg_music_map", channel: 1);
        AudioPlayManager.MusicVolume = 0;
        game.Wait(1);
        Assert.Equal("bg_music_map", game.Sounds[^1]);
    }

    [Fact]
    public void ARecyclingListCoversItsViewportWithTheRightRowsWhereverItIsScrolled()
    {
        const float RowHeight = 100, ViewHeight = 450;
        var list = new DynamicVScrollView { itemPrototype = () => new Node().Sized(300, RowHeight).With(new NumberedRow()) };
        Kit.Canvas(0, Kit.Scroll(out var view, Axis.Vertical, 300, ViewHeight, new Node()).With(list)).SetParent(null);
        list.Init(0, 0);

        // The offsets mix small moves, a far jump, a short way back and a return to near the top,
        // so rows are reused in both directions. Coverage must hold after a refresh as well.
        foreach (var offset in (float[])[0, 99, 250, 4321, 4100, 9450, 30])
        {
            view.Offset = offset;
            game.Step();
            AssertCovered();
            list.refresh();
            AssertCovered();
        }
        view.NormalizedPosition = 0;
        list.totalItemCount = 120;
        game.Step();
        AssertCovered();
        // A view of 450 over rows of 100 touches at most six rows, and seven nodes serve all 120
        // items.
        Assert.Equal((0, 7), (view.NormalizedPosition, view.Content.Children.Count));

        void AssertCovered()
        {
            // Building the dictionary throws if two active rows carry the same index. Rows hang
            // downwards at negative Y, so the sign is turned to compare with the offset.
            var shown = view.Content.Children.Where(row => row.Active)
                .ToDictionary(row => row.Require<NumberedRow>().Index, row => -row.Position.Y);
            // At offset 250 this runs from row 2 to row 6, expected at 200 to 600, because row 7
            // would start at 700, where the view ends.
            for (var index = (int)(view.Offset / RowHeight); index * RowHeight < view.Offset + ViewHeight; index++)
                Assert.Equal(index * RowHeight, shown[index]);
        }
    }

    /// <summary>
    /// A written script outweighs the region, so "zh-Hans-HK" is simplified, and without a script
    /// TW and HK mean traditional. Encoding and modifier suffixes are ignored.
    /// </summary>
    [Theory]
    [InlineData("zh-Hant-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_HK.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hans-HK", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_CN.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("en_GB.UTF-8@euro", SystemLanguage.English)]
    [InlineData("en", SystemLanguage.English)]
    [InlineData("fr-FR", SystemLanguage.Unknown)]
    [InlineData("C", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    public void TheSystemsLocaleNamesGiveTheirLanguage(string locale, SystemLanguage language) =>
        Assert.Equal(language, LanguageManager.FromLocale(locale));

    [Fact]
    public void ALanguageComponentFollowsTheLanguageAndAnUnknownOneFallsBackToTheDefault()
    {
        // Traditional Chinese is asked for here and the English text comes back.
        LanguageManager.SetLanguage(SystemLanguage.ChineseTraditional);
        Assert.Equal("[Loading Brenlo...]", LanguageManager.GetContentByKey("App/Splash/loading", "Brenlo"));

        Kit.Label(out var text, TextStyle.Body)
            .With(new LanguageComponent { languageKey = "App/Splash/loading" }).SetParent(null);
        // Gives the component a frame in the old language, so that the text below must come from
        // following the change.
        game.Step();
        LanguageManager.SetLanguage(SystemLanguage.ChineseSimplified);
        Assert.StartsWith("[正在加载", text.Value);
    }

    [Fact]
    public void AMissingMapPictureIsReportedOnceAndAnUnknownAtlasEveryTime()
    {
        // Asking twice separates the two rules: the missing picture is logged once, the unknown
        // atlas both times.
        for (var ask = 0; ask < 2; ask++)
        {
            Assert.Null(AtlasManager.me.GetSprite("no_such_chapter", AtlasType.mapImage));
            Assert.Null(AtlasManager.me.GetSprite("no_such_chapter", (AtlasType)1));
        }

        Assert.Equal((1, 2), (Count("Can not find sprite [spriteName:no_such_chapter] [atlasType:mapImage]"),
            Count("Unknown atlasType:1 - spriteName:no_such_chapter")));
        game.ExpectError("Can not find sprite");
        game.ExpectError("Unknown atlasType");

        int Count(string line) => game.Errors.Count(error => error.Contains(line));
    }

    [Template("Test/Pebble")]
    private static Node Pebble(PoolObject pooled) => new();

    private sealed class NumberedRow : Component, IDynamicScrollViewItem
    {
        public int Index { get; private set; }

        /// <summary>
        /// Keeps the index that the list assigned last, which AssertCovered compares with the row's
        /// position.
        /// </summary>
        public void onUpdateItem(int index, int mapCount, bool isInitScrollView) => Index = index;
    }
}
