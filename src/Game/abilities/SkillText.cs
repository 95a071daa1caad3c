using Game.Config;

namespace Game.Abilities;

/// <summary>The card detail's skill text: the name in brackets, a colon, a line break and the description.</summary>
public static class SkillText
{
    public static string Desc(string nameKey, string descKey, string colon = "：")
    {
        var language = Language.Instance;
        return "【" + language.GetString(nameKey) + "】" + colon + "\n" + language.GetString(descKey);
    }
}
