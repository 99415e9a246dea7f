namespace Brenlo.Screens;

/// <summary>The lives, the time to the next one, and two ways to more. Lives come back by time only while it is open.</summary>
public sealed partial class BuyLoveUIWindow : UIWindowBase
{
    private const string Infinity = "\u221e";

    private readonly LoveItem[] LoveList = [new RefillLoveItem(), new VideoLoveItem()];

    private Text LoveCountText = null!, FullText = null!, TimeText = null!, NextLoveText = null!, Title = null!;
    private Node clock = null!;

    public override void OnOpen()
    {
        AddOnClickListener("CloseButton", CloseButton);
        InitUI();
        InitLanguage();
    }

    private void InitUI()
    {
        foreach (var (index, row) in LoveList.Index())
        {
            row.InitData(index);
            AddEventListener(GameEventEnum.UIFlushChane, row.ReceviceLoveChange);
        }
        StartRoutine(Tick());
    }

    private void InitLanguage()
    {
        FullText.Value = GameEntry.Caption("BuyLives4");
        Title.Value = GameEntry.Caption("BuyLivestitle");
    }

    private IEnumerator<Wait> Tick()
    {
        while (true)
        {
            var lives = UserData.Instance.GetUserLoveCount();
            var unlimited = UserData.Instance.getLoveInfinite();
            var isFull = lives >= UserData.iLoveMaxAll;

            // While unlimited lives run the count means nothing: the heart shows them, and the clock how long they last.
            var isUnlimited = unlimited > 0;
            LoveCountText.Value = isUnlimited ? Infinity : LivesCounter.Count(lives);
            NextLoveText.Value = isUnlimited ? Phrases.Get("windows/unlimited_lives") : GameEntry.Caption("BuyLives");
            FullText.Node.Active = isFull && !isUnlimited;
            NextLoveText.Node.Active = TimeText.Node.Active = clock.Active = !isFull || isUnlimited;
            if (isUnlimited) TimeText.Value = LivesCounter.TimeLeft(unlimited);
            else if (!isFull) TimeText.Value = Countdown.Minutes(UserData.Instance.RegainLives());

            // Regained lives raise no event, and a refill of none must not be sold.
            foreach (var row in LoveList) row.ReceviceLoveChange();
            yield return Wait.Seconds(1);
        }
    }

    private void CloseButton()
    {
        var user = UserData.Instance;
        if (ApplicationManager.SceneName != GameEntry.GameScene || user.getLoveInfinite() > 0 || user.GetUserLoveCount() > 0)
        {
            Dismiss();
            return;
        }

        user.ClearStartBoosters();
        GameEntry.ChangeScene(GameEntry.LevelScene);
    }
}
