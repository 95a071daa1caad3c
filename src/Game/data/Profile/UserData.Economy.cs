using System.Numerics;
using Engine.Runtime;
using Game.Config;
using Game.Config.Tables;
using Game.Data.CountDowns;
using Game.Data.Heroes;
using Game.Data.Records;
using Game.Data.Soldiers;
using Game.Data.Stats;

namespace Game.Data.Profile;

// Gold per fight, idle gold, the day shop's gold range, diamonds per fight, the fight buffs, the soldier-type
// levels and stat formulas, and the card summary of the analytics events.
public sealed partial class UserData
{
    const string FightDoubleGoldName = nameof(FightBuffType.FightDoubleGold);
    const string FightSpeedName = nameof(FightBuffType.FightSpeed);

    /// <summary>Gold of one fight at the current game level: designed up to 500, from the line-up above.</summary>
    public double GetFightGold()
    {
        int level = GetGameLevel();
        if (level <= 0) return 0;
        if (level <= EnemyConfigMaxLevel)
        {
            var table = DataConfigGoldWeight.Instance;
            int position = Math.Min(level - 1, ConfigCells.Rows(table) - 1);
            return ConfigCells.Double(ConfigCells.At(table, position, ConfigGoldWeightType.GoldReward), 0, "ConfigGoldWeight GoldReward");
        }
        var pro = SoldierProManager.Instance;
        double sum = 0;
        foreach (var card in SoldierDataManager.Instance.GetSelectedDatas()) sum += pro.GetLevelUpGold((SoldierType)card.ID, level / 2 - 1);
        return sum * GetWeight();
    }

    /// <summary>The day shop's gold offer: the fight gold.</summary>
    public double GetShopGold() => GetFightGold();

    /// <summary>The gold weight of the current game level, repeating every 200 levels.</summary>
    public float GetWeight()
    {
        int m = GetGameLevel() % 200;
        var cell = ConfigCells.Cell(DataConfigGoldWeight.Instance, m == 0 ? 200 : m, ConfigGoldWeightType.GoldWeight);
        return ConfigCells.Float(cell, 0f, "ConfigGoldWeight GoldWeight");
    }

    /// <summary>Stamp (seconds) at which the idle period started; 0 when none is running.</summary>
    public long LevelTime
    {
        get => SettingStore.LevelTime.Read();
        set => SettingStore.LevelTime.Write(value);
    }

    /// <summary>Idle gold earned since <see cref="LevelTime"/>, band by band of the idle reward table.</summary>
    public double CheckLevelReward()
    {
        long start = LevelTime;
        if (start == 0) return 0;
        long elapsed = CountDownTimerManager.Instance.GetTrueTimeStamp(true) - start;
        long hours = elapsed / 3600;
        var table = DataConfigLevelReward.Instance;
        double sum = 0;
        for (int i = ConfigCells.Rows(table) - 1; i >= 0; i--)
        {
            int min = ConfigCells.Int(ConfigCells.At(table, i, ConfigLevelRewardType.LevelTimeMin), 0, "ConfigLevelReward LevelTimeMin");
            int max = ConfigCells.Int(ConfigCells.At(table, i, ConfigLevelRewardType.LevelTimeMax), 0, "ConfigLevelReward LevelTimeMax");
            float rate = ConfigCells.Float(ConfigCells.At(table, i, ConfigLevelRewardType.PerGold), 0f, "ConfigLevelReward PerGold");
            if (hours >= min && (hours < max || max == -1)) sum += rate * (float)(elapsed - min * 3600L);
            else if (max != -1 && hours >= max) sum += rate * (max - min) * 3600;
        }
        return sum;
    }

    /// <summary>The gold range of the box rolls' gold rewards.</summary>
    public Vector2 GetDayShopGoldMinMax()
    {
        int level = GetGameLevel();
        return level <= 10 ? new Vector2(100, 300) : new Vector2(10 * level, 10 * level + 200);
    }

    public bool CheckFightDiamond()
    {
        GetUserLevel();
        return true;
    }

    /// <summary>Diamonds of a won fight: 1 to 4.</summary>
    public int GetFightDiamond()
    {
        GetUserLevel();
        return GameRandom.Range(1, 5);
    }

    public bool IsInDoubleGold() => IsRunning(FightDoubleGoldName);

    public bool IsInFightSpeed() => IsRunning(FightSpeedName);

    /// <summary>Map text of the line-up's and the enabled heroes' English names to their spare copies.</summary>
    public string GetTotalCardNumString()
    {
        var map = new Dictionary<string, int>();
        foreach (var card in SoldierDataManager.Instance.GetAllSelectedDatas())
            map[SoldierProManager.Instance.GetEnName((SoldierType)card.ID)] = card.Num;
        foreach (var hero in HeroDataManager.Instance.CleanHeroDataLists)
            map[HeroProManager.Instance.GetEnName((HeroType)hero.ID)] = hero.Num;
        return JsonTool.Dictionary2Json(map);
    }

    public int GetSoldierLevel(SoldierType type) => LevelStore.SoldierLevel(type).Read();

    public void SetSoldierLevel(SoldierType type, int level) => LevelStore.SoldierLevel(type).Write(level);

    public void AddSoldierLevel(SoldierType type) => SetSoldierLevel(type, GetSoldierLevel(type) + 1);

    /// <summary>Gold for the next level of a soldier type: its GoldUp plus 3 per level gained.</summary>
    public double GetUpLevelGold(SoldierType type)
    {
        int goldUp = ConfigCells.Int(SoldierCell(type, ConfigSoldiersType.GoldUp), 0, "ConfigSoldiers GoldUp");
        return goldUp + 3f * (GetSoldierLevel(type) - 1);
    }

    /// <summary>A stat at a level: 4 % per level below 70, a steeper curve from 70 on.</summary>
    public float GetProperty(float baseValue, int Level) =>
        Level < 70
            ? (float)Math.Pow(1.04, Level - 1) * baseValue
            : Level * 0.5f * ((Level * 0.001f + 0.35f) * baseValue);

    public float GetLife(SoldierType type, int level) => GetProperty(GetCommonProperty(type, (int)ConfigSoldiersType.Life), level);

    public float GetDamage(SoldierType type, int level) => GetProperty(GetCommonProperty(type, (int)ConfigSoldiersType.Damage), level);

    public float GetCommonProperty(SoldierType type, int configSoldiersType) =>
        ConfigCells.Float(SoldierCell(type, (ConfigSoldiersType)configSoldiersType), 0f, "ConfigSoldiers");

    /// <summary>Seconds of a level's countdown: by tens of levels 120, 300, 600, 1800, else 3600.</summary>
    public int GetCountDownTime(int level) => (level / 10) switch
    {
        1 => 120,
        2 => 300,
        3 => 600,
        4 => 1800,
        _ => 3600,
    };

    static bool IsRunning(string countDownName) =>
        CountDownTimerManager.Instance.GetCountDownTimer(countDownName) is { } countDown && !countDown.IsTimeUp();

    static string? SoldierCell(SoldierType type, ConfigSoldiersType column) => ConfigCells.Cell(DataConfigSoldiers.Instance, (int)type, column);
}
