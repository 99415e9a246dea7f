/*
 * Init puts one instance on a persistent node, so the back key quits from any scene, while the log
 * methods are static and need no instance.
 */
namespace Brenlo.App;

/// <summary>Platform glue: the back key, and the analytics lines of the log.</summary>
public sealed class AndroidManager : Component
{
    public static AndroidManager? Instance { get; private set; }

    public static void Init() => Instance = Scene.AddPersistent<AndroidManager>("AndroidManager");

    public static void UpdataALY(string line) => Log.Info("=====> UpdataALY:" + line);

    public static void UpLevelData(string State)
    {
        var level = LevelManager.Instance;
        // Without a GameScene the moves left count as 0; with 30 bubbles and 12 moves left,
        // MoveCount is 18.
        var movesLeft = GameScene.Instance?.MoveNum ?? 0;
        UpdataALY(
            $"LogType:LevelLog|ThisLevelId:{level.iNowLevel}|LevelState:{State}|ResTime:{Registration.TimeText}|" +
            $"NowMoveCount:{movesLeft}|MoveCount:{level.AllBubbleCount - movesLeft}");
    }

    protected override void Update()
    {
        if (Input.KeyDown(Key.Back)) World.Current.Quit();
    }
}
