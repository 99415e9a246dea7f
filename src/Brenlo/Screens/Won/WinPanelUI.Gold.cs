namespace Brenlo.Screens;

// The gold of a first win: offering it, doubling it for a video, and collecting it.
public sealed partial class WinPanelUI
{
    /// <summary>Whom the gold of a first win is owed through, from the moment the win is saved.</summary>
    public const string FirstWinLedger = "firstwin";

    private const float OfferDelay = 1;
    private const float CoinInterval = 0.2f;
    private const float PulseSeconds = 0.2f;

    /// <summary>From the last coin's turn to the next level's start window.</summary>
    private const float PlayDelay = 1;

    /// <summary>The win put it on record, and marked the level as won before, so that it is never offered twice.</summary>
    private readonly OwedGold offered = new(FirstWinLedger);

    private Node GoldIcon = null!;
    private Text GoldNumText = null!;
    private Button FreeVideo = null!;
    private Text FreeVideoText = null!;

    private void JinZuEnd(bool playFX)
    {
        if (playFX) JinzuSkeleton.Play("fx_jinzhu_end");
        Timer.DelayCallBack(this, OfferDelay, OfferGold);
    }

    private void OfferGold()
    {
        JinzuSkeleton.Node.Active = false;
        ShowReward();
        if (offered.Amount > 0)
        {
            FreeVideo.Interactable = true;
            FreeVideo.Node.Appear();
            GoldIcon.Appear();
        }
        else
        {
            ElfTakesTheStage();
        }
        textwenzi.Node.FadeIn();
        IsWin = true;
    }

    private void ShowReward() => GoldNumText.Value = $"{offered.Amount}";

    private void WatchWinVideo()
    {
        AudioPlayManager.PlaySFX2D("button");
        RewardedVideo.Ask(
            "level_end_playad_get_double_cash", WatchVideoCallBack, logOnAnswer: "Corvane = > WinPanelUI of Func WatchWinVideo");
    }

    private void WatchVideoCallBack()
    {
        // A late or repeated answer finds the offer gone.
        if (!IsWin || !FreeVideo.IsRunning) return;
        FreeVideo.Node.Active = false;
        GoldIcon.ScaleThrough(PulseSeconds, 1.2f, 1, 1.1f, 1);
        offered.Owe(offered.Amount);
        ShowReward();
    }

    private void FlyCoins()
    {
        var coins = offered.Amount / CoinFly.Worth;
        FreeVideo.Interactable = false;
        FreeVideo.Node.PopOut();
        textwenzi.Node.Tween().FadeTo(0, PulseSeconds);
        GoldIcon.KillTweens();
        GoldIcon.PopOut().OnComplete(() => GoldIcon.Active = false);
        StartRoutine(ShowPlay(coins * CoinInterval + PlayDelay));
        for (var i = 0; i < coins; i++)
        {
            var coin = Pic("Icon/coin", 120).At(GoldIcon.LocalPosition);
            coin.SetParent(Node);
            coin.Add<CoinFly>().Init(GoldObj, CoinInterval * i);
        }
    }

    private static IEnumerator<Wait> ShowPlay(float time)
    {
        yield return Wait.Seconds(time);
        UIManager.OpenUIWindow<PlayWindow>();
    }
}
