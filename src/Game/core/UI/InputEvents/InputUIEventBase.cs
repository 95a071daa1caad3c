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

    public override string GetEventKey() => BuildKey(m_name, m_compName, m_pram, m_type);

    /// <summary>window + "." + component + "." + parameter + "." + kind; an absent part is written as nothing.</summary>
    public static string BuildKey(string? windowName, string? compName, string? pram, InputUIEventType type) =>
        windowName + "." + compName + "." + pram + "." + type;
}
