/*
 * Pins the numbers the soldier and hero stat managers derive from the configuration tables: level
 * and advancement scaling, damage, life, gold, power, unit counts, caps and rarity values, along
 * with the skills and battle flags of each type. A test opens a sandbox, where needed overwrites
 * single table cells with text or sets the game level, and then queries the managers. Known inputs
 * make the expected figures traceable by hand. Many checks ask both managers the same question,
 * since the scaling rules agree while some rarity values and colours differ.
 */
using Engine.Runtime;
using Game.Abilities;
using Game.Config;
using Game.Config.Tables;
using Game.Data.Cards;
using Game.Data.Stats;

namespace Game.Tests.Cards;

public sealed class StatFormulaTests
{
    /// <summary>
    /// Resolved at each use, so a test reaches the manager through the sandbox it has just opened,
    /// not one kept in a field.
    /// </summary>
    SoldierProManager Soldiers => SoldierProManager.Instance;
    HeroProManager Heroes => HeroProManager.Instance;

    [Theory]
    [InlineData(1, 1.001)]
    [InlineData(10, 4.43)]
    [InlineData(20, 16.03)]
    public void The_level_factor_gives_the_design_figures(int level, double factor)
    {
        using var box = new CardSandbox();
        // A base of 1 makes the result the bare factor. The comparison is to 12 decimals, so a
        // factor computed in single precision would fail.
        Assert.Equal(factor, Soldiers.GetProperty(1, level), 12);
        Assert.Equal(factor, Heroes.GetProperty(1, level), 12);
    }

    /// <summary>
    /// The figures fit steps that grow by 0.1: 1.0 + 0.5 gives 1.5, + 0.6 gives 2.1, and + 0.7 +
    /// 0.8 + 0.9 gives 4.5 at advancement 5.
    /// </summary>
    [Theory]
    [InlineData(0, 1.0)]
    [InlineData(1, 1.5)]
    [InlineData(2, 2.1)]
    [InlineData(5, 4.5)]
    public void The_advancement_ratio_gives_the_design_figures(int advanced, double ratio)
    {
        using var box = new CardSandbox();
        Assert.Equal(ratio, Soldiers.GetAdvancedRatio(advanced), 12);
        Assert.Equal(ratio, Heroes.GetAdvancedRatio(advanced), 12);
    }

    /// <summary>
    /// In the first case 10 × 4.43 × 1.5 is 66.45, cut to 66, and 100 × 4.43 × 1.5 is 664.5, cut to
    /// 664. Cutting comes last: truncating after the level step would give 44 × 1.5 = 66 for damage
    /// but hide the loss in other cases.
    /// </summary>
    [Theory]
    [InlineData("10", "100", 10, 1, 66, 664)]
    [InlineData("10", "100", 1, 0, 10, 100)]
    [InlineData("8.6", "188", 12, 2, 106, 2336)]
    public void Damage_and_life_are_truncated_after_level_and_advancement(string damage, string life, int level, int advanced, double expectedDamage, double expectedLife)
    {
        using var box = new CardSandbox();
        // Table cells are text, so the values go in as strings and the managers do the parsing,
        // including the fraction in 8.6.
        box.Soldier(1, ConfigSoldiersType.Damage, damage);
        box.Soldier(1, ConfigSoldiersType.Life, life);
        box.Hero(1, ConfigHerosType.Damage, damage);
        box.Hero(1, ConfigHerosType.Life, life);

        Assert.Equal(expectedDamage, Soldiers.GetDamage(SoldierType.BuBing, level, 0, advanced));
        Assert.Equal(expectedLife, Soldiers.GetLife(SoldierType.BuBing, level, 0, advanced));
        Assert.Equal(expectedDamage, Heroes.GetDamage(HeroType.Tier, level, 0, advanced));
        Assert.Equal(expectedLife, Heroes.GetLife(HeroType.Tier, level, 0, advanced));
        // The sum uses the figures already truncated: (66 + 664) × 3 is 2190, while the raw values
        // would give 2192.85.
        Assert.Equal((expectedDamage + expectedLife) * 3, Soldiers.GetStrongValue(SoldierType.BuBing, level, advanced));
    }

