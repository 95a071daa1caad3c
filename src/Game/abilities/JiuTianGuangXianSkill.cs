using Game.Battle;

namespace Game.Abilities;

public partial class JiuTianGuangXianSkill : BaseHeroSkill
{
    public JiuTianGuangXianSkill() => _SkillType = HeroSkillType.JiuTianGuangXian;

    public override void InitSkill(SoldierObj soldierObj) => Owner = soldierObj;

    public override string GetSkillDesc() => "";
}
