using Game.Data.Cards;
using Game.Data.Records;

namespace Game.Data.Profile;

/// <summary>Game level, account level and experience, rank stars, the streak, the fighting score, the failures and the soldier-type levels.</summary>
public static class LevelStore
{
    public static readonly RecordKey<int> GameLevel = new(UserData.RecordName, "GameLevel", 1);
    public static readonly RecordKey<int> UserLevel = new(UserData.RecordName, "UserLevel", 1);
    public static readonly RecordKey<long> UserCurExp = new(UserData.RecordName, "UserCurExp", 0);
    public static readonly RecordKey<int> Stars = new(UserData.RecordName, "StarsNum", 0);
    public static readonly RecordKey<int> ComboResult = new(UserData.RecordName, "ComboResult", 0);
    public static readonly RecordKey<int> FightingFlag = new(UserData.RecordName, "FightingFlag", 0);
    public static readonly RecordKey<int> FailTimes = new(UserData.FailRecordName, "failTimes", 0);

    static readonly RecordKey<int> soldierLevels = new(UserData.RecordName, "SoldierLevel_", 1);

    public static RecordKey<int> SoldierLevel(SoldierType type) => soldierLevels.For(type.ToString());
}
