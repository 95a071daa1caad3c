namespace Engine.Framework;

/// <summary>The layer a window lives on; each layer keeps its own stack of open windows.</summary>
public enum UIType
{
    GameUI = 0,
    Fixed = 1,
    Normal = 2,
    TopBar = 3,
    PopUp = 4,
}
