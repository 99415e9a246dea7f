namespace Brenlo.CashSdk;

/// <summary>How every screen asks for a rewarded video. A video that is refused or fails changes nothing.</summary>
public static class RewardedVideo
{
    public const int Granted = 1;

    /// <param name="logOnAnswer">A line for the log when the host answers, whatever it says.</param>
    public static void Ask(string placement, Action onGranted, string? logOnAnswer = null) =>
        ZolvoSystem.instance.GameShowRewardVideoAd(placement, (isSuccess, _) =>
        {
            if (logOnAnswer != null) Log.Info(logOnAnswer);
            if (isSuccess == Granted) onGranted();
        });
}
