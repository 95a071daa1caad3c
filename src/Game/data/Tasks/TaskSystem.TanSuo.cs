using Game.Data.RedPoints;

namespace Game.Data.Tasks;

// The exploration side of the engine: counts are set (never added) and rewards are taken once.
public sealed partial class TaskSystem
{
    /// <summary>Updates every exploration task of the condition; stars and maps are read live, never from the post.</summary>
    public void PostTanSuoNotification(TanSuoTaskCondition conditionType, int num)
    {
        var data = TaskDataManager.Instance;
        bool changed = false;
        for (int i = 0; i < TanSuoTaskLists.Count; i++)
        {
            var task = TanSuoTaskLists[i];
            if (task.ConditionType != conditionType) continue;
            changed = true;
            task.num = conditionType switch
            {
                TanSuoTaskCondition.CollectRarityStar => data.GetTanSuoCollectStarNum(task.TaskLevel),
                TanSuoTaskCondition.PassScene => data.GetPassSceneNum(task.TaskLevel),
                _ => num,
            };
            // a count that falls back below the target keeps the task complete until the next start
            if (task.num >= task.TaskModel.Num && !task.IsComplete)
            {
                task.IsComplete = true;
                RedPointManager.Instance?.CheckTaskRedPoint();
            }
            RaiseTanSuo(notifyTanSuo, task.TargetTaskSign, task);
        }
        // the whole list is one record: written once for the post, not once per task it touched
        if (changed) data.SaveTanSuoTaskContents();
    }

    public TanSuoTaskContent? GetTanSuoTaskContent(string taskSign) => TanSuoTaskLists.Find(t => t.TargetTaskSign == taskSign);

    /// <summary>
    /// Takes an exploration task's gold, diamonds and box. Only a complete task not yet rewarded pays; its hero
    /// cards are paid by the exploration page.
    /// </summary>
    public void GetTanSuoReward(string taskSign)
    {
        var task = GetTanSuoTaskContent(taskSign);
        if (task == null || !task.IsComplete || task.IsGetReward) return;
        task.IsGetReward = true;
        TaskDataManager.Instance.SaveTanSuoTaskContents();
        var model = task.TaskModel;
        TaskReward(model.GoldReward, model.DiamondReward, -1, -1, model.BoxReward, 0);
        RaiseTanSuo(rewardTanSuo, task.TargetTaskSign, task);
    }
}
