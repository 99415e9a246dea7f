namespace Brenlo.Gameplay;

/// <summary>What a floating text is about. All but the first and the last are praise.</summary>
public enum ScoreType
{
    BubblePoints = 1,
    Combo = 2,
    SomeElves = 3,
    ManyElves = 4,
    ThreeSkills = 5,
    FourSkills = 6,
    BigFall = 9,
    HugeFall = 10,

    /// <summary>Of a caught bubble, or a bonus shot.</summary>
    Points = 11,
}

/// <summary>Points or a word of praise, which rise and fade.</summary>
public sealed class ScoreText : PoolObject
{
    private const string TemplatePath = "GameScene/ScoreText";
    private const float Lifetime = 2;
    private const float PraiseSpacing = 110;

    // The letters swell in: praise beyond its font's size, points short of it, since a whole board of them can show at once.
    private const float PraiseSwell = 1.6f;
    private const float PointsSwell = 0.8f;

    private const float PointsHold = 0.55f;
    private const float PraiseHold = 0.85f;
    private const float Vanish = 0.3f;

    private static readonly TextStyle PointsStyle = TextStyle.Outlined(50, Ink.Brown) with { Fill = Ink.Gold };
    private static readonly TextStyle PraiseStyle = TextStyle.Outlined(60, Ink.Red) with { Fill = Ink.Gold };

    private Text scoreText = null!;
    private bool isPraise;

    public static void Show(Node parent, Vector2 position, int score, ScoreType type)
    {
        var text = (ScoreText)GameObjectManager.GetPoolObject(TemplatePath, parent);
        text.Node.Position = position;
        text.InitScore(score, type);
        GameObjectManager.DestroyPoolObject(text, Lifetime);
    }

    [Template(TemplatePath)]
    private static Node Template(ScoreText text) => Group(Label(out text.scoreText, PointsStyle, 640, 100));

    private void InitScore(int score, ScoreType type)
    {
        isPraise = type is not (ScoreType.BubblePoints or ScoreType.Points);

        // A bubble's points come out from under its burst instead of hiding it.
        Node.SortingOrder = isPraise ? Depth.Praise : type == ScoreType.BubblePoints ? Depth.BubblePoints : null;
        // Held whole and then popped away quickly: gold letters that fade slowly over the blue sky turn a muddy grey.
        var hold = isPraise ? PraiseHold : PointsHold;
        Node.Faded(1).Scaled(1).Tween().MoveBy(0, 50, 1);
        Node.Tween().Delay(hold).FadeTo(0, Vanish, Ease.InQuad);
        scoreText.Style = isPraise ? PraiseStyle : PointsStyle;
        scoreText.Value = isPraise ? GameEntry.Caption($"KillBubble{(int)type - 1}") : score.ToString();
        scoreText.Node.Scaled(0.4f).Tween().ScaleTo(isPraise ? PraiseSwell : PointsSwell, 0.2f, Ease.OutBack);
        Node.Tween().Delay(hold).ScaleTo(isPraise ? 1.15f : 1.3f, Vanish, Ease.OutQuad);
        if (isPraise) Node.Position -= new Vector2(0, PraiseSpacing * Node.Parent!.Children.Count(IsOtherPraise));
    }

    /// <summary>One shot can earn several, which stand below each other.</summary>
    private bool IsOtherPraise(Node other) => other != Node && other.Opacity > 0 && other.Get<ScoreText>() is { isPraise: true };
}
