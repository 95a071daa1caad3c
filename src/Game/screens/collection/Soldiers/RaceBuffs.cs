using Game.Data.Soldiers;

namespace Game.Screens.Collection.Soldiers;

/// <summary>
/// The race buffs a deck earns, asked of the race-buff classes in race order. Those classes belong to the
/// battle's buffs; until they are there <see cref="Create"/> is unset and a deck earns no race buff.
/// </summary>
public static class RaceBuffs
{
    public const int RaceCount = 5;

    /// <summary>The buffs of one race for the deck's records, or null when that race earns none.</summary>
    public static Func<int, IReadOnlyList<SoldierData>, RaceBuffState?>? Create;

    public static List<RaceBuffState> InDatas(IReadOnlyList<SoldierData> records)
    {
        var buffs = new List<RaceBuffState>();
        if (Create == null) return buffs;
        for (int race = 0; race < RaceCount; race++)
            if (Create(race, records) is { } buff) buffs.Add(buff);
        return buffs;
    }

    /// <summary>The races whose buff was gained or raised, and those whose buff was lost; a lowered level is neither.</summary>
    public static (List<int> Up, List<int> Lost) Diff(IReadOnlyList<RaceBuffState> old, IReadOnlyList<RaceBuffState> now)
    {
        var up = new List<int>();
        var lost = new List<int>();
        foreach (var buff in now)
        {
            int before = -1;
            foreach (var o in old) if (o.BuffType == buff.BuffType) before = o.BuffLv;
            if (before < buff.BuffLv) up.Add(buff.BuffType);
        }
        foreach (var o in old)
        {
            bool kept = false;
            foreach (var n in now) kept |= n.BuffType == o.BuffType;
            if (!kept) lost.Add(o.BuffType);
        }
        return (up, lost);
    }
}
