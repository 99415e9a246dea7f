namespace Brenlo.Screens;

/// <summary>The level is lost: play it again, or go back to the map.</summary>
public sealed partial class RetryWindow : UIWindowBase
{
    private Text LevelNumberText = null!;
    private Text PlayBtnText = null!;
    private Rig heart = null!;

    public static RetryWindow? Instance { get => field.OrNull(); private set; }

    public override void OnOpen()
    {
        Instance = this;

        // Its close button leads to the map, whose pictures are made ready meanwhile.
        Scene.Expect(GameEntry.LevelScene);
        AddOnClickListener("CloseButton", CloseButton);
        AddOnClickListener("RetryBtn", RetryButton);
        LevelNumberText.Value = GameEntry.Caption("PlayUILevelTitle", LevelManager.Instance.GetNowSelectLevel());
        PlayBtnText.Value = Phrases.Get("windows/retry");
        AudioPlayManager.PlaySFX2D("level_fail");
        heart.Play("start", onComplete: heart.Reset);
        UserData.Instance.EndStreak();
    }

    private void RetryButton()
    {
        ZolvoController.GameShowInterstitialAd("click_lose_retybtn");
        LeaveFor(GameEntry.GameScene);
    }

    private void CloseButton()
    {
        UserData.Instance.ClearStartBoosters();
        LeaveFor(GameEntry.LevelScene);
    }

    private void LeaveFor(string scene)
    {
        Dismiss(isPlayAnim: false);
        ZolvoController.OnLevelExist();
        GameEntry.ChangeScene(scene);
    }
}
