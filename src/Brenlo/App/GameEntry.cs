namespace Brenlo.App;

/// <summary>Which texts the game shows.</summary>
public enum BuildType { GoogleEN = 1, ChinaCN }

/// <summary>The persistent entry object: it starts the framework, changes scenes and looks up the game's texts.</summary>
public sealed class GameEntry : Component
{
    public const string MainScene = "MainScene";

    /// <summary>One level.</summary>
    public const string GameScene = "GameScene";

    /// <summary>The level map.</summary>
    public const string LevelScene = "LevelScene";

    public const string LoadingScene = "LoadingScene";

    internal const string SplashPicture = "splash_bg";

    private const float WarmUpSeconds = 0.1f;

    public static GameEntry Instance { get; private set; } = null!;

    public static BuildType buildType { get; private set; } = BuildType.GoogleEN;

    public static Picture? loadingBG { get; private set; }

    public static void Init()
    {
        Instance = Scene.AddPersistent<GameEntry>("[GameEntry]");
        SaveTrouble.Watch();
        _ = new RemoteConfigController();
        buildType = ZolvoAppEnvironment.isOversea ? BuildType.GoogleEN : BuildType.ChinaCN;
        loadingBG = Resources.Picture(SplashPicture);
    }

    /// <summary>The one way from scene to scene. The new one takes over at the end of the frame.</summary>
    /// <param name="DontDur">Has no effect.</param>
    public static void ChangeScene(string sceneName, int DontDur = 0)
    {
        ApplicationManager.SceneName = sceneName;
        LeaveScene();
        Scene.Load(sceneName);
    }

    /// <summary>A text as players read it: the tables write a blank as "_" and a line break as "\n".</summary>
    public static string Caption(string key) => Util.ReplaceTextLine(Util.ReplaceText(Instance.GetString(key)));

    /// <summary>The same with a value in place of each "*".</summary>
    public static string Caption(string key, object value) => Caption(key).Replace("*", value.ToString());

    public string GetString(string key) => buildType == BuildType.GoogleEN
        ? DataLanguageEN.Instance.GetContentByKeyAndType(key, LanguageType.Text)
        : DataLanguageZH.Instance.GetContentByKeyAndType(key, LanguageType.Text);

    internal static void LeaveScene()
    {
        UIManager.CloseAllUI(false);
        UIManager.PayOwedRewards();
        Ledger.PayAll();
        GlobalEvent.RemoveAllEvent();

        // A full collection, as a scene change has always made, once the old scene is gone, so that it takes that scene with
        // it: made while the scene still stood, it moved all of it to the oldest generation, to be let go a scene later. In
        // the background, since a blocking one held up the frame; and the next scene is built once it has ended, since its
        // pauses, and the young collections that the building's allocations set off while it ran, fell on the new scene's
        // first frames.
        Scene.BetweenScenes(Garbage.CollectFully);
    }

    protected override void OnCreated()
    {
        ApplicationManager.Init();
        UIManager.Init();
        AndroidManager.Init();
        AudioPlayManager.Init();
        UserData.Instance.InitUserData();
        Ledger.PayAll();
        MapData.Instance.InitMapData();

        // Moves nothing: it has the tween code compiled behind the splash.
        Node.Tween().MoveTo(Vector2.Zero, WarmUpSeconds);
        LevelManager.WarmUp();

        // What a level's first aim and first pop would compile: the physics library, and the table of what a shot's landing
        // sets off, made on a worker, since neither needs the scene.
        Task.Run(() => Log.Guard(static () =>
        {
            Physics.Rehearse();
            System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(TraitEffects).TypeHandle);
        }, "Rehearsing a level's code: "));
    }

    protected override void OnStarted()
    {
        AudioPlayManager.LoadMusic("bg_music_main");
        AudioPlayManager.LoadMusic("bg_music_map");
        StoreFullVolumeIfAbsent(Saved.MusicVolume);
        StoreFullVolumeIfAbsent(Saved.SoundVolume);
        UIManager.CreateUIWindow<PlayWindow>();
        LoadAddress(UserData.Instance);

        // Built once and let go, so that the first level's frame does not spend some 7 ms on its code and its resources.
        _ = Templates.Build(Scene.Folder + GameScene);
    }

    protected override void OnQuit()
    {
        UIManager.PayOwedRewards();
        Ledger.PayAll();
    }

    /// <summary>Stored as the whole number 1, as the game has always written it there.</summary>
    private static void StoreFullVolumeIfAbsent(FractionKey key)
    {
        if (key.ReadText("") == "") key.SaveWhole(1);
    }

    private static void LoadAddress(UserData user)
    {
        const string Absent = "no";
        if (Saved.Address.Read(Absent) == Absent)
        {
            Saved.City.Save("unkcity");
            Saved.Address.Save("0.0.0.0");
        }
        user.city = Saved.City.Read(Absent);
        user.ip = Saved.Address.Read(Absent);
    }
}
