using System.Globalization;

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
        if (!IsConsolationDue) return;
        var today = CreateCurrentDate();
        CommonRewardController.OnShowOnce(
            ClaimPurpose.Consolation,
            CreateObtainRewardZVDAmount(),
            useUp: () => SetObtainDate(today),
            day: DateOnly.FromDateTime(Clock.Now));
    }

    public void OnClickAddress() => ToastController.OnShow(T("activity-prize-toast-address"));

    /// <summary>The consolation of that day was surely not paid, and may be claimed again.</summary>
    internal static void GiveBack(DateOnly day)
    {
        if (StampOf(GetArchive().obtain_date) is not { } taken || DateOnly.FromDateTime(taken) != day) return;
        GetArchive().obtain_date = ActivityArchive.Never;
        SaveArchive();
        instance?.ShowObtainButton();
    }

    protected override void OnCreated() => instance = this;

    private void SetObtainDate(string stamp)
    {
        GetArchive().obtain_date = stamp;
        SaveArchive();
        ShowObtainButton();
    }

    /// <summary>
    /// The consolation cash has not been claimed today, nor on a later day: a clock that was set back gives it no more
    /// until it catches up.
    /// </summary>
    public static bool IsConsolationDue => StampOf(GetArchive().obtain_date) is not { } taken
        || StampOf(CreateCurrentDate()) > taken;

    private static bool IsClockBehind => StampOf(GetArchive().obtain_date) is { } taken && StampOf(CreateCurrentDate()) < taken;

    /// <summary>The day, and in the debug environment the hour, of a stamp; null for one that is not a stamp.</summary>
    private static DateTime? StampOf(string stamp) =>
        DateTime.TryParseExact(stamp, ["yyyy-M-d", "yyyy-M-d-H"], CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)
            ? time
            : null;

    private void ShowObtainButton()
    {
        buttonObtain.Active = IsConsolationDue;
        if (IsClockBehind) ClockBehind.Tell("free-prize consolation", () => LanguageController.GetString(CashText.ClockBehind));
    }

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
