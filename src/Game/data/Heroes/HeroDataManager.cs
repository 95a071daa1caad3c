using System.Globalization;
using Engine.Runtime;
using Game.Config;
using Game.Config.Tables;
using Game.Core;
using Game.Core.Events;
using Game.Data.CountDowns;
using Game.Data.Records;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Data.Tasks;
using Game.Services.Analytics;

namespace Game.Data.Heroes;

/// <summary>
/// The player's hero cards, one record per hero type at position type − 1, the selected hero and its squad on
/// the line-up grid. Everything is kept in the record "HeroRecord", written through at once and announced on the
/// event hub.
/// </summary>
public sealed partial class HeroDataManager : Singleton<HeroDataManager>
{
    public const string RecordName = "HeroRecord";
    static readonly RecordKey<string> CardsKey = new(RecordName, "HeroDatas", "");
    static readonly RecordKey<int> CurSelectKey = new(RecordName, "CurSelect", -1);
    const string LevelUpCountPrefix = "HeroLvUpCount_";
    const int LevelUpPause = 3600;

    /// <summary>A slot beyond every slot of the grid: a hero squad standing there is given a free slot in the copies.</summary>
    public int BeginBottomIndex = 30;

    public int HeroMaxNum = 10;

    /// <summary>Every hero record in type order.</summary>
    public List<HeroData> HeroDataList = null!;

    /// <summary>The same record objects, only the enabled types.</summary>
    public List<HeroData> CleanHeroDataLists = null!;

    /// <summary>Advancement exp of all spare copies, heroes and soldiers.</summary>
    public long TotalAdvancedExp;

    public HeroType[] EnableHerotyps = null!;

    /// <summary>The selected hero type; -1 while none is selected.</summary>
    public int CurUseHeroID = -1;

    // Set while Init runs, so the soldier collection, when its set-up is reached from here, reads this object
    // instead of an Instance that is published only after Init returns.
    static readonly Scoped<HeroDataManager> underConstruction = new();

    /// <summary>The published instance, or the one whose set-up is running right now.</summary>
    internal static HeroDataManager Current => underConstruction.Value ?? Instance;

    protected override void Init()
    {
        underConstruction.Value = this;
        // a first start writes the heroes and their squad: one write
        using var held = RecordManager.HoldSaves(RecordName);
        try
        {
            EnableHerotyps = GameConfig.EnableHeroTypes;
            HeroMaxNum = GetSoldierMaxNum();
            base.Init();
            if (HeroDataList == null)
            {
                var stored = CardsKey.ReadList<HeroData>() ?? new List<HeroData>();
                if (stored.Count == 0)
                {
                    HeroDataList = new List<HeroData>(HeroMaxNum);
                    for (int id = 1; id <= HeroMaxNum; id++) HeroDataList.Add(new HeroData(id));
                    SaveHeroDatas();
                }
                else
                {
                    var pro = HeroProManager.Instance;
                    int topClass = pro.GetNextAdvanced(int.MaxValue);
                    HeroDataList = StoredCards.Arrange(stored, HeroMaxNum, pro.GetMaxLv(topClass), topClass, CardsKey, id => new HeroData(id), out bool changed);
                    if (changed) SaveHeroDatas();
                }
                CheckNeedUpData();
            }
            CleanHeroDataLists = HeroDataList.FindAll(h => Array.IndexOf(EnableHerotyps, (HeroType)h.ID) >= 0);
            CurUseHeroID = GetCurSelectedHero();
            InitTeamData();
            CalculateTotalExp();
        }
        finally
        {
            underConstruction.Value = null;
        }
    }

    /// <summary>Appends records for the types the hero table gained, then saves; a list long enough is not written.</summary>
    void CheckNeedUpData()
    {
        if (HeroDataList.Count >= HeroMaxNum) return;
        for (int id = HeroDataList.Count + 1; id <= HeroMaxNum; id++) HeroDataList.Add(new HeroData(id));
        SaveHeroDatas();
    }

    // Record access.

    public HeroData GetHeroDataInId(HeroType id) => HeroDataList[(int)id - 1];

    public HeroData GetCopyHeroDataInId(HeroType id) => HeroDataList[(int)id - 1];

