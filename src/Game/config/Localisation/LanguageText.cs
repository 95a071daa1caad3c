using Engine.Runtime;
using Engine.UI;

namespace Game.Config.Localisation;

/// <summary>Puts the text of a language key on the text element of its object when it starts.</summary>
public sealed class LanguageText : Behaviour
{
    public string LanguageKey = "";
    public bool CheckChangeLine;

    protected override void Start()
    {
        var text = GetComponent<Text>();
        string content = Language.Instance.GetString(LanguageKey);
        if (CheckChangeLine) content = content.Replace('#', '\n');
        if (text != null) text.Content = content;
        LanguageKey = "";
    }
}
