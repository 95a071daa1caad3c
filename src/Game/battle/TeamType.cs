namespace Game.Battle;

/// <summary>The side of a unit: the player's (Team1), the enemy's (Team2), or none (obstacles).</summary>
public enum TeamType
{
    None = 0,
    Team1 = 1,
    Team2 = 2,
}
