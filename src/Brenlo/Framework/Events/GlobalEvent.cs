/*
 * Keeps handlers in four static tables, split by kind of key (enumeration or text) and by lifetime
 * (lasting or one-shot), and calls them on dispatch. A dispatch runs the lasting handlers first
 * and then the one-shots, and passes each call through Log.Guard. Removing one handler looks in
 * both lifetime tables of its kind of key, so the caller need not know how it was added.
 */
namespace Brenlo.Framework;

public delegate void EventHandle(params object[] args);

/// <summary>
/// The event bus. A key is a value of any enumeration, or a text. Handlers stay until they are removed or the scene changes;
/// once a key's one-shot handlers have run, the key is dropped with all of its handlers.
/// </summary>
public static class GlobalEvent
{
    /// <summary>
    /// Keys compare by enumeration type and value, so GameEventEnum.LanguageChange and
    /// LanguageEventEnum.LanguageChange are separate keys although both are 0.
    /// </summary>
    private static readonly Dictionary<Enum, EventHandle?> mEventDic = [];
    private static readonly Dictionary<Enum, List<EventHandle>> mUseOnceEventDic = [];
    private static readonly Dictionary<string, List<EventHandle>> m_stringEventDic = [];
    private static readonly Dictionary<string, List<EventHandle>> m_stringOnceEventDic = [];

    public static void AddEvent(Enum type, EventHandle handle, bool isUseOnce = false)
    {
        // One-shots and text keys refuse duplicates; a lasting handler added twice under an
        // enumeration key runs twice and needs two removals.
        if (isUseOnce) AddDistinct(mUseOnceEventDic, type, handle);
        else mEventDic[type] = mEventDic.GetValueOrDefault(type) + handle;
    }

    public static void AddEvent(string eventKey, EventHandle handle, bool isUseOnce = false) =>
        AddDistinct(isUseOnce ? m_stringOnceEventDic : m_stringEventDic, eventKey, handle);

    public static void RemoveEvent(Enum type, EventHandle handle)
    {
        Remove(mUseOnceEventDic, type, handle);
        // Removing the last handler leaves a null entry, which dispatch treats as no handlers.
        if (mEventDic.TryGetValue(type, out var handlers)) mEventDic[type] = handlers - handle;
    }

    public static void RemoveEvent(string eventKey, EventHandle handle)
    {
        Remove(m_stringOnceEventDic, eventKey, handle);
        Remove(m_stringEventDic, eventKey, handle);
    }

    public static void RemoveEvent(Enum type)
    {
        mUseOnceEventDic.Remove(type);
        mEventDic.Remove(type);
    }

    public static void RemoveEvent(string eventKey)
    {
        m_stringOnceEventDic.Remove(eventKey);
        m_stringEventDic.Remove(eventKey);
    }

    public static void RemoveAllEvent()
    {
        mUseOnceEventDic.Clear();
        mEventDic.Clear();
        m_stringEventDic.Clear();
        m_stringOnceEventDic.Clear();
    }

    public static void DispatchEvent(Enum type, params object[] args)
    {
        if (mEventDic.GetValueOrDefault(type) is { } handlers) Call(handlers, args);
        if (CallOneShots(mUseOnceEventDic, type, args)) RemoveEvent(type);
    }

    public static void DispatchEvent(string eventKey, params object[] args)
    {
        // The copy lets handlers add or remove listeners during the loop; such changes to the
        // lasting handlers count from the next dispatch.
        foreach (var handler in m_stringEventDic.GetValueOrDefault(eventKey)?.ToArray() ?? []) Call(handler, args);
        if (CallOneShots(m_stringOnceEventDic, eventKey, args)) RemoveEvent(eventKey);
    }

    private static bool CallOneShots<TKey>(Dictionary<TKey, List<EventHandle>> table, TKey key, object[] args)
        where TKey : notnull
    {
        // False tells the caller that there was no one-shot entry, so the key's lasting handlers
        // stay.
        if (!table.TryGetValue(key, out var handlers)) return false;
        // By index: a handler that is added meanwhile runs in this same dispatch.
        for (var i = 0; i < handlers.Count; i++)
        {
            foreach (var handler in Delegate.EnumerateInvocationList(handlers[i])) Call(handler, args);
        }
        return true;
    }

    private static void Call(EventHandle handler, object[] args) => Log.Guard(args, handler.Invoke);

    private static void AddDistinct<TKey>(Dictionary<TKey, List<EventHandle>> table, TKey key, EventHandle handle)
        where TKey : notnull
    {
        if (!table.TryGetValue(key, out var handlers)) table[key] = handlers = [];
        // Delegates are equal when they have the same target and method, so passing the same
        // instance method again counts as a duplicate.
        if (handlers.Contains(handle)) Log.Warning($"already existing EventType: {key} handle: {handle}");
        else handlers.Add(handle);
    }

    private static void Remove<TKey>(Dictionary<TKey, List<EventHandle>> table, TKey key, EventHandle handle) where TKey : notnull
    {
        // An emptied list must go with its key: CallOneShots answers true for any list it finds,
        // and the next dispatch would then drop the lasting handlers too.
        if (table.TryGetValue(key, out var handlers) && handlers.Remove(handle) && handlers.Count == 0) table.Remove(key);
    }
}
