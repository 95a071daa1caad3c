namespace Game.Config.Localisation;

/// <summary>Events of the framework localisation on the global event bus.</summary>
public enum LanguageEventEnum
{
    LanguageChange = 0,
}
