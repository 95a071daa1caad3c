using Engine.Runtime;
using Game.Abilities;
using Game.Config;
using Game.Config.Tables;

namespace Game.Screens.Collection.Heroes;

/// <summary>
/// Name, description and icon of a hero skill from the skill table and the language table, for a skill that has
/// no owner. A skill's own description wins when it gives one; otherwise the table's numbers fill the text.
/// </summary>
public static class HeroSkillTexts
{
    const string Red = "<color=#ff5a5aff>", RedEnd = "</color>";

    public static string EnName(BaseHeroSkill skill) =>
        DataConfigHeroSkills.Instance.GetContentByKeyAndType((ConfigHeroSkillsKey)((int)skill._SkillType - 1), ConfigHeroSkillsType.SkillNameEn);

    public static string Name(BaseHeroSkill skill) => Language.Instance.GetString(EnName(skill) + "_name");

    public static string Desc(BaseHeroSkill skill)
    {
        var own = skill.GetSkillDesc();
        if (own.Length > 0) return own;
        var table = DataConfigHeroSkills.Instance;
        var row = (ConfigHeroSkillsKey)((int)skill._SkillType - 1);
        // the line breaks first: the colour tags carry a "#" of their own
        return Language.Instance.GetString(EnName(skill) + "_desc").Replace("#", "\n")
            .Replace("{0}", Red + table.GetContentByKeyAndType(row, ConfigHeroSkillsType.Damage) + RedEnd, StringComparison.Ordinal)
            .Replace("{1}", Red + table.GetContentByKeyAndType(row, ConfigHeroSkillsType.AfterDamage) + RedEnd, StringComparison.Ordinal);
    }

    public static Sprite Icon(BaseHeroSkill skill) => Resources.LoadSprite("SkillIcon/" + EnName(skill));
}
