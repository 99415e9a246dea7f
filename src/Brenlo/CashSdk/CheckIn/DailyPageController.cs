namespace Brenlo.CashSdk;

/// <summary>The check-in page: the week's seven days, and a button that claims the first that is due.</summary>
public sealed partial class DailyPageController : CashPopup
{
    private readonly List<DailyItemController> dailyItems = [];

    private Node btnNormal = null!;
    private Node btnGray = null!;
    private Node videoIcon = null!;
    private Text textNormalBtn = null!;
    private Text cashTomorrow = null!;

    /// <summary>A claim is on its way to the server. It outlives the page, which a scene change destroys.</summary>
    private static bool isClaiming;

    public static DailyPageController? instance { get => field.OrNull(); private set; }

    public void Show()
    {
        SetContent();
        Appear();
    }

    public void Hide()
    {
        Disappear();
        TopUIWindowV2.Instance?.CashChange();
    }

    protected override void OnCreated() => instance = this;

    private static bool IsNext(int day) => day == DailySystem.GetRewardAvailable().nextReward;

    private void SetContent()
    {
        foreach (var item in dailyItems) item.SetContent();
        var due = DailySystem.GetRewardAvailable().leftNum;
        btnNormal.Active = due > 0;
        btnGray.Active = due == 0;
        videoIcon.Active = due > 1;
        textNormalBtn.Value = LanguageController.GetString(due > 1 ? CashText.CatchUp : CashText.Claim);
        var tomorrow = ZolvoAppCurrency.Format(DailySystem.AmountZVD(DailySystem.Today % DailySystem.Days + 1), sign: "");
        cashTomorrow.Value = due == 0 ? LanguageController.GetString(CashText.Tomorrow, tomorrow) : "";
    }

    /// <summary>The last day that is due is free; each day before it costs a video.</summary>
    private static void OnNormalClick()
    {
        var (due, day) = DailySystem.GetRewardAvailable();
        if (due == 0 || isClaiming) return;
        if (DailySystem.IsClockBehind)
        {
            ToastController.OnShow(CashText.ClockBehind);
            return;
        }
        ZolvoAppInteraction.GameLogEvent("custom_daily_check_in_obtain");
        Log.Info($"领取奖励 {day}天 {ZolvoAppCurrency.ToCurrency(DailySystem.AmountZVD(day))}");
        if (due == 1)
        {
            RealObtain(day);
            return;
        }
        Log.Info("点击了补签按钮");
        RewardedVideo.Ask("vodeo_daily_recheck_in", () => RealObtain(day));
    }

    /// <summary>The day is used up as it is claimed, in the same save as its claim, and given back if the server surely did not pay it.</summary>
    private static void RealObtain(int day)
    {
        if (isClaiming || !IsNext(day)) return;
        isClaiming = true;
        CommonRewardController.OnShowOnce(
            ClaimPurpose.CheckIn,
            DailySystem.AmountZVD(day),
            useUp: () => ZolvoArchiveController.SetDailyRewardGetTimes(day),
            detail: day,
            day: DailySystem.DateOf(day),
            onSettled: () =>
            {
                isClaiming = false;
                instance?.SetContent();
            });
        instance?.SetContent();
    }
}
