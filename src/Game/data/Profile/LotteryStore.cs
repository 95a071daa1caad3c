using Game.Data.Records;

namespace Game.Data.Profile;

/// <summary>The lottery page's pool, the last pool, the claimed marks and the draw window's offer.</summary>
public static class LotteryStore
{
    /// <summary>List text of soldier types.</summary>
    public static readonly RecordKey<string> Pool = new(UserData.RecordName, "LotteryPool", "");
    public static readonly RecordKey<string> LastPool = new(UserData.RecordName, "LotteryLastPool", "");
    public static readonly RecordKey<int[]?> ClaimedMarks = new(UserData.RecordName, "HasGetPoolListN", null);
    public static readonly RecordKey<LotteryDrawData?> Draw = new(UserData.RecordName, "LotterDraw", null);
}
