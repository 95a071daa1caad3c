/*
 * Guards the shipped ConfigLanguage table against the ways the game uses it. PlainKeys and
 * FormatKeys list the keys by use: texts shown as they are, and texts passed through string.Format
 * with a given number of arguments. The tests check that every listed key exists, that formats
 * match their argument counts and that the remaining texts hold no braces. Keys built from card,
 * skill and item names are added from the other tables, so a new row there may need new texts
 * here.
 */
using System.Text.RegularExpressions;

namespace Game.Tests.Config;

/// <summary>The shipped language table: unique keys, every key the game reads, formats that fit their callers.</summary>
public sealed partial class LanguageContentTests
{
    /// <summary>
    /// Read once and shared by the tests, which only read it. Cells are taken by position: 0 is the
    /// number, 1 the key, 2 the Chinese text and 3 the English one.
    /// </summary>
    static readonly TableFile Texts = TableFile.Read("ConfigLanguage");

    /// <summary>
    /// ToDictionary throws on a repeated key, so the tests that use this lookup also rely on the
    /// keys being unique.
    /// </summary>
    static Dictionary<string, (string China, string English)> ByKey() =>
        Texts.Rows.ToDictionary(r => r[1], r => (r[2], r[3]));

    /// <summary>Keys shown as they are (no format arguments).</summary>
    static readonly string[] PlainKeys =
    [
        "Config9", "Config24", "Config25", "Config481", "Config37", "Config75", "Config531", "Config515", "Config493", "Config494",
        "Config495", "Config496", "Config226", "Config85", "Config522", "Config86", "Config138", "Config95", "Config523",
        "Config160", "Config524", "Config141", "Config142", "Config44", "Config46", "Config48", "Config50", "Config52",
        "Config54", "Config55", "Config56", "Config567", "Config483", "Config276", "Config275", "Config277", "Config488",
        "Config489", "Config490", "Config491", "Config509", "Config511", "Config512", "Config513", "Config149", "Config239",
        "Config162", "Config219", "Config484", "Config485", "Config486", "Config214", "Config215", "Config216", "Config217",
        "Config518", "Config463", "Config464", "Config465", "Config466", "Config467", "Config201", "Config487", "Config157",
        "Config192", "Config168", "Config169", "Config176", "Config189", "Config190", "Config185", "Config188", "Config236",
        "Config237", "Config244", "Config245", "Config247", "Config248", "Config249", "Config250", "Config549", "Config550",
        "A462", "A468", "herobox", "soldierbox", "box", "hero", "notowned", "complete", "unfinished",
        "normal", "soso", "rare", "epic", "legend", "myth", "renzu", "ziran", "emo", "manshou", "jixie",
        "yuanshishenlin", "lvyexianzhong", "bingxueshijie", "maigushenyuan", "rongyanshandong",
        "ZhiYuShengCi_desc", "YeHuoLiaoYuan_desc", "YiXingHuanYing_desc", "JingTangShengYu_desc", "JingJiDiDai_desc",
        "LeiTingWangJun_desc", "KuangRe_desc", "ShiXue_desc",
        .. Enumerable.Range(0, 10).Select(i => "ResusltSmallTips" + i),
        .. Enumerable.Range(332, 20).Select(i => "Config" + i),
        .. new[] { 419, 420, 421, 422, 423, 424, 425, 426, 427, 428, 429, 430, 431, 432, 433, 435, 436, 437, 438, 439, 441, 442,
            443, 444, 445, 500, 501, 502, 503, 505, 506, 507, 532, 533, 534, 535, 536, 540, 541, 566 }.Select(i => "Config" + i),
    ];

    /// <summary>Keys their screens format, with the number of arguments they pass.</summary>
    public static TheoryData<string, int> FormatKeys => new()
    {
        { "gamelevelnum", 1 }, { "daytime", 3 }, { "freeget", 2 }, { "Config13", 2 }, { "unlocklevel", 1 }, { "advanceduptips", 1 },
        { "Config36", 1 }, { "Config72", 1 }, { "Config79", 1 }, { "Config542", 1 }, { "Config145", 1 }, { "Config161", 1 },
        { "Config170", 1 }, { "Config172", 1 }, { "Config193", 1 }, { "Config199", 1 }, { "Config200", 1 }, { "Config514", 1 },
        { "Config516", 1 }, { "Config544", 1 }, { "A450", 1 }, { "A451", 1 },
        { "Config232", 1 }, { "Config233", 1 }, { "Config234", 1 }, { "Config235", 1 },
        { "Config45", 2 }, { "Config47", 2 }, { "Config49", 2 }, { "Config51", 2 }, { "Config53", 2 },
        { "zhanshenci_desc", 2 }, { "zhongquanchuji_desc", 2 }, { "duanshuizhan_desc", 1 }, { "tongtiangun_desc", 2 },
        { "yuanwugun_desc", 1 }, { "diyupo_desc", 2 }, { "shihuaguangxian_desc", 2 }, { "fuchenguangxian_desc", 1 },
        { "guangmingxianjing_desc", 1 }, { "heianshexian_desc", 1 }, { "jiutianguangxian_desc", 1 }, { "muyitianxia_desc", 1 },
        { "AttackSpeed_desc", 1 }, { "AttackDamage_desc", 1 }, { "AttackCrit_desc", 1 }, { "HpMaxUp_desc", 1 },
        { "HpResume_desc", 1 }, { "SkillCDDown_desc", 1 }, { "GoldBuff_desc", 1 },
        { "None", 1 }, { "StayOnLine", 1 }, { "KillEnemy", 1 }, { "LevelUpHero", 1 }, { "OpenBox", 1 }, { "DamageEnemy", 1 },
        { "WinGame", 1 }, { "CollectSoldier", 1 }, { "CollectHero", 1 }, { "CollectEpicCard", 1 }, { "CostDiamond", 1 },
        { "GetLevel", 1 }, { "OpenBox_Hero", 1 }, { "PassScene", 1 }, { "Compose", 1 },
    };

