using Game.Battle;

namespace Game.Abilities;

public partial class GuangMingXianJinSkill : BaseHeroSkill
{
    public GuangMingXianJinSkill() => _SkillType = HeroSkillType.GuangMingXianJing;

    public override void InitSkill(SoldierObj soldierObj) => Owner = soldierObj;

    public override string GetSkillDesc() => "";
}
