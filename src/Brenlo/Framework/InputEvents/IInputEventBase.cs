using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brenlo.Framework;

/// <summary>An input event, which its key routes to its handlers.</summary>
public abstract class IInputEventBase
{
    public int m_t { get; set; }

    public string? m_eventKey { get; private set; }

    [JsonIgnore]
    public string EventKey => m_eventKey = GetEventKey();

    public virtual void Reset() => (m_eventKey, m_t) = (null, 0);

    protected abstract string GetEventKey();

    public virtual string Serialize() => JsonSerializer.Serialize(this, GetType(), Json.Options);

    /// <summary>Reads an event of this type from what <see cref="Serialize"/> wrote.</summary>
    public virtual IInputEventBase? Analysis(string data) =>
        (IInputEventBase?)JsonSerializer.Deserialize(data, GetType(), Json.Options);

    private static class Json
    {
        [SharedAcrossLaunches("Options that no code changes after they are made; they keep what they have learnt of each type.")]
        public static readonly JsonSerializerOptions Options = new() { IncludeFields = true };
    }
}
