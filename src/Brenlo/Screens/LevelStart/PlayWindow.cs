namespace Brenlo.Screens;

/// <summary>The start window of the selected level: its best stars and the boosters to take along.</summary>
public sealed partial class PlayWindow : UIWindowBase
{
    private readonly Node[] LightStars = new Node[Illustrations.StarCount];
    private readonly Node[] DarkStars = new Node[Illustrations.StarCount];
    private Text LevelNumberText = null!;
    private Text PlayBtnText = null!;
    private Image landscape = null!;

    public static PlayWindow? Instance { get => field.OrNull(); private set; }

    /// <summary>Set on the levels that introduce a booster, where only that booster's slot can be tapped.</summary>
    public bool IsCanClick { get; set; }

    private static int Level => LevelManager.Instance.GetNowSelectLevel();

    /// <summary>
    /// Has the window ready, hidden, for a level that is likely to be offered next (the one that the map's play button
    /// offers), with the landscape, stars and caption that it will open with, and its pictures made ready while it waits:
    /// opened cold, its first frame parsed and rasterised its landscape.
    /// </summary>
    public static void Prepare(int level)
    {
        UIManager.Prepare<PlayWindow>();
        if (UIManager.GetHideUI(nameof(PlayWindow)) is PlayWindow window) window.ShowLevel(level);
    }

    public override void OnOpen()
    {
        Instance = this;
        AddOnClickListener("CloseButton", CloseButton);
        AddOnClickListener("StartBtn", StarButton);
        ShowLevel(Level);
        IsCanClick = false;
        foreach (var (index, slot) in Node.GetAllInChildren<PlaySkillItem>().Index())
        {
            slot.InitSkillItem(index);
            AddOnClickListener(slot.Node.Name, slot.SelectSkill);
            AddEventListener(GameEventEnum.UIFlushChane, _ => slot.ShowStock());
        }
    }

    private void ShowLevel(int level)
    {
        var stars = UserData.Instance.GetBestStars(level);
        for (var i = 0; i < LightStars.Length; i++)
        {
            LightStars[i].Active = i < stars;
            DarkStars[i].Active = i >= stars;
        }

        // The level's place on the map: meadow, forest, lake, cliffs, snow or summit.
        landscape.Picture = Resources.Picture("LevelWindows/start_" + MapRoute.SceneryOf(level));
        LevelNumberText.Value = GameEntry.Caption("PlayUILevelTitle", level);
        PlayBtnText.Value = GameEntry.Caption("PlayUIAdGift");
    }

    private void CloseButton()
    {
        UserData.Instance.ClearStartBoosters();
        var inLevel = ApplicationManager.SceneName == GameEntry.GameScene;
        Dismiss(isPlayAnim: !inLevel);
        if (inLevel) GameEntry.ChangeScene(GameEntry.LevelScene);
    }

    private void StarButton()
    {
        ZolvoController.GameShowInterstitialAd("click_playbtn_showinterstitialad");
        Dismiss(isPlayAnim: false);
        GameEntry.ChangeScene(GameEntry.GameScene);
    }
}
