/*
 * Watches the garbage collector's figures, frees cached content when they rise past a limit, and
 * logs an error at the higher ones. Init hooks Update to the application's update event; Update
 * measures after a collection and hands the figures to Monitor, which compares them through
 * Crosses and the static flags. On a development desktop nothing is measured, and F3 frees memory
 * by hand.
 */
namespace Brenlo.Framework;

/// <summary>The collector's view of the process, in megabytes.</summary>
public readonly record struct MemoryFigures(float Reserved, float Heap, float Used);

/// <summary>The memory monitor: it empties pools and caches once each time a limit is crossed.</summary>
public static class MemoryManager
{
    public const int s_MaxMemoryUse = 300;
    public const int s_MaxHeapMemoryUse = 80;

    /// <summary>How the alarms' lines begin.</summary>
    internal const string TotalAlarm = "Total memory exceeded alarm", HeapAlarm = "Heap memory over-standard alarm";

    private const float WarningShare = 0.7f;
    private const float BytesPerMegabyte = 1024 * 1024;

    private static bool reservedOverWarning, heapOverLimit, usedOverLimit;
    /// <summary>
    /// Starts at zero, so nothing is measured before the first collection.
    /// </summary>
    private static int collectionsSeen;

    public static void Init() => ApplicationManager.s_OnApplicationUpdate += Update;

    /// <summary>
    /// Includes FreeHeapMemory, so a call raises both events: FreeMemory before the pools are
    /// emptied, FreeHeapMemory before the caches are.
    /// </summary>
    public static void FreeMemory()
    {
        GlobalEvent.DispatchEvent(MemoryEvent.FreeMemory);
        GameObjectManager.CleanPool_New();
        UIManager.DestroyAllHideUI();
        FreeHeapMemory();
    }

    public static void FreeHeapMemory()
    {
        GlobalEvent.DispatchEvent(MemoryEvent.FreeHeapMemory);
        DataManager.CleanCache();
        ConfigManager.CleanCache();
        RecordManager.CleanCache();
    }

    internal static void Monitor(MemoryFigures memory)
    {
        // The first step comes early, at 70 percent of 300, which is 210 MB, and frees without
        // logging an alarm.
        if (Crosses(ref reservedOverWarning, memory.Reserved, s_MaxMemoryUse * WarningShare)) FreeMemory();
        if (reservedOverWarning && Crosses(ref heapOverLimit, memory.Heap, s_MaxMemoryUse))
        {
            FreeMemory();
            Log.Error($"{TotalAlarm} ！Current total memory usage： {memory.Heap}M");
        }
        if (memory.Used > s_MaxHeapMemoryUse * WarningShare && Crosses(ref usedOverLimit, memory.Used, s_MaxHeapMemoryUse))
            Log.Error($"{HeapAlarm} ！Current heap memory usage： {memory.Used}M");
    }

    private static void Update()
    {
        if (Platform.IsDevelopmentDesktop)
        {
            if (Input.KeyDown(Key.F3)) FreeMemory();
            return;
        }

        // The figures change only with a collection, and reading them allocates.
        if (GC.CollectionCount(0) == collectionsSeen) return;
        // A collection of a higher generation also raises the count of generation 0, so this one
        // number notices them all.
        collectionsSeen = GC.CollectionCount(0);
        var info = GC.GetGCMemoryInfo();
        Monitor(new MemoryFigures(
            info.TotalCommittedBytes / BytesPerMegabyte,
            info.HeapSizeBytes / BytesPerMegabyte,
            (info.HeapSizeBytes - info.FragmentedBytes) / BytesPerMegabyte));
    }

    /// <summary>
    /// True only on the step from under to over. With a limit of 210, the readings 200, 220, 230,
    /// 205, 215 give true at 220 and at 215; a reading equal to the limit is not over.
    /// </summary>
    private static bool Crosses(ref bool isOver, float megabytes, float limit)
    {
        var wasOver = isOver;
        isOver = megabytes > limit;
        return isOver && !wasOver;
    }
}
