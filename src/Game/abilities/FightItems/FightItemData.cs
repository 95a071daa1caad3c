/*
 * Turns the text cells of two config tables into fight items and maps item types to their instant
 * buffs. GetAll reads the normal table into the list of offers, GetHighFightItemData reads one
 * item's high grade, and GetRatio fetches a single ratio for the buffs at the moment they act.
 * These three count rows from 0 and types from 1, and pass number cells through TryInt and
 * TryFloat, which log a bad cell through Bad and report failure instead of throwing. GetBuff reads
 * no table itself.
 */
using System.Globalization;
using Engine.Runtime;
using Game.Config;
using Game.Config.Tables;

namespace Game.Abilities.FightItems;

/// <summary>One fight item as the choice window, the HUD and the buttons carry it; built fresh from the tables.</summary>
public sealed class FightItemData
{
    /// <summary>
    /// Equals the number of the item type in offers from GetAll; the high grade leaves it 0.
    /// </summary>
    public int ID;
    public FightItemType ItemType;
    public FightItemRangeType RangeType;
    public FightItemEffectType EffectType;
    public string Name = "";
    public int ItemLevel;
    public string Desc = "";
    public float CoolTime;
    /// <summary>
    /// Seconds of cooldown left, set and counted down by the item's button rather than here.
    /// </summary>
    public float RemainTime;
    public float EffectRange;
    public float EffectRatio;
    public string EnName = "";
    public string EffectDesc = "";
    public string UpDesc = "";

    /// <summary>
    /// The highest type GetAll accepts; a type added after GoldBuff is refused until this moves.
    /// </summary>
    const int MaxType = (int)FightItemType.GoldBuff;

    /// <summary>
    /// The items a choice may offer, in table order. Passive rows and the never-offered swap are left out; a row
    /// whose cells break the table's rules is logged and left out too, so a bad table never offers a broken item.
    /// </summary>
    public static List<FightItemData> GetAll()
    {
        var list = new List<FightItemData>();
        var table = DataConfigFightItem.Instance;
        foreach (var (key, cells) in table.dDataObj)
        {
            // Keys start at 0 and types at 1, so key 0 is type 1.
            int t = (int)key + 1;
            if (t > MaxType)
            {
                Bad("ConfigFightItem", key.ToString(), "Id", $"type {t} is beyond the last item");
                continue;
            }
            var type = (FightItemType)t;
            string row = key.ToString();
            if (!TryInt(cells, ConfigFightItemType.EffectType, "ConfigFightItem", row, out int effect)) continue;
            // Passive rows are valid but not offered, so they leave without a warning.
            if (effect == (int)FightItemEffectType.Passive) continue;
            // Types up to ShiXue are used from a button and must be Active (0); later ones act on
            // choice and must be None (-1). The order of FightItemType therefore carries meaning.
            bool usable = t <= (int)FightItemType.ShiXue;
            if (usable ? effect != (int)FightItemEffectType.Active : effect != (int)FightItemEffectType.None)
            {
                Bad("ConfigFightItem", row, "EffectType", $"{effect} does not suit {type}");
                continue;
            }
            // The chain stops at the first bad cell, so a row logs one warning here, and past it
            // the five locals hold parsed values.
            if (!TryInt(cells, ConfigFightItemType.RangeType, "ConfigFightItem", row, out int range)
                || !TryInt(cells, ConfigFightItemType.ItemLevel, "ConfigFightItem", row, out int level)
                || !TryFloat(cells, ConfigFightItemType.BuffRatio, "ConfigFightItem", row, out float ratio)
                || !TryFloat(cells, ConfigFightItemType.CD, "ConfigFightItem", row, out float cd)
                || !TryFloat(cells, ConfigFightItemType.EffectRange, "ConfigFightItem", row, out float radius)) continue;
            // Button items need a shape to aim with; the swap is exempt, and the range of the
            // instant buffs is not checked.
            if (usable && type != FightItemType.YiXingHuanYing && range is not ((int)FightItemRangeType.Circle or (int)FightItemRangeType.Rect))
            {
                Bad("ConfigFightItem", row, "RangeType", $"{range} is neither a circle nor a rectangle");
                continue;
            }
            if (level == 1)
            {
                Bad("ConfigFightItem", row, "ItemLevel", "the normal table holds no high grade");
                continue;
            }
            // Dropped only here, so the swap's row still goes through the checks above and their
            // warnings.
            if (type == FightItemType.YiXingHuanYing) continue;
            string name = type.ToString();
            // Fills {0} in the text, where present, with the ratio as a percentage: 0.15 puts in
            // 15%.
            string desc = string.Format(CultureInfo.InvariantCulture, Language.Instance.GetString(name + "_desc"), Percent(ratio));
            list.Add(new FightItemData
            {
                ID = t,
                ItemType = type,
                RangeType = (FightItemRangeType)range,
                EffectType = (FightItemEffectType)effect,
                Name = Language.Instance.GetString(name + "_name"),
                ItemLevel = level,
                EffectRatio = ratio,
                Desc = desc,
                EffectDesc = desc,
                UpDesc = Cell(cells, ConfigFightItemType.UpDesc),
                CoolTime = cd,
                EnName = Cell(cells, ConfigFightItemType.EnName),
                EffectRange = radius,
            });
        }
        return list;
    }

