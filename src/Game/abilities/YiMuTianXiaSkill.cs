using Game.Battle;

namespace Game.Abilities;

public partial class YiMuTianXiaSkill : BaseHeroSkill
{
    public YiMuTianXiaSkill() => _SkillType = HeroSkillType.MuYiTianXia;

    public override void InitSkill(SoldierObj soldierObj) => Owner = soldierObj;

    public override string GetSkillDesc() => "";
}
