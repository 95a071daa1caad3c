using Engine.Runtime;

namespace Game.Core.UI;

/// <summary>Style and language ids a template may note on an object; nothing reads them.</summary>
public sealed class UIStyleComponent : Component
{
    public string m_styleID = "";
    public string m_languageID = "";
}