    /// <summary>A ratio as the descriptions show it: 0.15 gives "15%".</summary>
    public static string Percent(float ratio) => (ratio * 100f).ToString("G7", CultureInfo.InvariantCulture) + "%";

    /// <summary>The high grade of a usable item, its texts as the table writes them; null when its row is broken.</summary>
    public static FightItemData? GetHighFightItemData(FightItemType itemType)
    {
        const string table = "ConfigHighFightItem";
        int index = (int)itemType - 1;
        // Type 1 reads index 0 and is logged as row A1; type 0 gives index -1, which is refused
        // before the lookup.
        if (index < 0 || !DataConfigHighFightItem.Instance.dDataObj.TryGetValue((ConfigHighFightItemKey)index, out var cells))
        {
            Bad(table, "A" + (index + 1), "Id", $"no row for {itemType}");
            return null;
        }
        string row = "A" + (index + 1);
        // One bad number rejects the whole item, whereas a missing text cell below only leaves
        // that text empty.
        if (!TryInt(cells, ConfigHighFightItemType.RangeType, table, row, out int range)
            || !TryInt(cells, ConfigHighFightItemType.ItemLevel, table, row, out int level)
            || !TryFloat(cells, ConfigHighFightItemType.CD, table, row, out float cd)
            || !TryFloat(cells, ConfigHighFightItemType.EffectRange, table, row, out float radius)) return null;
        if (range is not ((int)FightItemRangeType.Circle or (int)FightItemRangeType.Rect) && itemType != FightItemType.YiXingHuanYing)
        {
            Bad(table, row, "RangeType", $"{range} is neither a circle nor a rectangle");
            return null;
        }
        // The reverse of the rule in GetAll: ItemLevel 1 marks the high grade, which belongs in
        // this table and is refused in the normal one.
        if (level != 1)
        {
            Bad(table, row, "ItemLevel", "the high table holds only the high grade");
            return null;
        }
        // ID, EffectRatio and UpDesc stay at their defaults, and so does EffectType, whose default
        // 0 is Active. Recognise a high item by ItemType and ItemLevel, not by ID.
        return new FightItemData
        {
            ItemType = itemType,
            RangeType = (FightItemRangeType)range,
            Name = Cell(cells, ConfigHighFightItemType.Name),
            ItemLevel = level,
            Desc = Cell(cells, ConfigHighFightItemType.Desc),
            EffectDesc = Cell(cells, ConfigHighFightItemType.EffectDesc),
            CoolTime = cd,
            EnName = Cell(cells, ConfigHighFightItemType.EnName),
            EffectRange = radius,
        };
    }

    /// <summary>The buff ratio of an item's row; 0 (logged) when the cell is broken.</summary>
    public static float GetRatio(FightItemType type)
    {
        int index = (int)type - 1;
        if (index < 0 || !DataConfigFightItem.Instance.dDataObj.TryGetValue((ConfigFightItemKey)index, out var cells))
        {
            Bad("ConfigFightItem", "A" + (index + 1), "BuffRatio", $"no row for {type}");
            return 0f;
        }
        return TryFloat(cells, ConfigFightItemType.BuffRatio, "ConfigFightItem", "A" + (index + 1), out float r) ? r : 0f;
    }

    /// <summary>
    /// Types without an instant buff, the button items among them, give null, so callers must test
    /// for it. Each call makes a new object.
    /// </summary>
    public static BaseFightItemBuff? GetBuff(FightItemType type) => type switch
    {
        FightItemType.AttackSpeed => new KuaiSuDaJiFightItemBuff(),
        FightItemType.AttackDamage => new QiangLiGongjiFightItemBuff(),
        FightItemType.AttackCrit => new BaoLiDaJiFightItemBuff(),
        FightItemType.HpMaxUp => new ShengMingTiShengFightItemBuff(),
        FightItemType.HpResume => new ShengMingHuiFuFightItemBuff(),
        FightItemType.SkillCDDown => new LengQueShuoJianFightItemBuff(),
        FightItemType.GoldBuff => new GoldBuffFightItemBuff(),
        _ => null,
    };

    /// <summary>
    /// A missing cell reads as empty text, so a text column alone never rejects an item.
    /// </summary>
    static string Cell<T>(Dictionary<T, string> cells, T column) where T : notnull =>
        cells.TryGetValue(column, out var s) ? s : "";

    static bool TryInt<T>(Dictionary<T, string> cells, T column, string table, string row, out int value) where T : notnull
    {
        // The invariant culture reads a cell the same under any device language. A leading sign
        // and outer spaces pass, so -1 is accepted, but 1.0 is not.
        if (cells.TryGetValue(column, out var s) && int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out value)) return true;
        value = 0;
        Bad(table, row, column.ToString()!, $"'{Cell(cells, column)}' is not a whole number");
        return false;
    }

    static bool TryFloat<T>(Dictionary<T, string> cells, T column, string table, string row, out float value) where T : notnull
    {
        // TryParse accepts NaN and infinity, which IsFinite turns away so that they never reach a
        // cooldown or a radius.
        if (cells.TryGetValue(column, out var s) && float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value)) return true;
        value = 0;
        Bad(table, row, column.ToString()!, $"'{Cell(cells, column)}' is not a number");
        return false;
    }

    static void Bad(string table, string row, string column, string why) =>
        Logger.Warning($"{table} row {row} column {column}: {why}; the item is not offered");
}
