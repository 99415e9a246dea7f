/*
 * Reads a configuration's text, parses it as a RecordTable and caches it by name, handing it out
 * as a read-only view.
 */
namespace Brenlo.Framework;

/// <summary>Loads configurations, which are written like records, and keeps them until memory runs short.</summary>
public static class ConfigManager
{
    private static readonly Dictionary<string, RecordTable> s_configCache = [];

    public static IReadOnlyDictionary<string, SingleField> GetData(string ConfigName)
    {
        if (s_configCache.TryGetValue(ConfigName, out var config)) return config;
        var text = ResourceManager.ReadTextFile(ConfigName);
        if (text == "") throw new InvalidDataException($"ConfigManager GetData not find {ConfigName}");
        // Damage raises an exception here instead of being skipped. The table is cached only after
        // Analysis returns, so a failed configuration is read again on the next call.
        return s_configCache[ConfigName] = RecordTable.Analysis(
            text, damage => throw new InvalidDataException($"The configuration {ConfigName} is damaged: {damage}"));
    }

    public static void CleanCache() => s_configCache.Clear();
}
