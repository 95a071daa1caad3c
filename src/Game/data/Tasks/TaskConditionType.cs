namespace Game.Data.Tasks;

/// <summary>What a task counts. CollectSoldier and PassScene never hold a daily task.</summary>
public enum TaskConditionType
{
    None = -1,
    StayOnLine = 0,
    KillEnemy = 1,
    LevelUpHero = 2,
    OpenBox = 3,
    DamageEnemy = 4,
    WinGame = 5,
    CollectSoldier = 6,
    CollectHero = 7,
    CollectEpicCard = 8,
    CostDiamond = 9,
    GetLevel = 10,
    OpenBox_Hero = 11,
    PassScene = 12,
    Compose = 13,
}
