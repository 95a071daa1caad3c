using Engine.Runtime;
using Game.Config;
using Game.Data.Records;
using Game.Data.Soldiers;
using Game.Data.Stats;

namespace Game.Data.Profile;

// The lottery page's six-card pool, its claimed marks and the draw window's saved offer.
public sealed partial class UserData
{
    public const int LotteryPoolSize = 6;

    /// <summary>The stored pool; a new one is rolled and stored when none is.</summary>
    public List<SoldierType> GetLotteryPool()
    {
        var pool = LotteryStore.StoredPool(LotteryStore.Pool);
        if (pool.Count > 0) return pool;
        pool = GetCurLotteryPool();
        SaveLotteryPool(pool);
        SaveLastLotteryPool(pool);
        return pool;
    }

    /// <summary>Rolls and stores a new pool and clears the claimed marks.</summary>
    public List<SoldierType> RefreshLotteryPool()
    {
        var pool = GetCurLotteryPool();
        SaveLotteryPool(pool);
        SaveLastLotteryPool(pool);
        CleanHasGetLottery();
        return pool;
    }

    /// <summary>
    /// Rolls six types from the cards usable on the current or the previous map, preferring the top rarity by
    /// how many of it there are and avoiding the last pool, then filling with any usable card. With no usable
    /// card at all the pool stays short.
    /// </summary>
    public List<SoldierType> GetCurLotteryPool()
    {
        var last = GetLastLotteryPool();
        int map = (int)SceneLevels.GetSceneType(GetGameLevel());
        var usable = new List<SoldierData>(SoldierDataManager.Instance.GetSolderIsCanUse()).FindAll(c =>
        {
            int m = (int)SceneLevels.GetSceneType(SoldierProManager.Instance.GetUnLockLevel((SoldierType)c.ID));
            return m == map || m == map - 1;
        });
        var candidates = usable.FindAll(c => !last.Contains((SoldierType)c.ID));
        int top = (int)SoldierRarityType.Normal;
        foreach (var c in candidates) top = Math.Max(top, RarityOf((SoldierType)c.ID));
        var high = candidates.FindAll(c => RarityOf((SoldierType)c.ID) == top);
        var low = candidates.FindAll(c => RarityOf((SoldierType)c.ID) != top);
        var lastHigh = last.FindAll(t => RarityOf(t) == top);
        var lastLow = last.FindAll(t => RarityOf(t) != top);

        int nTop = TopCount((float)high.Count / low.Count);
        var pool = new List<SoldierType>(LotteryPoolSize);
        Pick(high, lastHigh, nTop, pool);
        Pick(low, lastLow, LotteryPoolSize - nTop, pool);
        while (pool.Count < LotteryPoolSize && usable.Count > 0)
            pool.Add((SoldierType)usable[GameRandom.Range(0, usable.Count)].ID);
        return pool;
    }

    public int[] GetHasGetLists() => LotteryStore.GetHasGetLists();
    public int[] SaveHasGetLists(int GetIndex) => LotteryStore.SaveHasGetLists(GetIndex);
    public void CleanHasGetLottery() => LotteryStore.CleanHasGetLottery();
    public List<SoldierType> GetLastLotteryPool() => LotteryStore.GetLastLotteryPool();

    public void SaveLastLotteryPool(List<SoldierType> list) => LotteryStore.LastPool.WriteList(list);

    public void SaveLotteryPool(List<SoldierType> list) => LotteryStore.Pool.WriteList(list);

    /// <summary>The draw window's saved offer; null before the first.</summary>
    public LotteryDrawData? GetLotteryDrawData() => LotteryStore.Draw.ReadObject();
    public void SetLotteryDraw(LotteryDrawData data) => LotteryStore.Draw.WriteObject(data);

    static int RarityOf(SoldierType type) => SoldierProManager.Instance.GetRarity(type);

    /// <summary>How many of the six come from the top rarity, by its share against the others.</summary>
    static int TopCount(float ratio) => ratio switch
    {
        >= 0.8f => 6,
        >= 0.6f => 4,
        >= 0.5f => 3,
        >= 0.4f => 2,
        _ => 0,
    };

    static void Pick(List<SoldierData> cards, List<SoldierType> lastTypes, int times, List<SoldierType> into)
    {
        for (int i = 0; i < times; i++)
        {
            if (cards.Count > 0)
            {
                int pick = GameRandom.Range(0, cards.Count);
                into.Add((SoldierType)cards[pick].ID);
                cards.RemoveAt(pick);
            }
            else if (lastTypes.Count > 0)
            {
                int pick = GameRandom.Range(0, lastTypes.Count);
                into.Add(lastTypes[pick]);
                lastTypes.RemoveAt(pick);
            }
        }
    }
}
