/*
 * Builds the map scene and brings it up to date on entry. OnStarted restores a wiped profile if
 * need be, loads the progress and passes to Init2, where LevelMapManager lays its own pieces into
 * ScrollRect and sets up the play button. The banner goes on and off as the scene is enabled and
 * disabled.
 */
namespace Brenlo.Screens;

/// <summary>The scene of the level map.</summary>
public sealed class LevelScene : Component
{
    private const string BannerChannel = "toggleBanner_levelscene";
    private const int StartingGold = 1000;
    private const int MusicChannel = 1;
    private const int BarOrder = 50;

    internal ScrollView ScrollRect = null!;
    internal Button PlayLevelButton = null!;
    internal Text PlayLevelBtnText = null!;

    public static LevelScene? Instance { get => field.OrNull(); private set; }

    /// <summary>
    /// ShowMapLevelScrollview returns without laying the map while Instance is null, so this must
    /// come before Init2.
    /// </summary>
    protected override void OnCreated() => Instance = this;

    protected override void OnEnabled()
    {
        ZolvoAppInteraction.GameLogEvent("custom_enter_levelscene");
        ZolvoController.GameToggleBanner(1, BannerChannel);
    }

    protected override void OnDisabled() => ZolvoController.GameToggleBanner(0, BannerChannel);

    protected override void OnStarted()
    {
        if (UserData.Instance.IsFirstRun) StartProfile();
        UserData.Instance.LoadNowPassLevelNumber();
        Init2();
    }

    /// <summary>What follows once the profile is ready.</summary>
    private static void Init2()
    {
        // BuyLoveUIWindow reads this name: outside the game scene its close button just closes,
        // even with no lives left.
        ApplicationManager.SceneName = GameEntry.LevelScene;
        DailyCheckIn.DailyCheck();
        AudioPlayManager.PlayMusic2D("bg_music_map", MusicChannel);
        LevelMapManager.Instance.ShowMapLevelScrollview();
        // Prepares the same level that the map has scrolled to and the play button opens.
        PlayWindow.Prepare(LevelMapManager.NextLevel);
    }

    /// <summary>Start-up has seen to a new player, so this meets only records that were wiped since.</summary>
    private static void StartProfile()
    {
        Log.Info("==== FirstInGame");
        UserData.Instance.EndFirstRun();
        // Overwrites the stored gold instead of adding to it.
        Saved.Gold.Save(StartingGold);
        LevelManager.Instance.SetNowSelectLevel(1);
    }

    /// <summary>
    /// The scroll content starts empty. BarOrder, 50, lies above the orders up to 6 that the map's
    /// pieces use, which keeps the clouds and play button in front of them.
    /// </summary>
    [Template(Scene.Folder + GameEntry.LevelScene)]
    private static Node Template(LevelScene scene) =>
        Group(
            Canvas(0, Scroll(out scene.ScrollRect, Axis.Vertical, 0, 0, new Node("Content")).Named("Map").Stretched()),
            Canvas(BarOrder,
                Pic("Map/clouds").Anchored(Anchor.Bottom).Pivoted(Anchor.Bottom).At(0, -30),
                GreenButton("PlayLevelButton", out scene.PlayLevelBtnText, 520, 164).As(out scene.PlayLevelButton)
                    .Anchored(Anchor.Bottom).At(0, 124).Pulsing(0.035f),
                TopUIWindowV2.Create(),
                Platform.Dev ? DevMenuWindow.Opener() : new Node()));
}
