/*
 * Raises the crit of every unit in the given list by the ratio configured for AttackCrit.
 */
using Game.Battle;
using Game.Config;

namespace Game.Abilities.FightItems;

public sealed class BaoLiDaJiFightItemBuff : BaseFightItemBuff
{
    public override void Effect(List<SoldierObj> objs)
    {
        float r = FightItemData.GetRatio(FightItemType.AttackCrit);
        foreach (var obj in objs) obj.CritBuff(r);
    }
}
