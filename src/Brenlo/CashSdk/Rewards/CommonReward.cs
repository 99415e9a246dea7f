namespace Brenlo.CashSdk;

/// <summary>
/// The popup that shows a cash reward, which the server has credited already, and offers to double it for a video.
/// </summary>
public sealed partial class CommonReward : CashPopup
{
    private const string Channel = "common-reward";
    private const string audioOpen = "cash_reward";
    private const float CloseButtonDelay = 3;

    private Node closeBtn = null!;
    private Node obtainBtn = null!;
    private Node playAd = null!;
    private Text cashAmount = null!;
    private Text buttonText = null!;
    private Text shortTip = null!;
    private Showing current = new(0, false);

    public static CommonReward? instance { get => field.OrNull(); private set; }

    public override bool IsBusy => current.IsCelebrated;

    public void OnShow()
    {
        Open(ZolvoAppCurrency.Format(CommonRewardController.cashAmountZVD));
        if (current.IsDouble) After(CloseButtonDelay, ShowCloseBtn);
        FillTip(current).Forget();
    }

    public void OnContentShow(string content) => Open(content);

    protected override void OnCreated() => instance = this;

    private void Open(string content)
    {
        // An earlier showing's delayed close must not close this one.
        StopAllRoutines();
        current = new Showing(CommonRewardController.cashAmountZVD, CommonRewardController.isDouble);
        ZolvoAppInteraction.ToggleMrec(status: 1, Channel);
        Appear();
        AudioPlayManager.PlaySFX2D(audioOpen);
        closeBtn.Active = false;
        SetContent(content);
    }

    private void SetContent(string amount)
    {
        cashAmount.Value = amount;
        shortTip.Value = "";
        ShowButton();
    }

    private void ShowButton()
    {
        playAd.Active = current is { IsDouble: true, IsObtained: false };
        buttonText.Value = CommonRewardLocalization.T(current switch
        {
            { IsObtained: true } => "obtained",
            { IsDouble: true } => "obtain-double",
            _ => "obtain",
        });
        obtainBtn.Require<Button>().SetAvailable(!current.IsObtained);
    }

    private void ShowCloseBtn() => closeBtn.Appear();

    private async Task FillTip(Showing showing)
    {
        var tip = await CommonRewardLocalization.FetchWithdrawTip(showing.AmountZVD, marginZVD: showing.AmountZVD);
        if (showing == current && !showing.IsObtained) shortTip.Value = tip;
    }

    private void OnObtain()
    {
        var showing = current;
        if (showing.AmountZVD <= 0)
        {
            OnClose();
        }
        else if (showing.IsDouble)
        {
            RewardedVideo.Ask(Channel, () =>
            {
                if (Take(showing)) Double(showing).Forget();
            });
        }
        else if (Take(showing))
        {
            OnShowCashAni(showing.AmountZVD);
        }
    }

    /// <summary>True only the first time for a showing.</summary>
    private bool Take(Showing showing)
    {
        if (showing.IsObtained) return false;
        showing.IsObtained = true;
        ShowButton();
        return true;
    }

    /// <summary>The video is watched: the second half is on record from now on, and is paid even if the game is killed.</summary>
    private async Task Double(Showing showing)
    {
        var claim = CashClaims.Open(ClaimPurpose.Double, showing.AmountZVD);
        var (claimed, _) = await CommonRewardController.Claim(claim, CashText.DoublingFailed);
        var doubled = claimed == Claimed.Paid;
        if (showing != current || !IsShowing || IsDestroyed)
        {
            // The player has moved on while the server was answering; the balance on screen must still follow.
            if (doubled) CommonRewardController.balanceUpdatedCallback();
        }
        else if (doubled)
        {
            SetContent(ZolvoAppCurrency.Format(2 * showing.AmountZVD));
            cashAmount.Node.PopIn();
            OnShowCashAni(2 * showing.AmountZVD);
        }
        else
        {
            // The single amount is paid already, so the button now simply collects it.
            showing.IsDouble = false;
            showing.IsObtained = false;
            ShowButton();
        }
    }

    private void OnShowCashAni(int amountZVD)
    {
        current.IsCelebrated = true;
        CashIncreaseFlyController.OnShow(amountZVD);
        After(CashIncreaseFly.Seconds, OnClose);
    }

    private void OnClose()
    {
        if (!IsShowing) return;
        Disappear();
        ZolvoAppInteraction.ToggleMrec(status: 0, Channel);
        CommonRewardController.balanceUpdatedCallback();
    }

    /// <summary>One reward on show. Answers of the host and the server may arrive after the next has taken its place.</summary>
    private sealed class Showing(int amountZVD, bool isDouble)
    {
        public int AmountZVD => amountZVD;

        public bool IsDouble { get; set; } = isDouble;

        public bool IsObtained { get; set; }

        public bool IsCelebrated { get; set; }
    }
}
