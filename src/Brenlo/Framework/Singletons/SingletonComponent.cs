namespace Brenlo.Framework;

/// <summary>A component that a scene holds once: the first one found stays, and any other removes itself.</summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>
{
    private static T? instance;

    public static T? Instance
    {
        get
        {
            instance = instance.OrNull() ?? Scene.Find<T>();
            if (instance == null) Log.Error(typeof(T).Name + "is nothing");
            return instance;
        }
    }

    public bool isDontDestroy { get; set; }

    protected override void OnCreated()
    {
        if (Instance != this) Remove();
        else if (isDontDestroy) Node.KeepAcrossScenes();
    }
}
