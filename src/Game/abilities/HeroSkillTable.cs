/*
 * Reads skill settings as text from the config table and turns them into numbers. Float and Int
 * both go through Cell, and hand a failed parse to Report, which remembers the cells it has
 * already logged.
 */
using System.Globalization;
using Engine.Runtime;
using Game.Config;
using Game.Config.Tables;

namespace Game.Abilities;

/// <summary>Cells of the hero skill table by skill type; a figure that does not parse reads 0, logged once per cell.</summary>
public static class HeroSkillTable
{
    static readonly Scoped<HashSet<(HeroSkillType, ConfigHeroSkillsType)>> reported = new(static () => new());

    /// <summary>
    /// Skill types count from 1 and table keys from 0, so type 3 reads key 2.
    /// </summary>
    public static string Cell(HeroSkillType type, ConfigHeroSkillsType column) =>
        DataConfigHeroSkills.Instance.GetContentByKeyAndType((ConfigHeroSkillsKey)((int)type - 1), column);

    public static float Float(HeroSkillType type, ConfigHeroSkillsType column)
    {
        string text = Cell(type, column);
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value)) return value;
        Report(type, column, text);
        return 0f;
    }

    public static int Int(HeroSkillType type, ConfigHeroSkillsType column)
    {
        string text = Cell(type, column);
        // Whole numbers only: a cell holding "2.5" fails here and gives 0, though Float would read
        // it.
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)) return value;
        Report(type, column, text);
        return 0;
    }

    static void Report(HeroSkillType type, ConfigHeroSkillsType column, string text)
    {
        if (reported.Get().Add((type, column)))
            Logger.Warning($"hero skill {type}: {column} \"{text}\" is not a number; read as 0");
    }
}
