using System.Globalization;
using Engine.Runtime;
using Game.Config;
using Game.Config.Tables;

namespace Game.Battle;

/// <summary>The job of a card type as the line-up layout sees it: the Job cell of the soldier table.</summary>
public static class UnitJobs
{
    static readonly Scoped<Func<SoldierType, SoldierJobType>> lookup = new(static () => FromTable);

    /// <summary>Answers -1 (no job) for a type without a row or with a Job cell that is not a number.</summary>
    public static Func<SoldierType, SoldierJobType> Lookup { get => lookup.Get(); set => lookup.Value = value; }

    public static SoldierJobType FromTable(SoldierType type)
    {
        var rows = DataConfigSoldiers.Instance.dDataObj;
        if (rows.TryGetValue((ConfigSoldiersKey)((int)type - 1), out var row)
            && row.TryGetValue(ConfigSoldiersType.Job, out var cell)
            && int.TryParse(cell, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int job))
            return (SoldierJobType)job;
        return (SoldierJobType)(-1);
    }
}
