/*
 * Heals each listed unit by the HpResume row's ratio, read once; a broken row gives 0.
 */
using Game.Battle;
using Game.Config;

namespace Game.Abilities.FightItems;

public sealed class ShengMingHuiFuFightItemBuff : BaseFightItemBuff
{
    public override void Effect(List<SoldierObj> objs)
    {
        float r = FightItemData.GetRatio(FightItemType.HpResume);
        foreach (var obj in objs) obj.BeCured(r, true);
    }
}
