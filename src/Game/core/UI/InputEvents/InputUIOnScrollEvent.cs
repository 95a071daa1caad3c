using System.Numerics;

namespace Game.Core.UI.InputEvents;

public sealed class InputUIOnScrollEvent : InputUIEventBase
{
    public Vector2 m_pos;

    public InputUIOnScrollEvent() { m_type = InputUIEventType.Scroll; }

    public InputUIOnScrollEvent(string UIName, string ComponentName, Vector2 position)
    {
        Reset();
        m_name = UIName;
        m_compName = ComponentName;
        m_type = InputUIEventType.Scroll;
        m_pram = null;
        m_pos = position;
    }

    public static string GetEventKey(string UIName, string ComponentName, string? parm) =>
        BuildKey(UIName, ComponentName, parm, InputUIEventType.Scroll);
}
