using Engine.Runtime;
using Game.Config;
using Game.Config.Tables;
using Game.Core.Events;
using Game.Data.Heroes;
using Game.Data.Records;
using Game.Data.Stats;

namespace Game.Data.Profile;

// The arena ladder: the player's entry, the 50 generated opponents, the season best and the arena counters.
public sealed partial class UserData
{
    public const int ArenaOpponentCount = 50;
    public const int ArenaTopTier = 30;
    public const int ArenaStarsPerTier = 5;

    // Setting columns Config0..Config29 are column numbers 2..31 of the setting table.
    const int FirstSettingColumn = (int)ConfigArenaSettingType.Config0;
    const int LastSettingColumn = (int)ConfigArenaSettingType.Config29;

    ArenaData? _PlayerArenaData;
    List<ArenaData>? _ArenaDatas;

    /// <summary>The player's own entry.</summary>
    public ArenaData PlayerArenaData => _PlayerArenaData ??= GetPlayerArenaDataRecord();

    /// <summary>The opponents, in generation order.</summary>
    public List<ArenaData> ArenaDatas => _ArenaDatas ??= new List<ArenaData>();

    /// <summary>Progress of the player's entry: tier × 6 + stars.</summary>
    public int CurPeakedStar => PlayerArenaData.PeakedLevel * 6 + PlayerArenaData.StarLevel;

    /// <summary>Loads the player's entry (a new one is not saved until it changes) and the opponents (always saved).</summary>
    public void InitArenaConfig()
    {
        _PlayerArenaData ??= GetPlayerArenaDataRecord();
        if (_ArenaDatas == null)
        {
            var stored = GetSaveArenaDatas();
            _ArenaDatas = stored is { Count: > 0 } ? stored : CreateArenaDatas();
            SaveArenaDatas();
        }
    }

    public ArenaData GetPlayerArenaDataRecord() => ArenaLadderStore.GetPlayerArenaDataRecord();
    public List<ArenaData>? GetSaveArenaDatas() => ArenaLadderStore.GetSaveArenaDatas();

    public void SaveArenaDatas()
    {
        if (_ArenaDatas != null) ArenaLadderStore.Opponents.WriteList(_ArenaDatas);
    }

    public void SavePlayerArenaData()
    {
        if (_PlayerArenaData != null) ArenaLadderStore.Player.WriteObject(_PlayerArenaData);
    }

    /// <summary>
    /// A fight's star change. One call moves at most one tier; below 0 stars the tier drops (not under 1),
    /// above 5 it rises. At the top tier a win keeps the full five stars.
    /// </summary>
    public void AddArenaStar(int num)
    {
        var me = PlayerArenaData;
        me.StarLevel += num;
        if (me.StarLevel < 0)
        {
            if (me.PeakedLevel <= 1) me.StarLevel = 0;
            else
            {
                me.PeakedLevel--;
                me.StarLevel = ArenaStarsPerTier;
            }
        }
        else if (me.StarLevel > ArenaStarsPerTier)
        {
            if (me.PeakedLevel >= ArenaTopTier)
            {
                me.PeakedLevel = ArenaTopTier;
                me.StarLevel = ArenaStarsPerTier;
            }
            else
            {
                me.PeakedLevel++;
                me.StarLevel = 0;
            }
        }
        SetMaxPeakedLevel(me.PeakedLevel, false);
        SavePlayerArenaData();
        GameNotifyCenter.Instance.PostGameArenaNotification(GameArenaNotifyType.ArenaLevelChange);
    }

    public void SetArenaName(string name)
    {
        var me = PlayerArenaData;
        me.Name = name;
        SavePlayerArenaData();
        GameNotifyCenter.Instance.PostGameArenaNotification(GameArenaNotifyType.ArenaPlayerNameChange);
    }

