using Engine.Runtime;
using Game.Battle;
using Game.Config;
using Game.Config.Tables;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Data.Stats;

namespace Game.Screens.Hub.Shop;

/// <summary>One prize of the reward wheel: a soldier card, diamonds or gold; whether the wheel is offered; its prizes.</summary>
public struct ZhuanPanReward
{
    public SoldierType SoldierCard;
    public int Diamond;
    public int GoldReward;

    public ZhuanPanReward()
    {
        SoldierCard = SoldierType.None;
        Diamond = -1;
        GoldReward = -1;
    }

    public ZhuanPanReward(int Gold, int Diamon, SoldierType sdType)
    {
        GoldReward = Gold;
        Diamond = Diamon;
        SoldierCard = sdType;
    }

    static DataConfigZhuanPanReward Table => DataConfigZhuanPanReward.Instance;

    static int Cell(int row, ConfigZhuanPanRewardType column) =>
        ConfigCells.Int(ConfigCells.At(Table, row, column), 0, "ConfigZhuanPanReward " + column);

    /// <summary>The first row, in table order, that applies at the level; -1 for none.</summary>
    static int RowFor(int level)
    {
        int rows = ConfigCells.Rows(Table);
        for (int row = 0; row < rows; row++)
            if (Cell(row, ConfigZhuanPanRewardType.GameLevel) <= level) return row;
        return -1;
    }

    /// <summary>Whether to offer the wheel after this win: never at level 5 or below, else by the row's chance.</summary>
    public static bool CheckZhuanPan()
    {
        int level = UserData.Instance.GetGameLevel();
        if (level <= 5) return false;
        int row = RowFor(level);
        if (row < 0) return false;
        float ratio = ConfigCells.Float(ConfigCells.At(Table, row, ConfigZhuanPanRewardType.ZhuanPanRatio), 0f, "ConfigZhuanPanReward ZhuanPanRatio");
        return GameRandom.Range(0f, 1f) <= ratio;
    }

    /// <summary>The prizes of the player's level in wheel order; a card prize with no soldier to give is left out.</summary>
    public static List<ZhuanPanReward> GetCurRewards()
    {
        var rewards = new List<ZhuanPanReward>();
        int row = RowFor(UserData.Instance.GetGameLevel());
        if (row < 0) return rewards;
        var candidates = CardCandidates();
        void Diamond(ConfigZhuanPanRewardType column)
        {
            int n = Cell(row, column);
            if (n > 0) rewards.Add(new ZhuanPanReward { Diamond = n });
        }
        void Card(ConfigZhuanPanRewardType column)
        {
            if (Cell(row, column) <= 0) return;
            if (candidates.Count == 0)
            {
                Logger.Warning("ZhuanPanReward: no soldier to offer for " + column + "; the prize is left out");
                return;
            }
            rewards.Add(new ZhuanPanReward { SoldierCard = candidates[GameRandom.Range(0, candidates.Count)] });
        }
        Diamond(ConfigZhuanPanRewardType.Diamond1);
        Diamond(ConfigZhuanPanRewardType.Diamond2);
        int gold = Cell(row, ConfigZhuanPanRewardType.Gold);
        if (gold > 0) rewards.Add(new ZhuanPanReward { GoldReward = gold });
        Card(ConfigZhuanPanRewardType.Card1);
        Card(ConfigZhuanPanRewardType.Card2);
        return rewards;
    }

    /// <summary>
    /// Soldiers unlocked by the level just finished, on its map or the one before; of mixed rarities, a top rarity
    /// held by three or more keeps only the soldiers of that map, a rarer top rarity is dropped.
    /// </summary>
    public static List<SoldierType> CardCandidates()
    {
        var pro = SoldierProManager.Instance;
        int level = UserData.Instance.GetGameLevel();
        int map = (int)SceneController.GetSceneType(level - 1);
        int MapOf(SoldierType t) => (int)SceneController.GetSceneType(pro.GetUnLockLevel(t));
        var list = new List<SoldierType>();
        foreach (var card in SoldierDataManager.Instance.GetSolderIsCanUse())
        {
            var type = (SoldierType)card.ID;
            if (pro.GetUnLockLevel(type) > level - 1) continue;
            int m = MapOf(type);
            if (m == map || m == map - 1) list.Add(type);
        }
        if (list.Count == 0) return list;
        int top = (int)SoldierRarityType.Normal;
        foreach (var t in list) top = Math.Max(top, pro.GetRarity(t));
        int atTop = list.Count(t => pro.GetRarity(t) == top);
        bool oneRarity = list.TrueForAll(t => pro.GetRarity(t) == pro.GetRarity(list[0]));
        if (oneRarity) return list;
        return atTop >= 3 ? list.FindAll(t => MapOf(t) == map) : list.FindAll(t => pro.GetRarity(t) != top);
    }
}
