using Game.Battle;

namespace Game.Abilities;

public partial class YuanWuGunSkill : BaseHeroSkill
{
    public YuanWuGunSkill() => _SkillType = HeroSkillType.YuanWuGun;

    public override void InitSkill(SoldierObj soldierObj) => Owner = soldierObj;

    public override string GetSkillDesc() => "";
}
