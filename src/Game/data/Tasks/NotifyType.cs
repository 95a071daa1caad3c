namespace Game.Data.Tasks;

/// <summary>How a posted number is applied to a task's count.</summary>
public enum NotifyType
{
    Replace = 0,
    Addition = 1,
}
