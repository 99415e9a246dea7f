namespace Brenlo.Framework;

// Rewards are owed from the moment they are handed in. The reward window normally pays them; whatever it does not get to
// is paid when it closes, when the scene changes or when the game quits.
public static partial class UIManager
{
    /// <summary>The rewards that are owed, oldest first.</summary>
    private static readonly List<RewardType> mReawrd = [];

    private static bool isRewardWindowLoading;

    public static IReadOnlyList<RewardType> OwedRewards => mReawrd;

    /// <summary>Shows and credits rewards, after any that are still waiting.</summary>
    public static void Reward(IEnumerable<RewardType> reawrd)
    {
        foreach (var reward in reawrd)
        {
            if (reward.IsKnown) mReawrd.Add(reward);
            else Log.Warning($"There is no reward of type {reward.type}.");
        }
        if (mReawrd.Count == 0 || isRewardWindowLoading || GetUI<RewardWindow>() != null) return;

        isRewardWindowLoading = true;
        OpenUIAsync<RewardWindow>((window, _) =>
        {
            isRewardWindowLoading = false;
            ((RewardWindow)window).InitReward(mReawrd);
        });
    }

    /// <summary>Credits a reward if it is still owed.</summary>
    public static void PayReward(RewardType reward)
    {
        if (mReawrd.Remove(reward)) reward.Credit();
    }

    public static void PayOwedRewards()
    {
        while (mReawrd.Count > 0) PayReward(mReawrd[0]);
    }
}
