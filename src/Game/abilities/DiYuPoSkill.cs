using Game.Battle;

namespace Game.Abilities;

public partial class DiYuPoSkill : BaseHeroSkill
{
    public DiYuPoSkill() => _SkillType = HeroSkillType.DiYuPo;

    public override void InitSkill(SoldierObj soldierObj) => Owner = soldierObj;

    public override string GetSkillDesc() => "";
}