    /// <summary>
    /// At level 10 the result is 100 × 4.43 × 1.9 = 841.7, so the cost climbs faster than the level
    /// factor, which alone would give 443. The fraction is kept, unlike in damage and life.
    /// </summary>
    [Theory]
    [InlineData(1, 100.1)]
    [InlineData(10, 841.7)]
    public void Level_up_gold_is_not_rounded(int level, double gold)
    {
        using var box = new CardSandbox();
        box.Soldier(1, ConfigSoldiersType.GoldUp, "100");
        box.Hero(1, ConfigHerosType.GoldUp, "100");
        Assert.Equal(gold, Soldiers.GetLevelUpGold(SoldierType.BuBing, level), 9);
        Assert.Equal(gold, Heroes.GetLevelUpGold(HeroType.Tier, level), 9);
    }

    /// <summary>
    /// The base is damage × 0.7 + life × 0.3, scaled by rarity and then cut. For 8.6 and 188 that
    /// is 6.02 + 56.4 = 62.42, and × 4 at rarity 4 gives 249.68, so 249. Doing the sum with a
    /// double-precision 0.7 would turn the 73 into 74.
    /// </summary>
    [Theory]
    // 0.7 taken in single precision: (6.99999988 + 30) × 2 falls just short of 74.
    [InlineData("10", "100", 2, 73)]
    [InlineData("10", "100", 0, 36)]
    [InlineData("10", "100", 1, 52)]
    [InlineData("8.6", "188", 4, 249)]
    public void The_soldier_power_figure_uses_the_single_precision_weight(string damage, string life, int rarity, long sword)
    {
        using var box = new CardSandbox();
        box.Soldier(1, ConfigSoldiersType.Damage, damage);
        box.Soldier(1, ConfigSoldiersType.Life, life);
        // Level 50 leaves no trace in the result: at rarity 0 the figure is just the unscaled base
        // of 37, cut to 36 by the single-precision weight.
        Assert.Equal(sword, Soldiers.GetSword(SoldierType.BuBing, 50, rarity, 3));
    }

    [Theory]
    [InlineData(HeroType.Tier, 1, 172)]
    [InlineData(HeroType.NvWa, 5, 1470)]
    public void The_hero_power_figure_reads_the_table_and_the_rarity_only(HeroType hero, int rarity, long sword)
    {
        using var box = new CardSandbox();
        // The two calls differ in level and in the last argument, yet must agree. No cells are
        // overwritten here, so editing these heroes' table rows changes the expected figures.
        Assert.Equal(sword, Heroes.GetSword(hero, 1, rarity, 0));
        Assert.Equal(sword, Heroes.GetSword(hero, 99, rarity, 7));
    }

    /// <summary>
    /// The result is the position of the last threshold reached, counted from 1, plus 1. Level 19
    /// passes 10 but not 20, giving 3. In the unordered list 10/5, level 7 already meets the final
    /// 5, so it gets 3 although it has not reached 10.
    /// </summary>
    [Theory]
    [InlineData("5/10/20", 4, 1)]
    [InlineData("5/10/20", 5, 2)]
    [InlineData("5/10/20", 9, 2)]
    [InlineData("5/10/20", 10, 3)]
    [InlineData("5/10/20", 19, 3)]
    [InlineData("5/10/20", 20, 4)]
    [InlineData("5/10/20", 500, 4)]
    [InlineData("10/5", 12, 3)]
    [InlineData("10/5", 7, 3)]
    [InlineData("10/5", 4, 1)]
    [InlineData("7", 7, 2)]
    public void Units_rise_by_one_at_each_threshold_scanned_from_the_end(string range, int level, int units)
    {
        using var box = new CardSandbox();
        box.Soldier(1, ConfigSoldiersType.AddNumRange, range);
        Assert.Equal(units, Soldiers.GetSoldierNum(SoldierType.BuBing, level));
    }

