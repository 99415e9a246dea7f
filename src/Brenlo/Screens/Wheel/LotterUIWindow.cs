namespace Brenlo.Screens;

/// <summary>The prize wheel: a spin for a rewarded video, at most one every five minutes.</summary>
public sealed partial class LotterUIWindow : UIWindowBase
{
    private const int PayingPlayersSpins = 3;
    private const int CooldownSeconds = 300;
    private const float FullTurn = 360;
    private const float SlotAngle = FullTurn / WheelDraw.Slots;
    private const float FreeTurnSeconds = 1.6f;
    private const float DrawDelay = 3;
    private const float StopSeconds = 2;
    private const float StopSecondsPerSlot = 0.16f;

    /// <summary>How far from the wheel's middle a slot's prize is drawn.</summary>
    private const float PrizeRadius = 256;

    /// <summary>How long the prize under the pointer is shown before it is handed over.</summary>
    private const float PrizeSeconds = 1.2f;

    /// <summary>The wheel stops up to this many degrees past the middle of a slot.</summary>
    private const int MaxOvershoot = 14;

    /// <summary>Whom a drawn prize is owed through while the wheel runs out on it.</summary>
    private const string SpinLedger = "wheel";

    /// <summary>The day on which the window opened or last drew.</summary>
    private string sTime = "";

    private int _iNowZhuanGetTime;
    private int shownWait;

    /// <summary>The cooldown is over.</summary>
    private bool isTimeOver;

    /// <summary>A spin is running.</summary>
    private bool IsWatchClick;

    /// <summary>The slot that the running spin has drawn and not yet paid.</summary>
    private int? iOverResult;

    /// <summary>The disc that turns.</summary>
    private Node YuanPan = null!;

    /// <summary>The prize of each slot, and the sparkles at the pointer over the one won.</summary>
    private readonly Node[] prizes = new Node[WheelDraw.Slots];

    private Node prizeGlow = null!;

    private Node WatchImage = null!;
    private Button WatchVideo = null!;
    private Text TimeText = null!, WatchText = null!, LotterText = null!, TitleText = null!;
    private Rig frame = null!;

    /// <summary>The spins of the day <see cref="sTime"/>.</summary>
    private int Spins => Saved.SpinsOn.For(sTime).Read();

