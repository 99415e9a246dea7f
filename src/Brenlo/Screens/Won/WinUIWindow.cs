namespace Brenlo.Screens;

/// <summary>The won window. It belongs to the level scene, not to the window manager.</summary>
public sealed partial class WinUIWindow : Component, IPopup
{
    private const float StarDelay = 0.5f;
    private const float ScoreSeconds = 1.5f;
    private const int MostStars = 3;

    private readonly Dictionary<string, Node> starsDictionary = [];
    private Node dialog = null!;
    private Text LevelNumberText = null!;
    private Text NextBtnText = null!;
    private Text scoreText = null!;

    /// <summary>Where the star displays hang.</summary>
    private Node GuadianTr = null!;

    public static WinUIWindow? Instance { get => field.OrNull(); private set; }

    /// <summary>Shows the scene's window, which is made on first use.</summary>
    public static void Open() => Prepare().Show();

    /// <summary>
    /// Makes the scene's window, hidden, unless it is made, and has its pictures made ready: called ahead of the win, so
    /// that the win's first frame waits for neither. Its texts are those it will open with, and the display of a full set
    /// of stars, which has every picture that a display may show, waits hidden beside it.
    /// </summary>
    public static WinUIWindow Prepare()
    {
        var window = Instance ?? Templates.Instantiate<WinUIWindow>(nameof(WinUIWindow));
        Scene.Await(window.Node);
        if (window.Node.Active) return window;
        window.InitLanguage();
        window.ShowScore(0);
        Scene.Await(window.StarsFor(MostStars, shown: false));
        return window;
    }

    public void Show()
    {
        // Both ways on lead out of the level, and the close button to the map, whose pictures are made ready meanwhile.
        Scene.Expect(GameEntry.LevelScene);
        Node.Active = true;
        dialog.PopIn();
        After(StarDelay, initUI);
        InitLanguage();
        Node.Tween().Count(0, GameScene.Instance?.gameScore ?? 0, ScoreSeconds, ShowScore);
        AudioPlayManager.PlaySFX2D("b_win");
    }

    protected override void OnCreated() => Instance = this;

    private void InitLanguage()
    {
        LevelNumberText.Value = GameEntry.Caption("PlayUILevelTitle", LevelManager.Instance.iNowLevel);
        NextBtnText.Value = Phrases.Get("windows/next");
    }

    private void ShowScore(float score) => scoreText.Value = Phrases.Get("windows/score", (int)score);

    private void initUI()
    {
        var stars = GameScene.Instance?.gameStar ?? 0;
        if (stars >= 1) StarsFor(stars, shown: true);
    }

    /// <summary>The display of that many stars, made unless it was, shown or hidden.</summary>
    private Node StarsFor(int stars, bool shown)
    {
        var name = $"LevelStar_{stars}";
        if (!starsDictionary.TryGetValue(name, out var display))
        {
            display = starsDictionary[name] = StarDisplay(stars).Named(name);
            display.Active = false;
        }
        display.SetParent(GuadianTr);
        display.Active = shown;
        return display;
    }

    private void ClickCloseBtn()
    {
        UserData.Instance.ClearStartBoosters();
        Hide();
        if (ApplicationManager.SceneName == GameEntry.GameScene) GameEntry.ChangeScene(GameEntry.LevelScene);
    }

    private void ClickNextBtn()
    {
        ZolvoController.GameShowInterstitialAd("click_nextbtn_showinterstitialad");
        Hide();
        GameEntry.ChangeScene(GameEntry.GameScene);
    }

    private void ClickBonusBtn()
    {
        Hide();
        UIManager.OpenUIWindow<ContinousWinWindow>();
    }

    private void Hide()
    {
        foreach (var display in starsDictionary.Values) display.Active = false;
        Node.Active = false;
    }
}
