namespace Brenlo.Framework;

// Rewards are owed from the moment they are handed in, and on record in the same save as what they cost. The reward
// window normally pays them; whatever it does not get to is paid when it closes, when the scene changes, when the game
// quits or, after a kill, when it starts again.
public static partial class UIManager
{
    /// <summary>Whom the rewards on record are owed through.</summary>
    public const string RewardWindowLedger = "window";

    /// <summary>The rewards that are owed, oldest first.</summary>
    private static readonly List<RewardType> mReawrd = [];

    private static bool isRewardWindowLoading;

    public static IReadOnlyList<RewardType> OwedRewards => mReawrd;

    /// <summary>Shows and credits rewards, after any that are still waiting.</summary>
    public static void Reward(IEnumerable<RewardType> reawrd)
    {
        RecordManager.Together(() =>
        {
            foreach (var reward in reawrd)
            {
                if (!reward.IsKnown)
                {
                    Log.Warning($"There is no reward of type {reward.type}.");
                    continue;
                }
                mReawrd.Add(reward);
                Ledger.Owe(RewardWindowLedger, reward);
            }
        });
        if (mReawrd.Count == 0 || isRewardWindowLoading || GetUI<RewardWindow>() != null) return;

        isRewardWindowLoading = true;
        OpenUIAsync<RewardWindow>((window, _) =>
        {
            isRewardWindowLoading = false;
            ((RewardWindow)window).InitReward(mReawrd);
        });
    }

    /// <summary>Shows and credits what a screen has put on record as owed; it stays owed until the window pays it.</summary>
    public static void RewardOwed(string purpose) => RecordManager.Together(() => Reward(Ledger.Take(purpose)));

    /// <summary>Credits a reward if it is still owed.</summary>
    public static void PayReward(RewardType reward)
    {
        if (mReawrd.Remove(reward)) Ledger.Pay(RewardWindowLedger, reward);
    }

    public static void PayOwedRewards()
    {
        while (mReawrd.Count > 0) PayReward(mReawrd[0]);
    }
}