    public override bool IsBusy => IsWatchClick;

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
        WatchVideo.SetAvailable(false);
        AudioPlayManager.PlaySFX2D("ui_wheel_rot_start");
        startRotate();
    }

    protected override void Update() => SetLotterTime();

    protected override void OnQuit() => PayInterruptedSpin();

    private void InitUI()
    {
        YuanPan.Rotation = 0;
        prizeGlow.Active = false;
        foreach (var prize in prizes) prize.Scale = Vector2.One;
        sTime = Util.GetNowTime_Day();
        _iNowZhuanGetTime = Saved.LastSpinAt.Read();
        Rest();
        SetLotterTime();
        WatchText.Value = GameEntry.Caption("Turntablebutton");
        LotterText.Value = GameEntry.Caption("Turntableremark");
        TitleText.Value = GameEntry.Caption("Turntabletitle");
    }

    /// <summary>No spin is running, and the cooldown is to be looked at again.</summary>
    private void Rest()
    {
        IsWatchClick = isTimeOver = false;
        shownWait = -1;
        var isPaying = Saved.PayingPlayer.Read() == 1;
        WatchVideo.Node.Active = !isPaying || Spins < PayingPlayersSpins;
        frame.Reset();
    }

    /// <summary>The cooldown counts from the last spin: a clock set back before it waits until it catches up.</summary>
    private void SetLotterTime()
    {
        var now = Util.GetNowTime();
        var isBehind = now < _iNowZhuanGetTime;
        if (isBehind) ClockBehind.Tell("prize wheel", () => Phrases.Get("windows/clock_behind"));

        var wait = isBehind ? CooldownSeconds + 1 : Math.Max(_iNowZhuanGetTime + CooldownSeconds - now, 0);
        if (isTimeOver || wait == shownWait) return;
        shownWait = wait;
        isTimeOver = wait == 0;
        WatchVideo.SetAvailable(isTimeOver);
        WatchImage.Active = isTimeOver;
        TimeText.Node.Active = !isTimeOver;
        TimeText.Value = isBehind ? ClockBehind.Wait : Countdown.Minutes(wait);
    }

    private void OnWatchClick() => RewardedVideo.Ask("click_wheelbtn_showrewardAd", ActivateTheLuckyDraw);

    private void OnClickClose()
    {
        if (IsWatchClick) return;
        InitUI();
        Dismiss();
    }

    private void startRotate()
    {
        IsWatchClick = true;
        frame.Play("spin", loop: true);
        ZPRotate();
        StartRoutine(StopRotate());
    }

    /// <summary>Turns freely until a slot is drawn, then runs out on it in one more turn and a bit.</summary>
    private void ZPRotate()
    {
        YuanPan.Rotation %= FullTurn;
        if (iOverResult is not { } slot)
        {
            YuanPan.Tween().RotateTo(YuanPan.Rotation - FullTurn, FreeTurnSeconds, Ease.Linear).OnComplete(ZPRotate);
            return;
        }

        var restAngle = -SlotAngle * slot - FullTurn - Rng.Range(0, MaxOvershoot + 1);
        AudioPlayManager.PlaySFX2D("ui_wheel_rot_end_1");
        frame.Play("slow", loop: true);
        YuanPan.Tween().RotateTo(restAngle, StopSeconds + StopSecondsPerSlot * (slot + 1), Ease.OutSine)
            .OnComplete(() => ShowPrize(slot));
    }

    /// <summary>The wheel has come to rest: the prize under the pointer swells and sparkles before it is handed over.</summary>
    private void ShowPrize(int slot)
    {
        frame.Reset();
        prizeGlow.Active = true;
        prizes[slot].Tween().ScaleTo(1.5f, 0.3f, Ease.OutBack).Then().Delay(PrizeSeconds - 0.3f)
            .OnComplete(() =>
            {
                prizes[slot].Scale = Vector2.One;
                prizeGlow.Active = false;
                Reward();
            });
    }

    /// <summary>Fixes the result. The day's first spin, and any without lives, lands on the first slot.</summary>
    private IEnumerator<Wait> StopRotate()
    {
        yield return Wait.Seconds(DrawDelay);

        // The spin, its cooldown and the prize are saved together: the prize is the player's from the draw on.
        RecordManager.Together(() =>
        {
            var spins = Spins;
            var slot = WheelDraw.RandomQuanzhong(sTime);
            var isOutOfLives = UserData.Instance.getLoveInfinite() <= 0 && UserData.Instance.GetUserLoveCount() <= 0;
            iOverResult = spins == 0 || isOutOfLives ? 0 : slot;

            sTime = Util.GetNowTime_Day();
            _iNowZhuanGetTime = Util.GetNowTime();
            Saved.SpinsOn.For(sTime).Save((long)spins + 1);
            Saved.LastSpinAt.Save(_iNowZhuanGetTime);
            Ledger.Owe(SpinLedger, WheelDraw.PrizeOf(iOverResult.Value));
        });
    }

    private void Reward()
    {
        Rest();
        if (TakePrize() is not { } prize) return;
        UIManager.RewardOwed(SpinLedger);
        Log.Info($"Rorov Lotter==== {prize.type} {Util.GetNowTime()}");
    }

    /// <summary>The cooldown starts with the draw, so a drawn prize is paid even if the wheel never comes to rest.</summary>
    private void PayInterruptedSpin()
    {
        TakePrize();
        Ledger.PayAll(SpinLedger);
    }

    private RewardType? TakePrize()
    {
        var prize = iOverResult is { } slot ? WheelDraw.PrizeOf(slot) : (RewardType?)null;
        iOverResult = null;
        return prize;
    }
}
