using System.Globalization;
using Game.Config;
using Game.Data.CountDowns;
using Game.Data.Heroes;
using Game.Data.Records;
using Game.Data.Soldiers;

namespace Game.Data.Tasks;

// The exploration tasks: one per row of the exploration table, never reset, grouped into sections that open one
// local midnight after another ("sTanSuoDay" + n counts down to the n-th midnight after the first start).
public sealed partial class TaskDataManager
{
    static readonly RecordKey<string> TanSuoKey = new(RecordName, "UserData_TanSuo", "");
    public const string TanSuoDayPrefix = "sTanSuoDay";
    const int TanSuoDaysCreatedAtStart = 4;

    /// <summary>The exploration tasks; the engine holds this same object.</summary>
    public List<TanSuoTaskContent> _TanSuoTaskLists = null!;

    public void InitTanSuoData()
    {
        _TanSuoTaskLists ??= GetSaveTanSuoTasks();
        LoadTanSuoModel();
        CheckUpdateTaskLists();
        SaveTanSuoTaskContents();
        for (int day = 0; day <= TanSuoDaysCreatedAtStart; day++) CheckTansuoDayEnought(day);
    }

    public List<TanSuoTaskContent> GetSaveTanSuoTasks()
    {
        var stored = string.IsNullOrEmpty(TanSuoKey.ReadOrNull()) ? null
            : TanSuoKey.ReadList<TanSuoTaskContent>();
        return stored ?? GetDefaultTanSuoTasks();
    }

    public List<TanSuoTaskContent> GetDefaultTanSuoTasks() => TanSuoTaskModel.GetAll().ConvertAll(NewTanSuoTask);

    /// <summary>Copies each saved task's row into it; a task whose row is gone, or that repeats one, is dropped and reported.</summary>
    public void LoadTanSuoModel()
    {
        var models = TanSuoTaskModel.GetAll();
        var seen = new HashSet<string>();
        for (int i = 0; i < _TanSuoTaskLists.Count; i++)
        {
            var task = _TanSuoTaskLists[i];
            int at = models.FindIndex(m => m.TaskSign == task.TargetTaskSign);
            string? why = at < 0 ? "names no exploration task; dropped"
                : !seen.Add(task.TargetTaskSign) ? "repeats an exploration task; dropped" : null;
            if (why != null)
            {
                TanSuoKey.ReportDropped(ObjectText.Write(task), why);
                _TanSuoTaskLists.RemoveAt(i--);
                continue;
            }
            task.TaskModel = models[at];
            if (task.num >= 0) continue;
            TanSuoKey.ReportDropped(ObjectText.Write(task), "holds a negative count; clamped");
            task.num = 0;
        }
    }

    /// <summary>Adds tasks for new rows; a task stored as complete below a raised target can be earned again.</summary>
    public void CheckUpdateTaskLists()
    {
        var models = TanSuoTaskModel.GetAll();
        if (_TanSuoTaskLists.Count < models.Count)
            foreach (var model in models)
            {
                var sign = model.TaskSign;
                if (!_TanSuoTaskLists.Exists(t => t.TargetTaskSign == sign)) _TanSuoTaskLists.Add(NewTanSuoTask(model));
            }
        foreach (var task in _TanSuoTaskLists)
        {
            if (!task.IsComplete || task.num >= task.TaskModel.Num) continue;
            task.IsComplete = false;
            task.IsGetReward = false;
        }
    }

    public void SaveTanSuoTaskContents() => TanSuoKey.WriteList(_TanSuoTaskLists);

    public List<TanSuoTaskContent> CurTasnSuoTaskContents() => _TanSuoTaskLists;

    TanSuoTaskContent NewTanSuoTask(TanSuoTaskModel model)
    {
        var task = new TanSuoTaskContent
        {
            TaskModel = model,
            TargetTaskSign = model.TaskSign,
            num = GetTanSuoDefaultNum(model.ConditionType, model.TaskLevel),
        };
        task.IsComplete = task.num >= model.Num;
        return task;
    }

    public int GetTanSuoDefaultNum(TanSuoTaskCondition conditionType, int TaskLevel) => conditionType switch
    {
        TanSuoTaskCondition.PassScene => GetTasnSuoPassSceneNum(TaskLevel),
        TanSuoTaskCondition.CollectSoldier => SoldierDataManager.Instance.GetUnLocksNums(),
        TanSuoTaskCondition.CollectRarityStar => GetTanSuoCollectStarNum(TaskLevel),
        _ => 0,
    };

    /// <summary>Like the daily map step, but the fifth step needs game level 481.</summary>
    public int GetTasnSuoPassSceneNum(int CurTaskLevel) => MapStepReached(CurTaskLevel, 300);

    /// <summary>The advancement stars of the soldier and hero cards of the rarity the task level selects.</summary>
    public int GetTanSuoCollectStarNum(int CurTaskLevel)
    {
        SoldierRarityType rarity;
        switch (CurTaskLevel)
        {
            case 1: rarity = SoldierRarityType.Normal; break;
            case 2:
            case 3: rarity = SoldierRarityType.Soso; break;
            case 4: rarity = SoldierRarityType.Rare; break;
            case 5: rarity = SoldierRarityType.Epic; break;
            default: return 0;
        }
        return SoldierDataManager.Instance.GetRarityStarNum(rarity) + HeroDataManager.Instance.GetRarityStarNum(rarity);
    }

    /// <summary>
    /// Whether exploration day <paramref name="Day"/> has come. Day 0 always has; a day asked about for the first
    /// time gets its countdown to the matching local midnight and has not come yet.
    /// </summary>
    public bool CheckTansuoDayEnought(int Day)
    {
        if (Day == 0) return true;
        var timers = CountDownTimerManager.Instance;
        var name = TanSuoDayPrefix + Day.ToString(CultureInfo.InvariantCulture);
        var countDown = timers.GetCountDownTimer(name);
        if (countDown != null) return countDown.IsTimeUp();
        timers.AddCountDownTimer(name, timers.GetSecondToDayMidNight(Day));
        return false;
    }
}
