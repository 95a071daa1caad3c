namespace Game.Data.Tasks;

/// <summary>What an exploration task counts.</summary>
public enum TanSuoTaskCondition
{
    None = 0,
    /// <summary>Maps passed.</summary>
    PassScene = 1,
    /// <summary>Soldier cards unlocked.</summary>
    CollectSoldier = 2,
    /// <summary>Advancement stars of the soldier and hero cards of one rarity.</summary>
    CollectRarityStar = 3,
}
