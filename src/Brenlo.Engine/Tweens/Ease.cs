/*
 * Turns a fraction of a motion's time into its progress. Four Out curves are their In curves run
 * backwards through Mirrored, the others have their own formula, and Linear falls to the default.
 */
namespace Brenlo.Engine;

public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad,
    InCubic, OutCubic,
    InBack, OutBack,
    OutElastic,
    OutBounce,
}

/// <summary>The curves of the eases.</summary>
public static class Easing
{
    /// <summary>
    /// Carries the back curves beyond their range: InBack at 0.5 is 0.25 * (1.351 - 1.702), about
    /// -0.09, and OutBack there is about 1.09.
    /// </summary>
    private const float Overshoot = 1.70158f;

    /// <summary>The progress after the fraction <paramref name="t"/> of the time.</summary>
    public static float At(this Ease ease, float t) => t >= 1 ? 1 : ease switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutSine => Mirrored(Ease.InSine, t),
        Ease.OutQuad => Mirrored(Ease.InQuad, t),
        Ease.OutCubic => Mirrored(Ease.InCubic, t),
        Ease.OutBack => Mirrored(Ease.InBack, t),
        Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
        Ease.OutElastic => 1 - MathF.Pow(2, -10 * t) * MathF.Cos(t * MathF.Tau / 0.3f),
        Ease.OutBounce => 1 - MathF.Abs(MathF.Cos(t * t * 3.5f * MathF.PI)) * (1 - t) * (1 - t * t),
        _ => t,
    };

    /// <summary>
    /// OutQuad at 0.25 is 1 - 0.75 * 0.75 = 0.4375, fast first and slow at the end.
    /// </summary>
    private static float Mirrored(Ease ease, float t) => 1 - ease.At(1 - t);
}
