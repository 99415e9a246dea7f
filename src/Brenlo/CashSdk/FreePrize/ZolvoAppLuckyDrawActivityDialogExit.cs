/*
 * Asks a player who is leaving without tickets to stay for one. The page opens it through OnShow,
 * which fills in the prize of the first slot. From there two ways lead on: OnDraw closes the
 * dialog and has the page's first card ask for a video, while OnClose closes both the dialog and
 * the page.
 */
using static Brenlo.CashSdk.ZolvoAppLuckyDrawActivityLocalization;

namespace Brenlo.CashSdk;

/// <summary>Offers a ticket once more to a player who leaves the page without one.</summary>
public sealed class ZolvoAppLuckyDrawActivityDialogExit : ActivityPanel
{
    private Image imagePrize = null!;
    private Text textPrizeName = null!;

    public static ZolvoAppLuckyDrawActivityDialogExit? instance { get => field.OrNull(); private set; }

    public void OnShow()
    {
        Appear();
        ZolvoAppInteraction.GameLogEvent("activity_freeprize_retainwindow_show");
        // Index 0 is the prize of slot 1, the slot that DrawFirstPrize earns the ticket for, so
        // the two have to stay in step.
        var prize = ZolvoAppLuckyDrawActivityUtility.TodaysPrizes[0];
        imagePrize.Picture = prize.Picture;
        textPrizeName.Value = prize.Name;
    }

    public void OnDraw()
    {
        // Just the dialog goes; the page stays, since its first card shows the new ticket.
        Disappear();
        ZolvoAppInteraction.GameLogEvent("activity_retainwindow_click");
        ZolvoAppLuckyDrawActivity.instance?.DrawFirstPrize();
    }

    public override void OnClose()
    {
        // The base plays the click and closes the dialog; the page, which had stayed open beneath
        // it, is hidden after that.
        base.OnClose();
        ZolvoAppLuckyDrawActivity.instance?.Hide();
    }

    protected override void OnCreated() => instance = this;

    [Template(nameof(ZolvoAppLuckyDrawActivityDialogExit))]
    private static Node Template(ZolvoAppLuckyDrawActivityDialogExit dialog) =>
        dialog.PanelFrame(CashOrder.OverPage, "activity-exit-title", 1180,
            Rays(620).At(0, 230),
            Pic(null, 400).At(0, 230).Bobbing().As(out dialog.imagePrize),
            Label(out dialog.textPrizeName, TextStyle.Heading, 760).At(0, -20),
            Localized("activity-exit-text", TextStyle.Body, 760, 70).At(0, -100),
            Disclaimer(760).At(0, -230),
            GreenButton("DrawButton", T("activity-prize-button-free"), 560, icon: "Icon/video").At(0, -405)
                .OnTap(dialog.OnDraw, silent: true));
}
