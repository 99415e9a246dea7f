/*
 * Reads a table's text by name, has DataTable parse it and caches the result, so later calls share
 * one table object until CleanCache drops it.
 */
namespace Brenlo.Framework;

/// <summary>Loads tab-separated tables from the resource store and keeps them until memory runs short.</summary>
public static class DataManager
{
    private static readonly Dictionary<string, DataTable> s_dataCache = [];

    public static DataTable GetData(string DataName)
    {
        if (s_dataCache.TryGetValue(DataName, out var table)) return table;
        try
        {
            var text = ResourceManager.ReadTextFile(DataName);
            if (text == "") throw new InvalidDataException($"Dont Find ->{DataName}<-");
            table = DataTable.Analysis(text);
        }
        catch (Exception error)
        {
            // Missing, empty and malformed tables all reach the caller as one exception type that
            // names the table and keeps the cause inside.
            throw new InvalidDataException($"GetData Exception ->{DataName}<- : {error.Message}", error);
        }
        // The parser is not given the name, so it is set here; SingleData quotes it in its error
        // messages.
        table.m_tableName = DataName;
        return s_dataCache[DataName] = table;
    }

    public static void CleanCache() => s_dataCache.Clear();
}
