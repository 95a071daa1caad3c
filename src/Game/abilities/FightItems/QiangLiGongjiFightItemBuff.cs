/*
 * Hands each listed unit the AttackDamage row's ratio, read once; a broken row gives 0.
 */
using Game.Battle;
using Game.Config;

namespace Game.Abilities.FightItems;

public sealed class QiangLiGongjiFightItemBuff : BaseFightItemBuff
{
    public override void Effect(List<SoldierObj> objs)
    {
        float r = FightItemData.GetRatio(FightItemType.AttackDamage);
        foreach (var obj in objs) obj.DamageBuff(r);
    }
}
