/*
 * Lays out the piggy bank as two layers: the dialog with the pig, its gold gauge and the video
 * button, and a glade that starts hidden. PayBack swaps the first for the second and places the
 * breaking pig from Break on it; InitUI swaps them back.
 */
namespace Brenlo.Screens;

public sealed partial class jinzuUIWindow
{
    /// <summary>
    /// Ties Break to the CreateGameObject call in PayBack, which asks for the pig by this path.
    /// </summary>
    private const string BreakTemplate = "UI/jinzuUIWindow/jinzhu_goumai";

    [WindowTemplate]
    private static Node Template(jinzuUIWindow window) =>
        Window(window, UIType.Normal,
            Dialog(height: 1200,
                Rays(760).At(0, 190),
                Pic("FreeCoins/stacks").At(-290, 40),
                Figure("Rigs/piggy").As(out window.jinzuSkeleton).Scaled(1.2f).At(0, 220),
                Pic("FreeCoins/heap", 230, 110).At(270, 10),
                Bar(out window.goldFill, 600, 68).At(20, -105).With(
                    Label(out window.goldNum, TextStyle.Number),
                    Pic("Icon/coin", 110).At(-300, 0)),
                Label(out window.Miaosu, TextStyle.Body, 760, 130).At(0, -232),
                GreenButton("BuyButton", out window.Paytext, width: 560, icon: "Icon/video").As(out window.PayButton).At(0, -405),
                Ribbon(out window.TitleText),
                CloseCross()).As(out window.jinzuPanel),
            Group(Pic("Backdrops/glade").At(0, 270), Rays(1000), Pic("Reward/stage").Scaled(1.2f).At(0, 200))
                .At(0, -270).As(out window.jinzuBacj).Hidden());

    /// <summary>
    /// Both effects start hidden and are found by name: PayBack shows the knock as the animation
    /// starts, and State_Event shows the boom on the rig's "boom" signal.
    /// </summary>
    [Template(BreakTemplate)]
    private static Node Break() =>
        Figure("Rigs/piggy_break").Scaled(1.15f).With(
            Fx("FX/Piggy/knock").Named("fx_jinzhu_goumai").Hidden(),
            Fx("FX/Piggy/boom").Named("fx_jinzhu_goumai_boom").Hidden());
}
