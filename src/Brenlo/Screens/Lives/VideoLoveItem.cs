namespace Brenlo.Screens;

/// <summary>Half an hour of unlimited lives for a video: twice a day, at least an hour apart.</summary>
public sealed class VideoLoveItem : LoveItem
{
    private const int DailyVideos = 2;
    private const int CooldownSeconds = 3600;

    private Node goFreeVideoIcon = null!;
    private Text ButtonHintText = null!, ButtonTimerText = null!, NextVideoText = null!;

    /// <summary>The Unix time for which the button is up to date.</summary>
    private int shownTime;

    private static NumberKey CountKey => Saved.LivesVideosOn.For(Util.GetNowTime_Day());

    private static NumberKey TickKey => Saved.LastLivesVideoOn.For(Util.GetNowTime_Day());

    /// <summary>The videos watched today.</summary>
    private static int HalfHourFreeLivesVideoCount => CountKey.Read();

    /// <summary>The Unix time of the latest video, whatever its day; a game that kept only each day's has today's.</summary>
    private static int HalfHourFreeLivesVideoTick => Math.Max(Saved.LatestLivesVideoAt.Read(), TickKey.Read());

    public override void ReceviceLoveChange(params object[] objs) => UpdateItem1();

    public void UpdateItem1()
    {
        shownTime = Util.GetNowTime();
        // The cooldown counts from the latest video, whatever its day, and a clock set back before it gives none.
        var isBehind = shownTime < HalfHourFreeLivesVideoTick;
        var cooldown = HalfHourFreeLivesVideoTick + CooldownSeconds - shownTime;
        var isUsedUp = HalfHourFreeLivesVideoCount >= DailyVideos;
        var isFree = !isUsedUp && !isBehind && cooldown <= 0;

        goFreeVideoIcon.Active = ButtonHintText.Node.Active = isFree;
        ButtonHintText.Value = GameEntry.Caption("HalfHourUnlimitedLivesFree");
        // The wait is for the next video, not for the half hour that the row offers.
        ButtonTimerText.Node.Active = NextVideoText.Node.Active = !isFree;
        if (isUsedUp) ButtonTimerText.Value = GameEntry.Caption("HalfHourUnlimitedLivesTmr");
        else if (isBehind) ButtonTimerText.Value = ClockBehind.Wait;
        else if (!isFree) ButtonTimerText.Value = Countdown.Minutes(cooldown);
        if (isBehind) ClockBehind.Tell("free-lives video", () => Phrases.Get("windows/clock_behind"));
        BuyLoveBtn.SetAvailable(isFree);
    }

    protected override void Update()
    {
        if (Util.GetNowTime() != shownTime) UpdateItem1();
    }

    protected override Node OfferButton() =>
        GreenButton("FreeLivesButton", out ButtonHintText, ButtonWidth, ButtonHeight, "Icon/video")
            .Do(button => goFreeVideoIcon = button.FindFirst(node => node.Name == "Icon")!.Sized(70))
            .With(
                Label(Phrases.Get("windows/next_video"), TextStyle.Button.Sized(30), 230).As(out NextVideoText).At(0, 30),
                Label(out ButtonTimerText, TextStyle.Button.Sized(27), 124).Scaled(1.8f).At(0, -14));

    protected override void Accept() => RewardedVideo.Ask("HalfHourFreeLivesVideo", Grant);

    private void Grant()
    {
        RecordManager.Together(() =>
        {
            CountKey.Add(1);
            TickKey.Save(Util.GetNowTime());
            Saved.LatestLivesVideoAt.Save(Util.GetNowTime());
            UIManager.Reward([new RewardType(RewardType.UnlimitedHalfHour, 1)]);
        });
        UpdateItem1();
    }
}
