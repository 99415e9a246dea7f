/*
 * Holds a record's values as SingleField objects, whose text is parsed only when a getter asks for
 * it. Text comes in through Analysis and goes out through Serialize, and both leave the format
 * itself to RecordFormat. The getters look a key up with Find and use the caller's default when
 * the key is absent, while each setter replaces the whole field with a new one of the matching
 * kind.
 */
namespace Brenlo.Framework;

/// <summary>One record in memory: typed fields by key, in the order in which they were first saved.</summary>
public sealed class RecordTable : OrderedDictionary<string, SingleField>
{
    /// <summary>Builds a table from a file's text; what is damaged is left out and told to <paramref name="onDamage"/>.</summary>
    public static RecordTable Analysis(string data, Action<string>? onDamage = null)
    {
        var table = new RecordTable();
        RecordFormat.Read(data, table, onDamage ?? (_ => { }));
        return table;
    }

    public static string Serialize(RecordTable table) => RecordFormat.Write(table);

    public SingleField GetRecord(string key) => Find(key) ?? throw new KeyNotFoundException($"RecordTable Not Find {key}");

    public string GetRecord(string key, string defaultValue) => Find(key)?.GetString() ?? defaultValue;

    public int GetRecord(string key, int defaultValue) => Find(key)?.GetInt() ?? defaultValue;

    /// <summary>
    /// The default covers a missing key only. A field that is present but spells neither True nor
    /// False makes bool.Parse throw a FormatException.
    /// </summary>
    public bool GetRecord(string key, bool defaultValue) => Find(key)?.GetBool() ?? defaultValue;

    public float GetRecord(string key, float defaultValue) => Find(key)?.GetFloat() ?? defaultValue;

    public Vector2 GetRecord(string key, Vector2 defaultValue) => Find(key)?.GetVector2() ?? defaultValue;

    public Vector3 GetRecord(string key, Vector3 defaultValue) => Find(key)?.GetVector3() ?? defaultValue;

    public Color GetRecord(string key, Color defaultValue) => Find(key)?.GetColor() ?? defaultValue;

    public T GetEnumRecord<T>(string key, T defaultValue) where T : struct, Enum =>
        Find(key) is { } field ? Enum.Parse<T>(field.GetString()) : defaultValue;

    /// <summary>
    /// Setting a key that exists keeps its place in the order; a new key goes to the end.
    /// </summary>
    public void SetRecord(string key, string value) => this[key] = new SingleField(value);

    public void SetRecord(string key, int value) => this[key] = new SingleField(value);

    public void SetRecord(string key, bool value) => this[key] = new SingleField(value);

    public void SetRecord(string key, float value) => this[key] = new SingleField(value);

    public void SetRecord(string key, Vector2 value) => this[key] = new SingleField(value);

    public void SetRecord(string key, Vector3 value) => this[key] = new SingleField(value);

    public void SetRecord(string key, Color value) => this[key] = new SingleField(value);

    /// <summary>
    /// The value is stored by name as a String field, without its enumeration's type, so
    /// GetEnumRecord has to be told the type again. Renaming a member breaks the reading of records
    /// already saved with the old name.
    /// </summary>
    public void SetEnumRecord(string key, Enum value) => SetRecord(key, value.ToString());

    private SingleField? Find(string key) => TryGetValue(key, out var field) ? field : null;
}
