using Game.Data.Records;

namespace Game.Data.Tasks;

/// <summary>
/// One active task of the player. Only the counts and flags are stored; the model is linked again by
/// <see cref="TaskID"/> after loading, and every task kept in the active list has one.
/// </summary>
public sealed class TaskContent : IRecordObject
{
    /// <summary>The condition type the slot was made for.</summary>
    public int ID;
    public int TaskID;
    public TaskModel MyTaskModel = null!;
    public int Num;
    public bool IsComplete;
    public bool IsGetReward;

    public string TaskSign => MyTaskModel.TaskSign;
    public TaskType TaskType => MyTaskModel.TaskType;
    public TaskConditionType ConditionType => MyTaskModel.ConditionType;
    public int GetTaskID => MyTaskModel.TaskID;

    /// <summary>Marks the task complete once its count reaches the target; true only for that change.</summary>
    public bool CheckCompelete()
    {
        if (IsComplete || Num < MyTaskModel.TaskNum) return false;
        IsComplete = true;
        return true;
    }

    public void VisitFields(RecordFieldVisitor f)
    {
        f.Field(nameof(ID), ref ID);
        f.Field(nameof(TaskID), ref TaskID);
        f.Field(nameof(Num), ref Num);
        f.Field(nameof(IsComplete), ref IsComplete);
        f.Field(nameof(IsGetReward), ref IsGetReward);
    }
}
