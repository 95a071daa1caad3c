/*
 * Spoils two cells of one hero skill's table row and checks that the skill still gives a damage
 * figure, logs the bad text once and reports no shape.
 */
using Game.Abilities;
using Game.Config.Tables;

namespace Game.Tests.Skills;

public sealed class HeroSkillBadCellTests
{
    [Fact]
    public void A_figure_that_does_not_parse_reads_0_logged_once_and_a_shape_outside_0_to_4_is_none()
    {
        using var s = new SkillSandbox();
        var row = DataConfigHeroSkills.Instance.dDataObj[ConfigHeroSkillsKey.A3];
        // The table is shared, so the row is copied here and put back in the finally block.
        // Otherwise later tests would read the spoiled cells.
        var keep = new Dictionary<ConfigHeroSkillsType, string>(row);
        try
        {
            row[ConfigHeroSkillsType.Damage] = "lots";
            row[ConfigHeroSkillsType.DamageRange] = "7";
            var skill = new DuanShuiZhanSkill();
            skill.SetLv(2);
            // The unreadable base counts as 0, so 110 is what level 2 adds.
            Assert.Equal(110, skill.GetDamage());
            // A second skill reads the same bad cell, which makes the single log line below
            // meaningful.
            Assert.Equal(110, new DuanShuiZhanSkill { SkillLv = 2 }.GetDamage());
            Assert.Single(s.Battle.Log, l => l.Message.Contains("\"lots\""));
            Assert.Equal(HeroSkillRangeType.None, skill.GetRangeType());
        }
        finally
        {
            foreach (var (k, v) in keep) row[k] = v;
        }
    }
}
