/*
 * On its owner's death, sends a flying essence to each living unit of the JiXie race on the
 * owner's side, and each arrival speeds up that unit's attacks. InitSkill hooks the death event,
 * OnDead launches the essences through ShootMove, and Arrived is the callback that applies the
 * gain.
 */
using System.Numerics;
using Engine.Runtime;
using Game.Battle;
using Game.Battle.Units;
using Game.Data.Cards;

namespace Game.Abilities;

/// <summary>When the mechanic falls, an essence flies to every living machine of its side and speeds up its attacks for good.</summary>
public partial class DieSpeedUpSkill : BaseSkill
{
    public const string DeathFxPath = "FX/Skill_xiaobing/JiXieShi/vFX_JiXieShi_shiwang";
    public const string EssencePath = "FX/Skill_xiaobing/JiXieShi/JiXieJingHua";

    DeadEvent? deadHandler;
    /// <summary>
    /// One shared delegate serves all flights, since the callback receives the unit and needs
    /// nothing from the skill.
    /// </summary>
    static readonly Action<SoldierObj?> arrived = Arrived;

    public override void InitSkill(SoldierObj soldierObj)
    {
        Owner = soldierObj;
        deadHandler = OnDead;
        soldierObj.DeadCall += deadHandler;
        RaceCount.TryRace((int)soldierObj.soldierType, out _); // the race table's cache is made at set-up, not at the death
    }

    public override string GetSkillDesc() => SkillText.Desc("Config332", "Config342");

    void OnDead(SoldierObj self)
    {
        // Unhooked first, so one binding reacts to one death only.
        self.DeadCall -= deadHandler;
        var scene = GameScene.Instance;
        SkillFx.Hit(DeathFxPath, self.Transform.Position);
        var list = self.selfTeamsObjs;
        if (list == null) return;
        // Without a valid effect parent the essences are still taken, with a null parent.
        var parent = scene != null && EngineObject.IsValid(scene.fxParent) ? scene.fxParent!.Transform : null;
        for (int i = 0; i < list.Count; i++)
        {
            var u = list[i];
            if (!EngineObject.IsValid(u) || u.isDeath || !RaceCount.TryRace((int)u.soldierType, out var race) || race != SoldierRaceType.JiXie) continue;
            var essence = SkillFx.Take(EssencePath, parent);
            if (essence == null) continue;
            // Starts one unit above the fallen owner's position.
            essence.Transform.Position = self.Transform.Position + Vector3.UnitY;
            if (essence.GetComponent<ShootMove>() is { } move) move.InitShoot(0, self, u, null, arrived, false, false);
        }
    }

    static void Arrived(SoldierObj? unit)
    {
        // The target may die or be removed while the essence flies, so it is checked again on
        // arrival.
        if (EngineObject.IsValid(unit) && !unit!.isDeath) unit.AttackSpeedUp(true);
    }
}
