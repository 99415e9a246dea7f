/*
 * Turns fields into text and back through two layers of JSON: each field becomes a small object,
 * whose text is then quoted as a string member of the outer one. Reading undoes the layers in
 * turn, so a damaged field costs only itself, while a broken outer object yields nothing. Damage
 * is reported through the callback, not thrown.
 */
using System.Text;
using System.Text.Json;

namespace Brenlo.Framework;

/// <summary>The text of a record or configuration: a JSON object whose members are strings, each the JSON of a field.</summary>
internal static class RecordFormat
{
    /// <summary>Compact, and printable ASCII throughout.</summary>
    public static string Write(IEnumerable<KeyValuePair<string, SingleField>> fields)
    {
        // The field's own text is quoted again, so its quotation marks arrive escaped. Only this
        // outer pass escapes non-ASCII characters, which covers the inner text as well.
        var members = fields.Select(
            member => $"{Quote(member.Key, asciiOnly: true)}:{Quote(Write(member.Value), asciiOnly: true)}");
        return $"{{{string.Join(',', members)}}}";
    }

    /// <summary>Reads what can be read, and tells <paramref name="onDamage"/> about the rest.</summary>
    public static void Read(string text, IDictionary<string, SingleField> into, Action<string> onDamage)
    {
        // Empty text counts as no fields, not as damage.
        if (text == "") return;
        try
        {
            using var document = JsonDocument.Parse(text);
            foreach (var member in document.RootElement.EnumerateObject())
            {
                // If a name occurs twice, the later sound field replaces the earlier.
                if (ReadField(member.Value) is { } field) into[member.Name] = field;
                else onDamage($"its member \"{member.Name}\" is not a field");
            }
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            // InvalidOperationException comes from valid JSON whose root is not an object, such as
            // an array.
            onDamage($"it is not a JSON object ({error.Message})");
        }
    }

    private static string Write(SingleField field) =>
        $"{{\"m_type\":{(int)field.m_type},\"m_content\":{Quote(field.m_content)},\"m_enumType\":{Quote(field.m_enumType)}}}";

    /// <summary>
    /// Gives null for a member that is not a string, does not parse, or lacks m_type or m_content;
    /// m_enumType may be absent.
    /// </summary>
    private static SingleField? ReadField(JsonElement member)
    {
        try
        {
            using var document = JsonDocument.Parse(member.GetString() ?? "");
            var root = document.RootElement;
            var field = new SingleField(
                (FieldType)root.GetProperty("m_type").GetInt32(),
                root.GetProperty("m_content").GetString(),
                root.TryGetProperty("m_enumType", out var enumType) ? enumType.GetString() : null);
            // A number that does not parse as its own kind would fail every later read of its key.
            if (field.m_type is FieldType.Int or FieldType.Float or FieldType.Bool) field.GetShowString();
            return field;
        }
        catch (Exception error) when (
            error is JsonException or InvalidOperationException or KeyNotFoundException or FormatException or OverflowException)
        {
            return null;
        }
    }

    private static string Quote(string text, bool asciiOnly = false)
    {
        var quoted = new StringBuilder("\"");
        foreach (var character in text)
        {
            var shortForm = "\"\\\b\f\n\r\t".IndexOf(character);
            if (shortForm >= 0) quoted.Append('\\').Append("\"\\bfnrt"[shortForm]);
            else if (character < ' ' || (asciiOnly && character > '~')) quoted.Append($"\\u{(int)character:x4}");
            else quoted.Append(character);
        }
        return quoted.Append('"').ToString();
    }
}
