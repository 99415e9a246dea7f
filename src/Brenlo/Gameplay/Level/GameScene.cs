using static Brenlo.Gameplay.LiveLevel;

namespace Brenlo.Gameplay;

/// <summary>Runs one level: builds it, plays its intro, and decides each frame whether the touch may act and on what.</summary>
public sealed partial class GameScene : Component
{
    /// <summary>The screen's design pixels to a unit of the board.</summary>
    public const float PixelsPerUnit = Screen.Width / GameManager.devWidth;

    /// <summary>How far above the screen's bottom the bottom panel's origin rests, in units.</summary>
    private const float PanelLift = 0.4f;

    /// <summary>How far below the screen the boosters' bar waits while the camera first pans down the board.</summary>
    private const float BottomBarDrop = 260;

    /// <summary>
    /// When the windows that end a level are made ahead of the end: once the board has come into view, while the player aims.
    /// </summary>
    private const float EndWindowsAhead = 3;

    /// <summary>
    /// Over how many frames the board is laid out: those before the camera's first pan, while the board is still below
    /// the screen, so that no single frame has to make its thousands of cells and bubbles.
    /// </summary>
    private const int BoardFrames = 12;

    /// <summary>The level's file was read, and its board is laid out: there is a level to run.</summary>
    private bool isBuilt;

    private bool takesThirdBubble;

    public static GameScene? Instance { get => field.OrNull(); private set; }

    /// <summary>The intro has finished.</summary>
    public bool initEnd { get; private set; }

    /// <summary>A touch would do something now: shoot, swap, or whatever a lesson asks for.</summary>
    public bool TakesInput => IsOpen && !IsRemoving && !Aim.isShooting && GameGuid.Instance?.WaitsForPlayer != false;

    /// <summary>
    /// The level's gate, which the loop applies each frame before a touch may reach the swap or the aim: the intro is over,
    /// the level is not won, moves are left, no window covers it, and no pan or turn is under way.
    /// </summary>
    private bool IsOpen => initEnd && !GetGameWin() && HasMoves && !IsCovered && !Pan.GetMapMoving() && !IsTurnRunning;

    /// <summary>Nothing that a shot set off is still under way.</summary>
    public bool IsSettled =>
        isBuilt && !Aim.isShooting && !Removals.IsFallCheckDue && !ReadyQueue.isReadyBubbleChange
        && !IsRemoving && !IsFalling && iNowMoveTargetNum == 0 && iNowMoveTextNum == 0;

    private static bool IsRemoving => Board.RemoveParent.Children.Count > 0;

    private static bool IsFalling => Board.FallParent.Children.Count > 0;

    private static bool IsCovered => UIManager.GetNormalUICount() > 0;

    private static bool IsTurnRunning => Board.GetDelayGame() || Removals.GetCheckRemove() || ReadyQueue.isReadyBubbleChange;

    /// <summary>There are moves left, and none are on their way to or from the counter.</summary>
    private bool HasMoves => MoveNum > 0 && iNowMoveTextNum == 0;

    public static void CameraShake() =>
        Camera.Shake(new CameraShake(Shakes: 2, new Vector2(0.3f, 0.6f), Distance: 0.2f, Speed: 55, Decay: 0.6f));

    /// <summary>A pan of the camera has ended.</summary>
    public void MoveEnd()
    {
        if (initEnd) Removals.MoveEnd();
        else MoveDown();
    }

    /// <summary>The start banner has gone.</summary>
    public void ReadyGoEnd()
    {
        GameGuid.Instance?.InitGuid();
        if (!ZolvoAppEnvironment.isFake) FloatRedEnvelope.Create();
    }

    /// <summary>Shows the picture of the level's chapter behind the board.</summary>
    public void InitCurrentMapImage() => Log.Guard(() =>
    {
        var chapter = MapData.Instance.GetMapForLevelID(Definition.iNowLevel);
        scenery.ShowMap(AtlasManager.me.GetSprite($"map_{chapter:00}", AtlasType.mapImage));
    });

    protected override void OnCreated() => Instance = this;

    protected override void OnEnabled()
    {
        ZolvoController.GameToggleBanner(1, "toggleBanner_gamescene");
        ZolvoController.OnLevelEnter();
        ZolvoAppInteraction.GameLogEvent("custom_enter_gamescene", "");
        ZolvoAppInteraction.ToggleMrec(0, "common-reward");
    }

