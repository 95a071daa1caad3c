/*
 * Checks that the unit tables and the registered templates agree, across 55 soldier types and 10
 * heroes. The names, sounds and attack kinds come from the two managers, and the tests then
 * instantiate the models and effects those values lead to. Other tests cover templates reached by
 * a fixed path, the uniqueness of model looks and the skill name sign. Each test opens a
 * BattleSandbox before it touches a manager or Resources.
 */
using Engine.Runtime;
using Game.Battle;
using Game.Battle.Units;
using Game.Config;
using Game.Content.Units;
using Game.Data.Stats;

namespace Game.Tests.Battle;

public sealed class UnitContentTests
{
    /// <summary>
    /// Gives 55 + 10 = 65 cases. The flag travels with the number because the ranges overlap: 1 is
    /// both a soldier and a hero, each with its own table and folders.
    /// </summary>
    public static TheoryData<bool, int> Types()
    {
        var data = new TheoryData<bool, int>();
        for (int t = 1; t <= 55; t++) data.Add(false, t);
        for (int h = 1; h <= 10; h++) data.Add(true, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(Types))]
    public void Every_type_and_hero_has_its_row_model_effects_and_sound(bool hero, int type)
    {
        using var s = new BattleSandbox();
        string enName = hero ? HeroProManager.Instance.GetEnName((HeroType)type) : SoldierProManager.Instance.GetEnName((SoldierType)type);
        string sound = hero ? HeroProManager.Instance.GetAttackAudioPath((HeroType)type) : SoldierProManager.Instance.GetAttackAudioPath((SoldierType)type);
        var attack = hero ? HeroProManager.Instance.GetAttackEffectType((HeroType)type) : SoldierProManager.Instance.GetAttackEffectType((SoldierType)type);
        Assert.False(string.IsNullOrEmpty(enName));
        Assert.False(string.IsNullOrEmpty(sound));

        // The English name from the table is part of the model path, so a renamed row without a
        // matching model fails here. The ! checks nothing at run time.
        var model = Resources.Instantiate(UnitTemplates.ModelPath(hero ? "Heros" : "Soldiers", type, enName))!;
        Assert.NotNull(model.GetComponent<UnitAnimator>());
        // Team-coloured parts are found by the prefix of name plus "_team", so a mesh named
        // otherwise would not count as one.
        Assert.Contains(model.GetComponentsInChildren<MeshRenderer>(), r => r.GameObject.Name.StartsWith(enName + "_team", StringComparison.Ordinal));

        string folder = (hero ? "FX/HeroAttack/" : "FX/Attack/") + type + "/";
        var shot = Resources.Instantiate(folder + "dandao")!;
        Assert.NotNull(Resources.Instantiate(folder + "hit"));
        // The attack kind decides what the shot must carry: ShootAndHit and Parabola need a
        // ShootMove, NoShootAndHit a ShootController with its DanDao set. Other kinds need just
        // the two templates to exist.
        if (attack is SoldierAttackType.ShootAndHit or SoldierAttackType.Parabola) Assert.NotNull(shot.GetComponent<ShootMove>());
        // Through ?. a missing controller and an unset DanDao both end as null and fail the same
        // assertion.
        if (attack == SoldierAttackType.NoShootAndHit) Assert.NotNull(shot.GetComponent<ShootController>()?.DanDao);
    }

    [Fact]
    public void The_feedback_break_and_collapse_templates_exist()
    {
        using var s = new BattleSandbox();
        // The path doubles as the failure message, so a failing run names the missing template.
        foreach (var path in new[] { FeedbackTemplates.UpTipPath, FeedbackTemplates.DownTipPath, FeedbackTemplates.CritTipPath,
                     FeedbackTemplates.ChatPath, GameSceneUI.CoinKey, EffectTemplates.CannonFlashPath, UnitDeathFx.Path })
            Assert.True(Resources.HasTemplate(path), path);
        foreach (var name in EffectTemplates.BreakEffects) Assert.True(Resources.HasTemplate(ZhangAiObj.BrokenEffectFolder + name));
        var unit = Resources.Instantiate(UnitPaths.Soldier)!;
        Assert.Equal("Soldier", unit.Tag);
        Assert.NotNull(unit.GetComponent<Engine.Physics.BoxCollider>());
        // These members are filled by the template itself; no setup has run on this hero, so a
        // null here means the template left it unset.
        var hero = Resources.Instantiate(UnitPaths.Hero)!.GetComponent<HeroObj>()!;
        Assert.NotNull(hero._SkillNameRoot);
        Assert.NotNull(hero.shootPosition);
        Assert.NotNull(hero.hitPosition);
        Assert.NotNull(hero.m_Agent);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_two_models_look_alike(bool hero)
    {
        using var s = new BattleSandbox();
        int count = hero ? 10 : 55;
        // Holds the look of each type seen so far; soldiers and heroes are compared within their
        // own kind, not with each other.
        var looks = new HashSet<string>();
        for (int t = 1; t <= count; t++)
        {
            string enName = hero ? HeroProManager.Instance.GetEnName((HeroType)t) : SoldierProManager.Instance.GetEnName((SoldierType)t);
            var model = Resources.Instantiate(UnitTemplates.ModelPath(hero ? "Heros" : "Soldiers", t, enName))!;
            // A look is a list of mesh:colour entries, such as "Box:team". Parts named after the
            // unit give "team" in place of their colour, as that changes with the side, and the
            // ordinal sort makes the order of the renderers irrelevant. Position and size don't
            // enter, so two models that differ in those alone count as alike.
            var parts = model.GetComponentsInChildren<MeshRenderer>()
                .Select(r => $"{r.Mesh?.Name ?? r.Shape.ToString()}:{(r.GameObject.Name.Contains(enName, StringComparison.Ordinal) ? "team" : r.Color.ToString())}")
                .OrderBy(x => x, StringComparer.Ordinal);
            // Add returns false for a look already in the set; the message names the later type of
            // the pair.
            Assert.True(looks.Add(string.Join(",", parts)), $"type {t} looks like another");
        }
    }

    [Fact]
    public void A_shown_skill_name_restarts_its_sign()
    {
        using var s = new BattleSandbox();
        var hero = s.Hero(1, TeamType.Team1, System.Numerics.Vector3.Zero);
        hero.ShowSkillName("DuanShuiZhan");
        Assert.True(hero._SkillNameRoot!.ActiveSelf);
        Assert.NotNull(hero._SkillNameRender!.material);
        // 120 steps are enough for the sign to run out and hide itself without any further call.
        s.Step(120);
        Assert.False(hero._SkillNameRoot.ActiveSelf);
    }
}
