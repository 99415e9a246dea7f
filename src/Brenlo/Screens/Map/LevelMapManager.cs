namespace Brenlo.Screens;

/// <summary>Owns the map's pieces, which are built once, lent to each map scene and taken back when it ends.</summary>
public sealed partial class LevelMapManager : Component
{
    /// <summary>Every level of which this is a factor ends with a reward box.</summary>
    private const int ChestInterval = 3;

    private readonly List<LevelButton> levelBtnList = new(MapData.iMaxLevelID);

    /// <summary>From the bottom up.</summary>
    private readonly List<Node> levelMapList = [];

    /// <summary>How far each piece's scenery reaches, from the bottom of the map's content, in the order of the pieces.</summary>
    private readonly List<(float Bottom, float Top)> sceneryReach = [];

    /// <summary>The button that is drawn in front of the others, because it carries the marker.</summary>
    private Node? cacheCanvasOfLevelBtn;

    private Node marker = null!;
    private float mapLength;

    /// <summary>The pieces of the map's next showing are announced to the platform for the scene that is playing.</summary>
    private bool announced;

    public static LevelMapManager Instance { get; private set; } = null!;

    /// <summary>The level that the player has reached; the last one when all are passed.</summary>
    public static int NextLevel => Math.Min(UserData.Instance.GetPassLevel() + 1, MapData.iMaxLevelID);

    public static void ClickPlayLevelButton() => PlayLevel(NextLevel);

    public static void PlayLevel(int level)
    {
        AudioPlayManager.PlaySFX2D("button");
        OfferLevel(level);
    }

    /// <summary>Selects a level and opens its start window.</summary>
    public static void OfferLevel(int level)
    {
        LevelManager.Instance.SetNowSelectLevel(level);
        UIManager.OpenUIWindow<PlayWindow>();
    }

    /// <summary>Builds the map, once.</summary>
    public void iStart() => InitLevelMap();

    /// <summary>Lays the map into the map scene, up to date and scrolled to the next level.</summary>
    public void ShowMapLevelScrollview()
    {
        if (LevelScene.Instance is not { } scene) return;
        var next = NextLevel;
        scene.PlayLevelButton.SetHandler(ClickPlayLevelButton);
        LayPiecesInto(scene.ScrollRect);

        var position = levelMapList.Take(MapRoute.PieceOf(next)).Sum(piece => piece.Size.Y) / mapLength;
        scene.ScrollRect.NormalizedPosition = position;
        Log.Info(position.ToSaveString());
        Log.Info($" currentlevel + {next}");
        scene.PlayLevelBtnText.Value = Phrases.Get("map/level", next);

        MoveMarkerTo(levelBtnList[next - 1].Node);
        ShowButtons(_ => true);
    }

    protected override void OnCreated()
    {
        Instance = this;
        Scene.Unloading += TakePiecesBack;
        Scene.Expecting += AnnounceNextShowing;
    }

    /// <summary>
    /// Once a scene says that the map comes next, has the pictures of the pieces that it will open on made ready, with
    /// their buttons as they will be, while they wait out of the scene: the map's last showing, whose pictures the
    /// platform keeps in mind, may have stood a piece lower, and what scrolls into the first frame would be made in it.
    /// </summary>
    private void AnnounceNextShowing(string expected)
    {
        if (announced || expected != GameEntry.LevelScene) return;
        announced = true;
        var pieces = PiecesInViewAt(NextLevel).ToHashSet();
        ShowButtons(button => pieces.Contains(button.Node.Parent!));
        foreach (var piece in pieces) Scene.Await(piece);
    }

    /// <summary>
    /// The pieces whose scenery the screen shows when the map is scrolled to a level: the one below it too, behind the play
    /// button, and as many above it as the screen is tall. The others are made ready once the map shows, as they near it.
    /// </summary>
    private IEnumerable<Node> PiecesInViewAt(int level)
    {
        // The view's foot is where the level's piece starts, the play button's room below that piece's foot.
        var foot = levelMapList.Take(MapRoute.PieceOf(level)).Sum(piece => piece.Size.Y);
        return levelMapList.Where((_, index) => sceneryReach[index].Top > foot && sceneryReach[index].Bottom < foot + Screen.Height);
    }

    private void InitLevelMap()
    {
        var plans = PiecePlan.LoadAll();
        foreach (var name in MapRoute.Pieces)
        {
            var plan = plans[name];
            var piece = Piece(name, plan, out var sceneryHeight).Named($"map{levelMapList.Count}").At(0, Footing + mapLength);
            sceneryReach.Add((Footing + mapLength - plan.Below, Footing + mapLength - plan.Below + sceneryHeight));
            foreach (var stop in plan.Stops) piece.With(Placed(AddLevelButton(), stop));
            levelMapList.Add(piece);
            mapLength += plan.Height;
        }
        marker = Marker().Hidden();
        marker.SetParent(Node);
        TakePiecesBack();
    }

    private Node AddLevelButton()
    {
        var button = LevelButton.Create($"levelButton{levelBtnList.Count}");
        levelBtnList.Add(button);
        if (!ZolvoAppEnvironment.isFake && levelBtnList.Count % ChestInterval == 0) button.Node.With(ChestIcon());
        return button.Node;
    }

    /// <summary>Brings those buttons up to date with the levels passed.</summary>
    private void ShowButtons(Func<LevelButton, bool> which)
    {
        var passed = UserData.Instance.GetPassLevel();
        foreach (var (index, button) in levelBtnList.Index())
        {
            if (which(button)) button.Show(index + 1, passed);
        }
    }

    private void LayPiecesInto(ScrollView view)
    {
        // The content is longer than the view by the map's length. A normalised position is then the same share of that
        // length on any screen, and the piece that starts there stands just above the play button.
        view.Content.Anchored(Anchor.Bottom, Anchor.Top).Sized(Screen.Width, mapLength);
        foreach (var piece in Enumerable.Reverse(levelMapList))
        {
            piece.SetParent(view.Content);
            piece.Active = true;
        }
    }

    private void TakePiecesBack()
    {
        announced = false;
        foreach (var piece in levelMapList.Where(piece => piece.Active)) piece.Hidden().SetParent(Node);
    }

    private void MoveMarkerTo(Node button)
    {
        marker.SetParent(button);
        marker.Active = true;
        marker.PopIn();
        cacheCanvasOfLevelBtn?.SortingOrder = null;
        cacheCanvasOfLevelBtn = button.Sorted(CurrentButtonOrder);
    }
}
