namespace Brenlo.Gameplay;

public sealed partial class SkillManager
{
    /// <summary>Deep enough for the fastest fall and the fastest pan together.</summary>
    private const float CatchDepth = 600;

    private Button SkillBtn = null!;
    private Image DaoJuImg = null!;
    private Text DaoJuText = null!;
    private Gauge gauge = null!;

    /// <summary>The badge, which shows either the count or <see cref="AddImg"/>.</summary>
    private Node biaozhiImg = null!;

    /// <summary>The plus sign of a slot that has run out.</summary>
    private Node AddImg = null!;

    /// <summary>Shines while the next use is free.</summary>
    private Node FXGameObject = null!;

    internal Node Template() =>
        Pic("Level/slot").AsButton($"Skill_{LevelBooster.All.TakeWhile(other => other != booster).Count() + 1}")
            .As(out SkillBtn).OnTap(UseSkill)
            .With(
                Gauge.Picture("Level/slot_gauge", FillMethod.Radial, out var jindutiao),
                Pic(null, 84).As(out DaoJuImg),
                Fx("FX/FZ/slot_full").Scaled(1.5f).Hidden().As(out FXGameObject),
                Badge(out DaoJuText).At(46, -42).As(out biaozhiImg)
                    .With(Pic("Kit/badge_green", 56).With(Pic("Icon/plus", 34)).As(out AddImg)))
            .With(this)
            .Do(_ => gauge = new Gauge(fzMaxScore, jindutiao));

    /// <summary>The area below its origin in which the slot catches bubbles.</summary>
    internal Node CatchArea(float width)
    {
        var area = new BoxCollider(width, CatchDepth) { IsTrigger = true };
        area.Entered += RemoveObj;
        return Group(new Node("Catch").At(0, -CatchDepth / 2).With(area));
    }
}
