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
    /// <param name="onSettled">Told, before the popup shows, what the claim came to.</param>
    public static void OnShow(int amountZVD, bool isDouble, bool obtain, Action<Claimed>? onSettled = null) =>
        ClaimAndShow(amountZVD, isDouble, obtain, onSettled).Forget();

    /// <summary>
    /// Claims a reward that can be had once, such as a day's check-in. It is used up before the server is asked, so that
    /// no kill while the server answers can pay it twice, and given back only when the server surely paid nothing.
    /// </summary>
    public static void OnShowOnce(int amountZVD, Action useUp, Action giveBack, Action? onSettled = null)
    {
        useUp();
        OnShow(amountZVD, isDouble: true, obtain: true, onSettled: claimed =>
        {
            if (claimed == Claimed.Refused) giveBack();
            onSettled?.Invoke();
        });
    }

    /// <summary>Shows a text in place of an amount.</summary>
    public static void OnContentShow(string content)
    {
        cashAmountZVD = 0;
        isDouble = false;
        InstanceCheck().OnContentShow(content);
    }

    public static CommonReward InstanceCheck() => CommonReward.instance ?? Templates.Instantiate<CommonReward>("CommonReward");

    /// <summary>Credits an amount on the server, and tells the player with <paramref name="failure"/> when that fails.</summary>
    internal static async Task<Claimed> Claim(int amountZVD, CashText failure)
    {
        var response = await ZolvoAppApi.obtainCashReward(amountZVD);
        Log.Info($"CommonRewardController:obtainCashReward:{response.Content}");
        if (response.Claimed != Claimed.Paid) ToastController.OnShow(failure);
        return response.Claimed;
    }

    private static async Task ClaimAndShow(int amountZVD, bool offerDouble, bool obtain, Action<Claimed>? onSettled)
    {
        if (ZolvoAppEnvironment.isFake || amountZVD <= 0)
        {
            onSettled?.Invoke(Claimed.Refused);
            return;
        }
        Log.Info("CommonRewardController.OnShow");
        var claimed = obtain ? await Claim(amountZVD, CashText.ClaimFailed) : Claimed.Paid;
        onSettled?.Invoke(claimed);
        if (claimed != Claimed.Paid) return;
        cashAmountZVD = amountZVD;
        isDouble = offerDouble;
        InstanceCheck().OnShow();
    }
}
