using Game.Config;
using Game.Data.Records;
using Game.Data.Soldiers;

namespace Game.Data.Profile;

/// <summary>The saved generated enemy line-up: its game level, its cards and their unit counts.</summary>
public static class EnemyLineUpStore
{
    public static readonly RecordKey<int> Level = new(UserData.RecordName, "EnemyData", 0);
    public static readonly RecordKey<List<SoldierData>?> Cards = new(UserData.RecordName, "UserEnemyDatas", null);
    public static readonly RecordKey<Dictionary<SoldierType, int>?> UnitCounts = new(UserData.RecordName, "UserEnemyNumDics", null);
}
