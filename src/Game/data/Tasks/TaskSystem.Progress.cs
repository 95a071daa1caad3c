using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Soldiers;

namespace Game.Data.Tasks;

// Progress, reward claims and moving a task slot along its chain.
public sealed partial class TaskSystem
{
    /// <summary>Applies a posted number to every active task of the condition: set for Replace conditions, added for Addition ones.</summary>
    public void PostNotification(TaskConditionType conditionType, int num)
    {
        var data = TaskDataManager.Instance;
        bool addition = GetAddType(conditionType) == NotifyType.Addition;
        // by index: a listener may claim a reward and so change the list
        for (int i = 0; i < TaskLists.Count; i++)
        {
            var task = TaskLists[i];
            if (task.ConditionType != conditionType) continue;
            if (conditionType == TaskConditionType.PassScene) task.Num = data.GetPassSceneNum(task.MyTaskModel.TaskLevel);
            else if (addition) task.Num = (int)Math.Clamp((long)task.Num + num, int.MinValue, int.MaxValue);
            else task.Num = num;
            var sign = task.TaskSign;
            RaiseNotify(sign, task);
            if (task.CheckCompelete()) RaiseComplete(sign, task);
            data.SaveTaskDatas();
        }
    }

    public NotifyType GetAddType(TaskConditionType conditionType) => conditionType switch
    {
        TaskConditionType.KillEnemy or TaskConditionType.LevelUpHero or TaskConditionType.OpenBox
            or TaskConditionType.DamageEnemy or TaskConditionType.WinGame or TaskConditionType.CostDiamond
            or TaskConditionType.OpenBox_Hero or TaskConditionType.Compose => NotifyType.Addition,
        _ => NotifyType.Replace,
    };

    /// <summary>The live count of a Replace condition; 0 for the counted ones.</summary>
    public int GetRefreshNum(TaskConditionType conditionType, int Level) => conditionType switch
    {
        TaskConditionType.StayOnLine => StayOneLineTimeSecond / 60,
        TaskConditionType.CollectSoldier => SoldierDataManager.Instance.GetUnLocksNums(),
        TaskConditionType.CollectHero => HeroDataManager.Instance.GetUnLocksNums(),
        TaskConditionType.CollectEpicCard => SoldierDataManager.Instance.GetEpicNums(),
        TaskConditionType.GetLevel => UserData.Instance.GetUserLevel(),
        TaskConditionType.PassScene => TaskDataManager.Instance.GetPassSceneNum(Level),
        _ => 0,
    };

    public TaskContent? GetTaskContent(string taskSign) => TaskLists.Find(t => t.TaskSign == taskSign);

    public TaskContent? GetTaskContent(int ContentID) => TaskLists.Find(t => t.ID == ContentID);

    /// <summary>
    /// Takes a task's reward and moves its slot on. Only a complete task not yet rewarded pays: a second click
    /// (or a click on an unfinished task) changes nothing.
    /// </summary>
    public void GetReward(string taskSign)
    {
        var task = GetTaskContent(taskSign);
        if (task != null)
        {
            if (!task.IsComplete || task.IsGetReward) return;
            task.IsGetReward = true;
            var model = task.MyTaskModel;
            TaskDataManager.Instance.CheckAddCompletedTask(model);
            TaskReward(model.RewardCoin, model.RewardDiamond, model.RewardRandomSoldier, model.RewardRandomHero,
                model.RewardBoxType, model.RewardExp);
        }
        ReflashTask(taskSign);
        RaiseGetReward();
    }

    /// <summary>
    /// After a reward: a daily chain moves to a random model of its next level or, at its top, stays claimed until
    /// midnight; a one-time chain moves on, or leaves the list after its last level.
    /// </summary>
    public void ReflashTask(string taskSign)
    {
        var data = TaskDataManager.Instance;
        for (int i = TaskLists.Count - 1; i >= 0; i--)
        {
            if (i >= TaskLists.Count) continue;
            var task = TaskLists[i];
            if (task.TaskSign != taskSign) continue;
            var model = task.MyTaskModel;
            var type = model.TaskType;
            var condition = model.ConditionType;
            int level = model.TaskLevel;
            int highest = data.CheckHigheastLevel(type, condition);
            bool daily = type == TaskType.EveryDay || type == TaskType.Speical;
            if (!daily && level >= highest)
            {
                RemoveTask(condition);
                break;
            }
            if (level < highest)
            {
                var next = data.GetTask(type, condition, level + 1);
                if (next == null)
                {
                    TaskLists.RemoveAt(i);
                    RaiseRemove(condition);
                    continue;
                }
                task.MyTaskModel = model = next;
                task.IsGetReward = false;
            }
            if (!task.IsGetReward)
            {
                task.Num = GetRefreshNum(condition, model.TaskLevel);
                task.IsComplete = task.Num >= model.TaskNum;
            }
            task.TaskID = model.TaskID;
            RaiseRefresh(model.TaskSign, task);
        }
        data.SaveTaskDatas();
    }

    /// <summary>Removes the tasks of a condition, and its models from the catalogue until the next start.</summary>
    public void RemoveTask(TaskConditionType conditionType)
    {
        for (int i = TaskLists.Count - 1; i >= 0; i--)
        {
            if (TaskLists[i].ConditionType != conditionType) continue;
            RaiseRemove(conditionType);
            TaskLists.RemoveAt(i);
        }
        TaskDataManager.Instance.ClearTask(conditionType);
    }

    /// <summary>Marks complete every task whose count already reaches its target.</summary>
    public void CheckListCompleted()
    {
        foreach (var task in TaskLists)
            if (task.CheckCompelete()) RaiseComplete(task.TaskSign, task);
    }

    /// <summary>The in-battle reward window calls this; in-battle tasks pay nothing.</summary>
    public void GetInnerReward() { }
}
