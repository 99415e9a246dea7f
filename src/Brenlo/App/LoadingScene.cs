namespace Brenlo.App;

/// <summary>A scene change behind a fade: it goes on to <see cref="ApplicationManager.SceneName"/>.</summary>
public sealed class LoadingScene : Component
{
    public static LoadingScene? Instance { get => field.OrNull(); private set; }

    /// <summary>Changes to a scene by way of this one.</summary>
    public static void FadeTo(string sceneName)
    {
        ApplicationManager.SceneName = sceneName;
        Scene.Load(GameEntry.LoadingScene);
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnStarted()
    {
        GameEntry.LeaveScene();
        TransitionManager.Instance?.LoadSceneOut(ApplicationManager.SceneName);
    }

    [Template(Scene.Folder + GameEntry.LoadingScene)]
    private static Node Template(LoadingScene scene) =>
        Group(
            Canvas(0, Pic(null, Screen.Width, Screen.MaxHeight).Do(node => node.Require<Image>().Picture = GameEntry.loadingBG)),
            new Node(nameof(TransitionManager)).With(new TransitionManager()));
}
