namespace Brenlo.Framework;

/// <summary>What a field of a <see cref="DataTable"/> refers to.</summary>
public enum DataFieldAssetType { Data, LocalizedLanguage, Prefab, TableKey, Texture }

/// <summary>
/// A tab-separated table: a header, optional "note", "default" and "type" rows, then rows keyed by their first cell.
/// </summary>
public sealed class DataTable : OrderedDictionary<string, SingleData>
{
    public string m_tableName { get; set; } = "";

    /// <summary>The field names; the first is the main key.</summary>
    public List<string> TableKeys { get; } = [];

    /// <summary>The main keys, in row order.</summary>
    public IReadOnlyList<string> TableIDs => Keys;

    public Dictionary<string, string> m_defaultValue { get; } = [];

    public Dictionary<string, string> m_noteValue { get; } = [];

    public Dictionary<string, FieldType> m_tableTypes { get; } = [];

    public Dictionary<string, string> m_tableEnumTypes { get; } = [];

    public Dictionary<string, DataFieldAssetType> m_fieldAssetTypes { get; } = [];

    public static DataTable Analysis(string stringData) => new DataTableParser().Parse(stringData);

    public void AddData(SingleData data)
    {
        if (TableKeys.Count == 0 || !data.TryGetValue(TableKeys[0], out var key))
            throw new FormatException("Add SingleData fail! The dataTable dont have MainKey!");
        Add(key, data);
        data.m_SingleDataKey = key;
    }
}