    [Fact]
    public void The_table_has_560_rows_with_unique_non_empty_keys_and_both_texts()
    {
        Assert.Equal(560, Texts.Rows.Count);
        // Ordinal comparison treats keys that differ only in case as different keys.
        Assert.Equal(Texts.Rows.Count, Texts.Column("Key").Distinct(StringComparer.Ordinal).Count());
        Assert.All(Texts.Rows, r => Assert.True(r[1].Length > 0 && r[2].Length > 0 && r[3].Length > 0, string.Join(",", r)));
    }

    [Fact]
    public void Every_key_the_game_reads_has_texts()
    {
        var keys = ByKey();
        // Card names are keys themselves. Skill and item names are only stems: a hero skill needs
        // both a _name and a _desc text, while an item gets its _name here and its _desc from the
        // two key lists.
        var read = PlainKeys.Concat(FormatKeys.Select(row => (string)row[0]))
            .Concat(CardKeys("ConfigSoldiers", "EnName")).Concat(CardKeys("ConfigHeros", "EnName"))
            .Concat(CardKeys("ConfigHeroSkills", "SkillNameEn").SelectMany(s => new[] { s + "_name", s + "_desc" }))
            .Concat(FightItems.Select(i => i + "_name"));
        // Comparing with an empty list makes a failure print the missing keys.
        Assert.Equal([], read.Where(k => !keys.ContainsKey(k)).ToArray());
    }

    /// <summary>
    /// Stems of the fight item keys. The _desc keys of the first eight stand in PlainKeys; those of
    /// the last seven, from AttackSpeed on, stand in FormatKeys because they take one argument.
    /// </summary>
    static readonly string[] FightItems =
    [
        "ZhiYuShengCi", "YeHuoLiaoYuan", "YiXingHuanYing", "JingTangShengYu", "JingJiDiDai", "LeiTingWangJun", "KuangRe", "ShiXue",
        "AttackSpeed", "AttackDamage", "AttackCrit", "HpMaxUp", "HpResume", "SkillCDDown", "GoldBuff",
    ];

    static IEnumerable<string> CardKeys(string table, string column) => TableFile.Read(table).Column(column);

    /// <summary>
    /// Each pair in FormatKeys runs as its own case, so a failure names the key at fault.
    /// </summary>
    [Theory]
    [MemberData(nameof(FormatKeys))]
    public void Formatted_texts_use_exactly_the_arguments_their_screen_passes(string key, int arguments)
    {
        var (china, english) = ByKey()[key];
        foreach (var text in new[] { china, english })
        {
            // The arguments are marked <0>, <1> and so on, which lets the result show where each
            // one went.
            var args = Enumerable.Range(0, arguments).Select(i => (object)("<" + i + ">")).ToArray();
            // Format throws when a text asks for an argument beyond the count, and the loop below
            // finds arguments left out. With two arguments, "{0}/{2}" throws here, while "{0}"
            // alone fails on the missing <1>.
            string formatted = string.Format(text, args);
            for (int i = 0; i < arguments; i++) Assert.Contains("<" + i + ">", formatted);
        }
    }

    /// <summary>
    /// Covers every row outside FormatKeys, not just those in PlainKeys. A text given a placeholder
    /// therefore fails here until its key is listed with its argument count.
    /// </summary>
    [Fact]
    public void Texts_shown_as_they_are_hold_no_braces()
    {
        var formatted = FormatKeys.Select(row => (string)row[0]).ToHashSet();
        // A brace in either language is enough to report the row.
        var braces = Texts.Rows.Where(r => !formatted.Contains(r[1]) && (Brace().IsMatch(r[2]) || Brace().IsMatch(r[3])));
        Assert.Equal([], braces.Select(r => r[1]).ToArray());
    }

    /// <summary>
    /// Matches a single opening or closing brace, so an unpaired one is found too.
    /// </summary>
    [GeneratedRegex("[{}]")]
    private static partial Regex Brace();

    /// <summary>
    /// The number in a member's name is not its position: A455 has the value 450 and A567 the value
    /// 558, so the gap grows from 5 to 9. Code that needs a row has to go by the value.
    /// </summary>
    [Theory]
    [InlineData("A455", 450)]
    [InlineData("A567", 558)]
    public void Rows_after_the_retired_names_are_read_by_their_value(string name, int value)
    {
        Assert.True(Game.Config.Tables.RowNames.TryMember<Game.Config.Tables.ConfigLanguageKey>(name, out var key));
        Assert.Equal(value, (int)key);
        // The value is the zero-based row index and the first cell counts from one, so the row at
        // index 450 carries 451.
        Assert.Equal(value + 1, int.Parse(Texts.Rows[value][0], System.Globalization.CultureInfo.InvariantCulture));
    }
}
