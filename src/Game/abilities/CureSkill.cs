using Game.Battle;

namespace Game.Abilities;

/// <summary>The healer's card text; the healing itself is the side's cure team buff.</summary>
public partial class CureSkill : BaseSkill
{
    public int AttackTime;

    public override void InitSkill(SoldierObj soldierObj) => Owner = soldierObj;

    public override string GetSkillDesc() => SkillText.Desc("Config338", "Config348", ":");
}
