namespace Game.Screens.Hub.Rewards;

/// <summary>What a sign-in or rebate step pays.</summary>
public enum SinOnRewardType
{
    None = 0,
    Gold = 1,
    Diamonde = 2,
    Soldier = 3,
    Hero = 4,
}
