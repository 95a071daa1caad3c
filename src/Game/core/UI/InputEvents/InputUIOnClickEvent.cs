namespace Game.Core.UI.InputEvents;

public sealed class InputUIOnClickEvent : InputUIEventBase
{
    public InputUIOnClickEvent() { m_type = InputUIEventType.Click; }

    public InputUIOnClickEvent(string UIName, string ComponentName, string? parm)
    {
        Reset();
        m_name = UIName;
        m_compName = ComponentName;
        m_type = InputUIEventType.Click;
        m_pram = parm;
    }

    public static string GetEventKey(string UIName, string ComponentName, string? parm) =>
        BuildKey(UIName, ComponentName, parm, InputUIEventType.Click);
}
