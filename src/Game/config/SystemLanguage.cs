namespace Game.Config;

/// <summary>The languages the text service knows, numbered as the platform numbers system languages.</summary>
public enum SystemLanguage
{
    English = 10,
    ChineseSimplified = 40,
}
