namespace Brenlo.Screens;

/// <summary>An earned star, which slams into its place whenever it is shown.</summary>
public sealed class WonStar(int index) : Component
{
    /// <summary>From one star to the next, and from a star's start to its burst.</summary>
    public const float Beat = 0.4f;

    private static readonly IReadOnlyList<string> Sounds = ["ui_winstar3", "ui_winstar1", "ui_winstar2"];

    private Node picture = null!;
    private Node fx_end_star = null!;

    /// <summary>The star with that place in the row, from 0. It waits a beat for each one before it.</summary>
    public static Node Build(int index)
    {
        var star = new WonStar(index);
        return Group(Illustrations.Star().As(out star.picture), Fx("FX/UI/fx_end_star").As(out star.fx_end_star)).With(star);
    }

    protected override void OnEnabled() => StartRoutine(Playfx_end_star());

    private IEnumerator<Wait> Playfx_end_star()
    {
        picture.Active = fx_end_star.Active = false;
        yield return Wait.Seconds(Beat * index);
        picture.Active = true;
        picture.Scaled(3).Faded(0.4f).Tween()
            .FadeTo(1, 0.2f).ScaleTo(0.7f, 0.3f, Ease.InQuad).Then().ScaleTo(1.3f, 0.1f).Then().ScaleTo(1, 0.12f);
        AudioPlayManager.PlaySFX2D(Sounds[index]);
        yield return Wait.Seconds(Beat);
        fx_end_star.Active = true;
    }
}
