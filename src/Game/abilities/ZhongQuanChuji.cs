using Game.Battle;

namespace Game.Abilities;

public partial class ZhongQuanChuji : BaseHeroSkill
{
    public ZhongQuanChuji() => _SkillType = HeroSkillType.ZhongQuanChuJi;

    public override void InitSkill(SoldierObj soldierObj) => Owner = soldierObj;

    public override string GetSkillDesc() => "";
}
