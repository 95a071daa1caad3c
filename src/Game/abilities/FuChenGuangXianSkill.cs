using Game.Battle;

namespace Game.Abilities;

public partial class FuChenGuangXianSkill : BaseHeroSkill
{
    public FuChenGuangXianSkill() => _SkillType = HeroSkillType.FuChenGuangXian;

    public override void InitSkill(SoldierObj soldierObj) => Owner = soldierObj;

    public override string GetSkillDesc() => "";
}
