/*
 * Reports a scroll position, which is not part of the key, so one listener hears all positions.
 */
using System.Numerics;

namespace Game.Core.UI.InputEvents;

public sealed class InputUIOnScrollEvent : InputUIEventBase
{
    public Vector2 m_pos;

    public InputUIOnScrollEvent() : base(InputUIEventType.Scroll) { }

    public InputUIOnScrollEvent(string UIName, string ComponentName, Vector2 position)
        : base(UIName, ComponentName, InputUIEventType.Scroll, null) => m_pos = position;

    /// <summary>
    /// A non-null parm matches only events whose m_pram was set to it.
    /// </summary>
    public static string GetEventKey(string UIName, string ComponentName, string? parm) =>
        BuildKey(UIName, ComponentName, parm, InputUIEventType.Scroll);
}
