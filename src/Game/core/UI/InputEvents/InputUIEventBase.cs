namespace Game.Core.UI.InputEvents;

/// <summary>Base of the UI events: which window, which component, which kind, and an optional parameter.</summary>
public abstract class InputUIEventBase : IInputEventBase
{
    public string m_name = "";
    public string m_compName = "";
    public InputUIEventType m_type;
    public string? m_pram;

    protected InputUIEventBase()
    {
        Reset();
        m_name = "";
        m_compName = "";
    }

    protected InputUIEventBase(InputUIEventType type) : this() => m_type = type;

    protected InputUIEventBase(string windowName, string compName, InputUIEventType type, string? pram)
    {
        Reset();
        m_name = windowName;
        m_compName = compName;
        m_type = type;
        m_pram = pram;
    }

    public override string GetEventKey() => BuildKey(m_name, m_compName, m_pram, m_type);

    /// <summary>window + "." + component + "." + parameter + "." + kind; an absent part is written as nothing.</summary>
    public static string BuildKey(string? windowName, string? compName, string? pram, InputUIEventType type) =>
        windowName + "." + compName + "." + pram + "." + type;
}
