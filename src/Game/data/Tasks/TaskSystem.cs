using Engine.Framework;
using Engine.Runtime;
using Game.Data.CountDowns;
using Game.Data.Profile;

namespace Game.Data.Tasks;

/// <summary>
/// The running side of the tasks: applies posted progress, counts the minutes online, renews the day's tasks at
/// local midnight and pays rewards. It works on <see cref="TaskDataManager"/>'s own list objects and writes them
/// back after every change. Lives on its own persistent object from the first read of its Instance.
/// </summary>
public sealed partial class TaskSystem : MonoSingleton<TaskSystem>
{
    public readonly string DayCountDownTime = "TaskDayCountDown";
    const float SecondsPerMinute = 60f;

    public List<TaskContent> TaskLists = new();
    public List<TanSuoTaskContent> TanSuoTaskLists = new();

    /// <summary>The day countdown as last looked up.</summary>
    public CountDown? DayCountDown;

    /// <summary>Seconds online today, in whole minutes.</summary>
    public int StayOneLineTimeSecond;

    /// <summary>Seconds gathered toward the next minute.</summary>
    public float CheckTime;

    public int OnLineTime => StayOneLineTimeSecond;

    protected override void Init() => InitSystem();

    public void InitSystem()
    {
        var data = TaskDataManager.Instance;
        TaskLists = data.TaskContent;
        TanSuoTaskLists = data._TanSuoTaskLists;
        CheckListCompleted();
        // Stable, and in place: the data manager saves this same list object.
        var sorted = TaskLists.OrderBy(t => t.TaskType).ToList();
        TaskLists.Clear();
        TaskLists.AddRange(sorted);
        CheckDay();
        StayOneLineTimeSecond = data.StayOnLineTime() * 60;
    }

    protected override void Update()
    {
        TimeCount();
        CheckDay();
    }

    /// <summary>
    /// Counts a minute online per 60 s of real time: the fight speed-up and a paused game do not change how long
    /// the player has been online.
    /// </summary>
    public void TimeCount()
    {
        CheckTime += Time.UnscaledDeltaTime;
        if (CheckTime < SecondsPerMinute) return;
        StayOneLineTimeSecond += 60;
        CheckTime = 0;
        int minutes = StayOneLineTimeSecond / 60;
        TaskDataManager.Instance.SetStayOnLine(minutes);
        PostNotification(TaskConditionType.StayOnLine, minutes);
    }

    // Once per local midnight: the day countdown is up on the first frame (or start) after it.
    void CheckDay()
    {
        var timers = CountDownTimerManager.Instance;
        DayCountDown = timers.GetCountDownTimer(DayCountDownTime);
        if (DayCountDown == null)
        {
            timers.AddCountDownTimer(DayCountDownTime, timers.GetSecondToDayMidNight(1));
            DayCountDown = timers.GetCountDownTimer(DayCountDownTime);
        }
        else if (DayCountDown.IsTimeUp())
        {
            ReflashDayTask();
            timers.ResetCountDownTimer(DayCountDownTime, timers.GetSecondToDayMidNight(1));
            DayCountDown = timers.GetCountDownTimer(DayCountDownTime);
        }
    }

    /// <summary>The midnight reset: the day's counters go back to 0 and the daily tasks to a fresh model.</summary>
    public void ReflashDayTask()
    {
        var data = TaskDataManager.Instance;
        UserData.Instance.SetCanAddMaxReward(true);
        data.SetTaskTotalRewardLevel(0);
        data.SetRewardTaskNum(0);
        RaiseDayRefresh();
        data.SetStayOnLine(0);
        StayOneLineTimeSecond = 0;
        for (int i = 0; i < TaskLists.Count; i++)
        {
            var task = TaskLists[i];
            var type = task.TaskType;
            if (type != TaskType.EveryDay && type != TaskType.Speical) continue;
            var condition = task.ConditionType;
            var model = data.GetTask(type, condition, type == TaskType.EveryDay ? 1 : task.MyTaskModel.TaskLevel);
            if (model == null)
            {
                TaskLists.RemoveAt(i--);
                RaiseRemove(condition);
                continue;
            }
            task.IsComplete = false;
            task.IsGetReward = false;
            task.Num = 0;
            task.MyTaskModel = model;
            task.TaskID = model.TaskID;
            RaiseRefresh(model.TaskSign, task);
        }
        data.SaveTaskDatas();
    }
}
