namespace Game.Config;

/// <summary>How a node of the chapter reward road is drawn.</summary>
public enum LevelItemType
{
    None = 0,
    Left = 1,
    Right = 2,
    UnLockNew = 3,
}
