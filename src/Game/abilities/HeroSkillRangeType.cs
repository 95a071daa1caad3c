namespace Game.Abilities;

/// <summary>The aiming shape of a hero skill, for the HUD's range marker.</summary>
public enum HeroSkillRangeType
{
    None = 0,
    Line = 1,
    SortLine = 2,
    Circle = 3,
    Click = 4,
}
