using Game.Battle;

namespace Game.Abilities;

public partial class BlinkFearSkill : BaseSkill
{
    public bool CanBlink = true;

    public override void InitSkill(SoldierObj soldierObj) => Owner = soldierObj;

    public override string GetSkillDesc() => "";
}
