namespace Brenlo.Data;

/// <summary>
/// A designer's comma-separated table, loaded on first use. After two header lines come the rows in the order of their keys:
/// position alone decides which row is which. There is no quoting, so a cell cannot hold a comma.
/// </summary>
/// <typeparam name="TSelf">The table's class: "Data" and the name of its resource.</typeparam>
public abstract class GameTable<TSelf, TKey, TColumn> : Singleton<TSelf>
    where TSelf : class, new()
    where TKey : struct
    where TColumn : struct, Enum
{
    private const string loadPath = "Data/GameData/";
    private const int HeaderLines = 2;

    /// <summary>The rows, by the name of their key.</summary>
    private Dictionary<string, Dictionary<TColumn, string>>? dDataObj;

    /// <summary>Every key, in row order.</summary>
    public virtual IEnumerable<TKey> Keys => (TKey[])Enum.GetValues(typeof(TKey));

    /// <summary>The table's file in the content folder.</summary>
    public static string FileName => $"{loadPath}{Name}.csv";

    private static string Name => typeof(TSelf).Name["Data".Length..];

    public override void Init() => InitDate();

    public void InitDate()
    {
        if (dDataObj is not null) return;
        // A table saved with Windows line ends reads as one saved with line feeds: no cell keeps a carriage return.
        var lines = ResourceManager.ReadTextFile(loadPath + Name).Split('\n').Select(line => line.TrimEnd('\r')).ToArray();
        var columns = Enum.GetValues<TColumn>();
        var rows = new Dictionary<string, Dictionary<TColumn, string>>();
        foreach (var (index, key) in Keys.Index())
        {
            var cells = lines.ElementAtOrDefault(HeaderLines + index)?.Split(',') ?? [];
            if (cells.Length < columns.Length)
                throw new InvalidDataException($"The table {Name} needs {columns.Length} cells in its row {key}.");
            rows[$"{key}"] = columns.Zip(cells).ToDictionary();
        }
        dDataObj = rows;
    }

    public bool HasKey(string key) => dDataObj!.ContainsKey(key);

    public IReadOnlyDictionary<TColumn, string> GetContentByKey(string _key) =>
        dDataObj!.GetValueOrDefault(_key) ?? throw new KeyNotFoundException($"The table {Name} has no row {_key}.");

    public IReadOnlyDictionary<TColumn, string> GetContentByKey(TKey _key) => GetContentByKey(_key.ToString()!);

    public string GetContentByKeyAndType(string _key, TColumn _type) => GetContentByKey(_key)[_type];

    public string GetContentByKeyAndType(TKey _key, TColumn _type) => GetContentByKey(_key)[_type];

    public string[] GetContentArr(string _key, TColumn _type, char str) => GetContentByKey(_key)[_type].Split(str);

    public string[] GetContentArr(TKey _key, TColumn _type, char str) => GetContentByKey(_key)[_type].Split(str);

    public int GetInt(string key, TColumn type) => ParseTool.String2Int(GetContentByKey(key)[type]);

    public int GetInt(TKey key, TColumn type) => ParseTool.String2Int(GetContentByKey(key)[type]);
}
