/*
 * Checks what hero skills have in common: cooldown, figures by level and advancement, texts, and
 * which skills a hero type is given. Skills are either built directly, or taken from
 * HeroProManager with a level and an advancement already applied. InitSkill binds a skill to its
 * hero, OnTrick runs the cooldown down, and DeploySkill succeeds once it has run out and the owner
 * lives, then starts it anew.
 */
using System.Numerics;
using Game.Abilities;
using Game.Config;
using Game.Data.Stats;

namespace Game.Tests.Skills;

public sealed class HeroSkillBaseTests
{
    [Fact]
    public void A_new_skill_waits_three_seconds_of_ticks_and_may_tick_below_zero()
    {
        using var s = new SkillSandbox();
        var hero = s.Hero(6, Vector3.Zero);
        var skill = new ShiHuaGuangXianSkill();
        skill.InitSkill(hero);
        Assert.False(skill.DeploySkill());
        // Of the opening 3 seconds 0.2 are left here. The next tick of 0.5 overshoots to -0.3.
        skill.OnTrick(2.8f);
        Assert.False(skill.CheckTimeCool());
        skill.OnTrick(0.5f);
        Assert.Equal(-0.3f, skill.ReaminCoolTime, 4);
        // No enemy stands on the field, so this skill deploys without a target. That leaves
        // cooldown as the one thing under test.
        Assert.True(skill.DeploySkill());
        // The wait restarts at the full 5, not 4.7: the overshoot is not carried over.
        Assert.Equal(5f, skill.ReaminCoolTime);
        Assert.False(skill.DeploySkill());
    }

    [Fact]
    public void Cool_down_ratios_compound_from_the_next_deploy_and_bad_ratios_are_ignored()
    {
        using var s = new SkillSandbox();
        var skill = new YiMuTianXiaSkill();
        skill.InitSkill(s.Hero(10, Vector3.Zero));
        skill.SetCountDownRatio(0.2f);
        // The wait already running keeps its 3 seconds; the ratio shows in the total, 5 x 0.8 = 4.
        Assert.Equal(3f, skill.LeftCoolTime);
        Assert.Equal(4f, skill.TotalCoolTime, 4);
        skill.SetCountDownRatio(0.2f);
        // The second ratio works on the reduced total, 4 x 0.8 = 3.2, rather than on the base,
        // which would give 3.
        Assert.Equal(3.2f, skill.TotalCoolTime, 4);
        // Below zero, one or more, and not-a-number are refused with a log line. A ratio of 1
        // would leave no cooldown at all.
        foreach (float bad in new[] { -0.1f, 1f, 1.5f, float.NaN }) skill.SetCountDownRatio(bad);
        Assert.Equal(3.2f, skill.TotalCoolTime, 4);
        Assert.Contains(s.Battle.Log, l => l.Message.Contains("cool-down ratio"));
    }

    [Fact]
    public void A_dead_owner_deploys_nothing_even_when_cooled()
    {
        using var s = new SkillSandbox();
        var hero = s.Hero(6, Vector3.Zero);
        var skill = new ShiHuaGuangXianSkill();
        skill.InitSkill(hero);
        skill.LeftCoolTime = 0;
        hero.Hit(1e12, false, false);
        Assert.False(skill.DeploySkill());
        // The refusal leaves the cooldown at 0 instead of starting a new one.
        Assert.Equal(0f, skill.LeftCoolTime);
    }

    /// <summary>
    /// Level steps are added first, then a tenth per advancement multiplies the sum. In the second
    /// row (260 + 2 x 95) x 1.5 = 675 and (180 + 2 x 95) x 1.5 = 555.
    /// </summary>
    [Theory]
    [InlineData(HeroSkillType.ZhanShenCi, 1, 0, 260, 180)]
    [InlineData(HeroSkillType.ZhanShenCi, 3, 5, 675, 555)]
    [InlineData(HeroSkillType.DiYuPo, 10, 2, 2016, 1824)]
    [InlineData(HeroSkillType.MuYiTianXia, 7, 3, 0, 0)]
    public void Figures_level_by_the_upgrade_and_add_a_tenth_per_advancement(HeroSkillType type, int lv, int ex, double damage, double after)
    {
        using var s = new SkillSandbox();
        var skill = HeroProManager.Instance.GetHeroSkill(Hero(type), lv, ex).Find(k => k._SkillType == type)!;
        Assert.Equal(damage, skill.GetDamage(), 3);
        Assert.Equal(after, skill.GetAfterDamage(), 3);
        // Raising the level after the manager has handed the skill out leaves its damage as it
        // was.
        skill.SetLv(lv + 5);
        Assert.Equal(damage, skill.GetDamage(), 3);
    }

