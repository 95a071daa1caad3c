using Game.Battle;

namespace Game.Abilities;

public partial class ShiHuaGuangXianSkill : BaseHeroSkill
{
    public ShiHuaGuangXianSkill() => _SkillType = HeroSkillType.ShiHuaGuangXian;

    public override void InitSkill(SoldierObj soldierObj) => Owner = soldierObj;

    public override string GetSkillDesc() => "";
}