    protected override void OnStarted()
    {
        ApplicationManager.SceneName = GameEntry.GameScene;
        Screen.Hold();
        AudioPlayManager.PlayMusic2D("bg_music_main", channel: 1);
        Pan.InitData();
        Removals.InitData();
        Board.InitCamera();
        if (!Board.InitData())
        {
            GiveUp();
            return;
        }

        LayOut();

        // The board rises into place from the bottom of the screen; the bar comes after it, with the shooter and the pots.
        gameOverMoveUIDown.Position = new Vector2(0, -BottomBarDrop);
        GameGuid.Instance?.InitGame();
        SwapArea.Require<ReadyBubbleController>().Init();
        Board.InitParent();
        StartRoutine(BuildBoard());
        InitTargets();
        InitMoves();
        foreach (var bucket in Buckets) bucket.InitFZ();
        InitDaoju();
        TakeStartBoosters();
        GlobalEvent.AddEvent(GameEventEnum.UIFlushChane, _ => InitDaoju());
        After(0.5f, Pan.UpMove);
        After(EndWindowsAhead, PrepareEnds);
    }

    /// <summary>
    /// Makes the windows that a win or a loss of this level opens, hidden, so that neither the end's first frame nor those
    /// after it wait for their making or their pictures.
    /// </summary>
    private static void PrepareEnds()
    {
        ZolvoController.PrepareWin();
        UIManager.Prepare<BuyBubbleMoveNumWindow>();
        UIManager.Prepare<RetryWindow>();
    }

    protected override void Update()
    {
        if (!isBuilt || Board.isExitGame) return;
        if (RouteTouch()) Aim.OnUpdate();
        else Aim.CancelFireBubble();
    }

    private IEnumerator<Wait> BuildBoard()
    {
        using var steps = Board.InitBubble(BoardFrames);
        while (steps.MoveNext()) yield return steps.Current;
        isBuilt = true;
    }

    private static void GiveUp()
    {
        Log.Error("Data initialization failed");
        GameEntry.ChangeScene(GameEntry.LevelScene);
        // A toast ends with its scene, so this one waits for the map.
        Timer.DelayCallBack(0.1f, _ => ToastController.OnShow(Phrases.Get("level/unplayable")));
    }

    /// <summary>Does what this frame asks of the level, and tells whether the aim may have the touch.</summary>
    private bool RouteTouch()
    {
        if (GetGameWin())
        {
            PlayGameWin();
            return false;
        }
        if (!HasMoves || ((Input.Held || Input.Released) && (Input.IsOnUi || IsRemoving))) return false;
        if (!initEnd)
        {
            if (Input.Held && Pan.GetMapMoving()) Pan.QuickMove();
            return false;
        }
        if (IsCovered) return false;
        if (Pan.GetMapMoving()) Pan.QuickMove();
        if (!IsOpen) return false;
        if (!Input.Released || Physics.OverlapPoint(Input.WorldPosition, LayerMask.Of(Layers.ChangeBubble)) == null) return true;
        ReadyQueue.ChangeBubble();
        return false;
    }

    /// <summary>Fits the level to the screen's height. A tall screen has a notch to stay clear of.</summary>
    private void LayOut()
    {
        var half = Camera.OrthographicSize;
        var isTall = GameManager.GetFullScreen();
        DownObject.Position = new Vector2(0, -half - 5);
        TopBorder.Position = TopBorder2.Position = new Vector2(0, half - 1.05f - (isTall ? 0.7f : 0));
        GameOverMoveUITop.Position = new Vector2(0, isTall ? -50 : 0);
        Board.Node.Position = new Vector2(0, isTall ? -0.22f : 0);
        ceiling.WorldPosition = GameOverMoveUITop.WorldPosition - Camera.Position;
        scenery.Show(Definition.iNowLevel);
    }

    /// <summary>Slides the shooter, the buckets and the boosters' bar in.</summary>
    private void MoveDown()
    {
        const float Speed = 60;
        var bottom = -Camera.OrthographicSize;
        var seconds = MathF.Abs(DownObject.WorldPosition.Y - bottom) / Speed;
        DownObject.Tween().MoveTo(0, bottom + PanelLift, seconds).OnComplete(DownEnd);
        gameOverMoveUIDown.Tween().MoveTo(0, 0, seconds);
    }

    private void DownEnd()
    {
        ReadyQueue.InitReadyBubble();
        if (takesThirdBubble) ReadyQueue.InitReadyBubble3();
        UIManager.OpenUIWindow<ReadyGoUIWindow>();
        initEnd = true;
    }

    private void OpenPauseUI()
    {
        if (!GameGuid.GetUsePause()) return;
        UIManager.OpenUIWindow<PauseUIWindow>();
        AndroidManager.UpLevelData("pause");
    }
}
