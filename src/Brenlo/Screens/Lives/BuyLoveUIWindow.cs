namespace Brenlo.Screens;

/// <summary>The lives, the time to the next one, and two ways to more. Lives come back by time only while it is open.</summary>
public sealed partial class BuyLoveUIWindow : UIWindowBase
{
    private readonly LoveItem[] LoveList = [new RefillLoveItem(), new VideoLoveItem()];

    public override void OnOpen()
    {
        AddOnClickListener("CloseButton", CloseButton);
        AddEventListener(GameEventEnum.UIFlushChane);
        NextLoveText.Value = GameEntry.Caption("BuyLives");
        FullText.Value = GameEntry.Caption("BuyLives4");
        Title.Value = GameEntry.Caption("BuyLivestitle");
        OnRefresh();
        StartRoutine(Tick());
    }

    public override void OnRefresh()
    {
        foreach (var row in LoveList) row.ReceviceLoveChange();
    }

    private IEnumerator<Wait> Tick()
    {
        while (true)
        {
            var lives = UserData.Instance.GetUserLoveCount();
            var isFull = lives >= UserData.iLoveMaxAll;
            LoveCountText.Value = $"{lives}";
            FullText.Node.Active = isFull;
            NextLoveText.Node.Active = TimeText.Node.Active = clock.Active = !isFull;
            if (!isFull) TimeText.Value = Countdown.Minutes(UserData.Instance.RegainLives());
            OnRefresh();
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

        user.PlaySkillUse1 = user.PlaySkillUse2 = user.PlaySkillUse3 = false;
        GameEntry.ChangeScene(GameEntry.LevelScene);
    }
}
