/*
 * Covers how a soldier or hero gets its values when it is created, and which later calls replace
 * them. The sandbox builds a unit, which takes its stats from the manager of its kind, and the
 * tests compare it with what the same manager returns. Tutorial steps, developer flags, a missing
 * row and a broken cell are the exceptions tested. Those settings must be in place before the unit
 * is created, as its life is fixed at that point.
 */
using System.Numerics;
using Game.Abilities;
using Game.Battle;
using Game.Battle.Units;
using Game.Config;
using Game.Config.Tables;
using Game.Data.Profile;
using Game.Data.Stats;

namespace Game.Tests.Battle;

public sealed class UnitSetupTests
{
    /// <summary>
    /// The crit values are written out, 0.1 to 0.5 over five types and 0 for type 51. The other
    /// expected values are asked of the manager, so rebalancing the table doesn't break the test
    /// while a value that is mixed up or not passed on does.
    /// </summary>
    [Theory]
    [InlineData(1, 0.1f)]
    [InlineData(4, 0.2f)]
    [InlineData(11, 0.3f)]
    [InlineData(19, 0.4f)]
    [InlineData(28, 0.5f)]
    [InlineData(51, 0f)]
    public void A_soldier_takes_its_table_row_and_the_crit_of_its_rarity(int type, float crit)
    {
        using var s = new BattleSandbox();
        var u = s.Soldier(type, TeamType.Team2, Vector3.Zero, level: 7);
        var t = (SoldierType)type;
        var pro = SoldierProManager.Instance;
        Assert.Equal(crit, u.Crit);
        Assert.Equal(pro.GetLife(t, 7, 0, 0), u.life);
        Assert.Equal(u.life, u.MaxLife);
        Assert.Equal(u.life, u.DefaultMaxLife);
        Assert.Equal(pro.GetDamage(t, 7, 0, 0), u.Damage);
        Assert.Equal(pro.GetCommonProperty(t, ConfigSoldiersType.AttackRang), u.attackRang);
        Assert.Equal(pro.GetCommonProperty(t, ConfigSoldiersType.AttackSpeed), u.attackSpeed);
        Assert.Equal(pro.GetCommonProperty(t, ConfigSoldiersType.Speed), u.MoveSpeed);
        Assert.Equal("Attack/" + pro.GetAttackAudioPath(t), u.AttackAudio);
        Assert.Equal($"FX/Attack/{type}/dandao", u.ShootFxPath);
        Assert.Equal($"FX/Attack/{type}/hit", u.HitFxPath);
        Assert.False(u.IsHero);
        Assert.True(u.isInitEnd);
        Assert.NotNull(u.mode);
        Assert.NotNull(u.m_Animators);
        // Types are compared through ?. so that a soldier whose row has no skill passes as null
        // against null.
        Assert.Equal(pro.GetSkill(t)?.GetType(), u._Skill?.GetType());
        if (u._Skill != null) Assert.Same(u, u._Skill.Owner);
    }

    [Theory]
    [InlineData(1, 0.3f, 1.6f)]
    [InlineData(2, 0.4f, 1.6f)]
    [InlineData(3, 0.5f, 5f)]
    [InlineData(5, 0.6f, 5f)]
    [InlineData(4, 0f, 1.6f)]
    public void A_hero_reads_the_hero_table(int type, float crit, float stop)
    {
        using var s = new BattleSandbox();
        var h = s.Hero(type, TeamType.Team1, Vector3.Zero, level: 3);
        Assert.True(h.IsHero);
        Assert.Equal((HeroType)type, h.heroType);
        // A hero's number is also stored as its soldierType, so code that looks at soldierType
        // alone would take hero 1 for soldier 1; IsHero tells them apart.
        Assert.Equal(type, (int)h.soldierType);
        Assert.Equal(crit, h.Crit);
        Assert.Equal(0.05f, h.Myradius());
        Assert.Equal(stop, h.GetStopDistance());
        Assert.Equal(HeroProManager.Instance.GetLife((HeroType)type, 3, 0, 0), h.life);
        Assert.Equal($"FX/HeroAttack/{type}/dandao", h.ShootFxPath);
        // Holds although the hero shares its number with a soldier type, which may have a skill of
        // its own.
        Assert.Null(h._Skill);
    }

    /// <summary>
    /// An expected value of 0 stands for the life from the table: step 2 is not a hardy step, and a
    /// passed tutorial cancels step 1.
    /// </summary>
    [Theory]
    [InlineData(1, false, 1000000.0)]
    [InlineData(9, false, 1000000.0)]
    [InlineData(15, false, 1000000.0)]
    [InlineData(2, false, 0.0)]
    [InlineData(1, true, 0.0)]
    public void Tutorial_steps_1_9_and_15_make_the_players_soldiers_hardy(int step, bool passed, double expected)
    {
        using var s = new BattleSandbox();
        // Saved before the soldiers are created, because their life is decided during setup.
        UserData.Instance.SaveGuideStep(step);
        if (passed) UserData.Instance.SavePassGuide();
        var mine = s.Soldier(1, TeamType.Team1, Vector3.Zero);
        var theirs = s.Soldier(1, TeamType.Team2, Vector3.One);
        double table = SoldierProManager.Instance.GetLife(SoldierType.BuBing, 1, 0, 0);
        Assert.Equal(expected == 0 ? table : expected, mine.life);
        Assert.Equal(table, theirs.life);
        theirs.CheckReflashLife();
        // The pattern "1 or 9" binds before &&, so the opponent drops to 45 at those two steps
        // while the tutorial is unpassed. Step 15 makes the player's soldier hardy but leaves the
        // opponent on the table's life. The drop comes from CheckReflashLife; at creation the
        // opponent still had full life.
        Assert.Equal(!passed && step is 1 or 9 ? 45 : table, theirs.life);
    }

