using System.Globalization;
using Engine.Runtime;
using Game.Config;
using Game.Config.Tables;
using Game.Data.Records;
using Game.Data.Soldiers;
using Game.Data.Stats;

namespace Game.Data.Profile;

// The enemy line-up of a game level: the tutorial table at level 0, the designed table up to level 500, and
// above it a line-up generated from the soldiers of the level's map, saved so a retried level meets the same cards.
public sealed partial class UserData
{
    static readonly ConfigNewGameLevelType[] lineUpCells =
    {
        ConfigNewGameLevelType.TanKeOneInf, ConfigNewGameLevelType.TanKeTwoInf,
        ConfigNewGameLevelType.ZhanShiOneInf, ConfigNewGameLevelType.ZhanShiTwoInf,
        ConfigNewGameLevelType.SheShouOneInf, ConfigNewGameLevelType.SheShouTwoInf,
        ConfigNewGameLevelType.FaShiOneInf, ConfigNewGameLevelType.FaShiTwoInf,
        ConfigNewGameLevelType.FuZhuOneInf, ConfigNewGameLevelType.FuZhuTwoInf,
    };

    static readonly SoldierJobType[] jobOrder =
        { SoldierJobType.TanKe, SoldierJobType.ZhanShi, SoldierJobType.SheShou, SoldierJobType.FaShi, SoldierJobType.FuZhu };

    /// <summary>The line-up returned last, except the tutorial's.</summary>
    public static List<SoldierData> EnemySoldierDatas
    {
        get => enemySoldierDatas.Get();
        set => enemySoldierDatas.Value = value;
    }

    static readonly Scoped<List<SoldierData>> enemySoldierDatas = new(static () => new List<SoldierData>());

    /// <summary>Unit counts per type of the generated line-up; kept across generations.</summary>
    Dictionary<SoldierType, int> _SoldierNumDics = new();

    /// <summary>The enemy cards of the current game level, in job order.</summary>
    public List<SoldierData> GetEnemyDatas()
    {
        int level = GetGameLevel();
        if (level == 0) return GetGuideEnemyConfig();
        if (level <= EnemyConfigMaxLevel) EnemySoldierDatas = GetEnemySoldierInConfig();
        else if (GetCurLevel() == level && GetEnemySoldierRecord() is { } saved)
        {
            EnemySoldierDatas = saved;
            _SoldierNumDics = GetSoldierNumDic() ?? new Dictionary<SoldierType, int>();
        }
        else
        {
            EnemySoldierDatas = CreateNewEnemyDatasInSections();
            SaveCurLevel(level);
            SaveEnemySoldierData();
            SaveSoldierNumDic();
        }
        return EnemySoldierDatas;
    }

    /// <summary>Enemy unit level of a game level (-1: the current one): designed up to 30, by bands beyond.</summary>
    public int GetCurEnemyLevel(int Level)
    {
        if (Level == -1) Level = GetGameLevel();
        if (Level <= 30)
            return ConfigCells.Int(ConfigCells.At(DataConfigGameLevel.Instance, Level - 1, ConfigGameLevelType.SoldierLevel), 1, "ConfigGameLevel SoldierLevel");
        var table = DataConfigEnemyNewLevel.Instance;
        int rows = ConfigCells.Rows(table);
        int last = ConfigCells.Int(ConfigCells.At(table, rows - 1, ConfigEnemyNewLevelType.TargetLevel), 1, "ConfigEnemyNewLevel TargetLevel");
        int baseLevel = 1;
        for (int i = rows - 1; i >= 0; i--)
        {
            if (ConfigCells.Int(ConfigCells.At(table, i, ConfigEnemyNewLevelType.LevelID), int.MaxValue, "ConfigEnemyNewLevel LevelID") > Level) continue;
            baseLevel = ConfigCells.Int(ConfigCells.At(table, i, ConfigEnemyNewLevelType.TargetLevel), 1, "ConfigEnemyNewLevel TargetLevel");
            break;
        }
        int d = Level - (last - 1);
        return d > 0 ? baseLevel + 5 * (d / 5) : baseLevel;
    }

    /// <summary>The game level of the saved generated line-up; 0 until one was saved.</summary>
    public int GetCurLevel() => EnemyLineUpStore.Level.Read();

    public void SaveCurLevel(int level) => EnemyLineUpStore.Level.Write(level);

