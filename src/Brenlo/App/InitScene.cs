namespace Brenlo.App;

/// <summary>The very first scene: it notes when the player first came, and goes on to the splash.</summary>
public sealed class InitScene : Component
{
    /// <summary>A development switch.</summary>
    public bool clearAllSaveData { get; set; }

    protected override void OnStarted()
    {
        if (clearAllSaveData) RecordManager.CleanAllRecord();
        Registration.Stamp();
        GameEntry.ChangeScene(GameEntry.MainScene);
    }

    [Template(Scene.Folder + nameof(InitScene))]
    private static Node Template(InitScene scene) => Group(SplashScene.Artwork());
}
