using System.Numerics;

namespace Game.Core.UI.InputEvents;

public sealed class InputUIOnDragEvent : InputUIEventBase
{
    public Vector2 m_dragPosition;
    public Vector2 m_delta;

    public InputUIOnDragEvent() { m_type = InputUIEventType.Drag; }

    public InputUIOnDragEvent(string UIName, string ComponentName, Vector2 dragPosition)
    {
        Reset();
        m_name = UIName;
        m_compName = ComponentName;
        m_type = InputUIEventType.Drag;
        m_pram = null;
        m_dragPosition = dragPosition;
    }

    public static string GetEventKey(string UIName, string ComponentName, string? parm) =>
        BuildKey(UIName, ComponentName, parm, InputUIEventType.Drag);
}
