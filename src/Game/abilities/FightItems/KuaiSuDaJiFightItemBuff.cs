/*
 * Hands each listed unit the AttackSpeed row's ratio, read once; a broken row gives 0.
 */
using Game.Battle;
using Game.Config;

namespace Game.Abilities.FightItems;

public sealed class KuaiSuDaJiFightItemBuff : BaseFightItemBuff
{
    public override void Effect(List<SoldierObj> objs)
    {
        float r = FightItemData.GetRatio(FightItemType.AttackSpeed);
        foreach (var obj in objs) obj.AttackSpeedRatioUp(r);
    }
}
