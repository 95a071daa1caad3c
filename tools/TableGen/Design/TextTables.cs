/*
 * Turns handwritten texts and texts derived from the cards into the language table, and crosses
 * fixed lists of name parts into player names. The caller joins ReadTexts and DesignTexts and
 * hands the result to Language, which gives the texts their rows, and to ResultTips, which picks
 * ten of them by key. The order of that joined sequence matters, because texts without a row of
 * their own are dealt out first come, first served. The name tables take no input: Distinct
 * shuffles with a fixed seed, so each run yields the same names.
 */
namespace TableGen.Design;

/// <summary>The language table, the player names and the other text tables.</summary>
public static class TextTables
{
    /// <summary>Row names of the language table: A1-A450, A455, A460-A568 (the rest were retired).</summary>
    public static IReadOnlyList<string> LanguageRowNames()
    {
        var names = new List<string>();
        // The condition leaves out 451 to 454 and 456 to 459, so 450 + 1 + 109 = 560 names come
        // back, and Language must find a text for each.
        for (int n = 1; n <= 568; n++)
            if (n <= 450 || n == 455 || n >= 460) names.Add("A" + n);
        return names;
    }

    /// <summary>
    /// Lays the texts out: a key "Config" + n or "A" + n sits on row "A" + n; the other named keys
    /// fill the rows left free, in order; the unnamed texts then take the remaining rows as "Config" + n.
    /// </summary>
    public static Table Language(IEnumerable<LanguageText> texts)
    {
        var t = new Table("Language", "Every text shown to the player, by key: simplified Chinese and English.",
            Column.Free("ID"), Column.Key("Key"), Column.Text("china"), Column.Text("english"));
        var rows = LanguageRowNames();
        // The names have to be set because they stop matching the row numbers: the 451st row is
        // A455, while Add writes 451 into its ID cell.
        t.RowNames = rows;

        var byKey = new Dictionary<string, LanguageText>(StringComparer.Ordinal);
        var named = new List<LanguageText>();
        var unnamed = new Queue<LanguageText>();
        foreach (var text in texts)
        {
            if (text.Key is null) { unnamed.Enqueue(text); continue; }
            if (!byKey.TryAdd(text.Key, text)) throw new InvalidOperationException($"language key {text.Key} given twice");
            named.Add(text);
        }
        var placed = new HashSet<string>(StringComparer.Ordinal);
        // Only keys without a row of their own are queued here. A key that has one, such as
        // "Config12", must stay out, or it could be dealt to an earlier row and then be placed a
        // second time on A12.
        var free = new Queue<LanguageText>(named.Where(x => !SitsOnItsRow(x.Key!, rows)));
        foreach (var row in rows)
        {
            // Row "A12" looks for the key "Config12" first and for "A12" second; only when both
            // are missing does it draw from the queues.
            string config = "Config" + row[1..];
            LanguageText? text = byKey.GetValueOrDefault(config) ?? byKey.GetValueOrDefault(row);
            if (text is null && free.Count > 0) text = free.Dequeue();
            else if (text is null && unnamed.Count > 0) text = unnamed.Dequeue() with { Key = config };
            if (text is null) throw new InvalidOperationException($"language row {row} has no text: write more texts");
            if (!placed.Add(text.Key!)) throw new InvalidOperationException($"language key {text.Key} placed twice");
            t.Add(("Key", text.Key!), ("china", text.Cn), ("english", text.En));
        }
        // Too few texts already stopped the loop above; a text still queued here stops the build
        // as well. With the rows full, one more queued text needs another taken out or a row name
        // added.
        if (free.Count + unnamed.Count > 0)
            throw new InvalidOperationException($"{free.Count + unnamed.Count} texts found no row: the table has {rows.Count}");
        return t;
    }

    /// <summary>
    /// Both "Config12" and "A12" lead to row "A12". Whole names are compared, so "Config451" (a
    /// skipped number), "Config007" and a word like "Archer" have no row and return false.
    /// </summary>
    static bool SitsOnItsRow(string key, IReadOnlyList<string> rows)
    {
        string? row = key.StartsWith("Config", StringComparison.Ordinal) ? "A" + key[6..]
            : key.StartsWith('A') ? key : null;
        return row != null && rows.Contains(row);
    }

