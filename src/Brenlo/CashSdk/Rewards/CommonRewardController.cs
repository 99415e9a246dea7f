namespace Brenlo.CashSdk;

public delegate void CommonRewardCallback();

/// <summary>The way in to the popup that shows every cash reward.</summary>
public static class CommonRewardController
{
    /// <summary>The amount of the latest reward.</summary>
    public static int cashAmountZVD { get; private set; }

    /// <summary>The latest reward came with the offer to double it for a video.</summary>
    public static bool isDouble { get; private set; }

    /// <summary>Called when the popup closes, so that the balance on screen can be refreshed.</summary>
    public static CommonRewardCallback balanceUpdatedCallback { get; set; } = () => { };

    public static void SetBalanceUpdatedCallback(CommonRewardCallback callback) => balanceUpdatedCallback = callback;

    /// <param name="isDouble">Offers to double the amount for a rewarded video.</param>
    /// <param name="obtain">Claims the amount from the server first. A claim that fails shows a toast and no popup.</param>
    public static void OnShow(int amountZVD, bool isDouble, bool obtain)
    {
        if (!obtain)
        {
            Show(amountZVD, isDouble);
            return;
        }
        OnShowOnce(ClaimPurpose.Gift, amountZVD, useUp: () => { }, offerDouble: isDouble);
    }

    /// <summary>
    /// Claims a reward that can be had once, such as a day's check-in, and shows it with the offer to double it. The claim is
    /// saved with what it uses up, before the server is asked: see <see cref="CashClaims"/>.
    /// </summary>
    /// <param name="onSettled">Told what the claim came to, before the popup shows.</param>
    public static void OnShowOnce(
        ClaimPurpose purpose,
        int amountZVD,
        Action useUp,
        int detail = 0,
        DateOnly? day = null,
        Action? onSettled = null,
        bool offerDouble = true)
    {
        if (ZolvoAppEnvironment.isFake || amountZVD <= 0)
        {
            onSettled?.Invoke();
            return;
        }
        CashClaim? claim = null;
        Settings.Together(() =>
        {
            useUp();
            claim = CashClaims.Open(purpose, amountZVD, detail, day);
        });
        ClaimAndShow(claim!, offerDouble, onSettled).Forget();
    }

    /// <summary>Shows a text in place of an amount.</summary>
    public static void OnContentShow(string content)
    {
        cashAmountZVD = 0;
        isDouble = false;
        InstanceCheck().OnContentShow(content);
    }

    /// <summary>Makes the popup, hidden, unless it is made, and has its pictures made ready while it waits.</summary>
    public static void Prepare() => Scene.Await(InstanceCheck().Node);

    public static CommonReward InstanceCheck() => CommonReward.instance ?? Templates.Instantiate<CommonReward>("CommonReward");

    /// <summary>
    /// Sends a claim that is on record, and tells the player with <paramref name="failure"/> when it was refused, or that
    /// it will be sent again when no sure answer came.
    /// </summary>
    internal static async Task<(Claimed, RewardResponse)> Claim(CashClaim claim, CashText failure)
    {
        var (claimed, response) = await CashClaims.Send(claim);
        Log.Info($"CommonRewardController:obtainCashReward:{response.Content}");
        if (claimed != Claimed.Paid) ToastController.OnShow(claimed == Claimed.Refused ? failure : CashText.ClaimOnItsWay);
        return (claimed, response);
    }

    private static async Task ClaimAndShow(CashClaim claim, bool offerDouble, Action? onSettled)
    {
        Log.Info("CommonRewardController.OnShow");
        var (claimed, _) = await Claim(claim, CashText.ClaimFailed);
        onSettled?.Invoke();
        if (claimed == Claimed.Paid) Show(claim.AmountZVD, offerDouble);
    }

    private static void Show(int amountZVD, bool isDouble)
    {
        if (ZolvoAppEnvironment.isFake || amountZVD <= 0) return;
        cashAmountZVD = amountZVD;
        CommonRewardController.isDouble = isDouble;
        InstanceCheck().OnShow();
    }
}
