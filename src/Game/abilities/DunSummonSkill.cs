using Game.Battle;
using Game.Battle.Teams;

namespace Game.Abilities;

/// <summary>The shield rhino asks its side's summon host for a dome over its group when the fight starts.</summary>
public partial class DunSummonSkill : BaseSkill
{
    public override void InitSkill(SoldierObj soldierObj)
    {
        Owner = soldierObj;
        soldierObj.SummonedCall = SummonCall;
    }

    public override string GetSkillDesc() => SkillText.Desc("Config339", "Config349");

    public void SummonCall(SoldierObj unit)
    {
        if (unit.teamType == TeamType.Team2) GameSceneSummon2.Instance?.CreateDun(unit, unit.BoCiIndex, unit.TargetLists());
        else if (unit.teamType == TeamType.Team1 && GameScene.Instance is { } scene)
            GameSceneSummon1.Instance?.CreateDun(unit, 0, scene.soldierObjs1);
    }
}
