namespace Game.Battle.States;

/// <summary>A state's answer to the machine's per-frame check.</summary>
public enum SceneStateEndType
{
    None = 0,
    FightLose = 1,
    FightWin = 2,
    ActionComplete = 3,
}
