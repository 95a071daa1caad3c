using Game.Battle;

namespace Game.Abilities;

public partial class DuanShuiZhanSkill : BaseHeroSkill
{
    public DuanShuiZhanSkill() => _SkillType = HeroSkillType.DuanShuiZhan;

    public override void InitSkill(SoldierObj soldierObj) => Owner = soldierObj;

    public override string GetSkillDesc() => "";
}
