namespace Brenlo.CashSdk;

/// <summary>For screens that do nothing when a video is refused or fails.</summary>
public static class RewardedVideo
{
    public const int Granted = 1;

    public static void Ask(string placement, Action onGranted) =>
        ZolvoSystem.instance.GameShowRewardVideoAd(placement, (isSuccess, _) =>
        {
            if (isSuccess == Granted) onGranted();
        });
}
