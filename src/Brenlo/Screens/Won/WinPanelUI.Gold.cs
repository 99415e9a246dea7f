namespace Brenlo.Screens;

// The gold of a first win: offering it, doubling it for a video, and collecting it.
public sealed partial class WinPanelUI
{
    private const int FirstWinGold = 30;
    private const float CoinInterval = 0.2f;

    private Node GoldIcon = null!;
    private Text GoldNumText = null!;
    private Button FreeVideo = null!;
    private Text FreeVideoText = null!;
    private int reward;

    private void JinZuEnd(bool playFX)
    {
        if (playFX) JinzuSkeleton.Play("fx_jinzhu_end");
        Timer.DelayCallBack(this, 1, OfferGold);
    }

    private void OfferGold()
    {
        JinzuSkeleton.Node.Active = false;
        var level = LevelManager.Instance.iNowLevel;
        SetReward(Profile.GetWinByLevel(level) ? 0 : FirstWinGold);
        if (reward > 0)
        {
            Profile.SetWinByLevel(level);
            FreeVideo.Node.Appear();
            GoldIcon.Appear();
        }
        else
        {
            elf.Tween().MoveTo(0, -130, 0.5f, Ease.InOutSine).ScaleTo(1.1f, 0.5f, Ease.InOutSine);
        }
        textwenzi.Node.FadeIn();
        IsWin = true;
    }

    private void SetReward(int gold) => GoldNumText.Value = $"{reward = gold}";

    private void WatchWinVideo()
    {
        if (!TakesTaps) return;
        RewardedVideo.Ask(
            "level_end_playad_get_double_cash", WatchVideoCallBack, logOnAnswer: "Corvane = > WinPanelUI of Func WatchWinVideo");
    }

    private void WatchVideoCallBack()
    {
        if (!IsWin || !FreeVideo.IsRunning) return;
        FreeVideo.Node.Active = false;
        GoldIcon.Tween().ScaleTo(1.2f, 0.2f).Then().ScaleTo(1, 0.2f).Then().ScaleTo(1.1f, 0.2f).Then().ScaleTo(1, 0.2f);
        SetReward(reward * 2);
    }

    /// <summary>A tap on none of the buttons. The cash popups lie in front and keep their taps from it.</summary>
    private void Collect()
    {
        if (!TakesTaps) return;
        IsWin = false;
        AudioPlayManager.PlaySFX2D("ButtonClick");
        FlyCoins();
    }

    private void FlyCoins()
    {
        var coins = reward / CoinFly.Worth;
        FreeVideo.Interactable = false;
        FreeVideo.Node.Tween().ScaleTo(0, 0.25f, Ease.InBack);
        textwenzi.Node.Active = GoldIcon.Active = false;
        StartRoutine(ShowPlay(coins * CoinInterval + 1));
        for (var i = 0; i < coins; i++)
        {
            var coin = Pic("Icon/coin", 120).At(GoldIcon.LocalPosition);
            coin.SetParent(Node);
            coin.Add<CoinFly>().Init(GoldObj, CoinInterval * i);
        }
        SetReward(reward - coins * CoinFly.Worth);
    }

    private static IEnumerator<Wait> ShowPlay(float time)
    {
        yield return Wait.Seconds(time);
        UIManager.OpenUIWindow<PlayWindow>();
    }
}
