/*
 * Plays one fight from the stored line-up to the result screen and back to the hub, checking the
 * game's own objects at each stage. The stages build on one another: the dome has to break before
 * a healer can fall, and the healer's death is what lowers the team buff. Waiting is done with
 * StepUntil, whose step limit turns a stalled fight into a failed assertion.
 */
using Game.Abilities;
using Game.Abilities.Statuses;
using Game.Battle;
using Game.Battle.States;
using Game.Battle.Teams;
using Game.Config;
using Game.Data.Heroes;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Tests.Flow;

namespace Game.Tests.Skills;

/// <summary>A stored line-up's race buffs, team buffs, dome and hero skills through a whole fight in the booted game.</summary>
public sealed class SkillFlowTests
{
    [Fact]
    public void A_stored_line_up_fights_with_its_race_buffs_healers_dome_and_hero_skills_and_leaves_nothing_behind()
    {
        using var s = new FlowSandbox();
        var soldiers = SoldierDataManager.Instance;
        var heroes = HeroDataManager.Instance;
        // Three of these four are humans, which is just enough for the level 1 race buff. The
        // fourth, the rhino, brings the dome.
        foreach (var type in new[] { SoldierType.GongJianShou, SoldierType.QiBing, SoldierType.MuShi, SoldierType.CiLiXiYi })
        {
            soldiers.AddNum(type, 1);
            soldiers.AddSelected(type, 0);
        }
        soldiers.UpdateLevel(SoldierType.MuShi, 10);
        heroes.AddNum(HeroType.NvWa, 1);
        heroes.SetCurSelectHero(HeroType.NvWa);
        // The hub is restarted after the stored data has changed and before play is pressed.
        s.Hub.Restart();
        s.User.Wudi = true;

        s.Hub.Page.OnClickPlayGame();
        Assert.True(s.InFight);
        var host = GameSceneTeamBuff1.Instance!;
        var race = Assert.Single(host.BuffList);
        Assert.Equal((RaceBuffType.RenZu, 1), (race.BuffType, race.BuffLv));
        Assert.True(host.BuffBgImage!.GameObject.ActiveSelf);

        var rhino = s.Scene.soldierObjs1.Find(u => u.soldierType == SoldierType.CiLiXiYi && !u.IsHero)!;
        var dome = GameSceneSummon1.Instance!.DunLists[0]!;
        // The dome has half the life of a rhino of the same level and advancement.
        Assert.Equal(0.5 * SoldierProManager.Instance.GetLife(SoldierType.CiLiXiYi, rhino.Level, 0, rhino.AdvancedLevel), dome.Hp, 3);

        var skills = GameSceneUI.Instance!.HeroSkills;
        Assert.Equal(new[] { typeof(JiuTianGuangXianSkill), typeof(YiMuTianXiaSkill) }, skills.Select(k => k.GetType()));
        var heal = skills[1];
        // Too early: the opening cooldown has not run out yet.
        Assert.False(heal.DeploySkill());

        Assert.True(s.StepUntil(() => s.State == SceneStateType.AttackBoCi_One && host._EnableTeamBuff, 60 * 20));
        // The two layers match the two healers on the field; losing one healer below takes one
        // layer away.
        Assert.Equal(2, host.Layers(TeamBuffType.CureTeam));

        var healers = s.Scene.soldierObjs1.FindAll(u => u.soldierType == SoldierType.MuShi);
        Assert.Equal(2, healers.Count);
        double hp = dome.Hp;
        double life = healers[0].life;
        // The dome takes the blow in the healer's place: its points drop by 10 and the healer's
        // life stays as it was.
        healers[0].Hit(10, true, false);
        Assert.Equal((hp - 10, life), (dome.Hp, healers[0].life));

        // the HUD's skill button ticks the cooldown: the skill fires once it has run out, and not again at once
        Assert.True(s.StepUntil(() => heal.LeftCoolTime <= 0, 60 * 20));
        Assert.True(heal.DeploySkill());
        Assert.False(heal.DeploySkill());

        Assert.True(s.StepUntil(() => s.State == SceneStateType.AttackBoCi_Two && host._EnableTeamBuff, 60 * 90), s.State.ToString());
        // Still 2 in the second wave, so starting a wave does not pile new layers onto the old
        // ones.
        Assert.Equal(2, host.Layers(TeamBuffType.CureTeam));
        healers[0].Hit(dome.Hp + 1, true, false); // the dome takes it and breaks
        Assert.True(dome.IsDeath);
        // With the dome gone the blow reaches the healer, and its layer goes with it.
        healers[0].Hit(1e12, true, false);
        Assert.Equal(1, host.Layers(TeamBuffType.CureTeam));

        // Adds a status during the fight so that the emptied status list at the end has something
        // to prove.
        GameStatusManager.Instance!.AddStatus(new TimeStopStatus(5f));
        Assert.True(s.StepUntil(() => s.Result != null, 60 * 120), s.State.ToString());
        s.Result!.ReturnButtonClick();
        // Gives the return to the hub a few steps to finish.
        s.Step(3);
        Assert.False(s.InFight);
        // The lists are read from objects still reachable after the fight, so anything left in
        // them would show here.
        Assert.Empty(host._TeamBuffLists);
        Assert.Empty(GameSceneTeamBuff2.Instance!._TeamBuffLists);
        Assert.Empty(GameStatusManager.Instance.StatusList);
        Assert.All(GameSceneSummon1.Instance.DunLists, d => Assert.Null(d));
        Assert.All(GameSceneSummon2.Instance!.DunLists, d => Assert.Null(d));
    }
}
