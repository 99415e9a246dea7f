/*
 * Reads the balance from the server when shown and again at every 60th Update, and draws it
 * through the CurrentCashBalance setter, which also tells the game. Withdraw either shows how much
 * is missing or opens the bonus page. SpeedWithdraw asks for a rewarded video; once that succeeds,
 * SpeedSuccess records a claim, sends it and takes the new balance from the answer.
 */
namespace Brenlo.CashSdk;

/// <summary>Shows the server's balance and how far it is from the withdraw limit, and pays a little for a video.</summary>
public sealed partial class WalletDialog : CashPopup
{
    private const int FramesBetweenReads = 60;
    private const int SpeedUpsCounted = 50;
    /// <summary>
    /// Up to this count a speed-up draws its cents from Rng.Range(10, 16); above it the amount is
    /// 1.
    /// </summary>
    private const int GenerousSpeedUps = 20;

    private readonly int withdrawLimitZVD = ZolvoAppCurrency.WithdrawLimitZVD;
    private Text textCashBalance = null!;
    private Text textShortTip = null!;
    private Text textSpeedTimes = null!;
    private Node speedBtn = null!;
    private Image progress = null!;
    private int updateTimes;

    public static WalletDialog? instance { get => field.OrNull(); private set; }

    public SwitchMusic switchMusic { get; } = new();

    public SwitchSound switchSound { get; } = new();

    /// <summary>In ZVD; 0 until the server has answered.</summary>
    public int CurrentCashBalance
    {
        get;
        set
        {
            // Stored before DrawBalance, which reads the property back; the game is told last,
            // when the texts already show the new amount.
            field = value;
            DrawBalance();
            Wallet.walletOnBalanceUpdated(value);
        }
    }

    /// <summary>
    /// Widened to long so that the subtraction cannot overflow. A limit of 1000 and a balance of
    /// 400 give 600; zero or less means the limit is reached.
    /// </summary>
    private long shortAmount => (long)withdrawLimitZVD - CurrentCashBalance;

    public void Show(bool showSpeedBtn, bool musicStatus, bool soundStatus)
    {
        ZolvoAppInteraction.GameLogEvent("custom_wallet_show");
        // GetRemoteDataAndUpdate skips an answer equal to the current balance, so a server balance
        // of 0 would never reach the setter and the texts would stay undrawn.
        if (CurrentCashBalance == 0) DrawBalance();
        speedBtn.Active = showSpeedBtn;
        switchMusic.IsOn = musicStatus;
        switchSound.IsOn = soundStatus;
        GetRemoteDataAndUpdate().Forget();
        SetSpeedTimes();
        Appear();
        Node.Get<PageShowAni>()?.OnShow();
    }

    public void Hide()
    {
        Disappear();
        TopUIWindowV2.Instance?.CashChange();
    }

    public void Withdraw()
    {
        ZolvoAppInteraction.GameLogEvent("custom_wallet_withdraw_click");
        // The toast repeats the tip that DrawBalance wrote last. Outside oversea the page opens
        // whatever the balance.
        if (ZolvoAppEnvironment.isOversea && shortAmount > 0) ToastController.OnShow(textShortTip.Value);
        else ZolvoAppInteraction.OpenAppPage(APP_PAGE_TYPE.BONUS_CASH);
    }

    public void SpeedWithdraw()
    {
        ZolvoAppInteraction.GameLogEvent("custom_wallet_speed_click");
        RewardedVideo.Ask("video_speed_withdraw", () => SpeedSuccess().Forget());
    }

    protected override void OnCreated() => instance = this;

    protected override void Update()
    {
        if (++updateTimes < FramesBetweenReads) return;
        updateTimes = 0;
        GetRemoteDataAndUpdate().Forget();
    }

    /// <summary>In cents.</summary>
    private static int GetSpeedCashAmount() => ZolvoArchiveController.GetSpeedTimes() > GenerousSpeedUps ? 1 : Rng.Range(10, 16);

    private async Task GetRemoteDataAndUpdate()
    {
        var response = await ZolvoAppApi.GetCashBalance();
        // An answer without a balance leaves the shown amount alone, and an unchanged one does not
        // call the game back.
        if (response.FindInt("balance") is not { } balance || balance == CurrentCashBalance) return;
        CurrentCashBalance = balance;
        Log.Info("接口请求成功-更新钱包 " + response.Content);
    }

    /// <summary>The video is watched: the speed-up is counted and its claim put on record in one save, then sent.</summary>
    private async Task SpeedSuccess()
    {
        CashClaim? claim = null;
        Settings.Together(() =>
        {
            ZolvoArchiveController.SetSpeedTimes(ZolvoArchiveController.GetSpeedTimes() + 1);
            claim = CashClaims.Open(ClaimPurpose.SpeedUp, ZolvoAppCurrency.LocalZVD(GetSpeedCashAmount()));
        });
        // Taken from the claim, because the amount is random and a second draw could differ.
        var reward = claim!.AmountZVD;
        SetSpeedTimes();
        var (claimed, response) = await CashClaims.Send(claim);
        if (claimed != Claimed.Paid || response.FindInt("cash_balance") is not { } balance)
        {
            Log.Info("接口请求失败-加速提现");
            // A speed-up that the server surely did not pay is counted no more; one that may be paid is sent again later.
            ToastController.OnShow(claimed == Claimed.Refused ? CashText.ClaimFailed : CashText.ClaimOnItsWay);
            if (!IsDestroyed) SetSpeedTimes();
            return;
        }

        Log.Info("接口请求成功-加速提现");
        CurrentCashBalance = balance;
        textCashBalance.Node.PopIn();
        Wallet.onSpeedSuccess(reward, balance);
        TopUIWindowV2.Instance?.CashChange();
    }

    private void DrawBalance()
    {
        textCashBalance.Value = ZolvoAppCurrency.Format(CurrentCashBalance, LanguageController.GetString(CashText.AmountPrefix));
        // Cast first, since int division would give 0 for a balance below the limit.
        progress.FillAmount = (float)CurrentCashBalance / withdrawLimitZVD;
        ZolvoUtils.SetCashShortTip(CurrentCashBalance, withdrawLimitZVD, textShortTip);
    }

    private void SetSpeedTimes()
    {
        // After 53 speed-ups this is -3, and the label shows 0.
        var left = SpeedUpsCounted - ZolvoArchiveController.GetSpeedTimes();
        textSpeedTimes.Value = LanguageController.GetString(CashText.SpeedUpsLeft, Math.Max(left, 0));
    }
}
