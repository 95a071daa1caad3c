using Engine.Runtime;
using Game.Config;
using Game.Config.Tables;
using Game.Core;
using Game.Core.Collections;
using Game.Core.Events;
using Game.Core.Tutorial;
using Game.Data.CountDowns;
using Game.Data.Profile;
using Game.Data.Records;
using Game.Data.Stats;
using Game.Data.Tasks;
using Game.Services.Analytics;

namespace Game.Data.Soldiers;

/// <summary>
/// The player's soldier cards, one record per type at position type − 1, with the line-up and the squads
/// (the other two parts of this class). Everything is kept in the record "PlayerSoldierData" and written
/// through after every change; changes others must see are posted on the event hub as they happen.
/// </summary>
public sealed partial class SoldierDataManager : Singleton<SoldierDataManager>
{
    public const string RecordName = "PlayerSoldierData";
    /// <summary>The cards, as object text.</summary>
    public static readonly RecordKey<List<SoldierData>?> CardsKey = new(RecordName, "SoldierDatas", null);
    const string LevelUpCountPrefix = "SoldierLvUpCount_";
    const int LevelUpPause = 3600;

    static readonly int[] pauseLevels = { 14, 29, 49, 89, 109, 129, 149, 169, 199 };

    /// <summary>The squads of the line-up.</summary>
    public List<TeamData> SoldierTeamDatas = null!;

    /// <summary>The empty record that fills the gaps of the sorted card grid.</summary>
    public SoldierData NullSoldierData = new();

    /// <summary>The number of soldier types: the soldier table's row count once set up.</summary>
    public int MaxSolider = 55;

    /// <summary>The type last put into the line-up; the card page animates it and sets it back to None.</summary>
    public SoldierType LastUpType;

    /// <summary>Spare copies' advancement exp; the hero collection adds it to its own total.</summary>
    public long TotalAdvancedExp;

    List<SoldierData> _SoldierDatas = null!;
    readonly List<SoldierData> _SortedDatas = new();

    // Set while Init runs. The hero collection, when its own set-up is reached from here (the squads' free-slot
    // search reads the hero squad), works with this object: the instance is published only after Init returns.
    static readonly Scoped<SoldierDataManager> underConstruction = new();

    /// <summary>The published instance, or the one whose set-up is running right now.</summary>
    internal static SoldierDataManager Current => underConstruction.Value ?? Instance;

    protected override void Init()
    {
        underConstruction.Value = this;
        // a first start writes the cards, the line-up and the squads: one write
        using var held = RecordManager.HoldSaves(RecordName);
        try
        {
            MaxSolider = GetSoldierMaxNum();
            base.Init();
            if (_SoldierDatas == null)
            {
                var stored = GetSoldierDatas();
                if (stored == null)
                {
                    _SoldierDatas = GetDefaultSoldierDatas();
                    SaveSoldierDatas();
                }
                else
                {
                    _SoldierDatas = ArrangeStored(stored, out bool changed);
                    if (changed) SaveSoldierDatas();
                }
                CheckNeedUpData();
            }
            if (_SelectedDatas == null)
            {
                var stored = GetSelectedDatasInner();
                if (stored == null)
                {
                    _SelectedDatas = GetDefaultSelected();
                    SaveSoldierSelectedDatas();
                }
                else _SelectedDatas = stored;
                CheckErrorShangZhen();
            }
            CheckSelectedSortList();
            InitTeamData();
            CalculateTotalExp();
        }
        finally
        {
            underConstruction.Value = null;
        }
    }

    // Start-up and storage.

    public int GetSoldierMaxNum() => DataConfigSoldiers.Instance.dDataObj.Count;

    /// <summary>The stored card list; null when the key is missing (or unreadable).</summary>
    public List<SoldierData>? GetSoldierDatas() => CardsKey.ReadObject();

    /// <summary>The stored cards, each on its type's place; what cannot be used is dropped or clamped and reported.</summary>
    List<SoldierData> ArrangeStored(List<SoldierData> stored, out bool changed)
    {
        var pro = SoldierProManager.Instance;
        int topClass = pro.GetNextAdvanced(int.MaxValue);
        return StoredCards.Arrange(stored, MaxSolider, pro.GetMaxLv(topClass), topClass, CardsKey, id => new SoldierData(id), out changed);
    }

