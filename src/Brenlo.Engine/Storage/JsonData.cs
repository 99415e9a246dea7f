/*
 * Parses a JSON file and passes its root to a callback, whose member readers give null or nothing
 * for an absent member and throw on one of the wrong kind.
 */
using System.Text.Json;

namespace Brenlo.Engine;

/// <summary>Readers for the optional members of rig and effect files.</summary>
internal static class JsonData
{
    public static T Read<T>(string file, Func<JsonElement, T> read)
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(file));
        // The document is disposed on return, so the callback must copy out its values; an element
        // read later throws.
        return read(document.RootElement);
    }

    extension(JsonElement json)
    {
        // A JSON null counts as present: String turns it into null, but Number and Flag throw.
        public JsonElement? Member(string name) => json.TryGetProperty(name, out var member) ? member : null;

        public string? String(string name) => json.Member(name)?.GetString();

        public float? Number(string name) => json.Member(name)?.GetSingle();

        public bool? Flag(string name) => json.Member(name)?.GetBoolean();

        /// <summary>A list of two numbers, or one number that stands for both.</summary>
        public Vector2? Pair(string name) => json.Member(name) switch
        {
            null => null,
            { ValueKind: JsonValueKind.Array } pair => new Vector2(pair[0].GetSingle(), pair[1].GetSingle()),
            { } number => new Vector2(number.GetSingle()),
        };

        // ToArray runs the reader at once, while the document is still open.
        public T[]? List<T>(string name, Func<JsonElement, T> read) => json.Member(name)?.EnumerateArray().Select(read).ToArray();

        public IEnumerable<JsonProperty> Entries(string name) =>
            json.Member(name)?.EnumerateObject() ?? Enumerable.Empty<JsonProperty>();
    }
}
