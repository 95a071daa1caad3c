namespace Game.Screens.Hub.Result;

/// <summary>What a coming level reward is.</summary>
public enum LevelRewardType
{
    None = 0,
    Gold = 1,
    Diamond = 2,
    RandomSoldier = 3,
    RandomHero = 4,
    Soldier = 5,
    Hero = 6,
    Map = 7,
}
