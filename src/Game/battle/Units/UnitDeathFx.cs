namespace Game.Battle.Units;

/// <summary>The short collapse effect a dying unit leaves behind.</summary>
public static class UnitDeathFx
{
    public static void Show(SoldierObj unit) { }
}
