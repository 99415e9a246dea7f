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
    private static readonly Stack<T> s_pool = new();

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
