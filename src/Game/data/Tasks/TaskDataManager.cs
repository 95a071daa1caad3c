using System.Globalization;
using Engine.Runtime;
using Game.Config;
using Game.Config.Tables;
using Game.Core;
using Game.Data.CountDowns;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Records;
using Game.Data.Soldiers;

namespace Game.Data.Tasks;

/// <summary>
/// The task catalogue and the player's saved tasks in the record "UserData_Mission": the active daily tasks (at
/// most one per condition type), the finished one-time chains, the day's points, chests and online minutes, and
/// (the other part of this class) the exploration tasks. The task engine works on the very same list objects.
/// </summary>
public sealed partial class TaskDataManager : Singleton<TaskDataManager>
{
    public const string RecordName = "UserData_Mission";
    static readonly RecordKey<string> ActiveKey = new(RecordName, "N_MissonOnTrick", "");
    static readonly RecordKey<string[]?> FinishedKey = new(RecordName, "N_CompetedTask", null);
    static readonly RecordKey<bool> FreeRefreshKey = new(RecordName, "N_FreeRefresh", true);
    static readonly RecordKey<int> PointsKey = new(RecordName, "N_RewardTaskNum", 0);
    static readonly RecordKey<int> ChestsKey = new(RecordName, "N_TaskTotalReward", 0);
    static readonly RecordKey<int> MinutesKey = new(RecordName, "StayOnLine", 0);
    const int MaxTaskPoints = 100;

    /// <summary>The catalogue, in table row order.</summary>
    public List<TaskModel> TaskList = new();

    /// <summary>The active tasks; the engine holds this same object.</summary>
    public List<TaskContent> TaskContent = new();

    /// <summary>Signs of one-time models whose reward was taken.</summary>
    public List<string> CompleteTaskID = new();

    public bool CanFreeRefresh;

    public readonly int MaxConditionTypesNum = 14;

    /// <summary>The condition types that may hold an active task, in this order.</summary>
    public readonly TaskConditionType[] OnTrickConditionTypes =
    {
        TaskConditionType.StayOnLine, TaskConditionType.KillEnemy, TaskConditionType.LevelUpHero,
        TaskConditionType.OpenBox, TaskConditionType.DamageEnemy, TaskConditionType.WinGame,
        TaskConditionType.CollectHero, TaskConditionType.CollectEpicCard, TaskConditionType.CostDiamond,
        TaskConditionType.GetLevel, TaskConditionType.OpenBox_Hero, TaskConditionType.Compose,
    };

    protected override void Init()
    {
        // a first start fills the tasks and begins the exploration days' countdowns: one write for each record
        using var tasks = RecordManager.HoldSaves(RecordName);
        using var days = RecordManager.HoldSaves(CountDownTimerManager.RecordName);
        base.Init();
        LoadTaskList();
        TaskContent = GetTaskDatas();
        CompleteTaskID = GetCompeledData();
        LoadTaskModel();
        // A slot without a model (its row is gone, or no row fits it) would fail at its first use.
        foreach (var task in TaskContent)
        {
            if (task.MyTaskModel == null)
                ActiveKey.ReportDropped(ObjectText.Write(task), "names no task of the task table; dropped");
            else if (task.Num < 0)
            {
                ActiveKey.ReportDropped(ObjectText.Write(task), "holds a negative count; clamped");
                task.Num = 0;
            }
        }
        TaskContent.RemoveAll(t => t.MyTaskModel == null);
        TaskContent.RemoveAll(t => !CheckIsOnTrick(t.ConditionType));
        CheckAddNewTask();
        SaveTaskDatas();
        CanFreeRefresh = FreeRefreshTask();
        InitTanSuoData();
    }

    // The catalogue.

    public void LoadTaskList()
    {
        var table = DataConfigTask.Instance;
        table.InitDate();
        int n = table.dDataObj.Count;
        for (int i = 1; i <= n; i++)
            TaskList.Add(new TaskModel(table.GetContentByKey("A" + i.ToString(CultureInfo.InvariantCulture))));
    }

