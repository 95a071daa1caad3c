namespace Game.Abilities.FightItems;

/// <summary>Active items get a button; any other kind acts at once when chosen.</summary>
public enum FightItemEffectType
{
    None = -1,
    Active = 0,
    Passive = 1,
}
