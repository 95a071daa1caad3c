/*
 * Reads the shipped table files directly, without the game's loader, and checks the properties
 * that card, box, task and grid rules depend on. The soldier and hero tables are read once into
 * static fields shared by the tests; the skill and advancement tables are read where they are
 * checked. Row indexes are zero-based while card types start at 1, so row r describes type r + 1.
 * A failure here points at edited table data or at an enum that no longer matches it.
 */
using Game.Config;

namespace Game.Tests.Config;

/// <summary>What the card rules need of the soldier, hero, skill and advancement tables.</summary>
public sealed class CardTableContentTests
{
    static readonly TableFile Soldiers = TableFile.Read("ConfigSoldiers");
    static readonly TableFile Heroes = TableFile.Read("ConfigHeros");

    /// <summary>
    /// Turns an unlock level into a zero-based map number. The upper bounds are inclusive: level 20
    /// is map 0, 21 is map 1 and 181 is map 4.
    /// </summary>
    static int Map(int level) => level <= 20 ? 0 : level <= 50 ? 1 : level <= 100 ? 2 : level <= 180 ? 3 : 4;

    [Fact]
    public void Row_t_is_soldier_type_t_and_every_card_has_a_valid_rarity_race_and_job()
    {
        Assert.Equal(Enum.GetValues<SoldierType>().Where(t => t != SoldierType.None).Select(t => (int)t), Enumerable.Range(1, Soldiers.Rows.Count));
        Assert.Equal(55, Soldiers.Rows.Count);
        for (int r = 0; r < Soldiers.Rows.Count; r++)
        {
            Assert.InRange(Soldiers.Int(r, "Rarity"), 0, 5);
            Assert.InRange(Soldiers.Int(r, "Race"), 0, 4);
            Assert.InRange(Soldiers.Int(r, "Job"), 0, 4);
            Assert.InRange(Soldiers.Int(r, "AttackEffectType"), 0, 4);
            Assert.True(Soldiers.Int(r, "TeamMax") > 0);
            // AttackSpeed is compared with a time, so it acts as the interval between attacks, and
            // the attack animation has to fit inside it.
            Assert.True(Soldiers.Float(r, "Life") > 0 && Soldiers.Float(r, "AttackSpeed") >= Soldiers.Float(r, "AttackAnimTime"));
        }
        Assert.Equal(55, Soldiers.Column("EnName").Distinct().Count());
    }

    [Fact]
    public void The_starting_card_is_a_tank_from_level_1_and_each_later_unlock_level_names_one_soldier()
    {
        Assert.Equal((int)SoldierJobType.TanKe, Soldiers.Int(0, "Job"));
        Assert.Equal(1, Soldiers.Int(0, "UnLockLevel"));
        // Several soldiers may share level 1, so only the levels above it must be unique.
        var later = Soldiers.Column("UnLockLevel").Select(int.Parse).Where(l => l > 1).ToList();
        Assert.Equal(later.Count, later.Distinct().Count());
    }

    [Fact]
    public void Every_map_unlocks_two_or_more_soldiers_of_every_job()
    {
        for (int map = 0; map < 5; map++)
            for (int job = 0; job < 5; job++)
            {
                // Five maps and five jobs make 25 pairs, which need at least 50 of the 55
                // soldiers. Moving one soldier's unlock level or job can therefore easily leave a
                // pair short.
                int count = Enumerable.Range(0, 55).Count(r => Map(Soldiers.Int(r, "UnLockLevel")) == map && Soldiers.Int(r, "Job") == job);
                Assert.True(count >= 2, $"map {map} job {job}: {count}");
            }
    }

    [Fact]
    public void Unit_count_levels_ascend_and_squads_fit_the_25_slot_grid()
    {
        int mostSquads = 0;
        for (int r = 0; r < 55; r++)
        {
            var levels = Soldiers.Cell(r, "AddNumRange").Split('/').Select(int.Parse).ToArray();
            Assert.Equal(levels.Order(), levels);
            // The sorted comparison alone would let equal levels through; the distinct count makes
            // the order strict.
            Assert.Equal(levels.Length, levels.Distinct().Count());
            int units = levels.Length + 1, cap = Soldiers.Int(r, "TeamMax");
            // A card has one unit plus one per listed level, split into squads of at most TeamMax,
            // rounded up. Five units with a cap of 2 give (5 - 1) / 2 + 1 = 3 squads.
            mostSquads = Math.Max(mostSquads, (units - 1) / cap + 1);
        }
        // ten cards and a hero squad must find their own slots
        Assert.True(10 * mostSquads + 1 <= 25, $"{mostSquads} squads per card");
    }

    [Fact]
    public void Heroes_cover_the_box_and_task_rolls_and_the_tutorial_hero_opens_with_heroes()
    {
        Assert.Equal(Enumerable.Range(1, 10), Enum.GetValues<HeroType>().Where(h => h != HeroType.None).Select(h => (int)h));
        Assert.Equal(10, Heroes.Rows.Count);
        // Row 6 is hero type 7.
        Assert.True(Heroes.Int(6, "UnLockLevel") <= 15);
        var rarities = Enumerable.Range(0, 10).Where(r => r != 3 && r != 9).Select(r => Heroes.Int(r, "Rarity")).ToHashSet();
        // a hero box rolls Soso, Epic, Legend or Myth and steps down to Soso; tasks ask for rarities 1 to 3
        Assert.Contains((int)SoldierRarityType.Soso, rarities);
        Assert.Superset(new HashSet<int> { 1, 2, 3 }, rarities);
        // Subtracting the 55 soldier names leaves 10 only if the hero names differ from each other
        // and from the soldiers' names.
        Assert.Equal(10, Heroes.Column("EnName").Concat(Soldiers.Column("EnName")).Distinct().Count() - 55);
    }

    [Fact]
    public void Hero_skills_have_a_row_per_skill_type_with_a_known_aiming_shape()
    {
        var skills = TableFile.Read("ConfigHeroSkills");
        Assert.Equal(12, skills.Rows.Count);
        Assert.All(Enumerable.Range(0, 12), r => Assert.InRange(skills.Int(r, "DamageRange"), 0, 4));
        Assert.Equal(12, skills.Column("SkillNameEn").Distinct().Count());
    }

    [Theory]
    [InlineData("ConfigAdvancedLv", 32)]
    [InlineData("ConfigAdvancedLvHero", 16)]
    public void Advancement_classes_and_caps_are_unique_and_rise_together(string table, int rows)
    {
        var t = TableFile.Read(table);
        Assert.Equal(rows, t.Rows.Count);
        // The column is spelled this way in the table header, so the text here has to match it.
        // Each class must equal its row index.
        var classes = t.Column("calss").Select(int.Parse).ToArray();
        var caps = t.Column("Level").Select(int.Parse).ToArray();
        Assert.Equal(Enumerable.Range(0, rows), classes);
        Assert.Equal(caps.Order(), caps);
        Assert.Equal(rows, caps.Distinct().Count());
    }
}
