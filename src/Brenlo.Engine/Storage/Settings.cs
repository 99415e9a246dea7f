using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brenlo.Engine;

/// <summary>The persisted key-value settings: one JSON object, saved whole at every change.</summary>
public static class Settings
{
    [SetByWorld]
    private static JsonObject values = [];

    [SetByWorld]
    private static string path = "";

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

    /// <summary>Forgets the values that fail a test. The file that held them is kept aside.</summary>
    public static void KeepOnly(Func<string, JsonNode?, bool> isSound)
    {
        var unsound = values.Where(member => !isSound(member.Key, member.Value)).Select(member => member.Key).ToList();
        if (unsound.Count == 0) return;
        SafeFile.SetAside(path, $"impossible values of {string.Join(", ", unsound)}");
        foreach (var key in unsound) values.Remove(key);
        Save();
    }

    internal static void Open(string file)
    {
        (path, values) = (file, []);
        if (!File.Exists(file)) return;
        try
        {
            var strict = new JsonDocumentOptions { AllowDuplicateProperties = false };
            values = JsonNode.Parse(File.ReadAllText(file), documentOptions: strict) as JsonObject
                ?? throw new JsonException("not an object");
        }
        catch (Exception exception) when (exception is JsonException || SafeFile.IsFailure(exception))
        {
            SafeFile.SetAside(file, exception.Message);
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

    private static void Save() => SaveBatch.Save(path, () => values.ToJsonString(),
        failed: exception => Log.Error($"The settings could not be saved: {exception.Message}"));
}
