using Engine.Runtime;

namespace Game.Battle.Units;

/// <summary>Table faults met while setting up units: reported once per kind and type, then kept quiet.</summary>
public static class UnitTableFaults
{
    static readonly Scoped<HashSet<(bool Hero, int Type)>> reported = new(static () => new());

    /// <summary>A missing row or column, or a cell that does not parse.</summary>
    public static bool IsTableFault(Exception e) =>
        e is KeyNotFoundException or FormatException or OverflowException or ArgumentException or IndexOutOfRangeException;

    public static void Report(SoldierObj unit, Exception e)
    {
        if (reported.Get().Add((unit.IsHero || unit is HeroObj, (int)unit.soldierType)))
            Logger.Warning($"unit type {(int)unit.soldierType} ({unit.GetType().Name}) has no usable table row: {e.Message}");
    }
}
