namespace ZolvoCombo.Scripts;

// Pieces of the combo layer that this game leaves unconnected. Templates may carry them and buttons may be bound to them.

public sealed record LevelReward(int rewardCashAmount, int level, string channel);

/// <summary>Leads to one of the host's pages in games that connect it.</summary>
public sealed class ZolvoRouter(APP_PAGE_TYPE path) : Component
{
    public APP_PAGE_TYPE Path => path;

    public void Router() { }
}

/// <summary>Puts a page in front of the main camera, where every canvas of this engine is already.</summary>
public sealed class CameraController : Component;

/// <summary>The check-in's red point; <see cref="DailyEntryController"/> keeps it up to date.</summary>
public sealed class DailyRedPointController : Component;

/// <summary>The combo layer's box page, which stays hidden: the game shows <see cref="BoxRewardController"/>'s.</summary>
public sealed class RewardPage : Component
{
    public static RewardPage? instance { get => field.OrNull(); private set; }

    public sealed record BoxReward(int level, string channel);

    public void CheckNewbieReward()
    {
        if (ArchiveController.GetNewbieStatus()) ArchiveController.SetNewBieStatus(false);
    }

    public string GetMoneyTip() => "";

    public void ShowBoxReward(bool showCancel) { }

    public void HideReward(bool fs) { }

    public void OpenBox() { }

    public void AfterOpenCommonBox() { }

    protected override void OnCreated() => instance = this;

    [Template("Prefabs/RewardCanvas")]
    private static Node Template(RewardPage page) => new Node().AsCanvas().Hidden();
}
