using Engine.Runtime;
using Game.Config;
using Game.Data.Records;

namespace Game.Battle.Teams;

/// <summary>
/// The enemy formation file: a JSON array of strings, each the JSON object of one squad. Reading keeps only records
/// the battle can place; the rest are logged and skipped, the other records of the file kept.
/// </summary>
public static class EnemyFormation
{
    public const int SlotCount = GameSceneTeam2.MaxRow * GameSceneTeam2.MaxCol;

    public static string Write(IEnumerable<EnemyEditorTeamData> records) => JsonTool.List2Json(records);

    /// <summary>The usable records of a formation text, in file order; none for an empty or non-array text.</summary>
    public static List<EnemyEditorTeamData> Read(string? text, string source)
    {
        var records = JsonTool.Json2List<EnemyEditorTeamData>(text);
        for (int i = records.Count - 1; i >= 0; i--)
        {
            string? fault = Check(records[i]);
            if (fault == null) continue;
            Logger.Warning($"Formation {source}: record {i} skipped: {fault}");
            records.RemoveAt(i);
        }
        return records;
    }

    /// <summary>Why the battle cannot use the record, or null when it can.</summary>
    public static string? Check(EnemyEditorTeamData? record)
    {
        if (record == null) return "not a record";
        if ((uint)record.Index >= SlotCount) return $"slot {record.Index} outside 0-{SlotCount - 1}";
        if (record.IsHero)
            return record.SoldierID >= 1 && Enum.IsDefined((HeroType)record.SoldierID) ? null : $"unknown hero type {record.SoldierID}";
        return IsKnownSoldier(record.SoldierID) ? null : $"unknown soldier type {record.SoldierID}";
    }

    static bool IsKnownSoldier(int id) => id >= 1 && (uint)UnitJobs.FromTable((SoldierType)id) <= (uint)SoldierJobType.FuZhu;
}