    /// <summary>The handwritten texts of Data/language.tsv.</summary>
    public static IEnumerable<LanguageText> ReadTexts(string file)
    {
        // The method is an iterator: the file is not read until the result is enumerated, so a
        // missing file or a malformed line throws there and not at the call.
        foreach (var line in File.ReadAllLines(file))
        {
            if (line.Length == 0 || line[0] == '#') continue;
            var parts = line.Split('\t');
            // Split keeps empty parts, so a line with an empty translation still has three; a tab
            // inside a text makes a fourth and is refused.
            if (parts.Length != 3) throw new InvalidDataException($"{file}: not key, Chinese, English: {line}");
            // A "*" becomes a null key, which tells Language to name the text after the row it
            // lands on.
            yield return new LanguageText(parts[0] == "*" ? null : parts[0], parts[1], parts[2]);
        }
    }

    /// <summary>Texts made from the cards and the design: names, card notes, unlock notes, exploration goals.</summary>
    public static IEnumerable<LanguageText> DesignTexts()
    {
        // The order of these loops decides which free row each text gets, so moving one moves
        // texts to other rows. The keys must also differ from those of the handwritten file, since
        // Language refuses a key given twice.
        foreach (var s in Roster.Soldiers) yield return new(s.EnName, s.Cn, s.En);
        foreach (var h in Roster.Heroes) yield return new(h.EnName, h.Cn, h.En);
        foreach (var (key, cn, en) in RewardTables.StarGoalTexts()) yield return new(key, cn, en);
        foreach (var s in Roster.Soldiers) yield return new(s.EnName + "_desc", s.Blurb, s.BlurbEn);
        foreach (var h in Roster.Heroes) yield return new(h.EnName + "_desc", h.Blurb, h.BlurbEn);
        // Soldiers with Unlock 1 or less get no note. The notes have no key, so each becomes
        // "Config" + n of its row.
        foreach (var s in Roster.Soldiers.Where(s => s.Unlock > 1))
            yield return new(null, $"第{s.Unlock}关解锁新士兵【{s.Cn}】。", $"Level {s.Unlock} unlocks the {s.En}.");
        foreach (var (level, cn, en) in Features)
            yield return new(null, $"第{level}关解锁{cn}。", $"Level {level} unlocks {en}.");
    }

    /// <summary>The game levels at which the hub's features open.</summary>
    static readonly (int Level, string Cn, string En)[] Features =
    [
        (6, "战斗宝箱", "fight boxes"), (12, "任务", "missions"), (15, "英雄", "heroes"), (16, "战斗道具", "fight items"),
        (20, "七日签到", "the seven-day sign-in"), (25, "商店", "the shop"), (32, "在线收益", "idle income"),
        (38, "奖池", "the lottery pool"), (43, "战斗增益", "fight buffs"), (45, "竞技场", "the arena"),
        (50, "熔炉", "the furnace"), (55, "暖心回馈", "thank-you gifts"),
    ];

    /// <summary>
    /// The contents and order of the name lists feed the seeded shuffle, so adding, removing or
    /// moving one entry changes names throughout the tables made from it.
    /// </summary>
    static readonly string[] Surnames =
    [
        "李", "王", "张", "刘", "陈", "杨", "赵", "黄", "周", "吴", "徐", "孙", "胡", "朱", "高", "林", "何", "郭", "马", "罗",
        "梁", "宋", "郑", "谢", "韩", "唐", "冯", "于", "董", "萧", "程", "曹", "袁", "邓", "许", "傅", "沈", "曾", "彭", "吕",
        "苏", "卢", "蒋", "蔡", "贾", "丁", "魏", "薛", "叶", "阎", "余", "潘", "杜", "戴", "夏", "钟", "汪", "田", "任", "姜",
    ];

    static readonly string[] Given =
    [
        "伟", "芳", "娜", "敏", "静", "强", "磊", "军", "洋", "勇", "艳", "杰", "涛", "明", "超", "霞", "平", "刚", "桂", "华",
        "飞", "鹏", "辉", "玲", "宇", "浩", "凯", "健", "俊", "帆", "帅", "旭", "宁", "龙", "林", "欢", "阳", "佳", "晨", "雪",
        "峰", "博", "文", "斌", "波", "然", "凡", "亮", "云", "天", "星", "月", "风", "雷", "海", "山", "川", "青", "松", "柏",
    ];

