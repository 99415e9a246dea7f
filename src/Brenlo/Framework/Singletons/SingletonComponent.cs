namespace Brenlo.Framework;

/// <summary>A component that a scene holds once: the first one found stays, and any other removes itself.</summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>
{
    public static T? Instance
    {
        get
        {
            var instance = PerType.Find<T>(typeof(SingletonComponent<T>)).OrNull() ?? Scene.Find<T>();
            PerType.Set(typeof(SingletonComponent<T>), instance);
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