    /// <summary>The tutorial fight's enemies, new every call; the saved line-ups are not touched.</summary>
    public List<SoldierData> GetGuideEnemyConfig()
    {
        var table = DataConfigGuideFight.Instance;
        var list = new List<SoldierData>();
        for (int i = 0; i < ConfigCells.Rows(table); i++)
        {
            list.Add(new SoldierData
            {
                ID = ConfigCells.Int(ConfigCells.At(table, i, ConfigGuideFightType.TeamTwoID), 1, "ConfigGuideFight TeamTwoID"),
                Level = ConfigCells.Int(ConfigCells.At(table, i, ConfigGuideFightType.TeamTwoLevel), 1, "ConfigGuideFight TeamTwoLevel"),
                AdvancedLev = 0,
            });
        }
        return list;
    }

    /// <summary>The designed line-up of the current level: up to two cards per job; "##" is no card.</summary>
    public List<SoldierData> GetEnemySoldierInConfig()
    {
        _SoldierNumDics.Clear();
        int level = GetGameLevel();
        int soldierTypes = ConfigCells.Rows(DataConfigSoldiers.Instance);
        var list = new List<SoldierData>(lineUpCells.Length);
        foreach (var column in lineUpCells)
        {
            var cell = ConfigCells.Cell(DataConfigNewGameLevel.Instance, level, column);
            if (cell == null) break;
            cell = cell.Trim();
            if (cell == "##") continue;
            var parts = cell.Split('#');
            if (parts.Length != 3 || !TryInt(parts[0], out var type) || !TryInt(parts[1], out var cardLevel)
                || !TryInt(parts[2], out var advanced) || type < 1 || type > soldierTypes)
            {
                ConfigCells.Report("ConfigNewGameLevel A" + level + " " + column + ": \"" + cell + "\" is not a soldier type#level#advancement; no card");
                continue;
            }
            list.Add(new SoldierData(type) { Level = cardLevel, AdvancedLev = advanced });
        }
        return list;
    }

    /// <summary>Two cards per job (the player's count per job below level 21) from the soldiers of the level's map.</summary>
    public List<SoldierData> CreateNewEnemyDatasInSections()
    {
        int level = GetGameLevel();
        var section = SceneLevels.GetSceneType(level);
        var pool = new List<SoldierData>(SoldierDataManager.Instance.GetSoldierAllInGameLevel(level));
        int enemyLevel = GetCurEnemyLevel(-1);
        var list = new List<SoldierData>();
        foreach (var job in jobOrder) list.AddRange(GetSoldierDataInJobs(pool, job, section));
        foreach (var card in list)
        {
            card.Level = section == SceneType.HuangJiaBieYuan ? enemyLevel : enemyLevel - 15;
            _SoldierNumDics[(SoldierType)card.ID] = SoldierProManager.Instance.GetSoldierNum((SoldierType)card.ID, card.Level);
        }
        return list;
    }

    /// <summary>
    /// Cards of one job drawn without repeats from the soldiers that unlock on the map, then on the maps before
    /// it; when still short, one more copy of the first drawn card.
    /// </summary>
    public SoldierData[] GetSoldierDataInJobs(List<SoldierData> pool, SoldierJobType job, SceneType section)
    {
        int need = GetGameLevel() < 21 ? SoldierDataManager.Instance.GetSelectedNum(job) : 2;
        if (need < 1) return [];
        var drawn = new List<SoldierData>(need);
        int map = (int)section;
        Draw(Candidates(pool, job, map), drawn, need);
        while (drawn.Count < need && map != -1)
        {
            if (--map < 0) break;
            Draw(Candidates(pool, job, map), drawn, need);
        }
        if (drawn.Count < need && drawn.Count > 0) drawn.Add(new SoldierData(drawn[0].ID));
        return drawn.ToArray();
    }

    public List<SoldierData>? GetEnemySoldierRecord() =>
        EnemyLineUpStore.Cards.ReadObject();

    public void SaveEnemySoldierData() => EnemyLineUpStore.Cards.WriteObject(EnemySoldierDatas);

    public Dictionary<SoldierType, int>? GetSoldierNumDic() =>
        EnemyLineUpStore.UnitCounts.ReadObject();

    public void SaveSoldierNumDic() => EnemyLineUpStore.UnitCounts.WriteObject(_SoldierNumDics);

    static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    List<SoldierData> Candidates(List<SoldierData> pool, SoldierJobType job, int map)
    {
        var pro = SoldierProManager.Instance;
        return pool.FindAll(c => (int)SceneLevels.GetSceneType(pro.GetUnLockLevel((SoldierType)c.ID)) == map && pro.GetJob((SoldierType)c.ID) == job);
    }

    void Draw(List<SoldierData> candidates, List<SoldierData> drawn, int need)
    {
        while (candidates.Count > 0 && drawn.Count < need)
        {
            int pick = GameRandom.Range(0, candidates.Count);
            var type = candidates[pick].ID;
            candidates.RemoveAt(pick);
            drawn.Add(new SoldierData(type));
            _SoldierNumDics.TryAdd((SoldierType)type, 1);
        }
    }
}
