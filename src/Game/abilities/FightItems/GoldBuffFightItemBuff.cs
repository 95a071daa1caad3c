using Game.Battle;
using Game.Config;

namespace Game.Abilities.FightItems;

public sealed class GoldBuffFightItemBuff : BaseFightItemBuff
{
    public override void Effect(List<SoldierObj> objs)
    {
        float r = FightItemData.GetRatio(FightItemType.GoldBuff);
        // added on the base rate, so two gold buffs never compound
        if (GameScene.Instance is { } scene) scene.PerGold += scene.BasePerGold * r;
    }
}
