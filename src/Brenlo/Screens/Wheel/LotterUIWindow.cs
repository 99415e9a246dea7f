namespace Brenlo.Screens;

/// <summary>The prize wheel: a spin for a rewarded video, at most one every five minutes.</summary>
public sealed partial class LotterUIWindow : UIWindowBase
{
    private const string LastSpinKey = "LotterLastTime";
    private const string SpinsKey = "LotterCount";
    private const int CooldownSeconds = 300;
    private const float FullTurn = 360;
    private const float SlotAngle = FullTurn / WheelDraw.Slots;
    private const float FreeTurnSeconds = 1.6f;
    private const float DrawDelay = 3;

    /// <summary>The wheel stops up to this many degrees past the middle of a slot.</summary>
    private const int MaxOvershoot = 14;

    /// <summary>The day on which the window opened or last drew.</summary>
    private string sTime = "";

    private int _iNowZhuanGetTime;
    private int? shownWait;

    /// <summary>A spin is running.</summary>
    private bool IsWatchClick;

    /// <summary>The slot that the running spin has drawn and not yet paid.</summary>
    private int? iOverResult;

    public override void OnOpen()
    {
        InitUI();
        AddOnClickListener("CloseButton", OnClickClose);
        AddOnClickListener("WatchVideo", OnWatchClick);
    }

    public override void OnClose()
    {
        YuanPan.KillTweens();
        PayInterruptedSpin();
    }

    public void ActivateTheLuckyDraw()
    {
        if (IsWatchClick || !UIManager.IsOpen(this)) return;
        IsWatchClick = true;
        WatchVideo.SetAvailable(false);
        AudioPlayManager.PlaySFX2D("ui_wheel_rot_start");
        frame.Play("spin", loop: true);
        ZPRotate();
        After(DrawDelay, StopRotate);
    }

    protected override void Update() => SetLotterTime();

    protected override void OnQuit() => PayInterruptedSpin();

    private void InitUI()
    {
        (IsWatchClick, shownWait, YuanPan.Rotation) = (false, null, 0);
        sTime = Util.GetNowTime_Day();
        _iNowZhuanGetTime = RecordManager.GetIntRecord(Records.UserData, LastSpinKey);
        frame.Reset();
        SetLotterTime();
        WatchText.Value = GameEntry.Caption("Turntablebutton");
        LotterText.Value = GameEntry.Caption("Turntableremark");
        TitleText.Value = GameEntry.Caption("Turntabletitle");
    }

    private void SetLotterTime()
    {
        var wait = Math.Max(_iNowZhuanGetTime + CooldownSeconds - Util.GetNowTime(), 0);
        if (IsWatchClick || wait == shownWait) return;
        shownWait = wait;
        WatchVideo.SetAvailable(wait == 0);
        (WatchImage.Active, TimeText.Node.Active) = (wait == 0, wait > 0);
        TimeText.Value = Countdown.Minutes(wait);
    }

    private void OnWatchClick() => RewardedVideo.Ask("click_wheelbtn_showrewardAd", ActivateTheLuckyDraw);

    private void OnClickClose()
    {
        if (!IsWatchClick) Dismiss();
    }

    /// <summary>Turns freely until a slot is drawn, then runs out on it in one more turn and a bit.</summary>
    private void ZPRotate()
    {
        if (iOverResult is not { } slot)
        {
            YuanPan.Rotation %= FullTurn;
            YuanPan.Tween().RotateTo(YuanPan.Rotation - FullTurn, FreeTurnSeconds, Ease.Linear).OnComplete(ZPRotate);
            return;
        }

        var restAngle = -SlotAngle * slot - Rng.Range(0, MaxOvershoot + 1);
        var ahead = (YuanPan.Rotation - restAngle + 2 * FullTurn) % FullTurn;
        AudioPlayManager.PlaySFX2D("ui_wheel_rot_end_1");
        frame.Play("slow", loop: true);
        YuanPan.Tween().RotateTo(YuanPan.Rotation - FullTurn - ahead, 2 + 0.16f * (slot + 1), Ease.OutSine).OnComplete(Reward);
    }

    /// <summary>Fixes the result. The day's first spin, and any without lives, lands on the first slot.</summary>
    private void StopRotate()
    {
        var spins = RecordManager.GetIntRecord(Records.UserData, SpinsKey + sTime);
        var slot = WheelDraw.RandomQuanzhong(sTime);
        var isOutOfLives = UserData.Instance.getLoveInfinite() <= 0 && UserData.Instance.GetUserLoveCount() <= 0;
        iOverResult = spins == 0 || isOutOfLives ? 0 : slot;

        (sTime, _iNowZhuanGetTime) = (Util.GetNowTime_Day(), Util.GetNowTime());
        RecordManager.SaveRecord(Records.UserData, SpinsKey + sTime, spins + 1);
        RecordManager.SaveRecord(Records.UserData, LastSpinKey, _iNowZhuanGetTime);
    }

    private void Reward()
    {
        (IsWatchClick, shownWait) = (false, null);
        frame.Reset();
        if (TakePrize() is not { } prize) return;
        UIManager.Reward([prize]);
        Log.Info($"Rorov Lotter==== {prize.type} {Util.GetNowTime()}");
    }

    /// <summary>The cooldown starts with the draw, so a drawn prize is paid even if the wheel never comes to rest.</summary>
    private void PayInterruptedSpin() => TakePrize()?.Credit();

    private RewardType? TakePrize()
    {
        var prize = iOverResult is { } slot ? WheelDraw.PrizeOf(slot) : (RewardType?)null;
        iOverResult = null;
        return prize;
    }
}
