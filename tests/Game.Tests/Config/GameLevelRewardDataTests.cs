/*
 * Checks how rows of the ConfigGameLevelReward table become the nodes returned by
 * GameLevelRewardData.GetAllDatas. WriteTable fills a fixture with 43 plain rows and lets a test
 * replace some of them, so each test spells out only the cells it is about.
 */
using Game.Config;

namespace Game.Tests.Config;

/// <summary>Chapter road nodes read from a fixture reward table of 43 rows.</summary>
public sealed class GameLevelRewardDataTests
{
    /// <summary>
    /// One line of column names and one of types; the data rows follow in this column order.
    /// </summary>
    const string Header = "ID,GameLevel,SignReward,Gold,Diamond,Box,DoubleGold,HeroCard,SoldierCard,CardPool,ItemType\nfree,int,text,int,int,int,int,int,int,text,int\n";
    /// <summary>
    /// Row is a zero-based index while the ID cell counts from one: entry (4, line) replaces the
    /// row whose ID is 5.
    /// </summary>
    static void WriteTable(FixtureContent content, params (int Row, string Line)[] rows)
    {
        var lines = Enumerable.Range(0, 43).Select(i => $"{i + 1},{i + 1},S{i + 1},0,0,-1,0,0,0,,1").ToArray();
        foreach (var (row, line) in rows) lines[row] = line;
        content.Write("ConfigGameLevelReward", Header + string.Join("\n", lines) + "\n");
    }

    [Fact]
    public void Every_row_becomes_a_node_in_table_order()
    {
        using var content = new FixtureContent();
        // The second entry mixes the cases: Box 4 reads as Soldier, HeroCard 2 as false because
        // only 1 counts as true, and 12/7/30 as three pool ids in their written order.
        WriteTable(content, (0, "1,1,None,0,0,-1,0,0,0,,3"), (1, "2,5,Sign2,100,20,4,7,2,1,12/7/30,2"), (2, "3,8,Sign3,0,0,-1,0,1,0,7,1"));
        var nodes = GameLevelRewardData.GetAllDatas();
        Assert.Equal(Enumerable.Range(1, 43).Select(i => "A" + i), nodes.Select(n => n.ID));

        Assert.Equal(("None", LevelItemType.UnLockNew, (int[]?)null), (nodes[0].SignReward, nodes[0].ItemType, nodes[0].CardPool));
        var node = nodes[1];
        Assert.Equal((5, "Sign2", 100, 20, BoxShopType.Soldier, 7), (node.GameLevel, node.SignReward, node.Gold, node.Diamond, node.Box, node.DoubleGoldTime));
        Assert.False(node.HeroCard);
        Assert.True(node.SoldierCard);
        Assert.Equal([12, 7, 30], node.CardPool!);
        Assert.Equal(LevelItemType.Right, node.ItemType);
        Assert.True(nodes[2].HeroCard);
        Assert.Equal([7], nodes[2].CardPool!);
    }

    [Fact]
    public void Each_call_builds_new_nodes()
    {
        using var content = new FixtureContent();
        WriteTable(content);
        var a = GameLevelRewardData.GetAllDatas();
        var b = GameLevelRewardData.GetAllDatas();
        Assert.NotSame(a, b);
        Assert.NotSame(a[0], b[0]);
        Assert.Equal(a.Select(n => n.SignReward), b.Select(n => n.SignReward));
    }

    /// <summary>
    /// Each line breaks one cell: an empty GameLevel, a letter in Gold, an empty part between the
    /// slashes of CardPool, and an empty ItemType. The other 42 rows stay valid, yet no partial
    /// list is returned.
    /// </summary>
    [Theory]
    [InlineData("5,,S5,0,0,-1,0,0,0,,1")]
    [InlineData("5,5,S5,x,0,-1,0,0,0,,1")]
    [InlineData("5,5,S5,0,0,-1,0,0,0,1//2,1")]
    [InlineData("5,5,S5,0,0,-1,0,0,0,,")]
    public void A_bad_number_fails_the_whole_list(string line)
    {
        using var content = new FixtureContent();
        WriteTable(content, (4, line));
        Assert.Throws<FormatException>(() => GameLevelRewardData.GetAllDatas());
    }
}
