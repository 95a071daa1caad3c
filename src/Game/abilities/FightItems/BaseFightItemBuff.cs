using Game.Battle;

namespace Game.Abilities.FightItems;

/// <summary>A chosen buff item: acts once, on the units alive at the choice or on the fight's gold rate.</summary>
public abstract class BaseFightItemBuff
{
    public abstract void Effect(List<SoldierObj> objs);
}
