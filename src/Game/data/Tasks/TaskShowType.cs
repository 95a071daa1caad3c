namespace Game.Data.Tasks;

/// <summary>When the hub's mission pop-up shows a task's progress.</summary>
public enum TaskShowType
{
    None = -1,
    WhenComplete = 0,
    WhenAddition = 1,
}
