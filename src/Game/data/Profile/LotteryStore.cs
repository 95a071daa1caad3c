using Engine.Runtime;
using Game.Config;
using Game.Config.Tables;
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

    /// <summary>The six claimed marks, 1 for a claimed slot.</summary>
    public static int[] GetHasGetLists()
    {
        var marks = ClaimedMarks.ReadObject() ?? new int[UserData.LotteryPoolSize];
        if (marks.Length != UserData.LotteryPoolSize) Array.Resize(ref marks, UserData.LotteryPoolSize);
        return marks;
    }

    /// <summary>Marks a slot 0 to 5 claimed and stores the marks; another index changes nothing.</summary>
    public static int[] SaveHasGetLists(int GetIndex)
    {
        var marks = GetHasGetLists();
        if (GetIndex < 0 || GetIndex >= UserData.LotteryPoolSize)
        {
            Logger.Error("UserData.SaveHasGetLists: no pool slot " + GetIndex);
            return marks;
        }
        marks[GetIndex] = 1;
        ClaimedMarks.WriteObject(marks);
        return marks;
    }

    public static void CleanHasGetLottery() => ClaimedMarks.WriteObject(new int[UserData.LotteryPoolSize]);

    public static List<SoldierType> GetLastLotteryPool() => StoredPool(LastPool);

    /// <summary>A stored pool without the types the soldier table does not have (a hand-edited record).</summary>
    public static List<SoldierType> StoredPool(RecordKey<string> key)
    {
        var pool = key.ReadList<SoldierType>() ?? new List<SoldierType>();
        int types = ConfigCells.Rows(DataConfigSoldiers.Instance);
        foreach (var t in pool.Where(t => (int)t < 1 || (int)t > types))
            key.ReportDropped(((int)t).ToString(System.Globalization.CultureInfo.InvariantCulture), "names no soldier type; left out");
        pool.RemoveAll(t => (int)t < 1 || (int)t > types);
        return pool;
    }
}
