namespace Brenlo.Screens;

/// <summary>The game's own wallet window. It is never told a balance: the top bar opens the cash layer's instead.</summary>
public sealed partial class walletUIWindow : UIWindowBase
{
    private const float withdrawLimit = 100;

    private readonly float currentCashBalance = 0;

    private Node musicOnBtn = null!, musicOffBtn = null!, soundOnBtn = null!, soundOffBtn = null!;
    private Node speedControl = null!;
    private Image Iconzf = null!;

    public static walletUIWindow? Instance { get => field.OrNull(); private set; }

    public override void OnOpen()
    {
        Instance = this;
        AddOnClickListener("CloseButton", () => Dismiss());
        AddOnClickListener("WithdrawButton", Withdraw);
        AddOnClickListener("WithdrawSpeed", SpeedWithdraw);
        AddOnClickListener("MusicSwitch", () => SetVolumes(musicOnBtn.Active ? 0 : 1, AudioPlayManager.SFXVolume));
        AddOnClickListener("SoundSwitch", () => SetVolumes(AudioPlayManager.MusicVolume, soundOnBtn.Active ? 0 : 1));
        ShowSwitches();

        var speedUp = RemoteConfigController.remote_speed_up_withdrawal;
        Log.Info($"remote_speed_up_withdrawal = > {speedUp}");
        speedControl.Active = speedUp == 1;
        Iconzf.Picture = Util.GetResourcesSprite(ZolvoAppEnvironment.ByCountry("Icon/paypal", "Icon/paytm", BankPicture));
    }

    protected override void OnEnabled()
    {
        ZolvoAppInteraction.GameLogEvent("custom_game_my_wallet_show");
        Toast.instance?.Node.Active = true;
    }

    protected override void OnDisabled() => Toast.instance?.Node.Active = false;

    private void Withdraw()
    {
        Log.Info("Corvane == > 点击提现按钮");
        if (ZolvoAppEnvironment.isOversea && currentCashBalance < withdrawLimit) return;
        ZolvoAppInteraction.OpenAppPage(APP_PAGE_TYPE.BONUS_CASH);
    }

    /// <summary>The try is counted before the video, whose result changes nothing here.</summary>
    private static void SpeedWithdraw()
    {
        Log.Info("Corvane == > 点击加速提现按钮");
        ArchiveController.SetSpeedTimes(ArchiveController.GetSpeedTimes() + 1);
        RewardedVideo.Ask("speed_withdraw", () => { });
    }

    private void SetVolumes(float music, float sound)
    {
        (AudioPlayManager.MusicVolume, AudioPlayManager.SFXVolume) = (music, sound);
        AudioPlayManager.SaveVolume();
        ShowSwitches();
    }

    private void ShowSwitches()
    {
        (musicOnBtn.Active, soundOnBtn.Active) = (AudioPlayManager.MusicVolume == 1, AudioPlayManager.SFXVolume == 1);
        (musicOffBtn.Active, soundOffBtn.Active) = (!musicOnBtn.Active, !soundOnBtn.Active);
    }
}
