using Engine.Runtime;
using Game.Config;
using Game.Core.Collections;
using Game.Data.Cards;
using Game.Data.Soldiers;
using Game.Data.Stats;

namespace Game.Abilities;

/// <summary>How many cards of a line-up belong to a race: empty places are skipped, ids without a soldier row are logged and skipped.</summary>
public static class RaceCount
{
    public static int Count(SoldierData[]? cards, SoldierRaceType race)
    {
        if (cards == null) return 0;
        return CollectionHelper.FindAll(cards, c => Is(c, race)).Length;
    }

    // races by type number, read from the table once per run: death handlers ask in the middle of a fight
    const int Unknown = -2, NoRow = -1;
    static readonly Scoped<int[]> byType = new(static () => Array.Empty<int>());

    /// <summary>The race of a unit's type number; false for a number without a soldier row.</summary>
    public static bool TryRace(int id, out SoldierRaceType race)
    {
        race = default;
        if (id < 0 || id > 4096) return false;
        var races = byType.Get();
        if (id >= races.Length)
        {
            int old = races.Length;
            Array.Resize(ref races, Math.Max(id + 1, 64));
            Array.Fill(races, Unknown, old, races.Length - old);
            byType.Value = races;
        }
        if (races[id] == Unknown) races[id] = Read(id);
        if (races[id] == NoRow) return false;
        race = (SoldierRaceType)races[id];
        return true;
    }

    static int Read(int id)
    {
        try { return (int)SoldierProManager.Instance.GetRace((SoldierType)id); }
        catch (Exception e) when (e is KeyNotFoundException or FormatException or InvalidCastException or ArgumentException) { return NoRow; }
    }

    static bool Is(SoldierData? card, SoldierRaceType race)
    {
        if (card == null || card.ID == -1) return false;
        if (TryRace(card.ID, out var r)) return r == race;
        Logger.Warning($"race buffs: card {card.ID} has no soldier row; not counted");
        return false;
    }
}
