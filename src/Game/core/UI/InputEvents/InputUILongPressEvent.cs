namespace Game.Core.UI.InputEvents;

/// <summary>Press down, press up and long press of one component; its kind is set when it is dispatched.</summary>
public sealed class InputUILongPressEvent : InputUIEventBase
{
    public static string GetEventKey(string UIName, string ComponentName, string? parm) =>
        BuildKey(UIName, ComponentName, parm, InputUIEventType.LongPress);
}