    [Fact]
    public void The_unit_thresholds_tell_when_a_level_adds_a_unit_and_which_level_adds_the_next()
    {
        using var box = new CardSandbox();
        box.Soldier(1, ConfigSoldiersType.AddNumRange, "5/10/20");
        // True at the exact threshold levels and false in between, so a caller that skips several
        // levels at once cannot rely on checking just the final one.
        var adding = Enumerable.Range(1, 30).Where(l => Soldiers.CheckIsSoldierNumUp(SoldierType.BuBing, l));
        Assert.Equal(new[] { 5, 10, 20 }, adding);
        // The next threshold must lie strictly above the level: level 5 answers 10, not 5. From 20
        // on there is none, which is reported as -1.
        Assert.Equal(new[] { 5, 10, 10, -1, -1 },
            new[] { 4, 5, 9, 20, 40 }.Select(l => Soldiers.GetNextSoldierAddNumLevel(SoldierType.BuBing, l)));
    }

    [Fact]
    public void Advancement_caps_come_from_the_advancement_tables()
    {
        using var box = new CardSandbox();
        // An advancement without a table row has no cap and gives -1, so callers must handle that
        // before comparing levels with it.
        Assert.Equal(10, Soldiers.GetMaxLv(0));
        Assert.Equal(280, Soldiers.GetMaxLv(31));
        Assert.Equal(-1, Soldiers.GetMaxLv(99));
        // Level 10 is the cap of advancement 0, so it leads to 1, while level 3 is below that cap
        // and stays at 0. Past the last cap the answer stops at the top step, 31 for soldiers and
        // 15 for heroes.
        Assert.Equal(1, Soldiers.GetNextAdvanced(10));
        Assert.Equal(0, Soldiers.GetNextAdvanced(3));
        Assert.Equal(31, Soldiers.GetNextAdvanced(280));
        Assert.Equal(31, Soldiers.GetNextAdvanced(1000));
        Assert.Equal(15, Heroes.GetNextAdvanced(900));
        Assert.Equal(250, Heroes.GetMaxLv(15));
        Assert.Equal(-1, Heroes.GetMaxLv(16));
        Assert.Equal(4, Soldiers.GetAdvancedNum(SoldierRarityType.Legend, 3));
    }

    /// <summary>
    /// None and the value 6 made by a cast share the fallback: no experience and a price of 50
    /// diamonds. Soso and Myth also give no experience but do have their own prices.
    /// </summary>
    [Theory]
    [InlineData(SoldierRarityType.Normal, 20, 0, 20)]
    [InlineData(SoldierRarityType.Soso, 0, 0, 40)]
    [InlineData(SoldierRarityType.Rare, 40, 3000, 60)]
    [InlineData(SoldierRarityType.Epic, 75, 5500, 80)]
    [InlineData(SoldierRarityType.Legend, 150, 7500, 100)]
    [InlineData(SoldierRarityType.Myth, 0, 0, 120)]
    [InlineData(SoldierRarityType.None, 0, 0, 50)]
    [InlineData((SoldierRarityType)6, 0, 0, 50)]
    public void Advancement_values_by_rarity(SoldierRarityType rarity, int soldierExp, int heroExp, int diamonds)
    {
        using var box = new CardSandbox();
        Assert.Equal(soldierExp, Soldiers.GivenAdvancedExp(rarity));
        Assert.Equal(heroExp, Heroes.GivenAdvancedExp(rarity));
        Assert.Equal(diamonds, Soldiers.GetAdvancedCostDiamond(rarity));
    }

    [Theory]
    [InlineData(0, 59)]
    [InlineData(1, 61)]
    [InlineData(199, 3599)]
    [InlineData(200, 3659)]
    public void The_gold_curve_at_the_game_level(int level, double gold)
    {
        using var box = new CardSandbox();
        box.GameLevel(level);
        Assert.Equal(gold, Soldiers.GetCurLevelGold());
        // Ties the two methods together: the current gold is the curve for a base of 60, less one.
        // The curve gives 60, 62, 3600 and 3660 at these levels, so one level adds 2 at the start
        // but 60 from 199 to 200.
        Assert.Equal(gold + 1, Soldiers.GetLevelUpGoldInBaseGold(60, level));
    }

