namespace Game.Core.Events;

/// <summary>Changes of the player's arena entry.</summary>
public enum GameArenaNotifyType
{
    None = 0,
    ArenaLevelChange = 1,
    ArenaPlayerNameChange = 2,
}