    public List<HeroData> GetCopyHeroDatas() => CleanHeroDataLists;

    public HeroType[] GetEnableHeros => EnableHerotyps;

    public int HeroMax => HeroMaxNum;

    public int HeroIndex => BeginBottomIndex;

    public long GivenAdvancedTotalExp => TotalAdvancedExp;

    public int GetSoldierMaxNum() => DataConfigHeros.Instance.dDataObj.Count;

    public void SaveHeroDatas() => CardsKey.WriteList(HeroDataList);

    // Cards.

    public bool AddNum(HeroType id, int num)
    {
        var hero = GetHeroDataInId(id);
        hero.Num += num;
        return SetNum(id, hero.Num, true);
    }

    /// <summary>
    /// Sets the spare copies of an owned hero, or unlocks a locked one; true when this call unlocked it. The copy
    /// that unlocks a hero is the hero; further copies stay as spares.
    /// </summary>
    public bool SetNum(HeroType id, int num, bool isGet)
    {
        var hero = GetHeroDataInId(id);
        bool unlocked;
        if (hero.IsUnLock)
        {
            if (isGet) AliYunController.Instance?.HeroLog(HeroLogType.manyget, hero, HeroType.None);
            hero.Num = num;
            Notify(GameSoldierNotifyType.GetHero, (int)id);
            unlocked = false;
        }
        else
        {
            hero.IsUnLock = true;
            hero.CanGetDiamond = true;
            TaskSystem.Instance.PostNotification(TaskConditionType.CollectHero, GetUnLocksNums());
            // the task counts Epic soldier cards, whichever collection gained the Epic card
            if (Rarity(hero) == SoldierRarityType.Epic)
                TaskSystem.Instance.PostNotification(TaskConditionType.CollectEpicCard, SoldierDataManager.Current.GetEpicNums());
            hero.Num = num - 1;
            AliYunController.Instance?.HeroLog(HeroLogType.get, hero, HeroType.None);
            Notify(GameSoldierNotifyType.GetNewHero, (int)id);
            unlocked = true;
        }
        SaveHeroDatas();
        CalculateTotalExp();
        return unlocked;
    }

    /// <summary>Takes spare copies; callers take only copies they counted, so there is no floor.</summary>
    public void DelNum(HeroType id, int num)
    {
        var hero = GetHeroDataInId(id);
        if (hero.Num < num) Logger.Warning($"hero card {id}: {num} copies taken, {hero.Num} held");
        hero.Num -= num;
        SaveHeroDatas();
        Notify(GameSoldierNotifyType.GetHero, (int)id);
    }

    /// <summary>Developer tools: every hero owned.</summary>
    public void UnLockAll()
    {
        foreach (var hero in HeroDataList) hero.IsUnLock = true;
        SaveHeroDatas();
    }

    /// <summary>The first-unlock diamonds were taken.</summary>
    public void UpdateUnLockRewardStatus(HeroType id)
    {
        GetHeroDataInId(id).CanGetDiamond = false;
        SaveHeroDatas();
    }

    // Levels.

    /// <summary>Levelling pauses at 10, 30, 50, 70 ...</summary>
    public bool CheckInAdLevel(int level) => level == 10 || (level > 10 && (level - 10) % 20 == 0);

    public void UpdateLevel(HeroType id, int level)
    {
        var hero = GetHeroDataInId(id);
        if (hero.Level == level) return;
        if (CheckInAdLevel(level)) CreateLevelUpCountDwon(id, level);
        // the log still shows the old level
        AliYunController.Instance?.HeroLog(HeroLogType.levelup, hero, HeroType.None);
        hero.Level = level;
        SaveHeroDatas();
        TaskSystem.Instance.PostNotification(TaskConditionType.LevelUpHero, 1);
        Notify(GameSoldierNotifyType.HeroLevelUp, (int)id);
    }

    public void AddLevel(HeroType id, int level)
    {
        var hero = GetHeroDataInId(id);
        hero.Level += level;
        if (CheckInAdLevel(hero.Level)) CreateLevelUpCountDwon(id, hero.Level);
        SaveHeroDatas();
        TaskSystem.Instance.PostNotification(TaskConditionType.LevelUpHero, 1);
        Notify(GameSoldierNotifyType.HeroLevelUp, (int)id);
    }

