using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brenlo.Engine;

/// <summary>The persisted key-value settings: one JSON object, saved whole at every change.</summary>
public static class Settings
{
    public const string FileName = "settings.json";

    [SetByWorld]
    private static JsonObject values = [];

    [SetByWorld]
    private static string path = "";

    /// <summary>The test of each value that was read; every value passes it until the game gives its own.</summary>
    [SetByWorld]
    private static Func<string, JsonNode?, bool> isSoundValue = AnyValue;

    public static bool HasKey(string key) => values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetString(string key, string value) => Set(key, value);

    public static void DeleteKey(string key)
    {
        if (values.Remove(key)) Save();
    }

    public static void DeleteAll()
    {
        values.Clear();
        Save();
    }

    /// <summary>Saves several changes in one write, so that either all of them survive a kill or none.</summary>
    public static void Together(Action changes) => SaveBatch.Together(changes);

    /// <summary>
    /// Checks each value: a file that holds one that fails is damaged, and the settings are read again from its previous
    /// copy, or without the values that fail.
    /// </summary>
    public static void KeepOnly(Func<string, JsonNode?, bool> isSound)
    {
        if (values.All(member => isSound(member.Key, member.Value))) return;
        isSoundValue = isSound;
        values = Load();
    }

    internal static void Open(string file)
    {
        (path, isSoundValue) = (file, AnyValue);
        values = Load();
    }

    private static JsonObject Load() => SaveBatch.Load(path, Read, repair: loaded =>
    {
        values = loaded;
        Save();
    });

    private static JsonObject Read(string? text, List<string> damage)
    {
        if (text == null) return [];
        try
        {
            var strict = new JsonDocumentOptions { AllowDuplicateProperties = false };
            if (JsonNode.Parse(text, documentOptions: strict) is not JsonObject read)
            {
                damage.Add("it is not a JSON object");
                return [];
            }
            var unsound = read.Where(member => !isSoundValue(member.Key, member.Value)).Select(member => member.Key).ToList();
            if (unsound.Count > 0) damage.Add($"impossible values of {string.Join(", ", unsound)}");
            foreach (var key in unsound) read.Remove(key);
            return read;
        }
        catch (JsonException exception)
        {
            damage.Add(exception.Message);
            return [];
        }
    }

    private static T Get<T>(string key, T fallback) =>
        values[key] is JsonValue value && value.TryGetValue(out T? typed) ? typed : fallback;

    private static void Set(string key, JsonNode value)
    {
        if (JsonNode.DeepEquals(values[key], value)) return;
        values[key] = value;
        Save();
    }

    private static bool AnyValue(string key, JsonNode? value) => true;

    private static void Save() => SaveBatch.Save(path, () => values.ToJsonString(),
        failed: exception => Log.Error($"The settings could not be saved: {exception.Message}"));
}
