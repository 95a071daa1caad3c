using System.Globalization;
using Engine.Runtime;
using Engine.UI;

namespace Game.Config.Localisation;

/// <summary>Puts the text of a language key, formatted with one argument, on the text element of its object.</summary>
public sealed class LanguageFormText : Behaviour
{
    public string LanguageKey = "";
    public string FormStr = "";

    protected override void Start()
    {
        var text = GetComponent<Text>();
        // a malformed format throws here, before the element is touched, so it keeps its old text
        string content = string.Format(CultureInfo.InvariantCulture, Language.Instance.GetString(LanguageKey), FormStr);
        if (text != null) text.Content = content;
    }
}
