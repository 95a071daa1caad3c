/*
 * Checks how FightItemData turns table rows into item records, using both the shipped tables and
 * CSV text fed in through InitNetData. Head and Row build that text, so a test can break a single
 * column and leave the others valid. A BattleSandbox is opened first in each test, and its log is
 * where a refused row's warning is looked for. The last test ties the tables' ranges to the radius
 * constants and to the zones in the registered templates.
 */
using Engine.Runtime;
using Game.Abilities.FightItems;
using Game.Config;
using Game.Config.Tables;
using Game.Content.Hud;
using Game.Tests.Battle;

namespace Game.Tests.Hud;

/// <summary>The item records built from the two tables, and what a broken row does (it is logged and not offered).</summary>
public sealed class FightItemDataTests
{
    /// <summary>
    /// The first line names the columns and the second gives their types; Row has to write its
    /// cells in this same order.
    /// </summary>
    const string Head = "Id,ItemID,EffectType,Name,EnName,CD,EffectRange,ItemLevel,RangeType,BuffRatio,Desc,EffectDesc,UpDesc\nfree,free,int,free,text,float,float,int,int,float,free,free,text\n";

    /// <summary>
    /// The defaults make a valid active row for types 1 to 8. Types from 9 up need effect and range
    /// passed as -1, as the callers below do. The type number fills both Id and ItemID.
    /// </summary>
    static string Row(int t, string effect = "0", string range = "1", string level = "2", string ratio = "0.15", string cd = "20") =>
        $"{t},{t},{effect},n,en{t},{cd},4,{level},{range},{ratio},d,d,up\n";

    [Fact]
    public void The_shipped_table_offers_every_item_but_the_swap_in_type_order_with_language_texts()
    {
        using var s = new BattleSandbox();
        var all = FightItemData.GetAll();
        // Type 3 is the swap item, which GetAll leaves out, so the list runs 1, 2, 4 and on to 15.
        Assert.Equal(new[] { 1, 2, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15 }.Where(t => t != 3), all.Select(d => (int)d.ItemType));
        Assert.All(all, d => Assert.Equal((int)d.ItemType, d.ID));
        Assert.All(all.Where(d => (int)d.ItemType <= 8), d => Assert.Equal(FightItemEffectType.Active, d.EffectType));
        Assert.All(all.Where(d => (int)d.ItemType >= 9), d => Assert.Equal(FightItemEffectType.None, d.EffectType));
        Assert.Equal("治愈圣词", all[0].Name);
        Assert.Equal(FightItemRangeType.Rect, all.Single(d => d.ItemType == FightItemType.JingJiDiDai).RangeType);
    }

    [Fact]
    public void A_table_of_active_rows_gives_fourteen_records_and_a_ratio_of_015_reads_15_percent()
    {
        using var s = new BattleSandbox();
        // Fifteen rows go in and fourteen records come out, because type 3 is left out even when
        // its row is valid.
        string csv = Head + string.Concat(Enumerable.Range(1, 15).Select(t => Row(t, effect: t <= 8 ? "0" : "-1", range: t <= 8 ? "1" : "-1")));
        DataConfigFightItem.Instance.InitNetData(csv);
        var all = FightItemData.GetAll();
        Assert.Equal(14, all.Count);
        Assert.DoesNotContain(all, d => d.ItemType == FightItemType.YiXingHuanYing);
        Assert.Equal("15%", FightItemData.Percent(0.15f));
        // GetRatio reads the ratio from the table just loaded, where Row wrote 0.15, so this
        // covers the way from CSV cell to shown text.
        Assert.Equal("15%", FightItemData.Percent(FightItemData.GetRatio(FightItemType.GoldBuff)));
    }

