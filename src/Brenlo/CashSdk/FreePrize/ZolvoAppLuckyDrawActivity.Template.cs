/*
 * Builds the node tree of the activity's page: the title, the running notice, the day's two cards
 * and the buttons. Building also fills fields: textNotice here, and the labels of each card in its
 * own Template. The page's OnCreated uses those labels, so the tree has to stand before it runs.
 * The four dialogs are built along with the page, beside its frame, and the page then reaches them
 * through their static instance properties.
 */
using static Brenlo.CashSdk.ZolvoAppLuckyDrawActivityLocalization;

namespace Brenlo.CashSdk;

public sealed partial class ZolvoAppLuckyDrawActivity
{
    /// <summary>
    /// ZolvoAppLuckyDrawActivityController.Show puts the current language before the class name to
    /// find this template, so a further language needs a further name here.
    /// </summary>
    [Template("en/" + nameof(ZolvoAppLuckyDrawActivity))]
    [Template("cn/" + nameof(ZolvoAppLuckyDrawActivity))]
    private static Node Template(ZolvoAppLuckyDrawActivity page, ZolvoAppLuckyDrawActivityAudio audio) =>
        page.Frame(CashOrder.Page, Group(Dialog(1620,
                Ribbon(T("activity-title")),
                Pic("Kit/pill", 760, 68).At(14, 656).With(
                    Group(Label(out page.textNotice, TextStyle.Caption, 1000).At(820, 0))
                        .Sized(650, 68).At(28, 0).Clipped(),
                    Pic("FreePrize/horn", 92).Anchored(Anchor.Left).At(22, 2)),
                page.listItem[0].Template().At(0, 362),
                page.listItem[1].Template().At(0, -146),
                ActivityPanel.Disclaimer(800).At(0, -470),
                BlueButton("ResultButton", T("activity-results"), 370, 124).At(-200, -628)
                    .OnTap(page.OnShowResult, silent: true),
                BlueButton("RuleButton", T("activity-rules"), 370, 124).At(200, -628).OnTap(page.OnShowRule, silent: true),
                CloseCross().OnTap(page.OnShowDialogExit, silent: true)).At(0, -30)))
            .With(
                Templates.Build(nameof(ZolvoAppLuckyDrawActivityDialogExit)),
                Templates.Build(nameof(ZolvoAppLuckyDrawActivityResult)),
                Templates.Build(nameof(ZolvoAppLuckyDrawActivityList)),
                Templates.Build(nameof(ZolvoAppLuckyDrawActivityRule)));
}