    public TaskModel? GetTaskInTaskID(int TaskID) => TaskList.Find(m => m.TaskID == TaskID);

    public TaskType GetTaskType(TaskConditionType ConditionType) =>
        TaskList.Find(m => m.ConditionType == ConditionType)?.TaskType ?? TaskType.None;

    /// <summary>A random model of exactly that type, condition and level; null above the top of the chain or in a gap.</summary>
    public TaskModel? GetTask(TaskType taskType, TaskConditionType CondiTionType, int Level)
    {
        if (CheckHigheastLevel(taskType, CondiTionType) < Level) return null;
        var candidates = TaskList.FindAll(m => m.TaskType == taskType && m.ConditionType == CondiTionType && m.TaskLevel == Level);
        return candidates.Count == 0 ? null : candidates[GameRandom.Range(0, candidates.Count)];
    }

    /// <summary>The top level of a chain; 1 for no condition, int.MinValue for a chain with no model.</summary>
    public int CheckHigheastLevel(TaskType taskType, TaskConditionType conditionType)
    {
        if (conditionType == TaskConditionType.None) return 1;
        int highest = int.MinValue;
        foreach (var m in TaskList)
            if (m.TaskType == taskType && m.ConditionType == conditionType && m.TaskLevel > highest) highest = m.TaskLevel;
        return highest;
    }

    /// <summary>Takes every model of a condition out of the catalogue until the next start.</summary>
    public void ClearTask(TaskConditionType conditionType)
    {
        for (int i = TaskList.Count - 1; i >= 0; i--)
            if (TaskList[i].ConditionType == conditionType) TaskList.RemoveAt(i);
        SaveTaskDatas();
    }

    /// <summary>The first model of each (task type, condition) pair, in input order.</summary>
    public List<TaskModel> CleanList(List<TaskModel> Lists)
    {
        var result = new List<TaskModel>();
        foreach (var m in Lists)
            if (!result.Exists(r => r.TaskType == m.TaskType && r.ConditionType == m.ConditionType)) result.Add(m);
        return result;
    }

    /// <summary>Whether exactly one one-time model is not finished yet.</summary>
    public bool CheckIsLastOnceTask() => TaskList.Count(m => m.TaskType == TaskType.Once && !CheckIsComplete(m.TaskSign)) == 1;

    // The active tasks.

    public List<TaskContent> GetTaskDatas()
    {
        return ActiveKey.ReadList<TaskContent>() ?? GetDefaultTask();
    }

    /// <summary>A level-1 task for each condition type 0 to 13; those without a model are dropped by the caller.</summary>
    public List<TaskContent> GetDefaultTask()
    {
        var list = new List<TaskContent>(MaxConditionTypesNum);
        for (int c = 0; c < MaxConditionTypesNum; c++)
        {
            var condition = (TaskConditionType)c;
            list.Add(NewTask(condition, GetTask(GetTaskType(condition), condition, 1)));
        }
        return list;
    }

    public void LoadTaskModel()
    {
        foreach (var task in TaskContent) task.MyTaskModel = GetTaskInTaskID(task.TaskID)!;
    }

    /// <summary>Gives a level-1 task to every condition that may hold one and has none, unless its chain is finished.</summary>
    public void CheckAddNewTask()
    {
        if (TaskContent.Count >= MaxConditionTypesNum) return;
        for (int c = 0; c < MaxConditionTypesNum; c++)
        {
            var condition = (TaskConditionType)c;
            if (!CheckIsOnTrick(condition) || TaskContent.Exists(t => t.ConditionType == condition)) continue;
            var model = GetTask(GetTaskType(condition), condition, 1);
            if (model == null || CheckIsComplete(model.TaskSign)) continue;
            TaskContent.Add(NewTask(condition, model));
        }
    }

    public void SaveTaskDatas() => ActiveKey.WriteList(TaskContent);

