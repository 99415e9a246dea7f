/*
 * Builds nodes from templates and keeps returned ones in queues, one for each name. GetPoolObject
 * reuses a queued object or builds one through CreatePoolObject, and DestroyPoolObject puts it
 * back, hidden or parked out of range. OnCreate runs once when the object is built, OnFetch on
 * each GetPoolObject, OnRecycle on each return and OnObjectDestroy when CleanPool_New empties the
 * queues. IsPooled is true only between a return and the next fetch.
 */
namespace Brenlo.Framework;

public delegate void CallBack<in T>(T value);

/// <summary>Makes scene objects from templates, and pools them under the template's name.</summary>
public static class GameObjectManager
{
    private static readonly Vector2 s_OutOfRange = new(9000, 9000);
    private static readonly Dictionary<string, Queue<PoolObject>> s_objectPool_new = [];

    /// <summary>
    /// Made on first use and kept across scenes, so that waiting objects outlive the scene that
    /// returned them.
    /// </summary>
    private static Node s_poolParent => field ??= new Node("ObjectPool").KeepAcrossScenes();

    public static Node CreateGameObject(string gameObjectName, Node? parent = null) =>
        CreateGameObject(
            ResourceManager.Load<ObjectTemplate>(gameObjectName)
                ?? throw new KeyNotFoundException("CreateGameObject error dont find :" + gameObjectName),
            parent);

    /// <summary>The copy keeps the template's place in the world, whatever its parent: the caller places it.</summary>
    public static Node CreateGameObject(ObjectTemplate? template, Node? parent = null)
    {
        if (template == null) throw new ArgumentNullException(nameof(template), "The template is null.");
        var node = Templates.Build(template.Path);
        node.SetParent(parent, keepWorldPosition: true);
        return node;
    }

    public static PoolObject CreatePoolObject(string gameObjectName, Node? parent = null)
    {
        // Checked first, so that a wrong name is reported as such and not as a template without a
        // PoolObject.
        if (!Templates.Exists(gameObjectName))
            throw new KeyNotFoundException($"CreatPoolObject error dont find : ->{gameObjectName}<-");
        var node = Templates.Build(gameObjectName);
        var obj = node.Get<PoolObject>()
            ?? throw new InvalidOperationException($"CreatPoolObject error : ->{gameObjectName}<- not is PoolObject !");
        node.SetParent(parent);
        // Runs once the parent is set but before the node is activated here.
        obj.OnCreate();
        node.Active = true;
        return obj;
    }

    public static void CreatePoolObjectAsync(string path, CallBack<PoolObject> callback, Node? parent = null) =>
        ResourceManager.LoadAsync(path, (state, _) =>
        {
            // A parent destroyed during the load cancels the request, and the callback never
            // comes; a null parent does not count as destroyed.
            if (state.isDone && parent is not { IsDestroyed: true })
                Log.Guard(() => callback(CreatePoolObject(path, parent)), "CreatePoolObjectAsync Exception: ");
        });

    public static PoolObject GetPoolObject(string _name, Node? parent = null)
    {
        // Queues are keyed by the last part of the path: "Fx/Coin" looks in "Coin", and a name
        // without a slash is used whole, since LastIndexOf gives -1. Templates that share a last
        // part therefore share a queue if their nodes bear that name.
        if (s_objectPool_new.GetValueOrDefault(_name[(_name.LastIndexOf('/') + 1)..])?.TryDequeue(out var obj) == true)
        {
            obj.IsPooled = false;
            obj.Node.SetParent(parent);
            if (obj.SetActive) obj.Node.Active = true;
        }
        else
        {
            obj = CreatePoolObject(_name, parent);
        }
        // Runs for new and reused objects alike, so state for each use belongs in OnFetch, not
        // OnCreate.
        obj.OnFetch();
        return obj;
    }

    /// <summary>Returns an object to the pool of its name. Its tweens end, so that none follows it into its next use.</summary>
    public static void DestroyPoolObject(PoolObject obj)
    {
        // A second return would queue the object twice and hand it to two callers.
        if (obj.IsPooled) throw new InvalidOperationException("DestroyPoolObject:-> Repeat Destroy GameObject !" + obj.Node);

        // The node's name at this moment picks the queue, so an object renamed while in use is not
        // found again under its template's name.
        var key = obj.Node.Name.Replace("(Clone)", "");
        if (!s_objectPool_new.TryGetValue(key, out var pool)) s_objectPool_new[key] = pool = [];
        pool.Enqueue(obj);
        obj.IsPooled = true;

        obj.Node.KillTweens();
        if (obj.SetActive) obj.Node.Active = false;
        else obj.Node.WorldPosition = s_OutOfRange;
        obj.OnRecycle();
        obj.Node.Name = key;
        // Keeping the world position leaves an object that stays active at s_OutOfRange, wherever
        // the pool's parent is.
        obj.Node.SetParent(s_poolParent, keepWorldPosition: true);
    }

    public static void DestroyPoolObject(PoolObject go, float time) => Timer.DelayCallBack(go, time, () => DestroyPoolObject(go));

    public static bool IsExist_New(string? objectName)
    {
        if (objectName != null) return s_objectPool_new.GetValueOrDefault(objectName)?.Count > 0;
        Log.Error("IsExist_New error : objectName is null!");
        return false;
    }

    public static void CleanPool_New()
    {
        foreach (var obj in s_objectPool_new.Values.SelectMany(pool => pool))
        {
            // One failing handler must not stop the remaining objects from being destroyed.
            try
            {
                obj.OnObjectDestroy();
            }
            catch (Exception exception)
            {
                Log.Info(exception.ToString());
            }
            obj.Node.Destroy();
        }
        s_objectPool_new.Clear();
    }
}
