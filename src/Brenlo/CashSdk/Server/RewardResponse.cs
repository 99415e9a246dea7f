using System.Text.Json;

namespace Brenlo.CashSdk;

/// <summary>The reward server's answer. The content of a failed request is empty.</summary>
public sealed class RewardResponse(string content)
{
    public string Content { get; } = content;

    public bool Failed => Content == "";

    public bool IsJsonObject => Parse() is not null;

    /// <exception cref="FormatException">The answer has no such integer.</exception>
    public int GetInt(string key) => FindInt(key) ?? throw new FormatException($"The reward server's answer has no \"{key}\".");

    /// <summary>Every integer of the protocol is an amount, so a negative one counts as none.</summary>
    public int? FindInt(string key) =>
        Find(key) is { ValueKind: JsonValueKind.Number } member && member.TryGetInt32(out var value) && value >= 0
            ? value
            : null;

    public string? FindText(string key) => Find(key) is { ValueKind: JsonValueKind.String } member ? member.GetString() : null;

    private JsonElement? Find(string key) => Parse() is { } root && root.TryGetProperty(key, out var member) ? member : null;

    private JsonElement? Parse()
    {
        try
        {
            return JsonElement.Parse(Content) is { ValueKind: JsonValueKind.Object } root ? root : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