    /// <summary>Whether a stored id names a soldier type of the table.</summary>
    public bool IsKnownType(int id) => id >= 1 && id <= MaxSolider;

    /// <summary>One new card per type, type 1 owned.</summary>
    public List<SoldierData> GetDefaultSoldierDatas()
    {
        var cards = new List<SoldierData>(MaxSolider);
        for (int id = 1; id <= MaxSolider; id++) cards.Add(new SoldierData(id) { IsUnLock = id == 1 });
        return cards;
    }

    public void SaveSoldierDatas() => CardsKey.WriteObject(_SoldierDatas);

    /// <summary>Appends locked cards for the types the table gained; a longer list is kept as it is.</summary>
    public void CheckNeedUpData()
    {
        if (_SoldierDatas.Count >= MaxSolider) return;
        for (int id = _SoldierDatas.Count + 1; id <= MaxSolider; id++) _SoldierDatas.Add(new SoldierData(id));
        SaveSoldierDatas();
    }

    // Copies and unlocking.

    public bool AddNum(SoldierType id, int num)
    {
        var card = GetSoldierDataInId(id);
        card.Num += num;
        return SetNum(id, card.Num, true);
    }

    /// <summary>
    /// Sets the spare copies of an owned card, or unlocks a card not owned yet; true when this call unlocked it.
    /// Unlocking keeps no spare copies: the copy that unlocks the card is the card.
    /// </summary>
    public bool SetNum(SoldierType id, int num, bool isGet)
    {
        var card = GetSoldierDataInId(id);
        bool unlocked;
        if (card.IsUnLock)
        {
            if (isGet) AliYunController.Instance?.SoldierLog(SoldierLogType.manyget, card, SoldierType.None, "");
            card.Num = num;
            Notify(GameSoldierNotifyType.GetSoldier, (int)id);
            unlocked = false;
        }
        else
        {
            card.IsUnLock = true;
            card.CanGetDiamond = true;
            TaskSystem.Instance.PostTanSuoNotification(TanSuoTaskCondition.CollectSoldier, GetUnLocksNums());
            if (Rarity(card) == SoldierRarityType.Epic)
                TaskSystem.Instance.PostNotification(TaskConditionType.CollectEpicCard, GetEpicNums());
            card.Num = 0;
            AliYunController.Instance?.SoldierLog(SoldierLogType.get, card, SoldierType.None, "");
            Notify(GameSoldierNotifyType.GetNewSoldier, (int)id);
            unlocked = true;
        }
        SaveSoldierDatas();
        CalculateTotalExp();
        return unlocked;
    }

    /// <summary>Takes spare copies; callers take only copies they counted, so there is no floor.</summary>
    public void DelNum(SoldierType id, int num)
    {
        var card = GetSoldierDataInId(id);
        if (card.Num < num) Logger.Warning($"soldier card {id}: {num} copies taken, {card.Num} held");
        card.Num -= num;
        SaveSoldierDatas();
        Notify(GameSoldierNotifyType.GetSoldier, (int)id);
    }

    /// <summary>The unlock diamonds were taken.</summary>
    public void UpdateUnLockRewardStatus(SoldierType id)
    {
        GetSoldierDataInId(id).CanGetDiamond = false;
        SaveSoldierDatas();
    }

    // Levels.

    public void UpdateLevel(SoldierType id, int level)
    {
        var card = GetSoldierDataInId(id);
        if (card.Level == level) return;
        if (CheckInAdLevel(level)) CreateLevelUpCountDwon(id, level);
        int oldLevel = card.Level;
        card.Level = level;
        SaveSoldierDatas();
        Notify(GameSoldierNotifyType.SoldierLevelUp, (int)id);
        AliYunController.Instance?.SoldierLog(SoldierLogType.levelup, card, SoldierType.None, "");
        var pro = SoldierProManager.Instance;
        // The squads are re-split at once only on the hub, which shows them; otherwise at the next start.
        if (CheckIsSelected(id) && pro.GetSoldierNum(id, oldLevel) != pro.GetSoldierNum(id, level))
        {
            if (ISquadsView.Port.View is { } hub) hub.ReflashContent(UpdateTeamDatas(card));
            Notify(GameSoldierNotifyType.FightMemberChange, -1);
        }
        GuideEvents.Report(GuideAction.CardLeveledUp);
    }

