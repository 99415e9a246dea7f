namespace Brenlo.Screens;

/// <summary>Free coins: gold for a rewarded video.</summary>
public sealed partial class AdGoldUIWindow : UIWindowBase
{
    private const int GoldPerVideo = 200;
    private const float ShowerSeconds = 1.5f;

    /// <summary>Caps the count that is shown; it refuses no video.</summary>
    private const int DailyVideos = 20;

    private Text TitleText = null!, WatchText = null!, RemainingTimesText = null!;

    /// <summary>
    /// Takes a price in gold and makes the purchase, both in one save, or offers free coins to a player who is short of it.
    /// </summary>
    public static bool TryCharge(int price, Action purchase)
    {
        var canPay = UserData.Instance.GetUserGold() >= price;
        if (!canPay)
        {
            UIManager.OpenUIWindow<AdGoldUIWindow>();
            return false;
        }
        RecordManager.Together(() =>
        {
            UserData.Instance.DelUserGold(price);
            purchase();
        });
        return true;
    }

    public override void OnOpen()
    {
        AddOnClickListener("WatchVideo", WatchVideo);
        AddOnClickListener("CloseButton", OnCloseBtn);
        RemainingTimesText.Value = $"({DailyVideos - Prefs.WatchFreeCoinsTimes}/{DailyVideos})";
        TitleText.Value = Phrases.Get("meta/free_coins_title");
        WatchText.Value = GameEntry.Caption("Turntablebutton");
    }

    private void OnCloseBtn() => Dismiss();

    private void WatchVideo()
    {
        AudioPlayManager.PlaySFX2D("button");
        RewardedVideo.Ask(
            "click_freecoinbtn_showrewardAd", AdVideoCallback, logOnAnswer: "Corvane = > adGoldUIWindow of Func WatchVideo");
    }

    private void AdVideoCallback()
    {
        RecordManager.Together(() =>
        {
            Prefs.WatchFreeCoinsTimes = Math.Min(Prefs.WatchFreeCoinsTimes + 1, DailyVideos);
            UserData.Instance.AddUserGold(GoldPerVideo);
        });
        Log.Info($"Free-coin videos today: {Prefs.WatchFreeCoinsTimes}");
        ShowerCoins();
        Dismiss();
    }

    /// <summary>On the window's layer, so that the coins go on falling after the window has gone.</summary>
    private void ShowerCoins() => Fx("FX/Shop/coin_shower").Do(shower => shower.SetParent(Node.Parent)).Destroy(ShowerSeconds);
}
