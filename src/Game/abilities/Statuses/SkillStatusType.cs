namespace Game.Abilities.Statuses;

/// <summary>The kinds of timed state of the whole battle scene, at most one of each.</summary>
public enum SkillStatusType
{
    TimeStop = 0,
}
