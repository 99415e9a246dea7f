using System.Text.Json;

namespace Brenlo.Framework;

/// <summary>The player's saved progress: one file a record, read once and rewritten whole on every change.</summary>
public static class RecordManager
{
    private const string c_directoryName = "Record";
    private const string c_expandName = "json";

    private static readonly Dictionary<string, RecordTable> s_RecordCache = [];

    [SharedAcrossLaunches("Options that no code changes after they are made; they keep what they have learnt of each type.")]
    private static readonly JsonSerializerOptions ObjectJson = new() { IncludeFields = true };

    /// <summary>The record files, as paths in the data folder in which "*" stands for a name.</summary>
    public static string SavedFiles => $"{c_directoryName}/*.{c_expandName}";

    private static string Folder => Path.Combine(World.Current.DataDirectory, c_directoryName);

    public static RecordTable GetData(string RecordName)
    {
        if (s_RecordCache.TryGetValue(RecordName, out var table)) return table;
        return s_RecordCache[RecordName] = Load(RecordName);
    }

    /// <summary>Writes the record, now or at the end of the <see cref="Together"/> that it is in.</summary>
    public static void SaveData(string RecordName, RecordTable data) =>
        SaveBatch.Save(FileOf(RecordName), () => RecordTable.Serialize(data),
            failed: error => Log.Error($"File Create Fail! \n{error.Message}"));

    /// <summary>
    /// Saves each changed record, and each changed setting, once at the end, so that all the changes survive a kill or none.
    /// </summary>
    public static void Together(Action changes) => SaveBatch.Together(changes);

    internal static void SaveRecord(string RecordName, string key, string value) => Save(RecordName, key, new(value));

    internal static void SaveRecord(string RecordName, string key, int value) => Save(RecordName, key, new(value));

    internal static void SaveRecord(string RecordName, string key, bool value) => Save(RecordName, key, new(value));

    internal static void SaveRecord(string RecordName, string key, float value) => Save(RecordName, key, new(value));

    internal static void SaveRecord(string RecordName, string key, Vector2 value) => Save(RecordName, key, new(value));

    internal static void SaveRecord(string RecordName, string key, Vector3 value) => Save(RecordName, key, new(value));

    internal static void SaveRecord(string RecordName, string key, Color value) => Save(RecordName, key, new(value));

    /// <summary>Saves any other object as its JSON text; <see cref="GetTRecord"/> reads it back.</summary>
    internal static void SaveRecord(string RecordName, string key, object value) =>
        SaveRecord(RecordName, key, JsonSerializer.Serialize(value, ObjectJson));

    internal static string GetStringRecord(string RecordName, string key, string defaultValue) =>
        GetData(RecordName).GetRecord(key, defaultValue);

    internal static int GetIntRecord(string RecordName, string key, int defaultValue = 0) =>
        GetData(RecordName).GetRecord(key, defaultValue);

    internal static bool GetBoolRecord(string RecordName, string key, bool defaultValue = false) =>
        GetData(RecordName).GetRecord(key, defaultValue);

    internal static float GetFloatRecord(string RecordName, string key, float defaultValue = 0) =>
        GetData(RecordName).GetRecord(key, defaultValue);

    internal static Vector2 GetVector2Record(string RecordName, string key, Vector2 defaultValue) =>
        GetData(RecordName).GetRecord(key, defaultValue);

    internal static Vector3 GetVector3Record(string RecordName, string key, Vector3 defaultValue) =>
        GetData(RecordName).GetRecord(key, defaultValue);

    internal static Color GetColorRecord(string RecordName, string key, Color defaultValue) =>
        GetData(RecordName).GetRecord(key, defaultValue);

    internal static T? GetTRecord<T>(string RecordName, string key, T? defaultValue) =>
        GetData(RecordName).TryGetValue(key, out var field)
            ? JsonSerializer.Deserialize<T>(field.GetString(), ObjectJson)
            : defaultValue;

    public static void CleanRecord(string recordName)
    {
        var table = GetData(recordName);
        table.Clear();
        SaveData(recordName, table);
    }

    public static void CleanAllRecord()
    {
        if (Directory.Exists(Folder))
        {
            foreach (var file in Directory.GetFiles(Folder)) File.Delete(file);
            foreach (var folder in Directory.GetDirectories(Folder)) Directory.Delete(folder, recursive: true);
        }
        SaveBatch.Forget(Folder);
        CleanCache();
    }

    /// <summary>Forgets what was read; a record whose newest values are not on the disk yet is kept.</summary>
    public static void CleanCache()
    {
        foreach (var name in s_RecordCache.Keys.Where(name => !SaveBatch.IsPending(FileOf(name))).ToList())
            s_RecordCache.Remove(name);
    }

    private static string FileOf(string recordName) => Path.Combine(Folder, $"{recordName}.{c_expandName}");

    private static void Save(string recordName, string key, SingleField field)
    {
        var table = GetData(recordName);
        table[key] = field;
        SaveData(recordName, table);
    }

    /// <summary>
    /// A file that cannot be read whole is kept aside, and its previous copy takes its place; without a sound one, what
    /// could be read of it does.
    /// </summary>
    private static RecordTable Load(string recordName) =>
        SaveBatch.Load(FileOf(recordName), (text, damage) => Read(recordName, text, damage), repair: table =>
        {
            if (table.Count > 0) SaveData(recordName, table);
        });

    private static RecordTable Read(string recordName, string? text, List<string> damage)
    {
        RecordTable table = [];
        if (text == null) return table;
        if (text == "") damage.Add("it is empty");
        foreach (var (key, field) in RecordTable.Analysis(text, damage.Add))
        {
            if (Saved.IsSoundField(recordName, key, field.m_content)) table[key] = field;
            else damage.Add($"its member \"{key}\" has an impossible value");
        }
        return table;
    }
}