    /// <summary>A new season: the player back to tier 1, new opponents, the season's rewards and best reset.</summary>
    public void RefreshArena()
    {
        var me = PlayerArenaData;
        me.PeakedLevel = 1;
        me.StarLevel = 0;
        SavePlayerArenaData();
        var fresh = CreateArenaDatas();
        ArenaDatas.Clear();
        ArenaDatas.AddRange(fresh);
        SaveArenaDatas();
        SetRewardPeakedStar(0);
        SetMaxPeakedLevel(1, true);
        SetArenaRewardLevel(0);
    }

    /// <summary>The best tier of the season.</summary>
    public int SeaonMaxPeakedLevel() => ArenaLadderStore.SeasonBest.Read();
    public void SetMaxPeakedLevel(int level, bool Refresh) => ArenaLadderStore.SetMaxPeakedLevel(level, Refresh);

    /// <summary>The highest season gift tier claimed.</summary>
    public int GetArenaRewardLevel() => ArenaLadderStore.RewardLevel.Read();
    public void SetArenaRewardLevel(int level) => ArenaLadderStore.RewardLevel.Write(level);

    /// <summary>The highest progress for which ladder rewards were paid.</summary>
    public int GetCurRewardPeakedStar() => ArenaLadderStore.RewardStar.Read();
    public void SetRewardPeakedStar(int Star) => ArenaLadderStore.RewardStar.Write(Star);

    /// <summary>Arena fights left.</summary>
    public int GetArenaFightTime() => ArenaLadderStore.FightsLeft.Read();
    public void SetArenaFightTime(int time) => ArenaLadderStore.FightsLeft.Write(time);

    /// <summary>Arena wins in a row when positive, losses in a row when negative.</summary>
    public int GetArenaResultCount() => ArenaLadderStore.ResultCount.Read();
    public void SetArenaResultCount(int num) => ArenaLadderStore.ResultCount.Write(num);

    /// <summary>The level-factor id for the player's next tier.</summary>
    public int GetCurAneraSettingID()
    {
        int tier = PlayerArenaData.PeakedLevel;
        return GetSettingValue(GetCurTargetSettingkey(), Math.Min(tier + 1, LastSettingColumn));
    }

    public float GetMinLevelChangeInConfigID(int ID) =>
        ConfigCells.Float(ConfigCells.At(DataConfigArenaLevel.Instance, ID - 1, ConfigArenaLevelType.MinLevel), 1f, "ConfigArenaLevel MinLevel");

    public float GetMaxLevelChangeInConfigID(int ID) =>
        ConfigCells.Float(ConfigCells.At(DataConfigArenaLevel.Instance, ID - 1, ConfigArenaLevelType.MaxLevel), 1f, "ConfigArenaLevel MaxLevel");

    /// <summary>
    /// 50 opponents: blocks of 25, 10, 10 and 5 at the base setting column and the columns around it, each with
    /// the power of the player's unlocked heroes at a random level factor, then tiers and stars from the AI table.
    /// </summary>
    public List<ArenaData> CreateArenaDatas()
    {
        int gameLevel = GetGameLevel();
        int row = GetCurTargetSettingkey();
        int baseColumn = GetZeroWinArenaEnemyLevelConfigID(row);
        var names = GetNames(ArenaOpponentCount);
        var heroPro = HeroProManager.Instance;
        var heroes = HeroDataManager.Instance.CleanHeroDataLists.FindAll(h => heroPro.GetUnLockLevel((HeroType)h.ID) <= gameLevel);
        (int Count, int Column)[] blocks =
        {
            (25, baseColumn),
            (10, Math.Min(baseColumn + 1, LastSettingColumn)),
            (10, Math.Max(baseColumn - 1, FirstSettingColumn)),
            (5, Math.Max(baseColumn - 2, FirstSettingColumn)),
        };
        var list = new List<ArenaData>(ArenaOpponentCount);
        foreach (var (count, column) in blocks)
        {
            int id = GetSettingValue(row, column);
            float min = GetMinLevelChangeInConfigID(id);
            float max = GetMaxLevelChangeInConfigID(id);
            for (int k = 0; k < count; k++)
            {
                double sword = 0;
                foreach (var hero in heroes)
                {
                    float r = GameRandom.Range(min, max);
                    int level = Math.Max(1, (int)(r * hero.Level));
                    sword += GetSword((HeroType)hero.ID, level, hero.AdvancedLev);
                }
                list.Add(new ArenaData { IsSelf = false, Name = names[list.Count], Sword = sword });
            }
        }

        var ai = DataConfigArenaAI.Instance;
        int aiRows = ConfigCells.Rows(ai);
        if (aiRows < list.Count)
            ConfigCells.Report("ConfigArenaAI has " + aiRows + " rows for " + list.Count + " opponents; the last row is reused");
        for (int i = 0; i < list.Count; i++)
        {
            var entry = list[i];
            int position = Math.Min(i, aiRows - 1);
            entry.PeakedLevel = ConfigCells.Int(ConfigCells.At(ai, position, ConfigArenaAIType.LevelNum), 1, "ConfigArenaAI LevelNum");
            entry.StarLevel = ConfigCells.Int(ConfigCells.At(ai, position, ConfigArenaAIType.StarNum), 0, "ConfigArenaAI StarNum");
            entry.Sword *= (float)(entry.StarLevel * 0.05f + 1f);
        }
        return list;
    }

