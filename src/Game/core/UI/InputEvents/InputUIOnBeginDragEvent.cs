/*
 * Marks the start of a drag, keyed by window, component and kind; position and delta stay out of
 * the key.
 */
using System.Numerics;

namespace Game.Core.UI.InputEvents;

public sealed class InputUIOnBeginDragEvent : InputUIEventBase
{
    public Vector2 m_dragPosition;
    public Vector2 m_delta;

    public InputUIOnBeginDragEvent() : base(InputUIEventType.BeginDrag) { }

    public InputUIOnBeginDragEvent(string UIName, string ComponentName)
        : base(UIName, ComponentName, InputUIEventType.BeginDrag, null) { }

    /// <summary>
    /// "Shop", "Item" and null give "Shop.Item..BeginDrag".
    /// </summary>
    public static string GetEventKey(string UIName, string ComponentName, string? parm) =>
        BuildKey(UIName, ComponentName, parm, InputUIEventType.BeginDrag);
}
