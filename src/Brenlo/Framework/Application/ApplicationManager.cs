/*
 * Turns the update of one persistent component into a static event, so that a static class such as
 * MemoryManager can run code on each update without having a component itself.
 */
namespace Brenlo.Framework;

public enum AppMode { Developing, Release }

public delegate void ApplicationVoidCallback();

/// <summary>The persistent object whose update drives the framework.</summary>
public sealed class ApplicationManager : Component
{
    public static event ApplicationVoidCallback? s_OnApplicationUpdate;

    /// <summary>The scene that is being entered or shown.</summary>
    public static string SceneName { get; set; } = GameEntry.MainScene;

    public static AppMode appMode { get; set; }

    /// <summary>
    /// The search result is kept once it is found; until then, each read searches the scene again.
    /// </summary>
    public static ApplicationManager? Instance => field ??= Scene.Find<ApplicationManager>();

    public static void Init()
    {
        Scene.AddPersistent<ApplicationManager>("[ApplicationManager]");
        AppLaunch();
    }

    protected override void Update() => s_OnApplicationUpdate?.Invoke();

    private static void AppLaunch()
    {
        MemoryManager.Init();
        Timer.Init();
    }
}
