using System.Globalization;
using Game.Config;
using Game.Config.Tables;

namespace Game.Data.Tasks;

/// <summary>One row of the task table; built once at start and never changed.</summary>
public sealed class TaskModel
{
    public string SID = "";
    public int TaskID;
    public TaskConditionType ConditionType = TaskConditionType.None;
    public TaskType TaskType = TaskType.None;
    /// <summary>Key of the model: events, reward claims and the finished list find tasks by it.</summary>
    public string TaskSign = "";
    public int TaskNum;
    /// <summary>Step of the model in its chain, 1 = first.</summary>
    public int TaskLevel;
    /// <summary>Task points the mission page adds when the reward is claimed.</summary>
    public int TaskExp;
    public int RewardCoin;
    public int RewardDiamond;
    public int RewardExp;
    /// <summary>Rarity of one random soldier card paid; negative for none.</summary>
    public int RewardRandomSoldier;
    /// <summary>Rarity of one random hero card paid; negative for none.</summary>
    public int RewardRandomHero;
    public TaskShowType ShowType;
    public BoxShopType RewardBoxType = BoxShopType.None;
    public string TaskDesc = "";

    public TaskModel() { }

    public TaskModel(IReadOnlyDictionary<ConfigTaskType, string> row)
    {
        SID = row[ConfigTaskType.ID];
        TaskID = Int(row[ConfigTaskType.TaskID]);
        ConditionType = (TaskConditionType)Int(row[ConfigTaskType.TaskCondition]);
        TaskType = (TaskType)Int(row[ConfigTaskType.TaskType]);
        TaskSign = row[ConfigTaskType.TaskSign];
        TaskNum = Int(row[ConfigTaskType.TaskNum]);
        TaskLevel = Int(row[ConfigTaskType.TaskLevel]);
        TaskExp = Int(row[ConfigTaskType.TaskExp]);
        RewardCoin = Int(row[ConfigTaskType.RewardCoin]);
        RewardDiamond = Int(row[ConfigTaskType.RewardDiamond]);
        RewardExp = Int(row[ConfigTaskType.RewardExp]);
        RewardRandomSoldier = Int(row[ConfigTaskType.RandomSoldier]);
        RewardRandomHero = Int(row[ConfigTaskType.RandomHero]);
        ShowType = (TaskShowType)Int(row[ConfigTaskType.TaskOpenType]);
        RewardBoxType = (BoxShopType)Int(row[ConfigTaskType.RewardBox]);
        TaskDesc = Language.Instance.GetString(ConditionType.ToString()).Replace("{0}", NumberText(TaskNum));
    }

    /// <summary>The target as the task row shows it: up to 999 as it is, above in whole thousands with "k".</summary>
    public static string NumberText(int n) =>
        n <= 999 ? n.ToString(CultureInfo.InvariantCulture) : (n / 1000).ToString(CultureInfo.InvariantCulture) + "k";

    internal static int Int(string cell) => int.Parse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
