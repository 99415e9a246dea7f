/*
 * Builds the level's overlay from a GameScene and writes the nodes that change during play back
 * into that scene's fields through out arguments. Hud is the entry: it places the bars, the
 * banners and the empty holders for texts and flights, and calls a helper for each larger piece.
 * Until it has run, those fields are null, so code that uses them, such as Operation or
 * ShowOnly10, must come later. The flash and both banners start hidden, and that later code
 * switches them on.
 */
namespace Brenlo.Gameplay;

// The template of what lies over the board: the two bars, the banners and the developer's buttons.
public sealed partial class GameScene
{
    private const float StarBarWidth = 544;

    /// <summary>The three stars on the bar, hidden until they are reached.</summary>
    private readonly Node[] startImg = new Node[3];

    private Image targetImg = null!;
    private Text targetText = null!;
    private Text scoreText = null!;
    private Image scoreProgress = null!;
    private Node comboTrs = null!;
    private Text comboText = null!;
    private Node only10Trs = null!;
    private Node scoreParent = null!;

    /// <summary>Holds the elves on their way to the counter.</summary>
    private Node topUI = null!;

    /// <summary>The flash of a plus or minus bubble.</summary>
    private Node HSBJ = null!;

    /// <summary>
    /// Plain fields behind the two properties below, because Hud fills them as out arguments and a
    /// property cannot be passed that way.
    /// </summary>
    private Node gameOverMoveUITop = null!;
    private Node gameOverMoveUIDown = null!;

    public Node GameOverMoveUITop => gameOverMoveUITop;

    public Node GameOverMoveUIDown => gameOverMoveUIDown;

    /// <summary>
    /// The moves banner starts at x -300, the same hiddenX that ShowOnly10 slides it back to, so
    /// change both together. The combo banner lies in a group of its own that carries the corner
    /// anchor, so its position counts from that group and not from the screen.
    /// </summary>
    private static Node Hud(GameScene scene) =>
        Canvas(Depth.Hud,
                Pic("Level/flash").Stretched().Hidden().As(out scene.HSBJ),
                TopBar(scene).Anchored(Anchor.Top).As(out scene.gameOverMoveUITop),
                BottomBar(scene).Anchored(Anchor.Bottom).As(out scene.gameOverMoveUIDown),
                Group(ComboBanner(scene).At(300, 320).Sorted(Depth.Banner).Hidden().As(out scene.comboTrs))
                    .Anchored(Anchor.BottomRight).At(0, 210),
                MovesBanner().Anchored(Anchor.Left).At(-300, -248).Sorted(Depth.Banner).Hidden().As(out scene.only10Trs),
                new Node("Scores").Sorted(Depth.ScoreText).As(out scene.scoreParent),
                new Node("Flights").As(out scene.topUI))
            .With(Platform.Dev ? [DeveloperButtons(scene)] : [])
            .Named("Hud");

    /// <summary>
    /// The score fill is emptied in Do, which has to follow As: before that, scoreProgress is not
    /// yet set.
    /// </summary>
    private static Node TopBar(GameScene scene) =>
        Group(
            Pic("Level/bar_top").Pivoted(Anchor.Bottom).At(0, -170),
            Pic("Level/counter", 230, 76).At(-345, -78).With(Label(out scene.targetText, TextStyle.Number, 150).At(22, 0)),
            Pic("Icon/elfin", 290).Named("TargetImg").At(-462, -78).Scaled(TargetIconScale).As(out scene.targetImg),
            Label("0", TextStyle.Number, 400).At(70, -44).As(out scene.scoreText),
            Pic("Level/score_back").At(70, -108)
                .With(Pic("Level/score_fill").As(out scene.scoreProgress).Do(_ => scene.scoreProgress.FillAmount = 0))
                .With(scene.startImg.Index().SelectMany(mark => StarMark(scene, mark.Index))),
            Pic("Level/pause").At(462, -78).AsButton("PauseButton").OnTap(scene.OpenPauseUI));

    private static Node[] StarMark(GameScene scene, int index)
    {
        // A mark is a share of the bar, and the first entry of StarMarks gets no star. x counts
        // from the bar's middle: a mark of 0.75 gives 544 * 0.25 = 136.
        var x = StarBarWidth * (StarMarks[index + 1] - 0.5f);
        return [Pic("Icon/star_empty", 62).At(x, 2), Pic("Icon/star", 74).At(x, 2).Hidden().As(out scene.startImg[index])];
    }

    /// <summary>Whatever falls past the buckets ends in the quarter of the width that belongs to a slot.</summary>
    private static Node BottomBar(GameScene scene) =>
        Group(Pic("Level/bar_bottom").At(0, 65))
            .With(scene.Slots.Zip([-315, -75, 75, 315], (slot, x) => slot.Template().At(x, 80)))
            .With(scene.Slots.Select((slot, i) => slot.CatchArea(Screen.Width / 4).At(Screen.Width / 4 * (i - 1.5f), 40)));

    private static Node ComboBanner(GameScene scene) =>
        Group(Pic("Level/banner_combo").At(-30, 0).With(
            Label(Phrases.Get("level/combo"), TextStyle.Caption.Sized(38), 200).At(20, 34),
            Label(out scene.comboText, TextStyle.Prize.Sized(70), 200).At(20, -22)));

    private static Node MovesBanner() =>
        Group(Pic("Level/banner_moves").At(80, 0).With(
            Label(GameEntry.Caption("BubbleBuyTipText"), TextStyle.Caption.Sized(38).Wrapped, 320, 100).At(-10, 2)));

    /// <summary>
    /// Hud calls this only where Platform.Dev is true; elsewhere the buttons are not built at all,
    /// rather than hidden.
    /// </summary>
    private static Node DeveloperButtons(GameScene scene) =>
        Column(12,
                BlueButton("testwinlBtn", Phrases.Get("level/dev_win"), 180, 84).OnTap(scene.TestGameWin),
                BlueButton("testNextLevelBtn", Phrases.Get("level/dev_next"), 180, 84).OnTap(TestNext),
                BlueButton("testMapBtn", Phrases.Get("level/dev_map"), 180, 84).OnTap(Test1))
            .Anchored(Anchor.BottomRight).At(-100, 450);
}
