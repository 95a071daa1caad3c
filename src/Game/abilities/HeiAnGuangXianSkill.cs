using Game.Battle;

namespace Game.Abilities;

public partial class HeiAnGuangXianSkill : BaseHeroSkill
{
    public HeiAnGuangXianSkill() => _SkillType = HeroSkillType.HeiAnSheXian;

    public override void InitSkill(SoldierObj soldierObj) => Owner = soldierObj;

    public override string GetSkillDesc() => "";
}