    [Fact]
    public void Rarity_colours_and_title_colours_differ_between_soldiers_and_heroes_only_for_Legend()
    {
        using var box = new CardSandbox();
        Assert.Equal(Color.FromBytes(232, 166, 54), Heroes.GetRarityTitleColor(SoldierRarityType.Legend));
        Assert.Equal(Color.White, Soldiers.GetRarityTitleColor(SoldierRarityType.Legend));
        Assert.Equal(Color.FromBytes(70, 214, 255), Soldiers.GetRarityColor(SoldierRarityType.Rare));
        Assert.Equal(Color.FromBytes(250, 39, 17), Heroes.GetRarityColor(SoldierRarityType.Myth));
        Assert.Equal(Color.White, Soldiers.GetRarityColor(SoldierRarityType.None));
    }

    /// <summary>
    /// Exact texts are compared for some names; for others just the presence of a text is required,
    /// so their wording can change without breaking this test. Values outside the named ones must
    /// be answered, not throw.
    /// </summary>
    [Fact]
    public void Names_are_language_texts_or_fixed_texts_and_empty_out_of_range()
    {
        using var box = new CardSandbox();
        Assert.Equal("战士", Soldiers.GetJobName(SoldierJobType.ZhanShi));
        Assert.Equal("", Soldiers.GetJobName((SoldierJobType)5));
        Assert.Equal("自然系", Heroes.GetRaceName(SoldierRaceType.ZiRanXi));
        Assert.Equal("", Heroes.GetRaceName((SoldierRaceType)9));
        Assert.NotEqual("", Soldiers.GetRarityName(SoldierRarityType.Epic));
        Assert.Equal("", Soldiers.GetRarityName(SoldierRarityType.None));
        Assert.NotEqual("", Soldiers.GetRaceName(SoldierRaceType.JiXie));
    }

    /// <summary>
    /// A null class marks a type that has no skill, for which the factory returns null.
    /// </summary>
    public static TheoryData<SoldierType, Type?> SoldierSkills => new()
    {
        { SoldierType.MuShi, typeof(CureSkill) },
        { SoldierType.JiXieShi, typeof(DieSpeedUpSkill) },
        { SoldierType.AnYingCiKe, typeof(BlinkWudiSkill) },
        { SoldierType.XiaoEMo, typeof(JumpAttackSkill) },
        { SoldierType.YouLing, typeof(BlinkFearSkill) },
        { SoldierType.ELingDaoZei, typeof(CreateGoldSkill) },
        { SoldierType.CiLiXiYi, typeof(DunSummonSkill) },
        { SoldierType.ShengQuanChe, typeof(AutoCureSkill) },
        { SoldierType.ShiZhongJiQiRen, typeof(StopMoveSkill) },
        { SoldierType.JuLingYan, typeof(JuLingYanSkill) },
        { SoldierType.BuBing, null },
        { SoldierType.QiBing, null },
    };

    [Theory, MemberData(nameof(SoldierSkills))]
    public void The_skill_factory_builds_a_new_unbound_skill_of_the_type_class(SoldierType type, Type? skill)
    {
        using var box = new CardSandbox();
        var first = Soldiers.GetSkill(type);
        Assert.Equal(skill, first?.GetType());
        if (first == null) return;
        // Skills carry state of their own, such as their owner, so two units of one type must not
        // receive the same object. The owner is left for the caller to set.
        Assert.NotSame(first, Soldiers.GetSkill(type));
        Assert.Null(first.Owner);
    }

    [Fact]
    public void Blinking_and_jumping_skills_start_ready()
    {
        using var box = new CardSandbox();
        Assert.True(((BlinkWudiSkill)Soldiers.GetSkill(SoldierType.AnYingCiKe)!).CanBlink);
        Assert.True(((BlinkFearSkill)Soldiers.GetSkill(SoldierType.YouLing)!).CanBlink);
        Assert.True(((JumpAttackSkill)Soldiers.GetSkill(SoldierType.XiaoEMo)!).CanJump);
        // The soldier factory builds a skill for this same type, but the hero manager answers
        // null; hero skills come from GetHeroSkill.
        Assert.Null(Heroes.GetSkill(SoldierType.MuShi));
    }

