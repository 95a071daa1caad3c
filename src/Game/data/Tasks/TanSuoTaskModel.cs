using System.Globalization;
using Game.Config;
using Game.Config.Tables;

namespace Game.Data.Tasks;

/// <summary>One row of the exploration table, copied whole wherever it goes.</summary>
public struct TanSuoTaskModel
{
    public int TaskID;
    /// <summary>Place of the task within its section.</summary>
    public int ItemTpyeIndex;
    /// <summary>Step 1 to 5 of the condition.</summary>
    public int TaskLevel;
    public TanSuoTaskCondition ConditionType;
    /// <summary>Section of the task, 1 = first; section s opens on exploration day s − 1.</summary>
    public int SectionIndex;
    public int Num;
    public int GoldReward;
    public int DiamondReward;
    public HeroType RewardHeroCard;
    public int CardNum;
    public BoxShopType BoxReward;
    /// <summary>Null for a pass-scene or star row whose level has no text.</summary>
    public string? TaskDesc;

    static readonly string[] passSceneKeys = { "Config214", "Config215", "Config216", "Config217", "Config518" };
    static readonly string[] rarityStarKeys = { "Config463", "Config464", "Config465", "Config466", "Config467" };

    /// <summary>The key saved tasks find their row by, such as PassScene3.</summary>
    public readonly string TaskSign => ConditionType.ToString() + TaskLevel.ToString(CultureInfo.InvariantCulture);

    /// <summary>Every row in table order, built anew on each call.</summary>
    public static List<TanSuoTaskModel> GetAll()
    {
        var table = DataConfigTanSuoReward.Instance;
        int n = table.dDataObj.Count;
        var list = new List<TanSuoTaskModel>(n);
        for (int i = 0; i < n; i++) list.Add(FromRow(table.GetContentByKey((ConfigTanSuoRewardKey)i)));
        return list;
    }

    static TanSuoTaskModel FromRow(Dictionary<ConfigTanSuoRewardType, string> row)
    {
        var model = new TanSuoTaskModel
        {
            TaskID = TaskModel.Int(row[ConfigTanSuoRewardType.TaskID]),
            ItemTpyeIndex = TaskModel.Int(row[ConfigTanSuoRewardType.TaskItemType]),
            TaskLevel = TaskModel.Int(row[ConfigTanSuoRewardType.TaskLevel]),
            ConditionType = Condition(row[ConfigTanSuoRewardType.TaskType]),
            SectionIndex = TaskModel.Int(row[ConfigTanSuoRewardType.TaskSceneLevel]),
            Num = TaskModel.Int(row[ConfigTanSuoRewardType.TaskNum]),
            GoldReward = TaskModel.Int(row[ConfigTanSuoRewardType.RewardCoin]),
            DiamondReward = TaskModel.Int(row[ConfigTanSuoRewardType.RewardDiamond]),
            BoxReward = (BoxShopType)TaskModel.Int(row[ConfigTanSuoRewardType.RewardBox]),
        };
        var hero = row[ConfigTanSuoRewardType.RewardHero].Split('#');
        int heroType = TaskModel.Int(hero[0]);
        if (heroType != -1)
        {
            if (hero.Length < 2) throw new FormatException("ConfigTanSuoReward: a hero reward needs a count after '#'");
            model.RewardHeroCard = (HeroType)heroType;
            model.CardNum = TaskModel.Int(hero[1]);
        }
        model.TaskDesc = model.ConditionType switch
        {
            TanSuoTaskCondition.PassScene => LevelText(passSceneKeys, model.TaskLevel),
            TanSuoTaskCondition.CollectRarityStar => LevelText(rarityStarKeys, model.TaskLevel),
            _ => Language.Instance.GetString(model.ConditionType.ToString())
                .Replace("{0}", model.Num.ToString(CultureInfo.InvariantCulture)),
        };
        return model;
    }

    static string? LevelText(string[] keys, int level) =>
        level >= 1 && level <= keys.Length ? Language.Instance.GetString(keys[level - 1]) : null;

    // The cell holds the condition's name or its number.
    static TanSuoTaskCondition Condition(string cell) =>
        Enum.TryParse<TanSuoTaskCondition>(cell, ignoreCase: false, out var c) && Enum.IsDefined(c)
            ? c
            : throw new FormatException("ConfigTanSuoReward: \"" + cell + "\" is not an exploration condition");
}
