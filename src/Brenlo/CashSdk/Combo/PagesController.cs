namespace ZolvoCombo.Scripts;

/// <summary>Opens the cash layer's pages, unless the cash features are off.</summary>
public static class PagesController
{
    public static void ShowDailyPage() => DailyCheckIn.Show("Prefabs/DailyCanvas");

    public static void DailyCheck() => DailyCheckIn.DailyCheck();

    public static void ShowDrawPage()
    {
        if (ZolvoAppEnvironment.isFake) return;
        (DrawController.instance ?? Templates.Instantiate<DrawController>("Prefabs/DrawCanvas")).Show();
    }

    public static void ShowBoxRewardPage(bool showCancel) => FindRewardPage()?.ShowBoxReward(showCancel);

    public static void CheckNewbieReward() => FindRewardPage()?.CheckNewbieReward();

    /// <summary>Does nothing: the top bar opens the wallet itself.</summary>
    public static void ShowWalletPage()
    {
    }

    private static RewardPage? FindRewardPage() =>
        ZolvoAppEnvironment.isFake ? null : RewardPage.instance ?? Templates.Instantiate<RewardPage>("Prefabs/RewardCanvas");
}
