using Game.Battle;

namespace Game.Abilities;

public partial class TongTianGunSkill : BaseHeroSkill
{
    public TongTianGunSkill() => _SkillType = HeroSkillType.TongTianGun;

    public override void InitSkill(SoldierObj soldierObj) => Owner = soldierObj;

    public override string GetSkillDesc() => "";
}
