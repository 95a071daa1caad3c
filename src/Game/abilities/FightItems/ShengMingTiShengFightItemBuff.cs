/*
 * Hands each listed unit the HpMaxUp row's ratio, read once; a broken row gives 0.
 */
using Game.Battle;
using Game.Config;

namespace Game.Abilities.FightItems;

public sealed class ShengMingTiShengFightItemBuff : BaseFightItemBuff
{
    public override void Effect(List<SoldierObj> objs)
    {
        float r = FightItemData.GetRatio(FightItemType.HpMaxUp);
        foreach (var obj in objs) obj.LifeBuff(r, false);
    }
}
