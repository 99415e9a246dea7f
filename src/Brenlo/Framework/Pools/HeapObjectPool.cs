namespace Brenlo.Framework;

/// <summary>For pooled plain objects that want to hear when they are made, taken and returned.</summary>
public interface IHeapObjectInterface
{
    void OnInit();

    void OnPop();

    void OnPush();
}

/// <summary>A pool of plain objects.</summary>
public static class HeapObjectPool<T> where T : class, new()
{
    /// <summary>Kept with the game's other class state, so that no launch takes over the objects of the one before.</summary>
    private static Stack<T> s_pool => PerType.Get(typeof(HeapObjectPool<T>), () => new Stack<T>());

    public static int GetCount() => s_pool.Count;

    public static T GetObject()
    {
        if (!s_pool.TryPop(out var obj))
        {
            obj = new T();
            (obj as IHeapObjectInterface)?.OnInit();
        }
        (obj as IHeapObjectInterface)?.OnPop();
        return obj;
    }

    public static void PutObject(T obj)
    {
        (obj as IHeapObjectInterface)?.OnPush();
        s_pool.Push(obj);
    }
}
