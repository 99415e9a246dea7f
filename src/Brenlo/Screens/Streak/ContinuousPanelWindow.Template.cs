/*
 * Lays out the streak panel and fills the fields OnOpen writes to; the confirm button and the
 * cross are both bound directly to OnConfirm, not by name.
 */
namespace Brenlo.Screens;

public sealed partial class ContinuousPanelWindow
{
    [WindowTemplate]
    private static Node Template(ContinuousPanelWindow window) =>
        Window(window, UIType.Normal,
            Dialog(1140,
                ContinuousItemArranger.Build(out window.arranger).At(0, 226),
                Label(out window.mHint, TextStyle.Body.Sized(46), 760, 140).At(0, -194),
                GreenButton("ConfirmButton", out window.mConfirm).OnTap(window.OnConfirm).At(0, -372),
                Ribbon(out window.mTitle),
                CloseCross().OnTap(window.OnConfirm))).Sorted(Order.Normal);
}
