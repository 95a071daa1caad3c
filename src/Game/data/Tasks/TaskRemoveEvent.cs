namespace Game.Data.Tasks;

/// <summary>The task of a condition type left the active list.</summary>
public delegate void TaskRemoveEvent(TaskConditionType ConditionType);
