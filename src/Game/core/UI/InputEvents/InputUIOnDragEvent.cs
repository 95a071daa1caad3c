/*
 * Reports a drag in progress; the position travels as data, so one key covers the whole movement.
 */
using System.Numerics;

namespace Game.Core.UI.InputEvents;

public sealed class InputUIOnDragEvent : InputUIEventBase
{
    public Vector2 m_dragPosition;
    public Vector2 m_delta;

    public InputUIOnDragEvent() : base(InputUIEventType.Drag) { }

    /// <summary>
    /// Leaves m_delta at zero; a caller that needs it sets it afterwards.
    /// </summary>
    public InputUIOnDragEvent(string UIName, string ComponentName, Vector2 dragPosition)
        : base(UIName, ComponentName, InputUIEventType.Drag, null) => m_dragPosition = dragPosition;

    public static string GetEventKey(string UIName, string ComponentName, string? parm) =>
        BuildKey(UIName, ComponentName, parm, InputUIEventType.Drag);
}
