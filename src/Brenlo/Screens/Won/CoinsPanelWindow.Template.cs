/*
 * Builds the gold bonus panel, hidden until Show fades it in. The dialog and the gold counter are
 * separate branches, so Update has to switch both when a cash popup covers the panel.
 */
namespace Brenlo.Screens;

public sealed partial class CoinsPanelWindow
{
    /// <summary>
    /// The three empty groups only mark the coins' path: start, bend and landing. The landing mark
    /// is a child of the counter, so it moves along when OnCreated shifts the counter on tall
    /// screens.
    /// </summary>
    [Template(nameof(CoinsPanelWindow))]
    private static Node Template(CoinsPanelWindow panel) =>
        Canvas(Order.ScenePanel,
            Dimmer(),
            Group(
                Rays(1040).At(0, 110),
                Pic("LevelWindows/gold_sack").Scaled(1.15f).At(0, 110),
                Fx("FX/UI/sparkle").Scaled(1.6f).At(0, 230),
                Group().As(out panel.CoinObj).At(0, 300),
                Row(0, Pic("Icon/coin", 140), Label(out panel.RewardText, TextStyle.Prize.Sized(150), 300)).At(0, -260),
                Label(Phrases.Get("windows/gold_thanks"), TextStyle.Number, 900).At(0, -390),
                GreenButton("ObtainButton", Phrases.Get("windows/take"), 520, 160).As(out panel.ObtainButton)
                    .OnTap(panel.Obtain).At(0, -560),
                Group(Ribbon(Phrases.Get("windows/gold_title"))).At(0, 540)).As(out panel.dialog),
            Group().As(out panel.CenterTr).At(-330, 480),
            Counter("Icon/coin", out panel.CoinNum, 300).With(Group().As(out panel.EndPosObj).At(-136, 0))
                .Named("CoinBG").As(out panel.CoinBG).Anchored(Anchor.Top).At(0, -230),
            Fx("FX/UI/confetti")).Hidden();
}
