using Game.Config;
using Game.Data.Records;

namespace Game.Data.Profile;

/// <summary>The arena ladder of "UserData_Arena": the player's entry, the opponents, the season best and the arena counters.</summary>
public static class ArenaLadderStore
{
    public static readonly RecordKey<ArenaData?> Player = new(UserData.ArenaRecordName, "PlayerArenaData", null);
    /// <summary>List text of the opponents.</summary>
    public static readonly RecordKey<string> Opponents = new(UserData.ArenaRecordName, "ArenaDatasN", "");
    public static readonly RecordKey<int> SeasonBest = new(UserData.ArenaRecordName, "MaxPeakedLevel", 1);
    public static readonly RecordKey<int> RewardLevel = new(UserData.ArenaRecordName, "MaxPeakedRewardLevel", 0);
    public static readonly RecordKey<int> RewardStar = new(UserData.ArenaRecordName, "ArenaPeakedStar", 0);
    public static readonly RecordKey<int> FightsLeft = new(UserData.ArenaRecordName, "ArenaPeakedFightTime", 5);
    public static readonly RecordKey<int> ResultCount = new(UserData.ArenaRecordName, "ArenaResultCount", 0);

    public static ArenaData GetPlayerArenaDataRecord() =>
        Checked(Player.ReadObject(), Player)
        ?? new ArenaData
        {
            IsSelf = true,
            PeakedLevel = 1,
            StarLevel = 0,
            Name = Language.Instance.IsEnglish ? "Forever Soldier" : "永远的战士",
        };

    /// <summary>The stored opponents; null when none are stored.</summary>
    public static List<ArenaData>? GetSaveArenaDatas()
    {
        var stored = Opponents.ReadList<ArenaData>();
        stored?.ForEach(a => Checked(a, Opponents));
        return stored;
    }

    /// <summary>An entry with its tier in 1 to 30 and its stars in 0 to 5; one outside is clamped and reported.</summary>
    static ArenaData? Checked<T>(ArenaData? entry, RecordKey<T> key)
    {
        if (entry == null || entry.PeakedLevel is >= 1 and <= 30 && entry.StarLevel is >= 0 and <= 5) return entry;
        key.ReportDropped(ObjectText.Write(entry), "holds a tier or stars out of range; clamped");
        entry.PeakedLevel = Math.Clamp(entry.PeakedLevel, 1, 30);
        entry.StarLevel = Math.Clamp(entry.StarLevel, 0, 5);
        return entry;
    }

    /// <summary>Raises the season best; with <paramref name="Refresh"/> sets it back to 1.</summary>
    public static void SetMaxPeakedLevel(int level, bool Refresh)
    {
        if (Refresh) SeasonBest.Write(1);
        else if (level > SeasonBest.Read()) SeasonBest.Write(level);
    }
}
