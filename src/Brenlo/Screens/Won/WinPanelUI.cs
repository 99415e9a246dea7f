/*
 * Plays the bonus panel's sequence and then takes the player's tap. SlideIn brings the panel down
 * and calls InitUI, which resets it and plays the title; the title's end calls OnTitleShown, which
 * starts IEStartani for the stars. That routine goes on to the piggy bank if savings are owed, or
 * straight to JinZuEnd. IsWin gates all input: Update ignores taps until it is set, and Collect
 * clears it again.
 */
namespace Brenlo.Screens;

/// <summary>The level scene's bonus panel: the stars, the piggy bank, the chest's progress and the gold of a first win.</summary>
public sealed partial class WinPanelUI : Component, IPopup
{
    private const float SlideSeconds = 0.8f;
    private const float StarDelay = 0.5f;

    /// <summary>
    /// Filled by the template, with place 0 first. Activating a node is all it takes to play its
    /// star.
    /// </summary>
    private readonly Node[] stars = new Node[Illustrations.StarCount];

    /// <summary>The "victory" title.</summary>
    private Rig shengliwenzi = null!;

    private Text titleText = null!;
    private Node elf = null!;
    private Node backdrop = null!;
    private Node GoToWithDraw = null!;
    private Node GoldObj = null!;
    private Text GoldNum = null!;

    /// <summary>The tap hint.</summary>
    private Text textwenzi = null!;

    // The fireworks.
    private Node lihua1 = null!;
    private Node lihua3 = null!;

    /// <summary>Set while the panel waits for a tap.</summary>
    private bool IsWin;

    /// <summary>
    /// True while the sequence plays, and again after Collect. A normal window on top makes it
    /// false even then.
    /// </summary>
    public bool IsBusy => !IsWin && UIManager.GetNormalUICount() == 0;

    private static UserData Profile => UserData.Instance;

    private static int EarnedStars => GameScene.Instance?.gameStar ?? 0;

    /// <summary>
    /// Feeding starts at the star after this one. With 1 before and 3 earned, PlayNextJinzu raises
    /// index from 1 to 2, feeds stars 2 and 3, and ends when index reaches 4.
    /// </summary>
    private static int BestStarsBefore => GameScene.Instance?.BeforeStar ?? 0;

    private static bool IsCashPopupShowing => BoxReward.instance?.IsShowing == true || CommonReward.instance?.IsShowing == true;

    public static void GoToWithDrawFun() => ZolvoAppInteraction.OpenAppPage(APP_PAGE_TYPE.BONUS_CASH);

    /// <summary>Comes down over the level like a curtain, then starts.</summary>
    public void SlideIn()
    {
        Node.Active = true;
        Node.At(0, Screen.Height).Tween().MoveTo(0, 0, SlideSeconds).OnComplete(InitUI);
    }

    public void InitUI()
    {
        IsWin = false;
        GoldIcon.Active = textwenzi.Node.Active = GoldObj.Active = FreeVideo.Node.Active = false;
        JinzuSkeleton.Node.Active = BaoixngBG.Active = false;
        textwenzi.Value = GameEntry.Caption("LoseUILevelRestartText");
        FreeVideoText.Value = GameEntry.Caption("WinReward");
        // Counts from 1, since PlayNextJinzu reads FeedAnimations[index - 1]. Without this reset a
        // second showing would start past the last star.
        index = 1;
        shengliwenzi.Node.Active = true;
        shengliwenzi.Play("appear", onComplete: OnTitleShown);
        titleText.Node.PopIn();
        AudioPlayManager.PlaySFX2D("ui_win");
        // From here on, each UIFlushChane event rereads both the gold counter and the chest.
        GlobalEvent.AddEvent(GameEventEnum.UIFlushChane, ReceviceGoldChange);
        GlobalEvent.AddEvent(GameEventEnum.UIFlushChane, _ => InitBaoXiang());

        var passed = Profile.GetPassLevel();
        Log.Info($" ==win=== {passed + 1} passlevel:{passed}  == now level {LevelManager.Instance.iNowLevel}");
        Log.Info($"Victory checkpoint level: {passed}");
    }

    public void Startani() => StartRoutine(IEStartani());

    public void OpenYanhua() => lihua1.Active = lihua3.Active = true;

    /// <summary>
    /// The feeding animations are played without a completion callback, so their "end" signal is
    /// what pays a star's savings and starts the next one.
    /// </summary>
    protected override void OnCreated() => JinzuSkeleton.Signalled += State_Event;

    protected override void Update()
    {
        if (!IsWin || !Input.Pressed) return;
        AudioPlayManager.PlaySFX2D("button");
        if (UIManager.GetNormalUICount() > 0) return;

        // Both buttons are tested before the cash popup, so they still answer while it shows; the
        // popup only keeps a tap from collecting. Any other node, such as the chest card, is left
        // to its own handler.
        var touched = CandyTouchChecker(Input.ScreenPosition);
        if (touched == FreeVideo.Node) WatchWinVideo();
        else if (touched == GoToWithDraw) GoToWithDrawFun();
        else if (IsCashPopupShowing) Log.Info("Corvane = > WinPanelUI");
        else if (touched == null) Collect();
    }

    /// <summary>The object at a point of the screen; null where there is only the panel's empty space.</summary>
    private Node? CandyTouchChecker(Vector2 position)
    {
        var touched = Pointer.TargetAt(position)?.Node;
        return touched == backdrop ? null : touched;
    }

    private void Collect()
    {
        AudioPlayManager.PlaySFX2D("ButtonClick");
        FlyCoins();
        // Stops a second tap from collecting again.
        IsWin = false;
    }

    /// <summary>
    /// The routine waits StarDelay first, so the rest of this method is done before the first star.
    /// The gold and the chest are filled in before they appear, so neither shows an old value.
    /// </summary>
    private void OnTitleShown()
    {
        Startani();
        LevelFigure.WalkOff();
        OpenYanhua();
        ReceviceGoldChange();
        GoldObj.Appear();
        InitBaoXiang();
        BaoixngBG.Appear();
    }

    private void ReceviceGoldChange(params object[] args) => GoldNum.Value = $"{Profile.GetUserGold()}";

    private IEnumerator<Wait> IEStartani()
    {
        yield return Wait.Seconds(StarDelay);
        // All are activated at once; each WonStar delays itself by its place.
        foreach (var star in stars.Take(EarnedStars)) star.Active = true;
        // Lasts until the last burst: for 3 stars 0.4 * 3 = 1.2 seconds, as the third starts at
        // 0.8 and bursts a beat later. For none it is 0.
        yield return Wait.Seconds(WonStar.Beat * EarnedStars);

        // The piggy bank ends in the reward step too, which must run only once.
        if (SavingsOwed > 0) PlayJinzuSkeleton();
        else JinZuEnd(playFX: false);
    }
}
