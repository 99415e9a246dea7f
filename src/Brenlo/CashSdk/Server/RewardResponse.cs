using System.Text.Json;

namespace Brenlo.CashSdk;

/// <summary>What a claim of cash came to.</summary>
public enum Claimed
{
    /// <summary>The server names the new balance.</summary>
    Paid,

    /// <summary>The server surely paid nothing.</summary>
    Refused,

    /// <summary>No receipt came, but the server may have paid: it timed out, failed, or the answer was not one.</summary>
    Unknown,
}

/// <summary>The reward server's answer. The content of a failed request is empty.</summary>
public sealed class RewardResponse(string content)
{
    public string Content { get; } = content;

    public bool Failed => Content == "";

    /// <summary>The server declined the request, or it never reached the server; so nothing was done.</summary>
    public bool IsRefusal { get; init; }

    /// <summary>The server read the request and declined it: a refusal that an earlier sending cannot have been paid past.</summary>
    public bool IsDeclined { get; init; }

    /// <summary>A success status alone is no receipt: a server that has paid names the new balance.</summary>
    public Claimed Claimed => FindInt("cash_balance") is not null ? Claimed.Paid
        : IsRefusal ? Claimed.Refused
        : Claimed.Unknown;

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
