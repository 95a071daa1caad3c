using Engine.Runtime;
using Engine.UI;
using Game.Abilities;
using Game.Data.Soldiers;
using Game.Screens.Collection.Cards;

namespace Game.Screens.Collection.Soldiers;

/// <summary>The race buffs a deck earns, and how they changed since the last look.</summary>
public static class RaceBuffs
{
    /// <summary>Each race's buff for the deck's records, in race order; races that earn none are left out.</summary>
    public static List<BaseRaceBuff> InDatas(IReadOnlyList<SoldierData> records)
    {
        var cards = records as SoldierData[] ?? records.ToArray();
        var buffs = new List<BaseRaceBuff>(5);
        Add(buffs, RenZuRaceBuff.CreateBuffInDatas(cards));
        Add(buffs, ZiRanXiRaceBuff.CreateBuffInDatas(cards));
        Add(buffs, EMoRaceBuff.CreateBuffInDatas(cards));
        Add(buffs, ManShouZuRaceBuff.CreateBuffInDatas(cards));
        Add(buffs, JiXieRaceBuff.CreateBuffInDatas(cards));
        return buffs;
    }

    /// <summary>The records of the deck widgets that show a card.</summary>
    public static List<SoldierData> DeckRecords(IEnumerable<SoldierCard> deck)
    {
        var records = new List<SoldierData>();
        foreach (var card in deck)
            if (card.CardData is { ID: not -1 } data && card.CardRoot.ActiveSelf) records.Add(data);
        return records;
    }

    /// <summary>Every race icon in its no-buff look, then each earned buff's icon in its level's look.</summary>
    public static void LightIcons(Image[] icons, Sprite[] levels, IReadOnlyList<BaseRaceBuff> buffs)
    {
        foreach (var icon in icons) icon.Sprite = levels[0];
        foreach (var buff in buffs)
            if ((uint)buff.BuffType < (uint)icons.Length)
                icons[(int)buff.BuffType].Sprite = levels[Math.Min(buff.BuffLv, levels.Length - 1)];
    }

    static void Add(List<BaseRaceBuff> buffs, BaseRaceBuff? buff)
    {
        if (buff != null) buffs.Add(buff);
    }

    /// <summary>The races whose buff was gained or raised, and those whose buff was lost; a lowered level is neither.</summary>
    public static (List<RaceBuffType> Up, List<RaceBuffType> Lost) Diff(IReadOnlyList<BaseRaceBuff> old, IReadOnlyList<BaseRaceBuff> now)
    {
        var up = new List<RaceBuffType>();
        var lost = new List<RaceBuffType>();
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
