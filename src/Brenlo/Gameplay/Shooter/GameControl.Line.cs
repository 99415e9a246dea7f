using static Brenlo.Gameplay.LiveLevel;

namespace Brenlo.Gameplay;

// Showing the aim. Past its first bounce a path is only hinted at, unless the player took the long line along.
public sealed partial class GameControl
{
    private const float HintLength = 0.8f;

    /// <summary>A bounce that ends within this many units is shown whole.</summary>
    private const float ShortBounce = 1;

    /// <summary>The stretches that end in a bounce, and the spark at each.</summary>
    private readonly LineManager[] line1 = new LineManager[AimPath.MostBounces];
    private readonly Node[] line1_fx = new Node[AimPath.MostBounces];

    /// <summary>The last stretch that is shown.</summary>
    private LineManager line2 = null!;

    /// <summary>Marks the cell that the shot will land in.</summary>
    private Node TipPoint = null!;

    /// <summary>Sparks at the shooter.</summary>
    private Node fx_qiufashe_lizi = null!;

    internal static Node Template(GameControl aim) =>
        new Node("-Line").Sorted(Depth.AimLine)
            .With(Enumerable.Range(0, AimPath.MostBounces).SelectMany<int, Node>(i =>
            [
                new Node($"line1_{i + 1}").With(aim.line1[i] = new LineManager()),
                Templates.Build("FX/GameScene/line_spark").Named($"line1_fx_{i + 1}").As(out aim.line1_fx[i]),
            ]))
            .With(
                new Node("line2").With(aim.line2 = new LineManager()),
                Pic("Level/aim_end", 0.64f).Named("TipPoint").Sorted(Depth.TopLayer).As(out aim.TipPoint)
                    .Spinning(secondsPerTurn: 6),
                Templates.Build("FX/GameScene/fx_qiufashe_lizi").As(out aim.fx_qiufashe_lizi))
            .With(aim);

    public void HideLine()
    {
        foreach (var part in Node.Children) part.Active = false;
    }

    private void Line(BubbleObj bubble)
    {
        var points = path.Points;
        var colour = bubble.IsSkill ? LineManager.Rainbow : bubble.bubbleType;
        var bounces = points.Count - 2;
        var shown = Board.useLongLine ? bounces : Math.Min(bounces, 1);
        for (var i = 0; i < line1.Length; i++)
        {
            line1[i].Node.Active = line1_fx[i].Active = i < shown;
            if (i >= shown) continue;
            line1[i].SetPos(points[i], points[i + 1], colour);
            line1_fx[i].WorldPosition = points[i + 1];
        }

        var end = path.hitPos;
        var showsLanding = path.ShootType != ShootType.Arrow;
        if (bounces > 0 && !Board.useLongLine)
        {
            var onward = Vector2.Distance(points[1], points[2]);
            showsLanding = onward <= ShortBounce;
            var mirrored = Vector2.Normalize(points[1] - points[0]) * new Vector2(-1, 1);
            end = points[1] + mirrored * (showsLanding ? onward : HintLength);
        }
        line2.Node.Active = fx_qiufashe_lizi.Active = true;
        line2.SetPos(points[shown], end, colour);
        TipPoint.Active = showsLanding;
        TipPoint.WorldPosition = points[^1];
        fx_qiufashe_lizi.WorldPosition = points[0];
        fx_qiufashe_lizi.Rotation = AimPath.DegreesFromUp(points[1] - points[0]);
    }
}
