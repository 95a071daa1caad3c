namespace Game.Screens.Hub.Arena;

/// <summary>Which star effect the result window plays.</summary>
public enum ArenaAddStarType
{
    None = 0,
    Add = 1,
    Del = 2,
}
