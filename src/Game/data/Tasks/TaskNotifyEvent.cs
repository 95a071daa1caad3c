namespace Game.Data.Tasks;

/// <summary>A task's count was updated.</summary>
public delegate void TaskNotifyEvent(string TaskContentSign, TaskContent content);
