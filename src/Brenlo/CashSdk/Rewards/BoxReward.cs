/*
 * Runs the box popup from showing to answer. OnShow fits the buttons to the kind of offer, and a
 * tap on either closes the popup and reports a status through the callback that
 * BoxRewardController holds.
 */
namespace Brenlo.CashSdk;

/// <summary>
/// The popup that offers a box after a win: the player takes it, for a video unless it is the first, or refuses it.
/// </summary>
public sealed partial class BoxReward : CashPopup
{
    private const string OpenChannel = "open_box_reward";
    private const string CloseChannel = "close_box_reward";

    private Node refuseBtn = null!;
    private Node videoIcon = null!;
    private Text shortTip = null!;

    public static BoxReward? instance { get => field.OrNull(); private set; }

    public void OnShow(bool isNewbGuide)
    {
        ZolvoController.GameToggleBanner(status: 1, OpenChannel);
        // OnAccept later reads the icon's state to decide whether a video comes first, so hiding
        // it also skips the video.
        refuseBtn.Active = videoIcon.Active = !isNewbGuide;
        Appear();
        FillTip().Forget();
    }

    protected override void OnCreated() => instance = this;

    private async Task FillTip()
    {
        shortTip.Value = "";
        // With no margin, a limit of 1000 and a balance of 900 give a tip naming the missing 100.
        shortTip.Value = await CommonRewardLocalization.FetchWithdrawTip(CommonRewardController.cashAmountZVD, marginZVD: 0);
    }

    private void OnAccept()
    {
        Close();
        // Read before the video, so a callback set meanwhile does not get this answer.
        var report = BoxRewardController.balanceUpdatedCallback;
        if (videoIcon.Active) RewardedVideo.Ask(OpenChannel, () => report(BoxRewardController.AcceptedAfterVideo));
        else report(BoxRewardController.Accepted);
    }

    private void OnRefuseBtn()
    {
        Close();
        BoxRewardController.balanceUpdatedCallback(BoxRewardController.Refused);
    }

    private void Close()
    {
        Disappear();
        ZolvoController.GameToggleBanner(status: 0, CloseChannel);
    }
}
