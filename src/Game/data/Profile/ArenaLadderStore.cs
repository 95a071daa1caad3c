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
}
