using System.Numerics;

namespace Game.Core.UI.InputEvents;

public sealed class InputUIOnEndDragEvent : InputUIEventBase
{
    public Vector2 m_dragPosition;
    public Vector2 m_delta;

    public InputUIOnEndDragEvent() { m_type = InputUIEventType.EndDrag; }

    public InputUIOnEndDragEvent(string UIName, string ComponentName)
    {
        Reset();
        m_name = UIName;
        m_compName = ComponentName;
        m_type = InputUIEventType.EndDrag;
        m_pram = null;
    }

    public static string GetEventKey(string UIName, string ComponentName, string? parm) =>
        BuildKey(UIName, ComponentName, parm, InputUIEventType.EndDrag);
}
