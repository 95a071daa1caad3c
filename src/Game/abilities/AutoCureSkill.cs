using Game.Battle;

namespace Game.Abilities;

/// <summary>The healing chariot's card text; the healing itself is the side's cure team buff.</summary>
public partial class AutoCureSkill : BaseSkill
{
    public override void InitSkill(SoldierObj soldierObj) => Owner = soldierObj;

    public override string GetSkillDesc() => SkillText.Desc("Config335", "Config345");
}
