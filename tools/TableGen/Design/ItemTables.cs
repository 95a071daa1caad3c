/*
 * Builds the tables of fight items in their normal and high grades, and a small table of fight
 * buffs. Both item tables read the same Items array, where the position decides the item type:
 * FightItem writes all of it, HighFightItem only the first eight entries, with cooldown and radius
 * derived from the normal grade. A change to one of those eight entries therefore reaches both
 * grades, and the order of the array must stay fixed for the item numbers to keep their meaning.
 */
namespace TableGen.Design;

/// <summary>Fight items (normal and high grade) and the fight buffs.</summary>
public static class ItemTables
{
    /// <summary>
    /// Type order of the fight items. Effect: 0 a button to use, 1 never offered, -1 a team buff taken at once.
    /// Range: 0 a tap, 1 a circle, 2 a rectangle, -1 none. Ratio: the buff's share (shown as a percentage).
    /// </summary>
    static readonly (string Member, string En, string Cn, int Effect, double Cd, double Radius, int Range, double Ratio)[] Items =
    [
        ("ZhiYuShengCi", "zhiyushengci", "治愈圣词", 0, 25, 5.0, 1, 0),
        ("YeHuoLiaoYuan", "yehuoliaoyuan", "野火燎原", 0, 25, 5.0, 1, 0),
        ("YiXingHuanYing", "yixinghuanying", "移形换影", 1, 30, 0, 0, 0),
        ("JingTangShengYu", "jingtangshengyu", "金汤圣域", 0, 30, 4.0, 1, 0),
        ("JingJiDiDai", "jingjididai", "荆棘地带", 0, 25, 4.0, 2, 0),
        ("LeiTingWangJun", "leitingwangjun", "雷霆万钧", 0, 20, 3.5, 1, 0),
        ("KuangRe", "kuangre", "狂热", 0, 30, 4.0, 1, 0),
        ("ShiXue", "shixue", "嗜血", 0, 35, 4.0, 1, 0),
        ("AttackSpeed", "attackspeed", "快速打击", -1, 0, 0, -1, 0.2),
        ("AttackDamage", "attackdamage", "强力攻击", -1, 0, 0, -1, 0.25),
        ("AttackCrit", "attackcrit", "暴力打击", -1, 0, 0, -1, 0.15),
        ("HpMaxUp", "hpmaxup", "生命提升", -1, 0, 0, -1, 0.3),
        ("HpResume", "hpresume", "生命恢复", -1, 0, 0, -1, 0.5),
        ("SkillCDDown", "skillcddown", "冷却缩减", -1, 0, 0, -1, 0.3),
        ("GoldBuff", "goldbuff", "金币加成", -1, 0, 0, -1, 0.5),
    ];

    /// <summary>
    /// Usable items and team buffs share this table and are told apart by EffectType. Name, Desc
    /// and EffectDesc all carry the Chinese name here; the fuller effect texts exist only for the
    /// high grade.
    /// </summary>
    public static Table FightItem()
    {
        var t = new Table("FightItem", "Fight items of the normal grade and the team buffs, one row per item type.",
            Column.Free("Id"), Column.Free("ItemID"), Column.Int("EffectType"), Column.Free("Name"), Column.Text("EnName"),
            Column.Float("CD"), Column.Float("EffectRange"), Column.Int("ItemLevel"), Column.Int("RangeType"),
            Column.Float("BuffRatio"), Column.Free("Desc"), Column.Free("EffectDesc"), Column.Text("UpDesc"));
        for (int i = 0; i < Items.Length; i++)
        {
            var it = Items[i];
            // ItemLevel is 2 for the normal grade and 1 for the high grade. The upgrade text is
            // given only to items with effect 0; the team buffs and the never offered third item
            // get the text for an immediate effect.
            t.Add(("ItemID", i + 1), ("EffectType", it.Effect), ("Name", it.Cn), ("EnName", it.En), ("CD", it.Cd),
                ("EffectRange", it.Radius), ("ItemLevel", 2), ("RangeType", it.Range), ("BuffRatio", it.Ratio),
                ("Desc", it.Cn), ("EffectDesc", it.Cn), ("UpDesc", it.Effect == 0 ? $"升级为高级{it.Cn}：效果更强" : "立即生效"));
        }
        return t;
    }

    /// <summary>The high grade of the usable items: shorter cooldowns, wider areas; these texts are shown as written.</summary>
    public static Table HighFightItem()
    {
        // Runs parallel to the first eight entries of Items, so moving an item there means moving
        // its text here too. The closing full stop is added when the row is written.
        string[] effects =
        [
            "区域内的我方单位每次恢复20%生命", "灼烧区域内的敌人", "敌人互换位置", "区域内的我方单位必定免疫伤害",
            "敌人受到15%生命的伤害并流血", "雷电轰击区域内的敌人", "区域内的我方单位攻击速度提升", "区域内的我方单位无敌3秒",
        ];
        var t = new Table("HighFightItem", "High-grade fight items, one row per usable item type.",
            Column.Free("Id"), Column.Free("ItemID"), Column.Text("Name"), Column.Text("EnName"), Column.Float("CD"),
            Column.Float("EffectRange"), Column.Int("ItemLevel"), Column.Int("RangeType"), Column.Text("Desc"),
            Column.Text("EffectDesc"), Column.Text("UpDesc"));
        // Eight is the number of entries before the team buffs start, and also the length of
        // effects; a higher bound would index past the end of that array.
        for (int i = 0; i < 8; i++)
        {
            var it = Items[i];
            // Cooldown falls by a fifth and radius grows by a fifth: jingjididai goes from 25 to
            // 20 seconds and from 4.0 to 4.8. Where FixedRadius returns a value it replaces the
            // scaled one, so leitingwangjun stays at 3.5 instead of reaching 4.2. Those fixed
            // values repeat the radii in Items and have to be changed together with them.
            t.Add(("ItemID", i + 1), ("Name", "高级" + it.Cn), ("EnName", it.En), ("CD", it.Cd * 0.8),
                ("EffectRange", FixedRadius(i) ?? Math.Round(it.Radius * 1.2, 1)), ("ItemLevel", 1), ("RangeType", it.Range),
                ("Desc", effects[i] + "。"), ("EffectDesc", effects[i] + "。"), ("UpDesc", "已是高级道具"));
        }
        return t;
    }

    /// <summary>The healing and burning areas and the strike reach as far as their code does, in either grade.</summary>
    static double? FixedRadius(int index) => index switch { 0 or 1 => 5, 5 => 3.5, _ => null };

    public static Table FightBuff()
    {
        var t = new Table("FightBuff", "Fight buffs of the hub (kept for reference; the buff window has its own numbers).",
            Column.Free("Id"), Column.Int("BuffID"), Column.Text("Name"), Column.Text("BuffDesc"));
        (string Name, string Desc)[] buffs =
        [
            ("金币翻倍", "战斗获得的金币翻倍"), ("战斗加速", "战斗以两倍速度进行"), ("攻击提升", "全队攻击力提升"),
            ("生命提升", "全队生命上限提升"), ("暴击提升", "全队暴击率提升"), ("技能冷却", "英雄技能冷却时间缩短"),
        ];
        // BuffID counts from 1 in array order, so a new buff goes at the end to keep the existing
        // numbers.
        for (int i = 0; i < buffs.Length; i++) t.Add(("BuffID", i + 1), ("Name", buffs[i].Name), ("BuffDesc", buffs[i].Desc));
        return t;
    }
}