    static readonly string[] First =
    [
        "Alex", "Ben", "Chris", "Dan", "Eli", "Finn", "Gus", "Hank", "Ivan", "Jack", "Kai", "Leo", "Max", "Nick", "Owen",
        "Paul", "Quinn", "Ray", "Sam", "Tom", "Uri", "Vic", "Will", "Xavi", "Yuri", "Zack", "Amy", "Beth", "Cora", "Dana",
        "Emma", "Faye", "Gwen", "Hope", "Iris", "Jade", "Kate", "Lily", "Mia", "Nora", "Olga", "Pia", "Rosa", "Sara", "Tess",
        "Una", "Vera", "Wren", "Yara", "Zoe", "Ash", "Blake", "Cole", "Drew", "Ezra", "Grey", "Jude", "Lane", "Reed", "Sky",
    ];

    static readonly string[] Last =
    [
        "Stone", "Wolf", "Hawk", "Fox", "Bear", "Storm", "Frost", "Blaze", "Steel", "Iron", "Oak", "Ash", "Vale", "Reed", "Moss",
        "Brook", "Hill", "Ford", "Gray", "Black", "White", "Green", "Knight", "Archer", "Mason", "Smith", "Cooper", "Fisher",
        "Hunter", "Walker", "Rider", "Shield", "Blade", "Spear", "Bow", "Crown", "Star", "Moon", "Sun", "Rain", "Snow", "Flint",
        "Drake", "Lance", "Rook", "Thorn", "Wilde", "Cross", "North", "West", "Marsh", "Lake", "Glen", "Dale", "Cliff", "Pike",
        "Rowe", "Cole", "Hart", "Lark",
    ];

    /// <summary>
    /// The English pool sets the ceiling: 60 first names times 60 last names give 3600 pairs, so
    /// 2996 fits.
    /// </summary>
    public const int PlayerNames = 2996;

    /// <summary>
    /// Builds every pairing of a and b, shuffles them and keeps the first count. The results differ
    /// from each other only if no two pairings join to the same string, and a count above a.Length
    /// * b.Length makes GetRange throw.
    /// </summary>
    static List<string> Distinct(string[] a, string[] b, string joiner, int count, ulong seed)
    {
        var all = new List<string>();
        foreach (var x in a) foreach (var y in b) all.Add(x + joiner + y);
        new Rng(seed).Shuffle(all);
        return all.GetRange(0, count);
    }

    public static Table PlayerName()
    {
        var t = new Table("PlayerName", "Random player names for the arena opponents, Chinese and English.",
            Column.Free("ID"), Column.Text("Name1"), Column.Text("Enname")) { NamesByNumber = true };
        // two-character given names double the Chinese pool so every row is a different name
        var given = Given.SelectMany(g => new[] { g }.Concat(Given.Where(h => h != g).Take(5).Select(h => g + h))).ToArray();
        // Each of the 60 given names now stands for six: 伟 yields 伟, 伟芳, 伟娜, 伟敏, 伟静 and 伟强. That
        // makes 360 entries and a pool of 60 * 360 = 21600 names.
        var cn = Distinct(Surnames, given, "", PlayerNames, 7);
        // This shuffle is independent of the Chinese one, so the two names on a row are not
        // translations of each other.
        var en = Distinct(First, Last, " ", PlayerNames, 11);
        for (int i = 0; i < PlayerNames; i++) t.Add(("Name1", cn[i]), ("Enname", en[i]));
        return t;
    }

    public static Table Name()
    {
        var t = new Table("Name", "A spare list of names; nothing reads it.", Column.Free("Id"), Column.Free("Name"));
        foreach (var name in Distinct(Surnames, Given, "", 100, 13)) t.Add(("Name", name));
        return t;
    }

    /// <summary>
    /// Needs the keys ResusltSmallTips0 to ResusltSmallTips9 among the texts; First throws if one
    /// is missing. Each tip searches from the start, so pass a list and not a lazy sequence that
    /// would be read again ten times.
    /// </summary>
    public static Table ResultTips(IEnumerable<LanguageText> texts)
    {
        var t = new Table("ResultTips", "Result-screen tips; only the row count is used (tip keys ResusltSmallTips0 and on).",
            Column.Free("ID"), Column.Free("Contents"));
        for (int i = 0; i < 10; i++)
            t.Add(("Contents", texts.First(x => x.Key == "ResusltSmallTips" + i).Cn));
        return t;
    }
}
