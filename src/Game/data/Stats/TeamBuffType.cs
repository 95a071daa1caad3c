namespace Game.Data.Stats;

/// <summary>The team-wide buff a unit type adds when a battle starts.</summary>
public enum TeamBuffType
{
    None = 0,
    CureTeam = 1,
    ProUpTeam = 2,
}
