namespace Game.Battle;

/// <summary>The battle's phase as units read it: frozen, no fighting, marching, fighting.</summary>
public enum GameState
{
    ReadyForFight = 0,
    Ready = 1,
    Run = 2,
    Fighting = 3,
}
