using Engine.Framework;
using Engine.Runtime;
using Engine.UI;

namespace Game.Config.Localisation;

/// <summary>A text taken from the framework localisation, refreshed whenever the language changes.</summary>
public sealed class LanguageComponent : Behaviour
{
    public string languageKey = "";
    public Text? m_text;

    readonly EventHandle onChange;

    public LanguageComponent() => onChange = ReceviceLanguageChange;

    protected override void Start()
    {
        m_text ??= GetComponent<Text>();
        Init();
    }

    public void Init()
    {
        GlobalEvent.AddEvent(LanguageEventEnum.LanguageChange, onChange);
        ResetLanguage();
    }

    public void ResetLanguage()
    {
        if (string.IsNullOrEmpty(languageKey) || m_text == null) return;
        m_text.Content = LanguageManager.GetContentByKey(languageKey);
    }

    void ReceviceLanguageChange(params object[] objs) => ResetLanguage();

    // a destroyed component must not be called by the next language change
    protected override void OnDestroy() => GlobalEvent.RemoveEvent(LanguageEventEnum.LanguageChange, onChange);
}
