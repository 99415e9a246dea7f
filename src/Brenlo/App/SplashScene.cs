/*
 * Takes the player from launch to a level or the map. The first instance outlives its scene,
 * registers with ZolvoSystem and waits; the first user information runs GameEntry.Init and then
 * InitGame, which schedules ChangeScene. A later instance only has the first one run InitGame
 * again, so the static field tells a launch from a return.
 */
using System.Text.Json.Nodes;

namespace Brenlo.App;

/// <summary>Waits for the host's first user information, starts the game proper and sends the player on.</summary>
public sealed partial class SplashScene : Component
{
    private const float RouteDelay = 0.5f;
    private const float DebugDaySeconds = 300;

    private static SplashScene? first;

    private bool isFirstCallback = true;

    /// <summary>A development switch.</summary>
    public bool clearAllSaveData { get; set; }

    protected override void OnStarted()
    {
        // The developer panel comes back to this scene. What was started still stands: only the route is chosen again.
        if (first != null)
        {
            first.InitGame();
            return;
        }

        first = this;
        Node.KeepAcrossScenes();
        Prefs.PlayAd = 0;
        // Set before initialize: without a host, that call delivers the user information before it
        // returns, and the default callback would drop it.
        ZolvoSystem.instance.SetOnUserInfoUpdatedCallback(OnUserInfoUpdated);
        ZolvoSystem.instance.initialize(new JsonObject { ["isOversea"] = true, ["isFake"] = false, ["deviceCountry"] = "us" });
        ZolvoSystem.instance.SetNativeShowRewardWindowCallback(OnRewardWindowRequested);
    }

    private static void OnRewardWindowRequested(int rewardCashAmount, string rewardCashFormat)
    {
        Log.Info($"Corvane = > NativeShowRewardWindow - {rewardCashAmount}  {rewardCashFormat}");
        CommonRewardController.OnShow(rewardCashAmount, isDouble: true, obtain: true);
    }

    private void OnUserInfoUpdated()
    {
        // User information can come again, and a second pass would restart the game and route the
        // player out of his scene.
        if (!isFirstCallback) return;
        if (ZolvoAppEnvironment.environment.Equals("debug", StringComparison.OrdinalIgnoreCase))
        {
            Log.Info("debug");
            DailyCheckIn.AutoAddDay(DebugDaySeconds);
        }

        isFirstCallback = false;
        GameEntry.Init();
        InitGame();
        ZolvoAppInteraction.GameToggleLuckyBag(ZolvoAppEnvironment.isFake ? 0 : 1, rowPercent: 0.05f, columnPercent: 0.68f);
        LevelMapManager.Instance.iStart();
    }

    private void InitGame()
    {
        if (clearAllSaveData)
        {
            RecordManager.CleanAllRecord();
            Settings.DeleteAll();
        }
        // Follows the clearing because Stamp writes only when no time is stored, and the log line
        // below reads that time.
        Registration.Stamp();
        ApplicationManager.SceneName = GameEntry.MainScene;

        var user = UserData.Instance;
        AndroidManager.UpdataALY(
            $"LogType:UserDataLog|ResTime:{Registration.TimeText}|Login:{Util.GetNowTime2()}|" +
            $"MaxLevel:{user.GetPassLevel()}|UserGold:{user.GetUserGold()}");
        ZolvoCombo.Scripts.Timer.Schedule(this, RouteDelay, ChangeScene);
    }

    private static void ChangeScene()
    {
        // Read before EndFirstRun, since the route below still depends on it.
        var isFirstRun = UserData.Instance.IsFirstRun;
        Log.Info(isFirstRun ? "Corvane = >=== FirstInGame" : "Corvane = > === Not FirstInGame");
        if (isFirstRun) UserData.Instance.EndFirstRun();

        if (isFirstRun || Platform.StartLevel != null)
        {
            // A first run without StartLevel opens level 1; StartLevel 7 opens level 7 on any run;
            // otherwise the map opens.
            LevelManager.Instance.SetNowSelectLevel(Platform.StartLevel ?? 1);
            GameEntry.ChangeScene(GameEntry.GameScene);
        }
        else
        {
            GameEntry.ChangeScene(GameEntry.LevelScene);
        }
    }
}