    public void ChangeLv(HeroType heroa, HeroType herob)
    {
        var a = GetHeroDataInId(heroa);
        var b = GetHeroDataInId(herob);
        (a.Level, b.Level) = (b.Level, a.Level);
        SaveHeroDatas();
    }

    public void CreateLevelUpCountDwon(HeroType soldierType, int CurLevel)
    {
        var timers = CountDownTimerManager.Instance;
        var name = GetCountDownName(soldierType);
        if (timers.GetCountDownTimer(name) != null) timers.ResetCountDownTimer(name, LevelUpPause);
        else timers.AddCountDownTimer(name, LevelUpPause);
    }

    public string GetCountDownName(HeroType soldierType) => LevelUpCountPrefix + soldierType;

    public CountDown? GetCountDown(HeroType soldierType) => CountDownTimerManager.Instance.GetCountDownTimer(GetCountDownName(soldierType));

    public int GetAdLevelCostDiamond(int level) => 60;

    public int GetAdLevelTime(int level) => LevelUpPause;

    // Advancement.

    /// <summary>Stores the next advancement level and the copies left after paying.</summary>
    public void AddAdvancedLev(HeroType id, int num, int level)
    {
        var hero = GetHeroDataInId(id);
        hero.AdvancedLev = level;
        hero.Num = num;
        SaveHeroDatas();
        Notify(GameSoldierNotifyType.HeroAdvanced, (int)id);
        TaskSystem.Instance.PostTanSuoNotification(TanSuoTaskCondition.CollectRarityStar, 0);
    }

    public void SetAdvancedLv(HeroType id, int level, long curexp)
    {
        var hero = GetHeroDataInId(id);
        hero.AdvancedLev = level;
        hero.AdvancedEpx = curexp;
        AliYunController.Instance?.HeroLog(HeroLogType.upgrade, hero, HeroType.None);
        SaveHeroDatas();
        Notify(GameSoldierNotifyType.HeroAdvanced, (int)id);
    }

    /// <summary>The exp all spare copies can give: the heroes' own plus the soldier collection's total.</summary>
    public void CalculateTotalExp()
    {
        var pro = HeroProManager.Instance;
        long heroes = 0;
        foreach (var hero in HeroDataList)
            if (hero.Num > 0) heroes += hero.Num * pro.GivenAdvancedExp(Rarity(hero));
        var soldiers = SoldierDataManager.Current;
        soldiers.CalculateTotalExp();
        TotalAdvancedExp = heroes + soldiers.TotalAdvancedExp;
    }

    public long GivenHeroExp(HeroType heroType)
    {
        var hero = GetHeroDataInId(heroType);
        return (long)hero.Num * HeroProManager.Instance.GivenAdvancedExp(Rarity(hero));
    }

    /// <summary>Whether some enabled hero holds the spare copies for its next advancement.</summary>
    public bool CheckHasAdvanced()
    {
        var pro = HeroProManager.Instance;
        return CleanHeroDataLists.Exists(h => h.Num >= pro.GetAdvancedNum(Rarity(h), h.AdvancedLev));
    }

    public bool HasAdvancedHero() => CleanHeroDataLists.Exists(h => h.AdvancedLev > 0);

    public int GetRarityStarNum(SoldierRarityType Rarity)
    {
        int sum = 0;
        foreach (var hero in CleanHeroDataLists)
            if (HeroDataManager.Rarity(hero) == Rarity) sum += hero.AdvancedLev;
        return sum;
    }

    // Queries.

    public int GetUnLocksNums() => CleanHeroDataLists.Count(h => h.IsUnLock);

    public int GetEpicNums() => CleanHeroDataLists.Count(h => h.IsUnLock && Rarity(h) == SoldierRarityType.Epic);

    public bool QiTianIsUnLock() => GetHeroDataInId(HeroType.QiTianDaSheng).IsUnLock;

    /// <summary>Unlocked records "/" enabled types, e.g. 3/10.</summary>
    public string GetCollectString() =>
        HeroDataList.Count(h => h.IsUnLock).ToString(CultureInfo.InvariantCulture) + "/" + EnableHerotyps.Length.ToString(CultureInfo.InvariantCulture);

