using static Brenlo.Gameplay.LiveLevel;

namespace Brenlo.Gameplay;

// Score, stars and the combo.
public sealed partial class GameScene
{
    private const int ShownCombo = 5;
    private const string fx_ui_goalStarObj = "FX/GameScene/fx_ui_goalStar";
    private const string fx_goalstar_lightObj = "FX/GameScene/fx_goalstar_light";

    /// <summary>How full the bar is at no star and at each of the three.</summary>
    private static readonly IReadOnlyList<float> StarMarks = [0, 0.25f, 0.65f, 1];

    /// <summary>The stars that have been celebrated on the bar.</summary>
    private int CurrerStar;

    public int gameScore { get; private set; }

    /// <summary>Every point scored; once the win is saved, the score shown goes no further than what it was saved with.</summary>
    private int scored;

    public int gameStar { get; private set; }

    public int GetScoreStar() => gameStar;

    /// <summary>Scores a popping bubble, and shows the points at its cell if it had one.</summary>
    public void AddScore(int score, BubbleObj bubble)
    {
        if (bubble.point == Point.Nowhere) Count(score);
        else AddScore(score, ScoreType.BubblePoints, Board.WorldPositionOf(bubble.point));
    }

    /// <param name="place">Where in the world the points show.</param>
    public void AddScore(int score, ScoreType type, Vector2 place)
    {
        Count(score);
        ScoreText.Show(scoreParent, scoreParent.ToLocal(place), score, type);
    }

    public void Praise(ScoreType type)
    {
        ScoreText.Show(scoreParent, Vector2.Zero, score: 0, type);
        Perform("cheer");
    }

    public void ShowCombo(int combo)
    {
        if (combo < ShownCombo) return;
        comboText.Value = combo.ToString();
        Flaunt(comboTrs, shownX: -120, hiddenX: 300, seconds: 0.6f);
    }

    /// <summary>The stars that a score earns, and how far it fills the bar.</summary>
    private static (int Stars, float Fill) StarsFor(int score)
    {
        ReadOnlySpan<int> thresholds = [0, Definition.star1, Definition.star2, Definition.star3];
        for (var stars = 0; stars < thresholds.Length - 1; stars++)
        {
            var (from, to) = (thresholds[stars], thresholds[stars + 1]);
            if (score >= to) continue;
            return (stars, float.Lerp(StarMarks[stars], StarMarks[stars + 1], (float)(score - from) / (to - from)));
        }
        return (thresholds.Length - 1, 1);
    }

    private void Count(int score)
    {
        scored += score;
        ShowScore(wonScore is { } saved ? Math.Min(scored, saved) : scored);
    }

    private void ShowScore(int score)
    {
        gameScore = score;
        scoreText.Value = gameScore.ToString();
        (gameStar, scoreProgress.FillAmount) = StarsFor(gameScore);
        if (gameStar > CurrerStar) FlyStar();
    }

    /// <summary>A star swoops up from the board to the mark that has just been reached.</summary>
    private void FlyStar()
    {
        CurrerStar = gameStar;
        var mark = startImg[gameStar - 1];
        var star = Templates.Instantiate(fx_ui_goalStarObj, mark.Parent).At(0, -500).Scaled(150).Sorted(Depth.FlyingElf);
        Throb(star, (Delay: 0, Scale: 200, Seconds: 0.4f), (0.4f, 150, 0.3f), (0.3f, 200, 0.2f));
        var turn = star.LocalPosition + new Vector2(20, -20);
        star.Tween()
            .Along([turn], PathType.CatmullRom, 0.3f, Ease.OutSine)
            .Call(() => Sound("ui_winstar1"))
            .Along(Arc(turn, mark.LocalPosition, 9), PathType.CatmullRom, 0.7f, Ease.InSine).RotateTo(360, 0.6f)
            .OnComplete(() =>
            {
                Sound("ui_star");
                star.Destroy();
                mark.Active = true;
                Effects.PlayEffByUI(mark, fx_goalstar_lightObj);
                mark.Scaled(1.6f).Tween().ScaleTo(1, 0.3f, Ease.OutBack);
            });
    }

    /// <summary>The elf beside the shooter acts something out, and goes back to idling.</summary>
    private void Perform(string animation) => figure.Play(animation, onComplete: figure.Reset);
}
