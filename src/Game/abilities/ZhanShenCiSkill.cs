using Game.Battle;

namespace Game.Abilities;

public partial class ZhanShenCiSkill : BaseHeroSkill
{
    public ZhanShenCiSkill() => _SkillType = HeroSkillType.ZhanShenCi;

    public override void InitSkill(SoldierObj soldierObj) => Owner = soldierObj;

    public override string GetSkillDesc() => "";
}
