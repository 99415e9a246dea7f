namespace Brenlo.Screens;

/// <summary>The map's top bar. It keeps the cash balance fresh, and shows only the features that are switched on.</summary>
public sealed class TopUIWindowV2 : Component
{
    private readonly TopBar bar = new();

    public static TopUIWindowV2? Instance { get => field.OrNull(); private set; }

    public void SetUserInfo() => bar.SetUserInfo();

    public void ReceviceGoldChange() => bar.ShowGold();

    /// <summary>Asks the reward server for the balance. The profile calls <see cref="ShowCash"/> with the answer.</summary>
    public void CashChange() => UserData.Instance.SaveUserCash();

    public void ShowCash() => bar.ShowCash();

    internal static Node Create()
    {
        var self = new TopUIWindowV2();
        return self.bar.Template().With(MapMenu.Create(self.bar)).Named(nameof(TopUIWindowV2)).With(self);
    }

    protected override void OnStarted()
    {
        Instance = this;
        foreach (var entry in bar.Entries) ButtonOf(entry.Button).SetHandler(entry.Tap);
        ButtonOf(TopBar.Lottery).Clicked += () =>
            ZolvoAppLuckyDrawActivityAudio.instance?.AudioSetting(AudioPlayManager.SFXVolume == 0);
        GlobalEvent.AddEvent(GameEventEnum.UIFlushChane, _ => ReceviceGoldChange());
        InitUI();
    }

    /// <summary>The window may be resized at any time.</summary>
    protected override void LateUpdate() => SetUserInfo();

    private void InitUI()
    {
        ZolvoSystem.instance.SetOnUserInfoUpdatedCallback(CashChange);
        CommonRewardController.balanceUpdatedCallback = CashChange;
        SetUserInfo();
        ReceviceGoldChange();
        ShowCash();
        CashChange();
        bar.ShowCountry();
        bar.WatchCountdown();

        bar.Find(TopBar.Lottery).Active = RemoteConfigController.remote_activity_lottery_entry_on == 1;
        bar.HideCashFeaturesIfPlain();
    }

    private Button ButtonOf(string name) => bar.Find(name).Require<Button>();
}
