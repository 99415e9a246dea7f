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

    public Node GameOverMoveUITop { get; private set; } = null!;

    public Node GameOverMoveUIDown { get; private set; } = null!;

    private Node Hud() =>
        Canvas(Depth.Hud,
                HSBJ = Pic("Level/flash").Stretched().Hidden(),
                GameOverMoveUITop = TopBar().Anchored(Anchor.Top),
                GameOverMoveUIDown = BottomBar().Anchored(Anchor.Bottom),
                Group(comboTrs = ComboBanner().At(300, 320).Sorted(Depth.Banner).Hidden())
                    .Anchored(Anchor.BottomRight).At(0, 210),
                only10Trs = MovesBanner().Anchored(Anchor.Left).At(-300, -248).Sorted(Depth.Banner).Hidden(),
                scoreParent = new Node("Scores").Sorted(Depth.ScoreText),
                topUI = new Node("Flights"))
            .With(Platform.Dev ? [DeveloperButtons()] : [])
            .Named("Hud");

    private Node TopBar() =>
        Group(
            Pic("Level/bar_top").Pivoted(Anchor.Bottom).At(0, -170),
            Pic("Level/counter", 230, 76).At(-345, -78).With(Label(out targetText, TextStyle.Number, 150).At(22, 0)),
            Pic("Icon/elfin", 290).Named("TargetImg").At(-462, -78).Scaled(TargetIconScale).As(out targetImg),
            Label("0", TextStyle.Number, 400).At(70, -44).As(out scoreText),
            Pic("Level/score_back").At(70, -108)
                .With(Pic("Level/score_fill").As(out scoreProgress).Do(_ => scoreProgress.FillAmount = 0))
                .With(startImg.Index().SelectMany(mark => StarMark(mark.Index))),
            Pic("Level/pause").At(462, -78).AsButton("PauseButton").OnTap(OpenPauseUI));

    private Node[] StarMark(int index)
    {
        var x = StarBarWidth * (StarMarks[index + 1] - 0.5f);
        return [Pic("Icon/star_empty", 62).At(x, 2), startImg[index] = Pic("Icon/star", 74).At(x, 2).Hidden()];
    }

    /// <summary>Whatever falls past the buckets ends in the quarter of the width that belongs to a slot.</summary>
    private Node BottomBar() =>
        Group(Pic("Level/bar_bottom").At(0, 65))
            .With(Slots.Zip([-315, -75, 75, 315], (slot, x) => slot.Template().At(x, 80)))
            .With(Slots.Select((slot, i) => slot.CatchArea(Screen.Width / 4).At(Screen.Width / 4 * (i - 1.5f), 40)));

    private Node ComboBanner() =>
        Group(Pic("Level/banner_combo").At(-30, 0).With(
            Label(Phrases.Get("level/combo"), TextStyle.Caption.Sized(38), 200).At(20, 34),
            Label(out comboText, TextStyle.Prize.Sized(70), 200).At(20, -22)));

    private static Node MovesBanner() =>
        Group(Pic("Level/banner_moves").At(80, 0).With(
            Label(GameEntry.Caption("BubbleBuyTipText"), TextStyle.Caption.Sized(38).Wrapped, 320, 100).At(-10, 2)));

    private Node DeveloperButtons() =>
        Column(12,
                BlueButton("testwinlBtn", Phrases.Get("level/dev_win"), 180, 84).OnTap(TestGameWin),
                BlueButton("testNextLevelBtn", Phrases.Get("level/dev_next"), 180, 84).OnTap(TestNext),
                BlueButton("testMapBtn", Phrases.Get("level/dev_map"), 180, 84).OnTap(Test1))
            .Anchored(Anchor.BottomRight).At(-100, 450);
}
