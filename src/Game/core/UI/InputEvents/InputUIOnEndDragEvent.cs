/*
 * Marks the end of a drag, under a different key from its start and movement because the kind ends
 * the key.
 */
using System.Numerics;

namespace Game.Core.UI.InputEvents;

public sealed class InputUIOnEndDragEvent : InputUIEventBase
{
    /// <summary>
    /// Reset leaves this and m_delta as they were.
    /// </summary>
    public Vector2 m_dragPosition;
    public Vector2 m_delta;

    public InputUIOnEndDragEvent() : base(InputUIEventType.EndDrag) { }

    public InputUIOnEndDragEvent(string UIName, string ComponentName)
        : base(UIName, ComponentName, InputUIEventType.EndDrag, null) { }

    public static string GetEventKey(string UIName, string ComponentName, string? parm) =>
        BuildKey(UIName, ComponentName, parm, InputUIEventType.EndDrag);
}
