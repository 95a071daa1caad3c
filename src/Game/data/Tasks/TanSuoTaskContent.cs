using Game.Data.Records;

namespace Game.Data.Tasks;

/// <summary>The player's state of one exploration task; the row is copied in again at every start.</summary>
public sealed class TanSuoTaskContent : IRecordObject
{
    public int num;
    public string TargetTaskSign = "";
    public TanSuoTaskModel TaskModel;
    public bool IsComplete;
    public bool IsGetReward;

    public int SectionIndex => TaskModel.SectionIndex;
    public TanSuoTaskCondition ConditionType => TaskModel.ConditionType;
    public int TaskLevel => TaskModel.TaskLevel;
    public int Num => num;

    public void AddNum(int n) => num += n;

    public void SetNum(int n) => num = n;

    /// <summary>Marks the task complete once its count reaches the target; true only for that change.</summary>
    public bool CheckCompelete()
    {
        if (IsComplete || num < TaskModel.Num) return false;
        IsComplete = true;
        return true;
    }

    public void VisitFields(RecordFieldVisitor f)
    {
        f.Field(nameof(num), ref num);
        f.Field(nameof(TargetTaskSign), ref TargetTaskSign);
        f.Field(nameof(IsComplete), ref IsComplete);
        f.Field(nameof(IsGetReward), ref IsGetReward);
    }
}
