/*
 * Turns the reward-road table into typed nodes. GetAllDatas walks the rows by number, fetches each
 * cell as text by column and converts it through Int, so the row numbering sets the list order.
 * Nothing is cached here: each call parses the table again.
 */
using System.Globalization;
using Game.Config.Tables;

namespace Game.Config;

/// <summary>One node of the chapter reward road, read from a row of ConfigGameLevelReward.</summary>
public class GameLevelRewardData
{
    public string ID = null!;
    public int GameLevel;
    public int Gold;
    public int Diamond;
    public BoxShopType Box;
    public int DoubleGoldTime;
    public bool HeroCard;
    public bool SoldierCard;
    public int[]? CardPool;
    public LevelItemType ItemType;
    public string SignReward = null!;

    /// <summary>Every node in table order; a new list of new nodes on every call.</summary>
    public static List<GameLevelRewardData> GetAllDatas()
    {
        var table = DataConfigGameLevelReward.Instance;
        int n = table.dDataObj.Count;
        var list = new List<GameLevelRewardData>(Math.Max(n, 0));
        // Row ids must run from A1 without a gap, because they are built from the row count: with
        // 3 rows, A1, A2 and A3 are asked for.
        for (int i = 1; i <= n; i++)
        {
            string name = "A" + i.ToString(CultureInfo.InvariantCulture);
            string Cell(ConfigGameLevelRewardType column) => table.GetContentByKeyAndType(name, column);
            var node = new GameLevelRewardData { ID = name };
            node.GameLevel = Int(Cell(ConfigGameLevelRewardType.GameLevel));
            node.Gold = Int(Cell(ConfigGameLevelRewardType.Gold));
            node.SignReward = Cell(ConfigGameLevelRewardType.SignReward);
            node.Diamond = Int(Cell(ConfigGameLevelRewardType.Diamond));
            node.Box = (BoxShopType)Int(Cell(ConfigGameLevelRewardType.Box));
            node.DoubleGoldTime = Int(Cell(ConfigGameLevelRewardType.DoubleGold));
            node.HeroCard = Int(Cell(ConfigGameLevelRewardType.HeroCard)) == 1;
            node.SoldierCard = Int(Cell(ConfigGameLevelRewardType.SoldierCard)) == 1;
            string pool = Cell(ConfigGameLevelRewardType.CardPool);
            // An empty cell gives null, so readers must check for it; "3/7" gives [3, 7], while
            // "3/" throws on its empty last piece.
            node.CardPool = pool.Length == 0 ? null : Array.ConvertAll(pool.Split('/'), Int);
            node.ItemType = (LevelItemType)Int(Cell(ConfigGameLevelRewardType.ItemType));
            list.Add(node);
        }
        return list;
    }

    /// <summary>
    /// Throws on an empty or non-numeric cell, which ends the whole load.
    /// </summary>
    static int Int(string cell) => int.Parse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
