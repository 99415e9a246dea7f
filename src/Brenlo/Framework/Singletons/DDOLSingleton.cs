namespace Brenlo.Framework;

/// <summary>A component made on first use, on one object that all of its kind share and that no scene load destroys.</summary>
public abstract class DDOLSingleton<T> : Component where T : DDOLSingleton<T>, new()
{
    private const string HostName = "DDOLGameObject";

    public static T Instance =>
        PerType.Get(typeof(DDOLSingleton<T>), () => (Scene.Find(HostName) ?? new Node(HostName).KeepAcrossScenes()).Add<T>());

    protected override void OnQuit() => PerType.Set(typeof(DDOLSingleton<T>), null);
}
