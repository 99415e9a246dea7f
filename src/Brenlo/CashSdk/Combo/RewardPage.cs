/*
 * Gives PagesController a page to call without showing or paying a reward: its canvas is built
 * hidden, and no method here reveals it. CheckNewbieReward alone has a lasting effect.
 */
namespace ZolvoCombo.Scripts;

/// <summary>The combo layer's box page, which stays hidden: the game shows <see cref="BoxRewardController"/>'s.</summary>
public sealed class RewardPage : Component
{
    public static RewardPage? instance { get => field.OrNull(); private set; }

    public sealed record BoxReward(int level, string channel);

    /// <summary>
    /// Saves only while the status is still true, so later calls write nothing.
    /// </summary>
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