    /// <summary>
    /// Each row spoils one cell and is paired with the column the warning must name. Effect -1 is
    /// wrong for type 1 but right for type 9, and effect 0 the other way round, so the check
    /// depends on the type.
    /// </summary>
    public static TheoryData<string, string> BadRows => new()
    {
        { Row(1, effect: "x"), "EffectType" },
        { Row(1, effect: "-1"), "EffectType" },
        { Row(1, range: "0"), "RangeType" },
        { Row(1, range: "7"), "RangeType" },
        { Row(1, level: "1"), "ItemLevel" },
        { Row(1, cd: "fast"), "CD" },
        { Row(9, effect: "0"), "EffectType" },
    };

    [Theory]
    [MemberData(nameof(BadRows))]
    public void A_broken_row_is_logged_with_its_column_and_not_offered(string row, string column)
    {
        using var s = new BattleSandbox();
        int t = int.Parse(row.Split(',')[0]);
        // The broken row takes the place of the valid one with the same type, so the other
        // fourteen rows stay good and only this type can go missing.
        var rows = Enumerable.Range(1, 15).Select(i => i == t ? row : Row(i, effect: i <= 8 ? "0" : "-1", range: i <= 8 ? "1" : "-1"));
        DataConfigFightItem.Instance.InitNetData(Head + string.Concat(rows));
        var all = FightItemData.GetAll();
        Assert.DoesNotContain(all, d => (int)d.ItemType == t);
        Assert.Contains(s.Log, l => l.Level == LogLevel.Warning && l.Message.Contains("column " + column));
    }

    [Fact]
    public void The_high_lightning_is_an_active_record_with_the_tables_own_texts()
    {
        using var s = new BattleSandbox();
        var high = FightItemData.GetHighFightItemData(FightItemType.LeiTingWangJun)!;
        // High records carry level 1 and ID 0, whereas the ordinary table refuses a row of level
        // 1.
        Assert.Equal((0, FightItemEffectType.Active, 1, "高级雷霆万钧"), (high.ID, high.EffectType, high.ItemLevel, high.Name));
        Assert.Null(FightItemData.GetBuff(FightItemType.LeiTingWangJun));
        Assert.IsType<GoldBuffFightItemBuff>(FightItemData.GetBuff(FightItemType.GoldBuff));
    }

    [Fact]
    public void The_tables_areas_and_zones_are_as_wide_as_the_code_and_templates_make_them()
    {
        using var s = new BattleSandbox();
        foreach (var type in new[] { FightItemType.ZhiYuShengCi, FightItemType.YeHuoLiaoYuan })
        {
            // The range in the table and the radius in code are separate values, so changing one
            // without the other fails here.
            Assert.Equal(ZhiYuShengCi.Radius, FightItemData.GetHighFightItemData(type)!.EffectRange);
            Assert.Equal(ZhiYuShengCi.Radius, FightItemData.GetAll().Single(d => d.ItemType == type).EffectRange);
        }
        Assert.Equal(LeiTingWangJun.Radius, FightItemData.GetHighFightItemData(FightItemType.LeiTingWangJun)!.EffectRange);
        Assert.Equal(LeiTingWangJun.Radius, FightItemData.GetAll().Single(d => d.ItemType == FightItemType.LeiTingWangJun).EffectRange);
        // The templates have to be registered before LoadTemplate can find the zones by path.
        FightItemTemplates.Register();
        var zone = Resources.LoadTemplate(JingTangShengYu.HighPath)!.Instantiate(null).GetComponent<Engine.Physics.TriggerZone>()!;
        Assert.Equal(FightItemData.GetHighFightItemData(FightItemType.JingTangShengYu)!.EffectRange, zone.Radius);
        var thorn = Resources.LoadTemplate(JingJiDidai.TemplatePath)!.Instantiate(null).GetComponent<Engine.Physics.TriggerZone>()!;
        // The thorn zone is a box, 8 along X and 3 along Z, so its size is compared instead of a
        // radius.
        Assert.Equal((8f, 3f), (thorn.Size.X, thorn.Size.Z));
    }
}
