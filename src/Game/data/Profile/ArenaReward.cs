using Game.Config;

namespace Game.Data.Profile;

/// <summary>One star reward of the arena ladder: what a star total pays.</summary>
public struct ArenaReward
{
    public int PeakedLevel;
    public int StarLevel;
    public int RewardDiamond;
    public int RewardCoin;
    public HeroType RewardHero;
    public BoxShopType RewardBoxType;
}
