namespace Brenlo.Framework;

/// <summary>One registration on the event bus, kept so that it can be undone.</summary>
public sealed record EventHandRegisterInfo(Enum m_EventKey, EventHandle m_hande)
{
    public void RemoveListener() => GlobalEvent.RemoveEvent(m_EventKey, m_hande);
}
