/*
 * Builds the window and fills its picture and text fields through the out arguments, so it has to
 * run before OnOpen, which writes to them.
 */
namespace Brenlo.Gameplay;

public sealed partial class GuidUIWindow
{
    [WindowTemplate]
    private static Node Template(GuidUIWindow window) =>
        Window(window, UIType.Normal,
            Dialog(1420,
                Pic(null, 790, 750).As(out window.guidImg).At(0, 220),
                Label(out window.guidText, TextStyle.Body.Sized(46), 760, 210).At(0, -286),
                GreenButton("NextButton", out window.NextText).At(0, -508).Pulsing(0.03f),
                Ribbon(out window.Titletext),
                CloseCross()));
}
