namespace Game.Core.Events;

/// <summary>The outcome of a fight.</summary>
public enum GameEndNotifyType
{
    None = 0,
    Lose = 1,
    Win = 2,
}