    /// <summary>Back to level 1; a card in the line-up gets its squads rebuilt.</summary>
    public void ResetSoldier(SoldierType type)
    {
        GetSoldierDataInId(type).Level = 1;
        SaveSoldierDatas();
        Notify(GameSoldierNotifyType.SoldierLevelUp, (int)type);
        if (!CheckIsSelected(type)) return;
        ResetTeamData(type);
        Notify(GameSoldierNotifyType.ResetSoldier, (int)type);
    }

    public void ChangeLv(SoldierType a, SoldierType b)
    {
        var first = GetSoldierDataInId(a);
        var second = GetSoldierDataInId(b);
        (first.Level, second.Level) = (second.Level, first.Level);
        SaveSoldierDatas();
    }

    /// <summary>The levels at which levelling pauses for an hour (or an ad, or diamonds).</summary>
    public bool CheckInAdLevel(int level) => Array.IndexOf(pauseLevels, level) >= 0;

    public void CreateLevelUpCountDwon(SoldierType type, int level)
    {
        var timers = CountDownTimerManager.Instance;
        var name = GetCountDownName(type);
        if (timers.GetCountDownTimer(name) != null) timers.ResetCountDownTimer(name, LevelUpPause);
        else timers.AddCountDownTimer(name, LevelUpPause);
    }

    public string GetCountDownName(SoldierType type) => LevelUpCountPrefix + type;

    public CountDown? GetCountDown(SoldierType type) => CountDownTimerManager.Instance.GetCountDownTimer(GetCountDownName(type));

    /// <summary>Diamonds a reset pays back: 30 per pause level passed below <paramref name="level"/>, plus 30; 0 when none was.</summary>
    public int BeenAdLevelNum(int level)
    {
        int passed = 0;
        foreach (var pause in pauseLevels)
            if (pause < level) passed++;
        return passed == 0 ? 0 : 30 * passed + 30;
    }

    public int GetAdLevelCostDiamond(int level) => 60;

    public int GetAdLevelTime(int level) => LevelUpPause;

    // Advancement.

    /// <summary>Stores the next advancement level and the copies left after paying.</summary>
    public void AddAdvancedLev(SoldierType id, int num, int level)
    {
        var card = GetSoldierDataInId(id);
        card.AdvancedLev = level;
        card.Num = num;
        SaveSoldierDatas();
        Notify(GameSoldierNotifyType.SoldierAdvanced, (int)id);
        TaskSystem.Instance.PostTanSuoNotification(TanSuoTaskCondition.CollectRarityStar, 0);
    }

    public void SetAdvancedLv(SoldierType id, int level, long exp)
    {
        var card = GetSoldierDataInId(id);
        card.AdvancedLev = level;
        card.AdvancedEpx = exp;
        SaveSoldierDatas();
        Notify(GameSoldierNotifyType.SoldierAdvanced, (int)id);
    }

    public void CalculateTotalExp()
    {
        var pro = SoldierProManager.Instance;
        long total = 0;
        foreach (var card in _SoldierDatas)
            if (card.Num > 0) total += card.Num * pro.GivenAdvancedExp(Rarity(card));
        TotalAdvancedExp = total;
    }

    public long GivenAdvancedTotalExp => TotalAdvancedExp;

    /// <summary>Whether any card, owned or not, holds the copies for its next advancement.</summary>
    public bool CheckHasAdvanced()
    {
        var pro = SoldierProManager.Instance;
        foreach (var card in _SoldierDatas)
            if (card.Num >= pro.GetAdvancedNum(Rarity(card), card.AdvancedLev)) return true;
        return false;
    }

    public bool HasAdvancedSoldier() => _SoldierDatas.Exists(c => c.AdvancedLev > 0);

    public int GetAllAdvacendNum()
    {
        int sum = 0;
        foreach (var card in _SoldierDatas) sum += card.AdvancedLev;
        return sum;
    }

