using System.Numerics;

namespace Game.Core.UI.InputEvents;

public sealed class InputUIOnBeginDragEvent : InputUIEventBase
{
    public Vector2 m_dragPosition;
    public Vector2 m_delta;

    public InputUIOnBeginDragEvent() { m_type = InputUIEventType.BeginDrag; }

    public InputUIOnBeginDragEvent(string UIName, string ComponentName)
    {
        Reset();
        m_name = UIName;
        m_compName = ComponentName;
        m_type = InputUIEventType.BeginDrag;
        m_pram = null;
    }

    public static string GetEventKey(string UIName, string ComponentName, string? parm) =>
        BuildKey(UIName, ComponentName, parm, InputUIEventType.BeginDrag);
}
