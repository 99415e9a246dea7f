using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Brenlo.Data;

/// <summary>
/// One key that the game saves: the record file that holds it, or the settings when <see cref="Record"/> is null; its
/// kind; and what it may hold. A family of keys, such as one a level, has "{0}" (and "{1}") in its name where the
/// numbers go, and <see cref="For"/> gives one of them. Saving keeps a value within what loading accepts.
/// </summary>
public abstract record SavedKey(string? Record, string Name)
{
    /// <summary>Nothing reads the key, so loading leaves whatever it holds.</summary>
    public bool IsUnread { get; init; }

    /// <summary>A method, so that printing a key reads nothing.</summary>
    public bool IsStored() => Record == null ? Settings.HasKey(Name) : RecordManager.GetData(Record).ContainsKey(Name);

    /// <summary>Forgets a setting; a record keeps its keys, and nothing of the game deletes one.</summary>
    public void Delete()
    {
        if (Record != null) throw new InvalidOperationException($"{Name} is kept in the record {Record}, which keeps its keys.");
        Settings.DeleteKey(Name);
    }

    /// <summary>Whether a record field's content is what the game could have saved here.</summary>
    internal bool Accepts(string content) => IsUnread || IsSound(content);

    /// <summary>Whether a setting is what the game could have saved here.</summary>
    internal bool Accepts(JsonNode? value) => IsUnread || (value is JsonValue plain && IsSound(plain));

    /// <summary>The stored text, whatever the kind.</summary>
    internal string ReadText(string fallback) =>
        Record == null ? Settings.GetString(Name, fallback) : RecordManager.GetStringRecord(Record, Name, fallback);

    protected abstract bool IsSound(string content);

    protected abstract bool IsSound(JsonValue value);

    protected string NameFor(object[] parts) => string.Format(CultureInfo.InvariantCulture, Name, parts);
}

/// <summary>A whole number: a count, a chosen value or a Unix time.</summary>
public sealed record NumberKey(string? Record, string Name, int Least, int Most) : SavedKey(Record, Name)
{
    public int Read(int fallback = 0) =>
        Record == null ? Settings.GetInt(Name, fallback) : RecordManager.GetIntRecord(Record, Name, fallback);

    /// <summary>Saves the value, brought within the key's range.</summary>
    public void Save(long value)
    {
        var kept = (int)Math.Clamp(value, Least, Most);
        if (Record == null) Settings.SetInt(Name, kept);
        else RecordManager.SaveRecord(Record, Name, kept);
    }

    /// <summary>Adds to the value, or takes away; it stops at the ends of the range instead of going past them.</summary>
    public void Add(int amount) => Save((long)Read() + amount);

    public NumberKey For(params object[] parts) => this with { Name = NameFor(parts) };

    protected override bool IsSound(string content) =>
        int.TryParse(content, CultureInfo.InvariantCulture, out var number) && IsInRange(number);

    protected override bool IsSound(JsonValue value) => value.TryGetValue(out int number) && IsInRange(number);

    private bool IsInRange(int number) => number >= Least && number <= Most;
}

/// <summary>A fraction, such as a volume or the cash balance.</summary>
public sealed record FractionKey(string? Record, string Name, float Least, float Most) : SavedKey(Record, Name)
{
    public float Read(float fallback = 0) =>
        Record == null ? Settings.GetFloat(Name, fallback) : RecordManager.GetFloatRecord(Record, Name, fallback);

    public void Save(float value)
    {
        var kept = Math.Clamp(value, Least, Most);
        if (Record == null) Settings.SetFloat(Name, kept);
        else RecordManager.SaveRecord(Record, Name, kept);
    }

    /// <summary>Saves a whole number within the range, which reads back as the same fraction.</summary>
    public void SaveWhole(int value)
    {
        var kept = (int)Math.Clamp(value, MathF.Ceiling(Least), MathF.Floor(Most));
        if (Record == null) Settings.SetInt(Name, kept);
        else RecordManager.SaveRecord(Record, Name, kept);
    }

    protected override bool IsSound(string content) =>
        float.TryParse(content, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && IsInRange(number);

    protected override bool IsSound(JsonValue value) => value.TryGetValue(out float number) && IsInRange(number);

    private bool IsInRange(float number) => number >= Least && number <= Most;
}

/// <summary>A yes or no, in a record.</summary>
public sealed record FlagKey(string Record, string Name) : SavedKey(Record, Name)
{
    public bool Read() => RecordManager.GetBoolRecord(Record!, Name);

    public void Save(bool value) => RecordManager.SaveRecord(Record!, Name, value);

    public FlagKey For(params object[] parts) => this with { Name = NameFor(parts) };

    protected override bool IsSound(string content) => bool.TryParse(content, out _);

    protected override bool IsSound(JsonValue value) => value.TryGetValue(out bool _);
}

/// <summary>A text. Without a <see cref="Form"/> its reader checks it.</summary>
public sealed record TextKey(string? Record, string Name) : SavedKey(Record, Name)
{
    /// <summary>The form that every text the game saves here has.</summary>
    public Regex? Form { get; init; }

    public string Read(string fallback = "") => ReadText(fallback);

    public void Save(string value)
    {
        if (Record == null) Settings.SetString(Name, value);
        else RecordManager.SaveRecord(Record, Name, value);
    }

    public TextKey For(params object[] parts) => this with { Name = NameFor(parts) };

    protected override bool IsSound(string content) => Form?.IsMatch(content) ?? true;

    protected override bool IsSound(JsonValue value) => value.TryGetValue(out string? text) && IsSound(text);
}
