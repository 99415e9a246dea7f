/*
 * Turns table rows into typed objects on demand and caches them by row key. GetData creates an
 * object, lets its LoadData fill it and stores it; PreLoad does this for each key of the table.
 * The cache is emptied when memory is to be freed.
 */
namespace Brenlo.Framework;

/// <summary>An object that fills itself from one row of a <see cref="DataTable"/>.</summary>
public abstract class DataGenerateBase
{
    public virtual void LoadData(string key)
    {
    }
}

/// <summary>Makes and caches one <typeparamref name="T"/> a row of the table that is named like it, less "Generate".</summary>
public static class DataGenerateManager<T> where T : DataGenerateBase, new()
{
    private static Dictionary<string, T> s_dict => Own.Rows;

    private static State Own => PerType.Get(typeof(DataGenerateManager<T>), () => new State());

    public static T GetData(string? key)
    {
        if (key is null) throw new ArgumentException($"DataGenerateManager<{typeof(T).Name}> GetData key is Null !");
        Init();
        if (s_dict.TryGetValue(key, out var data)) return data;
        data = new T();
        data.LoadData(key);
        // Stored only after LoadData has returned, so a row that fails to load leaves no
        // half-filled object behind.
        return s_dict[key] = data;
    }

    public static void PreLoad()
    {
        Init();
        foreach (var key in GetDataTable().TableIDs) GetData(key);
    }

    public static IReadOnlyDictionary<string, T> GetAllData()
    {
        // Starting from an empty cache makes the objects fresh. The result is the live cache, so a
        // later CleanCache empties it for its holder too.
        CleanCache();
        PreLoad();
        return s_dict;
    }

    /// <summary>
    /// A class named ItemGenerate, for example, reads the table "Item".
    /// </summary>
    public static DataTable GetDataTable() => DataManager.GetData(typeof(T).Name.Replace("Generate", ""));

    public static void CleanCache() => s_dict.Clear();

    private static void Init()
    {
        // The flag keeps the clean-up from being subscribed again on each call.
        if (Own.IsInit) return;
        Own.IsInit = true;
        GlobalEvent.AddEvent(MemoryEvent.FreeHeapMemory, _ => CleanCache());
    }

    private sealed class State
    {
        public readonly Dictionary<string, T> Rows = [];

        public bool IsInit;
    }
}
