namespace Game.Core.Events;

/// <summary>Start and end phases of a fight; the three end phases are posted back to back.</summary>
public enum GameStateNotifyType
{
    None = 0,
    StartFight = 1,
    FastStartFight = 2,
    EndFight = 3,
    LaterEndFight = 4,
    LastEndFight = 5,
}
