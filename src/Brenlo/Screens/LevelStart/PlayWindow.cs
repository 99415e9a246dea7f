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

    public override void OnOpen()
    {
        Instance = this;
        AddOnClickListener("CloseButton", CloseButton);
        AddOnClickListener("StartBtn", StarButton);
        initUI();
        InitLanguage();
        foreach (var (index, slot) in Node.GetAllInChildren<PlaySkillItem>().Index())
        {
            slot.InitSkillItem(index);
            AddOnClickListener(slot.Node.Name, slot.SelectSkill);
            AddEventListener(GameEventEnum.UIFlushChane, _ => slot.ShowStock());
        }
    }

    private void initUI()
    {
        var stars = UserData.Instance.GetBestStars(Level);
        for (var i = 0; i < LightStars.Length; i++)
        {
            LightStars[i].Active = i < stars;
            DarkStars[i].Active = i >= stars;
        }
        IsCanClick = false;

        // The level's place on the map: meadow, forest, lake, cliffs, snow or summit.
        landscape.Picture = Resources.Picture("LevelWindows/start_" + MapRoute.SceneryOf(Level));
    }

    private void InitLanguage()
    {
        LevelNumberText.Value = GameEntry.Caption("PlayUILevelTitle", Level);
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