    public bool CheckIsOnTrick(TaskConditionType conditionType) => Array.IndexOf(OnTrickConditionTypes, conditionType) >= 0;

    public List<TaskContent> CurTaskContents() => TaskContent;

    TaskContent NewTask(TaskConditionType condition, TaskModel? model) => new()
    {
        ID = (int)condition,
        Num = GetDefaultNum(condition, 1),
        MyTaskModel = model!,
        TaskID = model?.TaskID ?? 0,
    };

    /// <summary>The starting count of a new task: the live value for the collect, level and map conditions, else 0.</summary>
    public int GetDefaultNum(TaskConditionType conditionType, int TaskLevel) => conditionType switch
    {
        TaskConditionType.CollectSoldier => SoldierDataManager.Instance.GetUnLocksNums(),
        TaskConditionType.CollectHero => HeroDataManager.Instance.GetUnLocksNums(),
        TaskConditionType.CollectEpicCard => SoldierDataManager.Instance.GetEpicNums(),
        TaskConditionType.GetLevel => UserData.Instance.GetUserLevel(),
        TaskConditionType.PassScene => GetPassSceneNum(TaskLevel),
        _ => 0,
    };

    /// <summary>1 when the map step of a pass-scene task is reached: steps 1 to 4 by map, step 5 from game level 301.</summary>
    public int GetPassSceneNum(int CurTaskLevel) => MapStepReached(CurTaskLevel, 120);

    // Steps 1 to 4 are reached with the maps after the first, step 5 deep enough into the last map.
    static int MapStepReached(int step, int levelsIntoLastMap)
    {
        int level = UserData.Instance.GetGameLevel();
        int map = (int)SceneLevels.GetSceneType(level);
        bool reached = step switch
        {
            >= 1 and <= 4 => map > step - 1,
            5 => map == (int)SceneType.RongYanShanDong && level - SceneLevels.GetBeginLevel(SceneType.RongYanShanDong) > levelsIntoLastMap,
            _ => false,
        };
        return reached ? 1 : 0;
    }

    // The finished one-time chains.

    public List<string> GetCompeledData() =>
        new(FinishedKey.ReadObject() ?? []);

    public bool CheckIsComplete(string TaskSign) => CompleteTaskID.Contains(TaskSign);

    /// <summary>Called when a reward is taken: a one-time model joins the finished list; a daily one writes nothing.</summary>
    public void CheckAddCompletedTask(TaskModel model)
    {
        if (model.TaskType == TaskType.EveryDay) return;
        if (model.TaskType == TaskType.Once) CompleteTaskID.Add(model.TaskSign);
        SaveCompeledData();
    }

    public void SaveCompeledData() => FinishedKey.WriteObject(CompleteTaskID.ToArray());

    // The free refresh, the day's points, chests and minutes.

    public bool FreeRefreshTask() => FreeRefreshKey.Read();

    public bool CanFree => CanFreeRefresh;

    public void SetFreeRefreshTask(bool refresh)
    {
        CanFreeRefresh = refresh;
        FreeRefreshKey.Write(refresh);
    }

    public int GetRewardTaskNum() => PointsKey.Read();

    /// <summary>Adds task points, at most up to 100; the stored value.</summary>
    public int AddRewardTaskNum(int num)
    {
        SetRewardTaskNum(Math.Min(GetRewardTaskNum() + num, MaxTaskPoints));
        return GetRewardTaskNum();
    }

    public void SetRewardTaskNum(int num) => PointsKey.Write(num);

    public int GetTaskTotalRewardLevel() => ChestsKey.Read();

    public void SetTaskTotalRewardLevel(int num) => ChestsKey.Write(num);

    public void ResetTotalRewardPro()
    {
        SetTaskTotalRewardLevel(0);
        SetRewardTaskNum(0);
    }

    public int StayOnLineTime() => MinutesKey.Read();

    public void SetStayOnLine(int time) => MinutesKey.Write(time);
}
