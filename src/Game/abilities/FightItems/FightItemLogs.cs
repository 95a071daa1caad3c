using Game.Services.Analytics;

namespace Game.Abilities.FightItems;

/// <summary>The analytics' fight-item form, fed from the items themselves.</summary>
public static class FightItemLogs
{
    /// <summary>The offers and the chosen item are logged by their English names.</summary>
    public static void BuffLog(this AliYunController log, BuffLog_Type buffType, IReadOnlyList<FightItemData>? ChoseDatas, FightItemData? Chose)
    {
        List<string>? names = null;
        if (ChoseDatas != null)
        {
            names = new List<string>(ChoseDatas.Count);
            foreach (var item in ChoseDatas) names.Add(item.EnName);
        }
        log.BuffLog(buffType, names, Chose?.EnName);
    }
}
