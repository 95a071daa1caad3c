using System.Globalization;
using Game.Data.Records;

namespace Game.Data.Soldiers;

/// <summary>
/// The start-up check of a stored card list (soldiers or heroes): each card goes to its type's place, a card of no
/// known type or one repeating a type is dropped, counts and levels out of range are clamped, and types without a
/// card get a new locked one. Every drop and clamp is reported to the store, which keeps the file aside before it
/// is next written.
/// </summary>
internal static class StoredCards
{
    /// <summary>The cards in type order; <paramref name="changed"/> tells whether they differ from the stored list and need saving.</summary>
    public static List<T> Arrange<T, TStored>(List<T> stored, int typeCount, int topLevel, int topClass, RecordKey<TStored> key, Func<int, T> make,
        out bool changed) where T : SoldierData
    {
        changed = false;
        var byType = new T?[typeCount];
        foreach (var card in stored)
        {
            var text = ObjectText.Write(card);
            if (card.ID < 1 || card.ID > typeCount)
            {
                key.ReportDropped(text, "names no card type (1 to " + typeCount.ToString(CultureInfo.InvariantCulture) + "); dropped");
                changed = true;
                continue;
            }
            if (byType[card.ID - 1] != null)
            {
                key.ReportDropped(text, "repeats a card already read; dropped");
                changed = true;
                continue;
            }
            card.Num = Math.Max(0, card.Num);
            card.Level = Math.Clamp(card.Level, 1, Math.Max(1, topLevel));
            card.AdvancedLev = Math.Clamp(card.AdvancedLev, 0, Math.Max(0, topClass));
            card.AdvancedEpx = Math.Max(0, card.AdvancedEpx);
            if (ObjectText.Write(card) != text)
            {
                key.ReportDropped(text, "holds a count or level out of range; clamped");
                changed = true;
            }
            byType[card.ID - 1] = card;
        }
        var cards = new List<T>(typeCount);
        for (int id = 1; id <= typeCount; id++) cards.Add(byType[id - 1] ?? make(id));
        for (int i = 0; i < cards.Count && !changed; i++) changed = i >= stored.Count || !ReferenceEquals(cards[i], stored[i]);
        return cards;
    }

    /// <summary>Squads of a type the check accepts and on a slot of the grid; the others are dropped and reported.</summary>
    public static List<TeamData> Squads(List<TeamData> stored, Func<TeamData, bool> knownType, RecordKey<string> key)
    {
        var kept = new List<TeamData>(stored.Count);
        foreach (var squad in stored)
        {
            if (!knownType(squad) || squad.TeamIndex < 0)
            {
                key.ReportDropped(ObjectText.Write(squad), "names no known type or slot; dropped");
                continue;
            }
            if (squad.TeamNum < 0)
            {
                key.ReportDropped(ObjectText.Write(squad), "holds a negative count; clamped");
                squad.TeamNum = 0;
            }
            kept.Add(squad);
        }
        return kept;
    }
}
