namespace Game.Core.UI;

/// <summary>Keys of the game's events on the framework's global event bus.</summary>
public enum GameEventEnum
{
    LanguageChange = 0,
    GoldChange = 1,
    LifeChange = 2,
    ButtonScale = 3,
    RefreshProp = 4,
}
