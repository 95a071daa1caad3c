using Game.Battle;

namespace Game.Abilities;

public partial class JuLingYanSkill : BaseSkill
{
    public override void InitSkill(SoldierObj soldierObj) => Owner = soldierObj;

    public override string GetSkillDesc() => "";
}
