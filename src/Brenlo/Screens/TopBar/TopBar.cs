using System.Collections.Frozen;

namespace Brenlo.Screens;

/// <summary>What both forms of the top bar share: the counters, the layout, and what the eight buttons do.</summary>
internal sealed partial class TopBar
{
    public const string Cash = "CashInfo";
    public const string Gold = "GoldInfo";
    public const string FreeCoins = "FreeCoins";
    public const string Withdraw = "Withdraw";
    public const string Lottery = "Lottery";
    public const string SignCard = "SignCard";
    public const string ScratchCard = "ScratchCard";
    public const string SlotCard = "SlotCard";

    /// <summary>How far the bar hangs lower on a screen taller than 9:16, clear of a notch.</summary>
    private const float TallScreenDrop = 200;

    // The daily page pays cash. A plain game keeps the map's own sign-in, which its button would only repeat.
    private static readonly IReadOnlyList<string> CashFeatures = [Cash, Withdraw, Lottery, ScratchCard, SlotCard, FreeCoins, SignCard];

    private static readonly FrozenDictionary<string, string> CashSpriteList = new Dictionary<string, string>
    {
        ["cn"] = "Common/icon_cash_cn",
        ["us"] = "Common/icon_cash",
        ["in"] = "Common/ruppe_icon",
    }.ToFrozenDictionary();

    private Image CashImg = null!;
    private Text CashText = null!;
    private Text GoldText = null!;
    private Node TimingObj = null!;
    private Rig WithDrawSkeleton = null!;
    private Rig LotterySkeleton = null!;

    /// <summary>A button, the analytics event that a tap on it sends first, and what it does.</summary>
    internal sealed record Entry(string Button, string? Event, Action Act)
    {
        public void Tap()
        {
            if (Event != null) ZolvoAppInteraction.GameLogEvent(Event);
            Act();
        }
    }

    public Node TopUiObj { get; private set; } = null!;

    public Entry[] Entries =>
    [
        new(Cash, "custom_click_wallet_btn", OpenWallet),
        new(Gold, "custom_click_freecoins_btn", OpenFreeCoins),
        new(FreeCoins, "custom_click_freecoins_btn", OpenFreeCoins),
        new(Withdraw, null, OpenWithdraw),
        new(Lottery, "custom_click_luckydraw_btn", OpenLottery),
        new(SignCard, "custom_click_dailysign_btn", OpenDailyPage),
        new(ScratchCard, "custom_click_scratchcard_btn", () => OpenHostPage(ScratchCard, APP_PAGE_TYPE.SCRATCH_CARD)),
        new(SlotCard, "custom_click_slot_btn", () => OpenHostPage(SlotCard, APP_PAGE_TYPE.LUCKY_SLOT)),
    ];

    public Node Find(string button) => TopUiObj.FindFirst(node => node.Name == button)!;

    /// <summary>Hangs the bar where it belongs on this screen.</summary>
    public void SetUserInfo() =>
        TopUiObj.Position = new Vector2(0, Screen.Height > Screen.MinHeight ? -TallScreenDrop : 0);

    public void ShowGold() => GoldText.Value = $"{UserData.Instance.GetUserGold()}";

    public void ShowCash() => CashText.Value = ZolvoAppCurrency.Digits(UserData.Instance.GetUserCash());

    public void ShowCountry()
    {
        CashImg.Picture = getSprite(ZolvoAppEnvironment.country);
        if (!ZolvoAppEnvironment.isOversea) return;
        WithDrawSkeleton.Play(ZolvoAppEnvironment.country == "in" ? "withdraw3" : "withdraw2", loop: true);
        LotterySkeleton.Play("lotteryy", loop: true);
    }

    /// <summary>A plain game shows nothing that has to do with cash.</summary>
    public void HideCashFeaturesIfPlain()
    {
        if (!ZolvoAppEnvironment.isFake) return;
        foreach (var feature in CashFeatures) Find(feature).Active = false;
    }

    /// <summary>When the programme is over its entry goes, with the countdown's badge on it.</summary>
    public void WatchCountdown() =>
        Timing.timingUpdateStatusCallback = () => TimingObj.OrNull()?.GetInParents<Button>()?.Node.Hidden();

    private static Picture? getSprite(string k) =>
        CashSpriteList.TryGetValue(k, out var path) ? Resources.Picture(path) : null;

    private static void OpenWallet()
    {
        AudioPlayManager.PlaySFX2D("button");
        Log.Info("Corvane = >  跳转到我的钱包");
        Wallet.OnShow(
            showSpeedBtn: RemoteConfigController.remote_speed_up_withdrawal == 1,
            musicStatus: AudioPlayManager.MusicVolume == 1,
            soundStatus: AudioPlayManager.SFXVolume == 1,
            OnMusicSwitchClick,
            OnSoundSwitchClick);
    }

    private static void OnMusicSwitchClick(bool _) => AudioPlayManager.ToggleMusic();

    private static void OnSoundSwitchClick(bool _) => AudioPlayManager.ToggleSound();

    private static void OpenFreeCoins() => UIManager.OpenUIWindow<AdGoldUIWindow>();

    private void OpenWithdraw()
    {
        Log.Info("Corvane = > click Withdraw");
        Log.Info("ShowNewbWithdrawWindow");
        WatchCountdown();
        NewbWithdraw.newbWithdrawClickTaskButtonCallback = (_, _) => GoToTask();
        NewbWithdraw.OnShow();
    }

    private static void GoToTask()
    {
        NewbWithdrawUIWindow.Instance?.Node.Hidden();
        LevelMapManager.OfferLevel(LevelMapManager.NextLevel);
    }

    private static void OpenLottery()
    {
        Log.Info("幸运抽奖");
        ZolvoAppLuckyDrawActivityController.SetBalanceUpdatedCallback(() => { });
        ZolvoAppLuckyDrawActivityController.Show();
    }

    private static void OpenDailyPage()
    {
        Log.Info("Corvane = > click SignCard");
        PagesController.ShowDailyPage();
    }

    private static void OpenHostPage(string button, APP_PAGE_TYPE page)
    {
        Log.Info($"Corvane = > {button}");
        ZolvoAppInteraction.OpenAppPage(page);
    }
}