    /// <summary>The first record, in type order, with the highest level; locked ones included.</summary>
    public HeroData GetHighestLevelHero()
    {
        var best = HeroDataList[0];
        foreach (var hero in HeroDataList)
            if (hero.Level > best.Level) best = hero;
        return best;
    }

    /// <summary>max(1, the unlocked enabled heroes' levels summed, divided by the number of enabled heroes).</summary>
    public int GetPreLevel()
    {
        int sum = 0;
        foreach (var hero in CleanHeroDataLists)
            if (hero.IsUnLock) sum += hero.Level;
        return Math.Max(1, sum / EnableHerotyps.Length);
    }

    public bool HasNearAttackHero()
    {
        var pro = HeroProManager.Instance;
        return CleanHeroDataLists.Exists(h => h.IsUnLock && pro.GetCommonProperty((HeroType)h.ID, ConfigHerosType.AttackRang) <= 3.0f);
    }

    /// <summary>The enabled hero <paramref name="change"/> places away, wrapping round at both ends.</summary>
    public HeroType GetHeroTypeBaseHerotype(HeroType heroType, int change)
    {
        int at = Math.Max(0, Array.IndexOf(EnableHerotyps, heroType)) + change;
        if (at < 0) at = EnableHerotyps.Length - 1;
        else if (at >= EnableHerotyps.Length) at = 0;
        return EnableHerotyps[at];
    }

    /// <summary>
    /// A random enabled hero of the rarity, locked or not, QiTianDaSheng and NvWa left out (task rewards);
    /// None when there is none.
    /// </summary>
    public HeroType GetRanDomHeroTypeInRarity(SoldierRarityType rarityType) =>
        Pick(CleanHeroDataLists.FindAll(h => Rarity(h) == rarityType
            && h.ID != (int)HeroType.QiTianDaSheng && h.ID != (int)HeroType.NvWa));

    /// <summary>A random enabled hero of the rarity usable at the game level, QiTianDaSheng left out (boxes); None when there is none.</summary>
    public HeroType GetRanDomHeroTypeInRarityIsUnLock(SoldierRarityType rarityType) =>
        Pick(CleanHeroDataLists.FindAll(h => h.ID != (int)HeroType.QiTianDaSheng && Rarity(h) == rarityType && h.CheckCanUse()));

    static HeroType Pick(List<HeroData> pool) =>
        pool.Count == 0 ? HeroType.None : (HeroType)pool[GameRandom.Range(0, pool.Count)].ID;

    /// <summary>Copies (always hero records): of one hero, or with None of every enabled hero that holds spare copies.</summary>
    public List<HeroData> HeroDatasHasCollected(HeroType heroType) => heroType == HeroType.None
        ? CleanHeroDataLists.Where(h => h.Num > 0).Select(h => new HeroData(h)).ToList()
        : new List<HeroData> { new(GetHeroDataInId(heroType)) };

    /// <summary>The hero power shown for the player in the arena.</summary>
    public double GetSword()
    {
        var pro = HeroProManager.Instance;
        double sum = 0;
        foreach (var hero in CleanHeroDataLists)
        {
            if (!hero.IsUnLock) continue;
            var type = (HeroType)hero.ID;
            int rarity = pro.GetRarity(type);
            sum += (pro.GetDamage(type, hero.Level, rarity, hero.AdvancedLev) + pro.GetLife(type, hero.Level, rarity, hero.AdvancedLev)) * 3;
        }
        return sum;
    }

    public double GetTotalLevelGold()
    {
        var pro = HeroProManager.Instance;
        double sum = 0;
        foreach (var hero in CleanHeroDataLists)
            if (hero.IsUnLock) sum += pro.GetLevelUpGold((HeroType)hero.ID, hero.Level);
        return sum;
    }

    static SoldierRarityType Rarity(HeroData hero) => (SoldierRarityType)HeroProManager.Instance.GetRarity((HeroType)hero.ID);

    static void Notify(GameSoldierNotifyType type, int id) => GameNotifyCenter.Instance.PostSoldierNotification(type, id);
}
