using Game.Config;
using Game.Config.Tables;

namespace Game.Data.Profile;

// The arena's star rewards, one per row of their table.
public sealed partial class UserData
{
    /// <summary>Every star reward in table order; a hero cell of -1 reads as no hero.</summary>
    public List<ArenaReward> GetAllRewardLists()
    {
        var table = DataConfigArenaReward.Instance;
        int rows = ConfigCells.Rows(table);
        var list = new List<ArenaReward>(rows);
        for (int i = 0; i < rows; i++)
        {
            int Cell(ConfigArenaRewardType c, int none) => ConfigCells.Int(ConfigCells.At(table, i, c), none, "ConfigArenaReward " + c);
            int hero = Cell(ConfigArenaRewardType.RewardHero, -1);
            list.Add(new ArenaReward
            {
                PeakedLevel = Cell(ConfigArenaRewardType.PeakedLevel, 0),
                StarLevel = Cell(ConfigArenaRewardType.StarLevel, 0),
                RewardDiamond = Cell(ConfigArenaRewardType.RewardDiamond, 0),
                RewardCoin = Cell(ConfigArenaRewardType.RewardGold, 0),
                RewardHero = hero < 0 ? HeroType.None : (HeroType)hero,
                RewardBoxType = (BoxShopType)Cell(ConfigArenaRewardType.RewardBox, -1),
            });
        }
        return list;
    }
}