    /// <summary>
    /// The expected order counts, since the sequences are compared item by item. An unknown hero
    /// yields an empty sequence, not null, so the check on all skills then passes with nothing to
    /// look at.
    /// </summary>
    [Theory]
    [InlineData(HeroType.Tier, 3, 1, new[] { HeroSkillType.ZhanShenCi })]
    [InlineData(HeroType.QiTianDaSheng, 5, 2, new[] { HeroSkillType.TongTianGun, HeroSkillType.YuanWuGun })]
    [InlineData(HeroType.JiangZiYa, 1, 0, new[] { HeroSkillType.FuChenGuangXian })]
    [InlineData(HeroType.HuoDeEr, 1, 0, new[] { HeroSkillType.HeiAnSheXian })]
    [InlineData(HeroType.NvWa, 1, 0, new[] { HeroSkillType.JiuTianGuangXian, HeroSkillType.MuYiTianXia })]
    [InlineData(HeroType.None, 1, 0, new HeroSkillType[0])]
    [InlineData((HeroType)11, 1, 0, new HeroSkillType[0])]
    public void The_hero_skill_factory_hands_out_the_hero_skills_at_the_card_levels(HeroType hero, int lv, int adLv, HeroSkillType[] expected)
    {
        using var box = new CardSandbox();
        var skills = Heroes.GetHeroSkill(hero, lv, adLv);
        Assert.Equal(expected, skills.Select(s => s._SkillType));
        // New skills start with 3 left on the cool-down and a damage of -1, whatever the levels
        // passed in.
        Assert.All(skills, s => Assert.Equal((lv, adLv, 3f, -1.0), (s.SkillLv, s.SkillExLv, s.LeftCoolTime, s.Damage)));
    }

    /// <summary>
    /// The two flags are independent: GongJianShou has neither, and the types with a team buff
    /// listed here do not use the parabola.
    /// </summary>
    [Theory]
    [InlineData(SoldierType.QiBing, true, TeamBuffType.None)]
    [InlineData(SoldierType.HeiXiGuai, true, TeamBuffType.None)]
    [InlineData(SoldierType.QiongQi, true, TeamBuffType.None)]
    [InlineData(SoldierType.GongJianShou, false, TeamBuffType.None)]
    [InlineData(SoldierType.PaoBing, false, TeamBuffType.None)]
    [InlineData(SoldierType.MuShi, false, TeamBuffType.CureTeam)]
    [InlineData(SoldierType.ShengQuanChe, false, TeamBuffType.CureTeam)]
    [InlineData(SoldierType.JuLingYan, false, TeamBuffType.ProUpTeam)]
    public void Battle_flags_by_type(SoldierType type, bool parabola, TeamBuffType buff)
    {
        using var box = new CardSandbox();
        Assert.Equal(parabola, Soldiers.CheckCanParabola(type));
        Assert.Equal(buff, Soldiers.GetTeamBuffType(type));
    }

    /// <summary>
    /// The sum consumes each result as a double, so no boxing or collection in the test itself adds
    /// to the measured allocations.
    /// </summary>
    [Fact]
    public void The_stat_lookups_a_battle_makes_every_frame_allocate_nothing()
    {
        using var box = new CardSandbox();
        double sink = 0;
        void Lookups()
        {
            // Covers soldier ids 1 to 55; new types need this bound raised to be measured.
            for (int t = 1; t <= 55; t++)
            {
                var type = (SoldierType)t;
                sink += Soldiers.GetDamage(type, 30, 0, 2) + Soldiers.GetLife(type, 30, 0, 2)
                    + Soldiers.GetCommonProperty(type, ConfigSoldiersType.Speed) + Soldiers.GetSoldierNum(type, 30);
            }
            for (int h = 1; h <= 10; h++)
                sink += Heroes.GetDamage((HeroType)h, 30, 0, 2) + Heroes.GetLife((HeroType)h, 30, 0, 2)
                    + Heroes.GetCommonProperty((HeroType)h, ConfigHerosType.Speed);
        }
        // One unmeasured pass comes first, so anything set up on first use, such as parsed table
        // values, does not count against the later calls.
        Lookups();
        Assert.Equal(0, TestSupport.Allocations.Least(() =>
        {
            for (int i = 0; i < 20; i++) Lookups();
        }));
        // Guards against lookups that all answer zero, which could pass the allocation check
        // without doing the real work.
        Assert.True(sink > 0);
    }
}
