using Engine.Framework;

namespace Game.Core.UI.InputEvents;

/// <summary>A listener of the global event bus, so that it can be taken off again.</summary>
public sealed class EventHandRegisterInfo
{
    public Enum? m_EventKey;
    public EventHandle? m_hande;

    public void RemoveListener()
    {
        if (m_EventKey != null && m_hande != null) GlobalEvent.RemoveEvent(m_EventKey, m_hande);
    }
}
