using Game.Battle;
using Game.Config;

namespace Game.Abilities.FightItems;

/// <summary>Shortens the cooldown of the hero skills shown now; two of them compound.</summary>
public sealed class LengQueShuoJianFightItemBuff : BaseFightItemBuff
{
    public override void Effect(List<SoldierObj> objs)
    {
        float r = FightItemData.GetRatio(FightItemType.SkillCDDown);
        GameSceneUI.Instance?.SetSkillCoolDownBuff(r);
    }
}
