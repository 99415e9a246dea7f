/*
 * Lays two faces over each other, the progress of a closed chest and the boxes of an open one;
 * InitUI activates one of them by ChestProgress.IsFull. Boxes fill rows of three from the left:
 * box 4 stands at x = (1 - 1) * 256 = 0 and y = 430 - 1 * 272 = 158. Each box hands out its light
 * under its own index, by which State_Event later lights and opens them in order.
 */
namespace Brenlo.Screens;

public sealed partial class ChestUIWindow
{
    // A popup: the claim button closes it without an animation, which would leave a normal window below it paused.
    [WindowTemplate]
    private static Node Template(ChestUIWindow window) =>
        Window(window, UIType.PopUp,
            Dialog(height: 1400,
                Group(
                    Rays(780).At(0, 220),
                    Figure("Rigs/chest").Scaled(1.25f).At(0, 240),
                    Fx("FX/UI/sparkle").Scaled(1.8f).At(0, 260),
                    Bar(out window.progressFill, 620, 68).At(0, -90).With(Label(out window.progressText, TextStyle.Number)),
                    Label(out window.CenterText, TextStyle.Body, 760).At(0, -180),
                    Sheet(640, 150, Row(22, Promises.Select(icon => Pic(icon, 100)))).At(0, -320),
                    GreenButton("ContinueButton", out window.ContineText).At(0, -515)).As(out window.ChestCloseObj),
                Group(
                    Rays(620).At(0, -210),
                    Figure("Rigs/chest").As(out window.baoxiang).Scaled(0.92f).At(0, -245),
                    Group(window.BoxObj.Select((box, i) =>
                        box.Template(out window.baoxiang_light[i]).At((i % 3 - 1) * 256, 430 - i / 3 * 272))),
                    GreenButton("ClaimButton", out window.ClaimText).At(0, -525)).As(out window.ChestOpenObj),
                Ribbon(out window.TitleText),
                CloseCross()));

    /// <summary>
    /// A fixed list for the closed face, not read from the chest's contents, so a change to the
    /// loot has to be repeated here.
    /// </summary>
    private static string[] Promises =>
        ["Icon/coin", "Icon/heart_infinite", "Icon/booster_2", "Icon/booster_3", "Icon/booster_4"];
}
