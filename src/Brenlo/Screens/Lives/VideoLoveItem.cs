namespace Brenlo.Screens;

/// <summary>Half an hour of unlimited lives for a video: twice a day, at least an hour apart.</summary>
public sealed class VideoLoveItem() : LoveItem(1, "Lives/half_hour")
{
    private const string Placement = "HalfHourFreeLivesVideo";
    private const int DailyVideos = 2;
    private const int CooldownSeconds = 3600;

    private Text caption = null!;
    private Node goFreeVideoIcon = null!;

    private static string CountKey => "HalfHourFreeLivesVideoCount" + Util.GetNowTime_Day();

    private static string TickKey => "HalfHourFreeLivesVideoTick" + Util.GetNowTime_Day();

    private static int WatchedToday => RecordManager.GetIntRecord(Records.UserData, CountKey);

    public override void ReceviceLoveChange()
    {
        var cooldown = RecordManager.GetIntRecord(Records.UserData, TickKey) + CooldownSeconds - Util.GetNowTime();
        (var isFree, caption.Value) = WatchedToday switch
        {
            >= DailyVideos => (false, GameEntry.Caption("HalfHourUnlimitedLivesTmr")),
            > 0 when cooldown > 0 => (false, Countdown.Minutes(cooldown)),
            _ => (true, GameEntry.Caption("HalfHourUnlimitedLivesFree")),
        };
        goFreeVideoIcon.Active = isFree;
        caption.Node.Size = caption.Node.Size with { X = isFree ? 140 : 220 };
        BuyLoveBtn.SetAvailable(isFree);
    }

    protected override Node OfferButton() =>
        GreenButton("FreeLivesButton", out caption, ButtonWidth, ButtonHeight, "Icon/video")
            .Do(button => goFreeVideoIcon = button.FindFirst(node => node.Name == "Icon")!);

    protected override void Accept() => RewardedVideo.Ask(Placement, () =>
    {
        RecordManager.SaveRecord(Records.UserData, CountKey, WatchedToday + 1);
        RecordManager.SaveRecord(Records.UserData, TickKey, Util.GetNowTime());
        UIManager.Reward([new RewardType(RewardType.UnlimitedHalfHour, 1)]);
        ReceviceLoveChange();
    });
}
