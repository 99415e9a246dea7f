/*
 * Lays out the lost screen: rain, a broken heart, the gold counter and the tap hint.
 */
using static Brenlo.Screens.Illustrations;

namespace Brenlo.Screens;

public sealed partial class LoseUI
{
    /// <summary>
    /// The tree starts hidden until InitUI fades it in. InitUI also switches off the counter and
    /// the hint, which appear later, each on its own cue.
    /// </summary>
    [Template(nameof(LoseUI))]
    private static Node Template(LoseUI screen) =>
        Canvas(Order.ScenePanel,
            Backdrop("rain"),
            Fx("FX/UI/drizzle").Scaled(1.8f).At(0, 250),
            Pic("LevelWindows/rain_cloud").Scaled(1.8f).At(0, 340).Bobbing(),
            Figure("Rigs/broken_heart").As(out screen.shibaijiesuan).Scaled(1.6f).At(0, -130),
            Group(Ribbon(GameEntry.Caption("LoseUILevelFailedText"))).At(0, 620),
            Counter("Icon/coin", out screen.GoldNum, 300).As(out screen.GoldObj).At(0, -430),
            TapHint(out screen.textwenzi).At(0, -620)).Hidden();
}