    /// <summary>
    /// Names the hero whose list holds the skill. The last arm takes whatever is not listed, so a
    /// new row for another hero needs an arm of its own, or Find comes back empty.
    /// </summary>
    static HeroType Hero(HeroSkillType type) => type switch
    {
        HeroSkillType.ZhanShenCi => HeroType.Tier,
        HeroSkillType.DiYuPo => HeroType.HaDiSi,
        _ => HeroType.NvWa,
    };

    /// <summary>
    /// The stun is 2 + 0.3 x (level - 1) seconds: level 11 gives 5.0, level 28 would give 10.1 and
    /// is held at 10.
    /// </summary>
    [Theory]
    [InlineData(1, "2.0")]
    [InlineData(11, "5.0")]
    [InlineData(28, "10.0")]
    [InlineData(60, "10.0")]
    public void The_stun_grows_three_tenths_a_level_up_to_ten_seconds(int lv, string text)
    {
        using var s = new SkillSandbox();
        var skill = new ShiHuaGuangXianSkill();
        skill.SetLv(lv);
        Assert.Equal(text, skill.XuanYunTimes().ToString("f1", System.Globalization.CultureInfo.InvariantCulture));
        Assert.Contains("<color=#ff5a5aff>" + text + "</color>", skill.GetSkillDesc());
    }

    [Theory]
    [InlineData(1, "50")]
    [InlineData(26, "100")]
    public void The_team_heal_shows_its_whole_percent(int lv, string text)
    {
        using var s = new SkillSandbox();
        var skill = new YiMuTianXiaSkill();
        skill.SetLv(lv);
        // The percent sign stands outside the coloured part.
        Assert.Contains(BaseHeroSkill.GetColorString(text) + "%", skill.GetSkillDesc());
    }

    [Fact]
    public void Names_icons_and_shapes_come_from_the_table_and_the_factory_hands_out_each_heros_skills()
    {
        using var s = new SkillSandbox();
        Assert.Equal(new[] { "TongTianGunSkill", "YuanWuGunSkill" }, Names(HeroType.QiTianDaSheng));
        Assert.Equal(new[] { "JiuTianGuangXianSkill", "YiMuTianXiaSkill" }, Names(HeroType.NvWa));
        // Hero types run from 1 to 10 here; 11 and 0 give an empty list rather than an error.
        Assert.Empty(Names((HeroType)11));
        Assert.Empty(Names(0));
        var first = new ZhanShenCiSkill();
        Assert.Equal("战神刺", first.SkillName());
        Assert.Equal("SkillIcon/zhanshenci", first.SkillIcon().Path);
        Assert.Equal("SkillIcon/fochengGuangxian", new FuChenGuangXianSkill().SkillIcon().Path);
        Assert.Equal(HeroSkillRangeType.Line, first.GetRangeType());
        Assert.Equal(HeroSkillRangeType.Click, new YiMuTianXiaSkill().GetRangeType());
        Assert.StartsWith("刺出长矛，对目标造成<color=#ff5a5aff>260</color>点伤害，并对前方的敌人造成<color=#ff5a5aff>180</color>", first.GetSkillDesc());
        Assert.Contains(BaseHeroSkill.GetColorString("3"), new TongTianGunSkill().GetSkillDesc());
    }

    /// <summary>
    /// Yields class names in the order handed out, so renaming a skill class or swapping two skills
    /// breaks the comparisons above.
    /// </summary>
    static string[] Names(HeroType type) => HeroProManager.Instance.GetHeroSkill(type, 1, 0).ConvertAll(k => k.GetType().Name).ToArray();

    [Fact]
    public void Every_skill_sets_its_cool_down_and_diyupo_waits_longer()
    {
        using var s = new SkillSandbox();
        var hero = s.Hero(1, Vector3.Zero);
        for (int t = 1; t <= 10; t++)
            foreach (var skill in HeroProManager.Instance.GetHeroSkill((HeroType)t, 1, 0))
            {
                // Skills of ten hero types are bound to one type 1 hero. The cooldown is read
                // after this call.
                skill.InitSkill(hero);
                Assert.Equal(skill is DiYuPoSkill ? 8f : 5f, skill.CoolTime);
                Assert.Same(hero, skill.OwnerSoldier);
            }
    }
}
