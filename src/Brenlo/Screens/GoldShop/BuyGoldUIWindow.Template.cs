/*
 * Builds the shop's dialog around a scrolling group, ContentH, which at first holds only the
 * button that switches lists. ShowRows later adds the package rows, moves that button below them
 * and sets the group's height.
 */
namespace Brenlo.Screens;

public sealed partial class BuyGoldUIWindow
{
    /// <summary>
    /// The bar and the arrow on it are buttons with names of their own; OnOpen ties both to
    /// ShowButton.
    /// </summary>
    [WindowTemplate]
    private static Node Template(BuyGoldUIWindow window) =>
        Window(window, UIType.Normal,
            Dialog(width: 1010, height: 1660,
                window.GoldCounter().At(-250, 570),
                Label(Phrases.Get("meta/no_payment"), TextStyle.Note with { Fill = Ink.Red }, 510, 90).At(180, 570),
                Sheet(900, 1270,
                    Scroll(out _, Axis.Vertical, 880, 1240,
                        Group(
                            Pic(ButtonLook.Blue.Picture, 460, 120).AsButton("BuyGoldShow").As(out window.BuyGoldShow).With(
                                Label(out window.ShowText, TextStyle.Outlined(48, Ink.Blue), 300).At(-34, 5),
                                Pic(null, 80).AsButton("ShowButton").As(out window.showArrow).At(166, 5)))
                            .As(out window.ContentH))).At(0, -118),
                Pic("Shop/awning").At(0, 735),
                Ribbon(out window.TitleText).At(0, 30),
                CloseCross().At(436, 36)).At(0, -20));
}
