namespace Brenlo.CashSdk;

/// <summary>
/// The popup that shows a cash reward, which the server has credited already, and offers to double it for a video.
/// </summary>
public sealed partial class CommonReward : CashPopup
{
    private const string Channel = "common-reward";
    private const float CloseButtonDelay = 3;
    private const float CelebrationSeconds = 2;

    private Node closeBtn = null!;
    private Node obtainBtn = null!;
    private Node playAd = null!;
    private Text cashAmount = null!;
    private Text buttonText = null!;
    private Text shortTip = null!;
    private Showing current = new(0, false);

    public static CommonReward? instance { get => field.OrNull(); private set; }

    public void OnShow(int amountZVD, bool isDouble)
    {
        var showing = Begin(amountZVD, isDouble, ZolvoAppCurrency.Format(amountZVD));
        if (isDouble) After(CloseButtonDelay, ShowCloseBtn);
        FillTip(showing).Forget();
    }

    public void OnContentShow(string content) => Begin(0, isDouble: false, content);

    protected override void OnCreated() => instance = this;

    private Showing Begin(int amountZVD, bool isDouble, string content)
    {
        // An earlier showing's delayed close must not close this one.
        StopAllRoutines();
        current = new Showing(amountZVD, isDouble);
        ZolvoAppInteraction.ToggleMrec(1, Channel);
        (cashAmount.Value, shortTip.Value, closeBtn.Active) = (content, "", false);
        ShowButton();
        Appear();
        AudioPlayManager.PlaySFX2D("cash_reward");
        return current;
    }

    private void ShowButton()
    {
        playAd.Active = current is { IsDouble: true, IsObtained: false };
        var caption = current.IsObtained ? "obtained" : current.IsDouble ? "obtain-double" : "obtain";
        buttonText.Value = CommonRewardLocalization.T(caption);
        obtainBtn.Require<Button>().SetAvailable(!current.IsObtained);
    }

    private void ShowCloseBtn()
    {
        closeBtn.Active = true;
        closeBtn.PopIn();
    }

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

    private async Task Double(Showing showing)
    {
        var doubled = await CommonRewardController.Claim(showing.AmountZVD, CashText.DoublingFailed);
        if (showing != current || !IsShowing || IsDestroyed)
        {
            // The player has moved on while the server was answering; the balance on screen must still follow.
            if (doubled) CommonRewardController.balanceUpdatedCallback();
        }
        else if (doubled)
        {
            (cashAmount.Value, shortTip.Value) = (ZolvoAppCurrency.Format(2 * showing.AmountZVD), "");
            cashAmount.Node.PopIn();
            OnShowCashAni(2 * showing.AmountZVD);
        }
        else
        {
            (showing.IsDouble, showing.IsObtained) = (false, false);
            ShowButton();
        }
    }

    private void OnShowCashAni(int amountZVD)
    {
        CashIncreaseFlyController.OnShow(amountZVD);
        After(CelebrationSeconds, OnClose);
    }

    private void OnClose()
    {
        if (!IsShowing) return;
        Disappear();
        ZolvoAppInteraction.ToggleMrec(0, Channel);
        CommonRewardController.balanceUpdatedCallback();
    }

    /// <summary>One reward on show. Answers of the host and the server may arrive after the next has taken its place.</summary>
    private sealed class Showing(int amountZVD, bool isDouble)
    {
        public int AmountZVD => amountZVD;

        public bool IsDouble { get; set; } = isDouble;

        public bool IsObtained { get; set; }
    }
}