    [Fact]
    public void Developer_flags_change_soldiers_but_not_the_players_hero()
    {
        using var s = new BattleSandbox();
        // The two flags act on opposite sides: Wudi gives the player's soldier 20 billion life,
        // YiJiBiSha leaves the opponent's with 1.
        UserData.Instance.Wudi = true;
        UserData.Instance.YiJiBiSha = true;
        try
        {
            Assert.Equal(20000000000, s.Soldier(1, TeamType.Team1, Vector3.Zero).life);
            Assert.Equal(1, s.Soldier(1, TeamType.Team2, Vector3.One).life);
            Assert.Equal(HeroProManager.Instance.GetLife(HeroType.Tier, 1, 0, 0), s.Hero(1, TeamType.Team1, Vector3.UnitX).life);
        }
        finally
        {
            // The flags sit on the shared UserData instance, so they are cleared even when an
            // assertion throws; otherwise they could reach later tests.
            UserData.Instance.Wudi = false;
            UserData.Instance.YiJiBiSha = false;
        }
    }

    [Fact]
    public void RefreshProperty_recomputes_life_and_damage_only()
    {
        using var s = new BattleSandbox();
        var u = s.Soldier(2, TeamType.Team1, Vector3.Zero);
        float crit = u.Crit, range = u.attackRang;
        // The order here is level, advancement, rarity, while GetLife and GetDamage take rarity
        // before advancement. Different numbers, 2 and 3, make a swap show up.
        u.RefreshProperty(30, 2, 3);
        Assert.Equal(SoldierProManager.Instance.GetLife(SoldierType.GongJianShou, 30, 3, 2), u.life);
        Assert.Equal(SoldierProManager.Instance.GetDamage(SoldierType.GongJianShou, 30, 3, 2), u.Damage);
        Assert.Equal((30, 2, 3), (u.Level, u.AdvancedLevel, u.Rarity));
        Assert.Equal((crit, range), (u.Crit, u.attackRang));
    }

    [Fact]
    public void The_model_scales_against_its_set_up_scale_and_the_team_parts_take_the_side_colour()
    {
        using var s = new BattleSandbox();
        var blue = s.Soldier(5, TeamType.Team1, Vector3.Zero);
        var red = s.Hero(3, TeamType.Team2, Vector3.One);
        red.SetModelRatio(1.3f);
        // The ratio applies to DefaultScale, which the call leaves unchanged, so repeated ratios
        // would not multiply up.
        Assert.Equal(red.DefaultScale * 1.3f, red.mode!.Transform.LocalScale);
        Assert.Equal(Vector3.One * Game.Content.Units.UnitModelFactory.HeroScale, red.DefaultScale);
        Assert.Equal(UnitTint.Team1, TeamPart(blue, "fashi").Color);
        Assert.Equal(UnitTint.Team2, TeamPart(red, "bosaidong").Color);
    }

    /// <summary>
    /// First throws if no part has the exact name, so a renamed tabard fails the test instead of
    /// passing unnoticed.
    /// </summary>
    static Engine.Runtime.MeshRenderer TeamPart(SoldierObj u, string enName) =>
        u.mode!.GetComponentsInChildren<Engine.Runtime.MeshRenderer>().First(r => r.GameObject.Name == enName + "_team_tabard");

    [Fact]
    public void A_type_without_a_row_keeps_the_defaults_the_fallback_model_and_no_skill_and_is_logged_once()
    {
        using var s = new BattleSandbox();
        // Two units of the same unknown type are needed to show that the message is logged once
        // per type, not once per unit.
        var a = s.Soldier(99, TeamType.Team2, Vector3.Zero);
        var b = s.Soldier(99, TeamType.Team2, Vector3.One);
        foreach (var u in new[] { a, b })
        {
            Assert.Equal(100, u.life);
            Assert.Equal(10, u.Damage);
            Assert.Equal(2f, u.attackRang);
            Assert.Null(u._Skill);
            Assert.NotNull(u.mode);
            Assert.True(u.isInitEnd);
        }
        Assert.Single(s.Log, l => l.Message.Contains("unit type 99", StringComparison.Ordinal));
    }

    [Fact]
    public void A_cell_that_does_not_parse_leaves_every_property_of_its_step_at_the_default()
    {
        using var s = new BattleSandbox();
        var text = Engine.Runtime.Resources.LoadText(DataConfigSoldiers.loadPath + "ConfigSoldiers")!.Text.Split('\n');
        var row = TableParser.SplitLine(text[3]);
        row[(int)ConfigSoldiersType.Speed] = "fast";
        text[3] = string.Join(',', row);
        // The changed text has to be loaded before the soldier is created, since that is when the
        // row is read.
        DataConfigSoldiers.Instance.InitNetData(string.Join('\n', text));
        var u = s.Soldier(2, TeamType.Team1, Vector3.Zero);
        // The bad cell is Speed, yet attack range and shot path fall back as well, because one
        // failed cell gives up the whole group read with it.
        Assert.Equal(2f, u.attackRang);
        Assert.Equal(0f, u.MoveSpeed);
        Assert.Equal("", u.ShootFxPath);
        Assert.Equal(SoldierProManager.Instance.GetDamage(SoldierType.GongJianShou, 1, 0, 0), u.Damage); // the other steps ran
    }
}
