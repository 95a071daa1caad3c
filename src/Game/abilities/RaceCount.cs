using Engine.Runtime;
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

    /// <summary>The race of a unit's type number; false for a number without a soldier row.</summary>
    public static bool TryRace(int id, out SoldierRaceType race)
    {
        try
        {
            race = SoldierProManager.Instance.GetRace((SoldierType)id);
            return true;
        }
        catch (Exception e) when (e is KeyNotFoundException or FormatException or InvalidCastException or ArgumentException)
        {
            race = default;
            return false;
        }
    }

    static bool Is(SoldierData? card, SoldierRaceType race)
    {
        if (card == null || card.ID == -1) return false;
        if (TryRace(card.ID, out var r)) return r == race;
        Logger.Warning($"race buffs: card {card.ID} has no soldier row; not counted");
        return false;
    }
}
