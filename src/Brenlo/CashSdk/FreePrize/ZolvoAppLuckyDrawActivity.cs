/*
 * Runs the free-prize page: it slides in from the right, deals the day's two prizes to its cards,
 * loops a made-up winners' notice and opens the dialogs. The controller calls OnShow; the buttons
 * call the other public methods. Tickets live in the archive, and the cards read them from there.
 * Leaving goes through OnShowDialogExit, which hides the page or hands over to the exit dialog,
 * and that dialog calls back through Hide or DrawFirstPrize.
 */
using static Brenlo.CashSdk.ZolvoAppLuckyDrawActivityLocalization;
using static Brenlo.CashSdk.ZolvoAppLuckyDrawActivityUtility;

namespace Brenlo.CashSdk;

/// <summary>The free-prize activity's page. No draw takes place: winners and counts are simulated, and it says so.</summary>
public sealed partial class ZolvoAppLuckyDrawActivity : CashPopup
{
    private const float SlideSeconds = 0.35f;
    private const float NoticeSeconds = 8;

    /// <summary>Where a pass of the notice ends, in pixels from the left edge of the screen.</summary>
    private const float NoticeEndX = -400;

    private readonly ZolvoAppLuckyDrawActivityItem[] listItem = [new(id: 1), new(id: 2)];
    private Text textNotice = null!;

    /// <summary>
    /// The controller shows this page again if there is one, and instantiates the template
    /// otherwise.
    /// </summary>
    public static ZolvoAppLuckyDrawActivity? instance { get => field.OrNull(); private set; }

    public void OnShow()
    {
        ToastController.OnShow(T("activity-prize-toast-open"));
        Appear();
        ZolvoAppInteraction.GameLogEvent("activity_freeprize_page");
    }

    public void OnShowDialogExit()
    {
        ZolvoAppLuckyDrawActivityAudio.Click();
        ZolvoAppLuckyDrawActivityArchive.SaveArchive();
        // One ticket in either slot is enough to leave at once. With 0 in both, the page stays
        // open beneath the exit dialog.
        if (listItem.Any(card => card.Tickets > 0)) Hide();
        else ZolvoAppLuckyDrawActivityDialogExit.instance?.OnShow();
    }

    public void OnShowResult()
    {
        ZolvoAppLuckyDrawActivityAudio.Click();
        ZolvoAppLuckyDrawActivityResult.instance?.OnShow();
    }

    public void OnShowRule()
    {
        ZolvoAppLuckyDrawActivityAudio.Click();
        ZolvoAppLuckyDrawActivityRule.instance?.OnShow();
    }

    internal void Hide() => Disappear();

    /// <summary>
    /// Takes the same way as the first card's own button, so the ticket still has to be earned with
    /// a video.
    /// </summary>
    internal void DrawFirstPrize() => listItem[0].IncrTicket(1);

    protected override void OnCreated()
    {
        instance = this;
        foreach (var (card, prize) in listItem.Zip(TodaysPrizes)) card.Initialize(prize);
        StartNotice();
    }

    protected override Tween Enter(Node panel) => panel.At(Screen.Width, 0).Tween().MoveTo(0, 0, SlideSeconds, Ease.OutCubic);

    protected override Tween Leave(Node panel) => panel.Tween().MoveTo(Screen.Width, 0, SlideSeconds / 2, Ease.InCubic);

    /// <summary>The notice starts beyond the right end of its strip, and runs off to the left.</summary>
    private void StartNotice()
    {
        SetTextNotice();
        // The subtraction turns a distance from the left edge into one from the centre: a screen
        // 1080 wide gives -400 - 540 = -940. Each pass ends by setting the next text, so the first
        // has to be set before the loop.
        textNotice.Node.Tween().MoveTo(NoticeEndX - Screen.Width / 2f, 0, NoticeSeconds, Ease.Linear).Call(SetTextNotice).Loop();
    }

    private void SetTextNotice()
    {
        // Seeded with the second, so two calls within one second give the same name and prize. The
        // prize comes from the whole list, not just from today's pair.
        var random = new Random((int)Clock.UnixSeconds);
        var name = CreateUsername(random);
        var prizes = ZolvoAppLuckyDrawActivityConstant.PRIZE_CONFIG;
        textNotice.Value = T("activity-prize-notice", name, prizes[random.Next(prizes.Count)].Name);
    }
}