    public int GetRarityStarNum(SoldierRarityType rarity)
    {
        int sum = 0;
        foreach (var card in _SoldierDatas)
            if (Rarity(card) == rarity) sum += card.AdvancedLev;
        return sum;
    }

    // Lookups. The records are handed out, not copies, unless a name says otherwise.

    public SoldierData GetSoldierDataInId(SoldierType id) => _SoldierDatas[(int)id - 1];

    public SoldierData GetCopySoldierDataInId(SoldierType id) => _SoldierDatas[(int)id - 1];

    public SoldierData[] SoldierDatas => _SoldierDatas.ToArray();

    public int MaxSoldierNum => MaxSolider;

    /// <summary>Cards whose unlock level the game level has reached, owned or not.</summary>
    public SoldierData[] GetSolderIsCanUse()
    {
        int level = UserData.Instance.GetGameLevel();
        return _SoldierDatas.FindAll(c => c.CheckCanUse(level)).ToArray();
    }

    public SoldierData[] GetSolderLockOrNot(bool unlock)
    {
        int level = UserData.Instance.GetGameLevel();
        return _SoldierDatas.FindAll(c => c.IsUnLock == unlock && c.CheckCanUse(level)).ToArray();
    }

    public SoldierData[] GetSolderAllUnLock(bool unlock) => _SoldierDatas.FindAll(c => c.IsUnLock == unlock).ToArray();

    public SoldierData[] GetCopySolderAllUnLock(bool unlock) => GetSolderAllUnLock(unlock);

    public SoldierData[] GetSoldierAllInGameLevel(int level) => _SoldierDatas.FindAll(c => c.CheckCanUse(level)).ToArray();

    public SoldierData[] GetSoldiersInRarity(SoldierData[] array, SoldierRarityType rarity) =>
        CollectionHelper.FindAll(array, c => Rarity(c) == rarity);

    /// <summary>The first type whose unlock level is exactly <paramref name="level"/>; None when there is none.</summary>
    public SoldierType GetUnLockSoldier(int level)
    {
        var pro = SoldierProManager.Instance;
        foreach (var card in _SoldierDatas)
            if (pro.GetUnLockLevel((SoldierType)card.ID) == level) return (SoldierType)card.ID;
        return SoldierType.None;
    }

    public int GetUnLocksNums() => _SoldierDatas.Count(c => c.IsUnLock);

    public int GetEpicNums() => _SoldierDatas.Count(c => c.IsUnLock && Rarity(c) == SoldierRarityType.Epic);

    /// <summary>New copies of the cards that hold spare copies.</summary>
    public List<SoldierData> SoldierDatasHasCollected() =>
        _SoldierDatas.Where(c => c.Num > 0).Select(c => new SoldierData(c)).ToList();

    /// <summary>
    /// Whether <paramref name="k"/> spare copies of one rarity are there to melt: Normal always, Soso from game level
    /// 91, Rare from 201, Epic from 421.
    /// </summary>
    public bool CheckSameRarityNum(int k)
    {
        int normal = 0, soso = 0, rare = 0, epic = 0;
        foreach (var card in _SoldierDatas)
        {
            switch (Rarity(card))
            {
                case SoldierRarityType.Normal: normal += card.Num; break;
                case SoldierRarityType.Soso: soso += card.Num; break;
                case SoldierRarityType.Rare: rare += card.Num; break;
                case SoldierRarityType.Epic: epic += card.Num; break;
            }
        }
        int level = UserData.Instance.GetGameLevel();
        return normal >= k || (level > 90 && soso >= k) || (level > 200 && rare >= k) || (level > 420 && epic >= k);
    }

