using Engine.Framework;
using Engine.Runtime;

namespace Game.Config.Localisation;

/// <summary>
/// The framework's own localisation: texts by "module/entry" for the current language, and a
/// LanguageChange event on the global bus when the language changes. The game's texts come from
/// <see cref="Language"/>; this one serves framework-side components only.
/// </summary>
public static class LanguageManager
{
    sealed class State
    {
        public readonly Dictionary<(SystemLanguage, string), Dictionary<string, string>> modules = new();
        public SystemLanguage CurrentLanguage = SystemLanguage.ChineseSimplified;
    }

    static readonly Scoped<State> state = new(static () => new State());

    public static SystemLanguage CurrentLanguage { get => state.Get().CurrentLanguage; private set => state.Get().CurrentLanguage = value; }

    /// <summary>Makes a module's entries known for a language.</summary>
    public static void AddModule(SystemLanguage language, string module, Dictionary<string, string> entries) =>
        state.Get().modules[(language, module)] = entries;

    /// <summary>The text of "module/entry" in the current language, formatted with the arguments when there are any; "" when unknown.</summary>
    public static string GetContentByKey(string key, params object[] contentParams)
    {
        var s = state.Get();
        int slash = key.IndexOf('/');
        if (slash <= 0 || !s.modules.TryGetValue((s.CurrentLanguage, key[..slash]), out var entries)
            || !entries.TryGetValue(key[(slash + 1)..], out var text)) return "";
        return contentParams.Length == 0 ? text : string.Format(System.Globalization.CultureInfo.InvariantCulture, text, contentParams);
    }

    /// <summary>Switches the language and tells the listeners.</summary>
    public static void SetLanguage(SystemLanguage language)
    {
        CurrentLanguage = language;
        GlobalEvent.DispatchEvent(LanguageEventEnum.LanguageChange);
    }
}
