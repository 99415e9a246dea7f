/*
 * Builds the programme's window and assigns the fields that SetContent and OnShow fill later.
 * DaysInfoList and TaskDesList decide how many day buttons and task rows there are, one for each
 * entry. The elements are stored in the window's lists first, and their templates are then placed
 * in the tree.
 */
namespace Brenlo.CashSdk;

public sealed partial class NewbWithdrawUIWindow
{
    [Template("en/NewbWithdrawUIWindow")]
    [Template("cn/NewbWithdrawUIWindow")]
    private static Node Template(NewbWithdrawUIWindow window)
    {
        var texts = window.Texts.NewbWithdrawUIWindowTextList;
        // Taken by position, so the list needs at least four entries in this order.
        var (title, invitation, action, notice) = (texts[0], texts[1], texts[2], texts[3]);
        var inIndia = ZolvoAppEnvironment.country == "in";
        // Only the index is passed on, and each element looks up its own text by it. AddRange runs
        // the lazy Select once, so the templates placed below belong to the same objects that
        // SetContent fills.
        window.DayElementList.AddRange(window.Texts.DaysInfoList.Select((_, day) => new DayElement(window, day)));
        window.TaskElementList.AddRange(window.Texts.TaskDesList.Select((_, task) => new TaskElement(window, task)));

        return window.Frame(CashOrder.Page, Dialog(1640,
            Ribbon(title),
            Pic(inIndia ? "hongbaoimg_in" : "Cash/hongbaoimg", 320, 268).Named("hongbaoImg").At(-250, 565).Bobbing(8),
            Label(invitation, TextStyle.Body.Sized(44), 440, 130).At(140, 610),
            Bar(out window.SliderBar, 450, 64).At(150, 495)
                .With(Label(out window.ProgressRateText, TextStyle.Number.Sized(44), 300)),
            Sheet(800, 136,
                Scroll(out window.HScrollRectView, Axis.Horizontal, 760, 128,
                    Group(window.DayElementList.Select(day => day.Template())).Sized(0, 128)
                        .With(new Stack(Axis.Horizontal, padding: 26))),
                Pic("Cash/strip_fade").Scaled(-1, 1).At(-357, 0),
                Pic("Cash/strip_fade").At(357, 0)).At(0, 350),
            Column(8, window.TaskElementList.Select(task => task.Template())).At(0, -84),
            GreenButton("WithDrawButton", action, 520, 140, inIndia ? "paytm" : "Cash/flag")
                .At(0, -540).OnTap(WithDrawClickButton).As(out window.WithDrawButton),
            Label(Util.ReplaceTextLine(notice), TextStyle.Body.Sized(36), 760, 100).At(0, -672),
            CloseCross().OnTap(window.Close)));
    }
}
