/*
 * Reports a click, keyed so that a parameter can tell apart clicks on one component.
 */
namespace Game.Core.UI.InputEvents;

public sealed class InputUIOnClickEvent : InputUIEventBase
{
    public InputUIOnClickEvent() : base(InputUIEventType.Click) { }

    public InputUIOnClickEvent(string UIName, string ComponentName, string? parm)
        : base(UIName, ComponentName, InputUIEventType.Click, parm) { }

    /// <summary>
    /// "Shop", "Buy" and "3" give "Shop.Buy.3.Click".
    /// </summary>
    public static string GetEventKey(string UIName, string ComponentName, string? parm) =>
        BuildKey(UIName, ComponentName, parm, InputUIEventType.Click);
}
