namespace Game.Core.UI.InputEvents;

/// <summary>The kinds of UI input event; the member names end the event keys.</summary>
public enum InputUIEventType
{
    Click = 0,
    Scroll = 1,
    PressDown = 2,
    PressUp = 3,
    LongPress = 4,
    BeginDrag = 5,
    Drag = 6,
    EndDrag = 7,
}
