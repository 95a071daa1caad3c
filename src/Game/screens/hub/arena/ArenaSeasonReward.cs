using Game.Config;
using Game.Config.Tables;
using Game.Data.Profile;

namespace Game.Screens.Hub.Arena;

/// <summary>One season reward: what reaching a tier this season pays once.</summary>
public struct ArenaSeasonReward
{
    public int PeakedLevel;
    public int GoldReward;
    public int DiamondReward;
    public HeroType HeroCard;
    public BoxShopType BoxType;

    /// <summary>Every row of the season table, read afresh; a hero cell of -1 reads as no hero.</summary>
    public static List<ArenaSeasonReward> GetAllDatas()
    {
        var table = DataConfigArenaSeasonReward.Instance;
        int rows = ConfigCells.Rows(table);
        var list = new List<ArenaSeasonReward>(rows);
        for (int i = 0; i < rows; i++)
        {
            int Cell(ConfigArenaSeasonRewardType c, int none) => ConfigCells.Int(ConfigCells.At(table, i, c), none, "ConfigArenaSeasonReward " + c);
            int hero = Cell(ConfigArenaSeasonRewardType.HeroCard, -1);
            list.Add(new ArenaSeasonReward
            {
                PeakedLevel = Cell(ConfigArenaSeasonRewardType.PeakedLevel, 0),
                GoldReward = Cell(ConfigArenaSeasonRewardType.GoldReward, 0),
                DiamondReward = Cell(ConfigArenaSeasonRewardType.DiamondReward, 0),
                HeroCard = hero < 0 ? HeroType.None : (HeroType)hero,
                BoxType = (BoxShopType)Cell(ConfigArenaSeasonRewardType.BoxReward, -1),
            });
        }
        return list;
    }
}