    public string GetCollectText() =>
        GetUnLocksNums().ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + _SoldierDatas.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The power of the line-up: the sum of the cards' power figures.</summary>
    public string GetSwordString()
    {
        var pro = SoldierProManager.Instance;
        long sum = 0;
        foreach (var card in GetSelectedDatas())
        {
            var type = (SoldierType)card.ID;
            sum += pro.GetSword(type, card.Level, pro.GetRarity(type), card.AdvancedLev);
        }
        return sum.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    // Random picks.

    /// <summary>A random type of the rarity (only usable ones unless <paramref name="inall"/>); 3 when there is none.</summary>
    public SoldierType GetRanDomSoldierTypeInRarity(SoldierRarityType rarity, bool inall)
    {
        var pool = _SoldierDatas.FindAll(c => Rarity(c) == rarity && (inall || c.CheckCanUse()));
        return Pick(pool);
    }

    /// <summary>A random usable type of the rarity other than <paramref name="BanType"/>; 3 when there is none.</summary>
    public SoldierType GetRanDomSoldierTypeInRarity(SoldierRarityType rarity, SoldierType BanType)
    {
        var pool = _SoldierDatas.FindAll(c => Rarity(c) == rarity && c.CheckCanUse() && c.ID != (int)BanType);
        return Pick(pool);
    }

    static SoldierType Pick(List<SoldierData> pool) =>
        pool.Count == 0 ? SoldierType.QiBing : (SoldierType)pool[GameRandom.Range(0, pool.Count)].ID;

    // The card page.

    /// <summary>The cards of one job, owned first, then by unlock level; with <paramref name="cleanup"/> the line-up's cards are left out.</summary>
    public SoldierData[] GetSortedJobDatas(SoldierJobType job, bool cleanup)
    {
        var pro = SoldierProManager.Instance;
        var cards = _SoldierDatas.FindAll(c => pro.GetJob((SoldierType)c.ID) == job);
        if (cleanup)
            foreach (var type in _SelectedDatas[(int)job])
            {
                int last = cards.FindLastIndex(c => c.ID == type);
                if (last >= 0) cards.RemoveAt(last);
            }
        cards.Sort((a, b) => a.CompareTo(b));
        return cards.ToArray();
    }

    /// <summary>The card grid: rows of five, one column per job, gaps filled with the empty record.</summary>
    public List<SoldierData> GetSoldierDatasSorted()
    {
        _SortedDatas.Clear();
        var columns = new SoldierData[JobCount][];
        int rows = 0;
        for (int job = 0; job < JobCount; job++)
        {
            columns[job] = GetSortedJobDatas((SoldierJobType)job, true);
            rows = Math.Max(rows, columns[job].Length);
        }
        for (int row = 0; row < rows; row++)
            for (int job = 0; job < JobCount; job++)
                _SortedDatas.Add(row < columns[job].Length ? columns[job][row] : NullSoldierData);
        return _SortedDatas;
    }

    /// <summary>Owned cards towards the front, then by unlock level, in place.</summary>
    public void SortDatas(List<SoldierData> list)
    {
        var pro = SoldierProManager.Instance;
        for (int i = 0; i < list.Count - 1; i++)
            for (int j = i + 1; j < list.Count; j++)
                if (!list[i].IsUnLock && list[j].IsUnLock) (list[i], list[j]) = (list[j], list[i]);
        for (int i = 0; i < list.Count - 1; i++)
            for (int j = i + 1; j < list.Count; j++)
                if (list[i].IsUnLock == list[j].IsUnLock
                    && pro.GetUnLockLevel((SoldierType)list[i].ID) > pro.GetUnLockLevel((SoldierType)list[j].ID))
                    (list[i], list[j]) = (list[j], list[i]);
    }

    // Developer tool.

    /// <summary>Every card owned, keeping level, advancement and copies.</summary>
    public List<SoldierData> GetUnLockSoldierDatas()
    {
        var cards = new List<SoldierData>(MaxSolider);
        for (int id = 1; id <= MaxSolider; id++)
        {
            var stored = GetSoldierDataInId((SoldierType)id);
            cards.Add(new SoldierData(id) { IsUnLock = true, Level = stored.Level, AdvancedLev = stored.AdvancedLev, Num = stored.Num });
        }
        return cards;
    }

    public void SaveAllUnLock()
    {
        CardsKey.WriteObject(GetUnLockSoldierDatas());
        _SoldierDatas = GetSoldierDatas() ?? GetDefaultSoldierDatas();
    }

    static SoldierRarityType Rarity(SoldierData card) => (SoldierRarityType)SoldierProManager.Instance.GetRarity((SoldierType)card.ID);

    static void Notify(GameSoldierNotifyType type, int id) => GameNotifyCenter.Instance.PostSoldierNotification(type, id);
}