    /// <summary>The last setting row whose hero level is not above the heroes' average level; row 0 when none is.</summary>
    public int GetCurTargetSettingkey()
    {
        var table = DataConfigArenaSetting.Instance;
        int pre = HeroDataManager.Instance.GetPreLevel();
        for (int i = ConfigCells.Rows(table) - 1; i >= 0; i--)
            if (ConfigCells.Int(ConfigCells.At(table, i, ConfigArenaSettingType.Level), int.MaxValue, "ConfigArenaSetting Level") <= pre)
                return i;
        return 0;
    }

    /// <summary>The first setting column of the row that holds 1; column 30 when none does.</summary>
    public int GetZeroWinArenaEnemyLevelConfigID(int curKey)
    {
        for (int column = FirstSettingColumn; column <= LastSettingColumn; column++)
            if (GetSettingValue(curKey, column) == 1) return column;
        return 30;
    }

    public int GetSettingValue(int key, int type) =>
        ConfigCells.Int(ConfigCells.At(DataConfigArenaSetting.Instance, key, (ConfigArenaSettingType)type), 1, "ConfigArenaSetting");

    /// <summary>
    /// <paramref name="Num"/> names from distinct random rows of the name table. A table with fewer rows than
    /// asked for starts over on all its rows once they are used up.
    /// </summary>
    public string[] GetNames(int Num)
    {
        var table = DataConfigPlayerName.Instance;
        int rows = ConfigCells.Rows(table);
        var column = Language.Instance.IsEnglish ? ConfigPlayerNameType.Enname : ConfigPlayerNameType.Name1;
        var names = new string[Num];
        var left = new List<int>(rows);
        for (int i = 0; i < Num; i++)
        {
            if (left.Count == 0)
            {
                if (rows == 0)
                {
                    ConfigCells.Report("ConfigPlayerName has no rows; the arena names fall back to the default name");
                    Array.Fill(names, DefaultPlayerName, i, Num - i);
                    break;
                }
                if (i > 0) ConfigCells.Report("ConfigPlayerName has " + rows + " rows for " + Num + " names; names repeat");
                for (int r = 0; r < rows; r++) left.Add(r);
            }
            int pick = GameRandom.Range(0, left.Count);
            names[i] = ConfigCells.At(table, left[pick], column) ?? DefaultPlayerName;
            left.RemoveAt(pick);
        }
        return names;
    }

    /// <summary>The arena power of one hero at a level: (damage + life) × 3.</summary>
    public double GetSword(HeroType heroType, int Level, int AdvancedLevel)
    {
        var pro = HeroProManager.Instance;
        int rarity = pro.GetRarity(heroType);
        return (pro.GetDamage(heroType, Level, rarity, AdvancedLevel) + pro.GetLife(heroType, Level, rarity, AdvancedLevel)) * 3;
    }
}
