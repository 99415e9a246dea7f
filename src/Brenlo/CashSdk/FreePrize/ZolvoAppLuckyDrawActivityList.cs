using static Brenlo.CashSdk.ZolvoAppLuckyDrawActivityArchive;
using static Brenlo.CashSdk.ZolvoAppLuckyDrawActivityLocalization;
using static Brenlo.CashSdk.ZolvoAppLuckyDrawActivityUtility;

namespace Brenlo.CashSdk;

/// <summary>The simulated winners of one prize, and the consolation cash that can be taken once a day.</summary>
public sealed class ZolvoAppLuckyDrawActivityList : ActivityPanel
{
    private const int MostNames = 8;

    private readonly Text[] textNames = new Text[MostNames];
    private Node buttonObtain = null!;
    private Image imagePrize = null!;

    public static ZolvoAppLuckyDrawActivityList? instance { get => field.OrNull(); private set; }

    public void OnShow(Prize itemInfo)
    {
        Appear();
        ZolvoAppInteraction.GameLogEvent("activity_awardpage_show");
        imagePrize.Picture = itemInfo.Picture;
        var winners = WinnersOf(itemInfo);
        foreach (var (place, name) in textNames.Index())
        {
            name.Node.Active = place < itemInfo.limit;
            name.Value = CreateUsername(winners);
        }
        ShowObtainButton();
    }

    public void OnObtainCash()
    {
        ZolvoAppLuckyDrawActivityAudio.Click();
        ZolvoAppInteraction.GameLogEvent("activity_consolationprize_taken");

        var before = GetArchive().obtain_date;
        CommonRewardController.OnShowOnce(
            CreateObtainRewardZVDAmount(), useUp: () => SetObtainDate(CreateCurrentDate()), giveBack: () => SetObtainDate(before));
    }

    public void OnClickAddress() => ToastController.OnShow(T("activity-prize-toast-address"));

    protected override void OnCreated() => instance = this;

    private void SetObtainDate(string stamp)
    {
        GetArchive().obtain_date = stamp;
        SaveArchive();
        ShowObtainButton();
    }

    /// <summary>Today's consolation cash has not been claimed.</summary>
    public static bool IsConsolationDue => GetArchive().obtain_date != CreateCurrentDate();

    private void ShowObtainButton() => buttonObtain.Active = IsConsolationDue;

    [Template(nameof(ZolvoAppLuckyDrawActivityList))]
    private static Node Template(ZolvoAppLuckyDrawActivityList list) =>
        list.PanelFrame(CashOrder.OverPage + 1, "activity-list", 1330,
            Sheet(800, 560,
                Rays(380).At(-230, 0),
                Pic(null, 280).At(-230, 0).As(out list.imagePrize),
                Column(0, Enumerable.Range(0, MostNames).Select(place =>
                    Label(out list.textNames[place], TextStyle.Heading.Sized(44), 430))).At(150, 0))
                .At(0, 220),
            Disclaimer(800).At(0, -140),
            Column(16,
                GreenButton("ConsolationButton", T("activity-consolation"), 640, icon: CashIconController.IconPath)
                    .OnTap(list.OnObtainCash, silent: true).As(out list.buttonObtain),
                BlueButton("AddressButton", T("activity-address"), 480, 116).OnTap(list.OnClickAddress, silent: true))
                .At(0, -395));
}
