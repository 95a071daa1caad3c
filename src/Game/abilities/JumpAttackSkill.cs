using Game.Battle;

namespace Game.Abilities;

public partial class JumpAttackSkill : BaseSkill
{
    public bool CanJump = true;

    public override void InitSkill(SoldierObj soldierObj) => Owner = soldierObj;

    public override string GetSkillDesc() => "";
}
