using Engine.Runtime;
using Game.Config.Tables;
using Game.Core;

namespace Game.Config;

/// <summary>
/// The game's text service: copies the language table once into a dictionary, releases the table and
/// answers texts by key in the current language (simplified Chinese; nothing switches it).
/// </summary>
public sealed class Language : Singleton<Language>
{
    readonly Dictionary<string, LanguageContent> m_LanguageDic = new(StringComparer.Ordinal);
    readonly SystemLanguage m_CurLanguage = SystemLanguage.ChineseSimplified;

    public SystemLanguage CurLanguage => m_CurLanguage;

    public bool IsEnglish => m_CurLanguage == SystemLanguage.English;

    protected override void Init()
    {
        base.Init();
        if (m_LanguageDic.Count == 0) InitDic();
    }

    /// <summary>Kept for start-up: the language is fixed, so there is nothing to check.</summary>
    public void CheckLanguage() { }

    /// <summary>The key's text, as stored ("#" untouched); "" for a missing or null key.</summary>
    public string GetString(string? key)
    {
        if (key is null || !m_LanguageDic.TryGetValue(key, out var content)) return "";
        return m_CurLanguage switch
        {
            SystemLanguage.English => content.English,
            SystemLanguage.ChineseSimplified => content.Chinese,
            _ => "",
        };
    }

    /// <summary>Copies the language table and releases it.</summary>
    public void InitDic()
    {
        var table = DataConfigLanguage.Instance;
        int n = table.dDataObj.Count;
        for (int v = 0; v < n; v++)
        {
            var row = table.GetContentByKey((ConfigLanguageKey)v);
            string key = row[ConfigLanguageType.Key];
            // a repeated key is a content fault: keep the first text rather than losing every text
            if (!m_LanguageDic.TryAdd(key, new LanguageContent(row[ConfigLanguageType.china], row[ConfigLanguageType.english])))
                Logger.Warning($"language key {key} appears twice; the first text is kept");
        }
        table.Release();
    }
}
