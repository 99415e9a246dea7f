/*
 * Runs the wallet window over the nodes that its template builds. OnOpen goes through InitUI,
 * which attaches the button handlers, then sets the switches, the icon and the texts. A tap on a
 * switch changes and saves the shared audio volume, then redraws both switches from it, while a
 * withdrawal leads to the bonus-cash page.
 */
namespace Brenlo.Screens;

/// <summary>The game's own wallet window. It is never told a balance: the top bar opens the cash layer's instead.</summary>
public sealed partial class walletUIWindow : UIWindowBase
{
    private const float withdrawLimit = 100;
    private const int FramesPerBalance = 120;

    private readonly float currentCashBalance = 0;

    /// <summary>
    /// The template fills these nodes through its out arguments, so they are null until it has run,
    /// and InitUI relies on them.
    /// </summary>
    private Text cashBalance = null!, shortTip = null!;
    private Node musicOnBtn = null!, musicOffBtn = null!, soundOnBtn = null!, soundOffBtn = null!;
    private Node speedControl = null!;
    private Image Iconzf = null!;
    private int updateTimes;

    public static walletUIWindow? Instance { get => field.OrNull(); private set; }

    public override void OnOpen() => InitUI();

    /// <summary>
    /// The toast is made hidden and is optional: with none in the scene, the ?. skips the
    /// assignment.
    /// </summary>
    protected override void OnEnabled()
    {
        ZolvoAppInteraction.GameLogEvent("custom_game_my_wallet_show");
        Toast.instance?.Node.Active = true;
    }

    protected override void OnDisabled() => Toast.instance?.Node.Active = false;

    protected override void Update()
    {
        // The count wraps from 119 to 0, so the balance is due on the 120th update and not on the
        // first.
        updateTimes = (updateTimes + 1) % FramesPerBalance;
        if (updateTimes == 0) SetBalance();
    }

    // Where a balance would be fetched, and would rise for a video. This window has none.
    private static void SetBalance() { }

    private static void SpeedSuccess() { }

    private static void OnClickWithdrawSpeed()
    {
        Log.Info("Corvane == > 点击加速提现按钮");
        SpeedWithdraw();
    }

    /// <summary>The try is counted before the video, whatever its result.</summary>
    private static void SpeedWithdraw()
    {
        ArchiveController.SetSpeedTimes(ArchiveController.GetSpeedTimes() + 1);
        RewardedVideo.Ask("speed_withdraw", SpeedSuccess);
    }

    private void InitUI()
    {
        Instance = this;
        AddOnClickListener("CloseButton", OnClickClose);
        AddOnClickListener("WithdrawButton", OnClickWithdraw);
        AddOnClickListener("WithdrawSpeed", OnClickWithdrawSpeed);
        AddOnClickListener("MusicSwitch", OnClickMusicSwitch);
        AddOnClickListener("SoundSwitch", OnClickSoundSwitch);
        ShowSwitches();

        var speedUp = RemoteConfigController.remote_speed_up_withdrawal;
        Log.Info($"remote_speed_up_withdrawal = > {speedUp}");
        // Any value but 1 hides the speed-up button.
        speedControl.Active = speedUp == 1;
        Iconzf.Picture = Util.GetResourcesSprite(ZolvoAppEnvironment.ByCountry("Icon/paypal", "Icon/paytm", BankPicture));
        SetContent();
    }

    private void SetContent()
    {
        SetBalance();
        shortTip.Value = cashBalance.Value = "";
    }

    private void OnClickClose() => Dismiss();

    private void OnClickWithdraw()
    {
        Log.Info("Corvane == > 点击提现按钮");
        Withdraw();
    }

    private void Withdraw()
    {
        if (!ZolvoAppEnvironment.isOversea)
        {
            ZolvoAppInteraction.OpenAppPage(APP_PAGE_TYPE.BONUS_CASH);
            return;
        }
        // Abroad the page needs a balance of 100 or more: with 0, 100 - 0 is above 0 and the tap
        // ends here.
        if (withdrawLimit - currentCashBalance > 0) return;

        // Abroad the page is asked for a second time should the first call fail.
        try
        {
            ZolvoAppInteraction.OpenAppPage(APP_PAGE_TYPE.BONUS_CASH);
        }
        catch (Exception error)
        {
            Log.Warning($"The bonus-cash page did not open, asking once more: {error.Message}");
            ZolvoAppInteraction.OpenAppPage(APP_PAGE_TYPE.BONUS_CASH);
        }
    }

    private void OnClickMusicSwitch()
    {
        // The face on show decides, not the stored volume: from the on face the volume goes to 0,
        // otherwise to 1.
        AudioPlayManager.MusicVolume = musicOnBtn.Active ? 0 : 1;
        AudioPlayManager.SaveVolume();
        ShowSwitches();
    }

    private void OnClickSoundSwitch()
    {
        AudioPlayManager.SFXVolume = soundOnBtn.Active ? 0 : 1;
        AudioPlayManager.SaveVolume();
        ShowSwitches();
    }

    private void ShowSwitches()
    {
        // Only a volume of exactly 1 counts as on. At 0.5 the off face shows, and the next tap
        // raises the volume to 1.
        musicOnBtn.Active = AudioPlayManager.MusicVolume == 1;
        musicOffBtn.Active = !musicOnBtn.Active;
        soundOnBtn.Active = AudioPlayManager.SFXVolume == 1;
        soundOffBtn.Active = !soundOnBtn.Active;
    }
}
