using System.Globalization;
using Engine.Runtime;
using Game.Config;

namespace Game.Core.Art;

/// <summary>
/// The shared art by path: "Art/" + set + "/" + index, "Art/" + name for a single image, or the folders the game
/// names itself ("SkillIcon/", "HeroUnIcon/"). An image file under the content root wins; otherwise a placeholder
/// drawn from the set's rule (a colour by rarity, race, map or kind, a shape per set) with the entry's emblem from
/// "Icons/" centred on it, the same on every run. A label stays only where it carries a value; without its emblem
/// file an image falls back to its label, and the missing file is logged once.
/// </summary>
public static class ArtLibrary
{
    public const string Root = "Art/";
    public const string EmblemRoot = "Icons/";
    const string MissingSet = "Missing";

    /// <summary>
    /// How a placeholder looks. <see cref="Emblem"/> names its emblem as "set/index" under Icons/; a
    /// <see cref="ValueLabel"/> stays beside the emblem, any other label is only the fallback; a <see cref="Backdrop"/>
    /// carries its emblem as a faint mark, since a portrait or a text is drawn over it.
    /// </summary>
    readonly record struct Look(Color Color, string Label, PlaceholderShape Shape, int Width, int Height)
    {
        public string? Emblem { get; init; }
        public bool ValueLabel { get; init; }
        public bool Backdrop { get; init; }
    }

    /// <summary>
    /// A set: its entries are numbered from <see cref="First"/> in the path, or named by <see cref="Keys"/>; it lives
    /// under "Art/" + its name unless it has a <see cref="Folder"/> of its own.
    /// </summary>
    sealed record SetRule(int Count, Func<int, Look> Look)
    {
        public string[]? Keys { get; init; }
        public string? Folder { get; init; }
        public int First { get; init; }
        public bool Single { get; init; }
    }
    static readonly Color[] rarityColors =
    {
        new(0.72f, 0.72f, 0.72f), new(0.35f, 0.72f, 0.35f), new(0.3f, 0.55f, 0.95f),
        new(0.65f, 0.35f, 0.9f), new(0.95f, 0.6f, 0.15f), new(0.9f, 0.2f, 0.25f),
    };
    static readonly Color[] raceColors =
    {
        new(0.85f, 0.68f, 0.35f), new(0.3f, 0.75f, 0.4f), new(0.7f, 0.2f, 0.45f),
        new(0.75f, 0.45f, 0.2f), new(0.45f, 0.6f, 0.8f),
    };
    static readonly string[] raceLabels = { "人族", "自然", "恶魔", "蛮兽", "机械" };
    static readonly Color[] mapColors =
    {
        new(0.55f, 0.35f, 0.75f), new(0.35f, 0.7f, 0.35f), new(0.65f, 0.87f, 0.97f),
        new(0.62f, 0.58f, 0.5f), new(0.9f, 0.35f, 0.15f), new(0.5f, 0.55f, 0.6f),
    };
    static readonly string[] mapLabels = { "皇家", "绿野", "冰雪", "埋骨", "熔岩", "机械" };
    static readonly Color[] boxColors =
    {
        new(0.6f, 0.45f, 0.3f), new(0.3f, 0.55f, 0.95f), new(0.65f, 0.35f, 0.9f),
        new(0.95f, 0.75f, 0.2f), new(0.35f, 0.72f, 0.35f),
    };
    static readonly Color[] chestColors = { new(0.58f, 0.38f, 0.2f), new(0.36f, 0.35f, 0.38f), gold };
    static readonly string[] boxLabels = { "普通", "稀有", "史诗", "英雄", "士兵" };
    static readonly Color[] starColors =
    {
        new(1f, 0.82f, 0.2f), new(1f, 0.55f, 0.15f), new(0.95f, 0.25f, 0.25f),
        new(0.75f, 0.35f, 0.95f), new(0.3f, 0.6f, 1f), new(0.3f, 0.9f, 0.85f),
    };
    static readonly Color gold = new(0.98f, 0.78f, 0.2f);
    static readonly Color disabled = new(0.32f, 0.32f, 0.34f);
    static readonly Color missing = new(1f, 0f, 1f);

    public const int HeroCount = 10;
    public const int SoldierCount = 55;
    public const int StarTiers = 6;

    static readonly Color[] jobColors =
    {
        new(0.45f, 0.55f, 0.7f), new(0.85f, 0.35f, 0.3f), new(0.4f, 0.7f, 0.35f),
        new(0.55f, 0.4f, 0.9f), new(0.95f, 0.8f, 0.35f),
    };
    static readonly string[] jobLabels = { "坦克", "战士", "射手", "法师", "辅助" };
    static readonly Color skillColor = new(0.25f, 0.3f, 0.5f);
    static readonly Color hubColor = new(0.2f, 0.36f, 0.6f);
    static readonly Color emblemLight = new(1f, 1f, 1f, 0.95f);
    static readonly Color emblemDark = new(0.1f, 0.1f, 0.12f, 0.9f);

    // the hero skills' icon paths, by skill type - 1, spelled as the game loads them
    static readonly string[] heroSkillIcons =
    {
        "zhanshenci", "zhongquanchuji", "duanshuizhan", "tongtiangun", "yuanwugun", "diyupo", "shihuaguangxian",
        "fochengGuangxian", "guangmingxianjin", "heianshexian", "jiutianguangxian", "muyitianxia",
    };
    static readonly string[] soldierSkills =
    {
        "CureSkill", "DieSpeedUpSkill", "BlinkWudiSkill", "JumpAttackSkill", "BlinkFearSkill", "CreateGoldSkill",
        "DunSummonSkill", "AutoCureSkill", "StopMoveSkill", "JuLingYanSkill",
    };
    static readonly string[] hubButtons =
    {
        "Settings", "Arena", "SignIn", "VideoOffer", "IdleIncome", "FightBuff", "ChapterRoad", "Compose", "GiftCode",
        "LotteryPool", "Lottery", "Wheel", "Exploration", "Rebate", "Play", "Mission",
    };
    // the page bar's tabs keep one warm or cool colour each, so neighbours tell apart
    static readonly Color[] pageColors =
    {
        new(0.95f, 0.66f, 0.20f), new(0.35f, 0.62f, 0.95f), new(0.90f, 0.32f, 0.26f),
        new(0.70f, 0.42f, 0.92f), new(0.92f, 0.48f, 0.20f),
    };

    // kept in the order written here, the order the sets are listed in
    static readonly IReadOnlyDictionary<string, SetRule> sets = new Dictionary<string, SetRule>
    {
        ["HeroHalfIcons"] = new(HeroCount, i => Hero(i, HeroColor(i), PlaceholderShape.Banner, 200, 300)),
        ["BigHeroIcons"] = new(HeroCount, i => Hero(i, HeroColor(i), PlaceholderShape.RoundedRect, 256, 256)),
        ["MiddleHeroIcons"] = new(HeroCount, i => Hero(i, HeroColor(i), PlaceholderShape.RoundedRect, 160, 160)),
        ["SmallHeroIcons"] = new(HeroCount, i => Hero(i, HeroColor(i), PlaceholderShape.Circle, 96, 96)),
        ["HeroDieIcon"] = new(HeroCount, i => Hero(i, Dark(HeroColor(i).Greyed()), PlaceholderShape.Circle, 96, 96)),
        // a locked hero, by hero type
        ["HeroUnIcon"] = new(HeroCount, i => Hero(i, Dark(HeroColor(i).Greyed()), PlaceholderShape.RoundedRect, 160, 160)) { Folder = "HeroUnIcon/", First = 1 },

        ["BigSoldierIcons"] = new(SoldierCount, i => Soldier(i, SoldierColor(i), PlaceholderShape.RoundedRect, 256, 256)),
        ["SmallSoldierIcons"] = new(SoldierCount, i => Soldier(i, SoldierColor(i), PlaceholderShape.Circle, 96, 96)),
        ["SoldierIcons"] = new(SoldierCount, i => Soldier(i, SoldierColor(i), PlaceholderShape.RoundedRect, 128, 128)),
        ["GreySoldierIcons"] = new(SoldierCount, i => Soldier(i, SoldierColor(i).Greyed(), PlaceholderShape.RoundedRect, 128, 128)),

        ["RaceBuffBg"] = new(raceColors.Length, i => new Look(Dark(raceColors[i]), "", PlaceholderShape.Banner, 96, 96) { Emblem = Emblem("Race", i), Backdrop = true }),
        ["GrayRaceBuffIcon"] = new(raceColors.Length, i => Race(i, raceColors[i].Greyed(), PlaceholderShape.Circle, 80)),
        ["RaceColorBuffIcon"] = new(raceColors.Length, i => Race(i, raceColors[i], PlaceholderShape.Circle, 80)),
        ["RaceBuffIcon"] = new(raceColors.Length, i => Race(i, raceColors[i], PlaceholderShape.Diamond, 64)),
        // race buffs have levels 1 to 3; entry 0 frames a buff without a level
        ["BuffLvBg"] = new(4, i => new(Color.Lerp(disabled, gold, i / 3f), "Lv" + i, PlaceholderShape.RoundedRect, 96, 96)),
        ["JobIcons"] = new(jobColors.Length, i => new Look(jobColors[i], jobLabels[i], PlaceholderShape.Circle, 80, 80) { Emblem = Emblem("Job", i) }),

        ["CardBg"] = new(rarityColors.Length, i => Rarity(i, rarityColors[i], PlaceholderShape.RoundedRect, 180, 240)),
        ["BigCardBg"] = new(rarityColors.Length, i => Rarity(i, rarityColors[i], PlaceholderShape.RoundedRect, 300, 400)),
        ["SmallCardBg"] = new(rarityColors.Length, i => Rarity(i, rarityColors[i], PlaceholderShape.RoundedRect, 120, 160)),
        // the level badge carries the level as a text of its own
        ["LvBg"] = new(rarityColors.Length, i => new(Dark(rarityColors[i]), "", PlaceholderShape.Banner, 64, 32)),
        ["SoldierCardBg"] = new(rarityColors.Length, i => Rarity(i, rarityColors[i], PlaceholderShape.RoundedRect, 180, 240)),
        ["HeroCardBg"] = new(rarityColors.Length, i => Rarity(i, rarityColors[i], PlaceholderShape.Banner, 180, 240)),

        ["CardDis"] = new(1, _ => new(disabled, "", PlaceholderShape.RoundedRect, 180, 240)) { Single = true },
        ["CardBigDis"] = new(1, _ => new(disabled, "", PlaceholderShape.RoundedRect, 300, 400)) { Single = true },
        // the gold's reveal card: card-shaped, and dark enough for the coin and its amount to stand on
        // the box's gold card: the coin and its amount lie on it, so it carries no emblem of its own to peek out around them
        ["CoinBg"] = new(1, _ => new Look(Dark(Dark(gold)), "", PlaceholderShape.RoundedRect, 300, 400) { Backdrop = true }) { Single = true },
        ["GoldIcon"] = new(1, _ => new Look(gold, "金", PlaceholderShape.Circle, 64, 64) { Emblem = "Currency/Gold" }) { Single = true },
        ["DiamondIcon"] = new(1, _ => new Look(new Color(0.35f, 0.85f, 1f), "钻", PlaceholderShape.Diamond, 64, 64) { Emblem = "Currency/Diamond" }) { Single = true },
        ["ExpIcon"] = new(1, _ => new Look(new Color(0.36f, 0.78f, 0.36f), "经验", PlaceholderShape.Circle, 64, 64) { Emblem = "Currency/Exp" }) { Single = true },
        ["RandomSoldierIcon"] = new(1, _ => new Look(Color.Grey, "?", PlaceholderShape.RoundedRect, 128, 128) { Emblem = "Random/Soldier" }) { Single = true },
        ["RandomHeroIcon"] = new(1, _ => new Look(Color.Grey, "?", PlaceholderShape.Circle, 128, 128) { Emblem = "Random/Hero" }) { Single = true },

        // the mission page's point chests: closed, opened, ready to open
        ["TaskChests"] = new(chestColors.Length, i => new Look(chestColors[i], "", PlaceholderShape.RoundedRect, 72, 72) { Emblem = Emblem("Box", i == 1 ? 3 : 1) }),
        ["BoxIcons"] = new(boxColors.Length, i => new Look(boxColors[i], boxLabels[i], PlaceholderShape.RoundedRect, 128, 128) { Emblem = Emblem("Box", i) }),
        ["MapIcons"] = new(mapColors.Length, i => new Look(mapColors[i], mapLabels[i], PlaceholderShape.RoundedRect, 160, 160) { Emblem = Emblem("Map", i) }),
        ["HuangJiaDis"] = MapPair(SceneType.HuangJiaBieYuan),
        ["LvYeDis"] = MapPair(SceneType.LvYeXianZong),
        ["BingXueDis"] = MapPair(SceneType.BingXueShiJie),
        ["MaiGuDis"] = MapPair(SceneType.MaiGuShenYuan),
        ["RongYanDis"] = MapPair(SceneType.RongYanShanDong),

        ["Stars"] = new(StarTiers, i => Star(i, starColors[i])),
        ["GreyStars"] = new(StarTiers, i => Star(i, starColors[i].Greyed())),

        ["FightItemIcon"] = new(15, FightItemLook),
        ["FightSdBuffIcon"] = new(0, _ => default),
        ["SkillIcon"] = new(heroSkillIcons.Length, i => new Look(HeroSkillColor(i), Initials(((HeroSkillType)(i + 1)).ToString()), PlaceholderShape.Circle, 128, 128)
            { Emblem = Emblem("HeroSkill", i) }) { Folder = "SkillIcon/", Keys = heroSkillIcons },
        ["SoldierSkillIcons"] = new(soldierSkills.Length, i => new Look(Color.Lerp(skillColor, raceColors[i % raceColors.Length], 0.45f), Initials(soldierSkills[i]), PlaceholderShape.Circle, 96, 96)
            { Emblem = "SoldierSkill/" + soldierSkills[i] }) { Keys = soldierSkills },

        // the page bar's tabs by page, and the hub's feature buttons by name
        ["PageIcons"] = new(pageColors.Length, i => new Look(pageColors[i], ((Game.Config.PageEnum)i).ToString(), PlaceholderShape.Circle, 96, 96)
            { Emblem = Emblem("Page", i) }),
        ["HubIcons"] = new(hubButtons.Length, i => new Look(Color.Lerp(hubColor, PlaceholderArt.FromHsv(i / (float)hubButtons.Length, 0.6f, 0.85f), 0.5f), hubButtons[i][..Math.Min(4, hubButtons[i].Length)], PlaceholderShape.RoundedRect, 112, 112)
            { Emblem = "Hub/" + hubButtons[i] }) { Keys = hubButtons },
    };

    static readonly IReadOnlyDictionary<string, (string Name, SetRule Rule)> folders = sets.ToDictionary(
        kv => kv.Value.Folder ?? Root + kv.Key + "/", kv => (kv.Key, kv.Value));

    sealed class State
    {
        // the emblems already said to be missing, so each is logged once
        public readonly HashSet<string> reportedEmblems = new();
        public Func<string, Sprite>? installed;
    }

    static readonly Scoped<State> state = new(static () => new State());

    /// <summary>Puts these rules in front of whatever placeholder rules are installed; a second call changes nothing.</summary>
    public static void Install()
    {
        var s = state.Get();
        if (s.installed != null && Resources.PlaceholderFactory == s.installed) return;
        var fallback = Resources.PlaceholderFactory;
        s.installed = path => TryMake(path) ?? fallback(path);
        Resources.PlaceholderFactory = s.installed;
    }

    /// <summary>The path of entry <paramref name="index"/> of a set.</summary>
    public static string PathOf(string set, int index)
    {
        if (!sets.TryGetValue(set, out var rule)) return Root + set + "/" + index.ToString(CultureInfo.InvariantCulture);
        if (rule.Single) return Root + set;
        var key = rule.Keys != null && (uint)index < (uint)rule.Keys.Length ? rule.Keys[index] : (index + rule.First).ToString(CultureInfo.InvariantCulture);
        return (rule.Folder ?? Root + set + "/") + key;
    }

    /// <summary>Every set by name, each with the paths of its entries in index order.</summary>
    public static IEnumerable<(string Set, string[] Paths)> Sets() =>
        sets.Where(kv => kv.Value.Count > 0).Select(kv => (kv.Key, Enumerable.Range(0, kv.Value.Count).Select(i => PathOf(kv.Key, i)).ToArray()));

    /// <summary>The emblem ("set/index" under Icons/) the rules give a path; null when it has none.</summary>
    public static string? EmblemOf(string path) => Find(path) is var (rule, index) ? rule.Look(index).Emblem : null;

    /// <summary>Every image of a set, in index order.</summary>
    public static Sprite[] Load(string set)
    {
        Install();
        int count = sets.TryGetValue(set, out var rule) ? rule.Count : 0;
        var sprites = new Sprite[count];
        for (int i = 0; i < count; i++) sprites[i] = Resources.LoadSprite(PathOf(set, i));
        return sprites;
    }

    /// <summary>The entry of a named set such as "HubIcons" by its name; a name the set lacks gets the loud stand-in.</summary>
    public static Sprite LoadNamed(string set, string key)
    {
        Install();
        int index = sets.TryGetValue(set, out var rule) && rule.Keys != null ? Array.IndexOf(rule.Keys, key) : -1;
        return index < 0 ? Missing(set, index) : Resources.LoadSprite(PathOf(set, index));
    }

    /// <summary>A single image such as "CoinBg".</summary>
    public static Sprite LoadSingle(string name)
    {
        Install();
        return Resources.LoadSprite(Root + name);
    }

    /// <summary>The stand-in for an entry a set does not have: loud magenta, so it is seen and fixed.</summary>
    public static Sprite Missing(string set, int index)
    {
        Install();
        return Resources.LoadSprite(Root + MissingSet + "/" + set + "/" + index.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The placeholder of an art path; null for paths these rules do not know.</summary>
    public static Sprite? TryMake(string path)
    {
        if (path.StartsWith(Root + MissingSet + "/", StringComparison.Ordinal))
            return Make(path, new Look(missing, "?", PlaceholderShape.RoundedRect, 64, 64));
        return Find(path) is var (rule, index) ? Make(path, rule.Look(index)) : null;
    }

    static (SetRule Rule, int Index)? Find(string path)
    {
        int slash = path.LastIndexOf('/');
        if (slash < 0) return null;
        var folder = path[..(slash + 1)];
        var key = path[(slash + 1)..];
        if (folder == Root)
            return sets.TryGetValue(key, out var single) && single.Single ? (single, 0) : null;
        if (!folders.TryGetValue(folder, out var found) || found.Rule.Single) return null;
        var rule = found.Rule;
        int index;
        if (rule.Keys != null) index = Array.IndexOf(rule.Keys, key);
        else if (int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out var n)) index = n - rule.First;
        else return null;
        return index >= 0 && index < rule.Count ? (rule, index) : null;
    }

    static Sprite Make(string path, Look look)
    {
        var emblem = look.Emblem is { } name ? EmblemFile(name) : null;
        return new(path, look.Width, look.Height)
        {
            PlaceholderColor = look.Color,
            LabelColor = Luminance(look.Color) > 0.6f ? Color.Black : Color.White,
            PlaceholderLabel = emblem == null || look.ValueLabel ? look.Label : "",
            Shape = look.Shape,
            EmblemFile = emblem,
            EmblemColor = look.Backdrop ? Dark(look.Color) : Luminance(look.Color) > 0.6f ? emblemDark : emblemLight,
        };
    }

    /// <summary>The emblem's file under the content root; null (logged once per emblem) when it is not there.</summary>
    static string? EmblemFile(string emblem)
    {
        var file = ContentPath.Resolve(Application.ContentRoot, EmblemRoot + emblem + ".png");
        if (file != null && File.Exists(file)) return file;
        if (state.Get().reportedEmblems.Add(emblem)) Logger.Warning($"no emblem {EmblemRoot}{emblem}.png; its images show their label");
        return null;
    }

    static string Emblem(string set, int index) => set + "/" + index.ToString(CultureInfo.InvariantCulture);

    static Look Hero(int i, Color color, PlaceholderShape shape, int width, int height) =>
        new(color, HeroLabel(i), shape, width, height) { Emblem = Emblem("Hero", i) };

    static Look Soldier(int i, Color color, PlaceholderShape shape, int width, int height) =>
        new(color, SoldierLabel(i), shape, width, height) { Emblem = Emblem("Soldier", i) };

    static Look Race(int i, Color color, PlaceholderShape shape, int size) =>
        new(color, raceLabels[i], shape, size, size) { Emblem = Emblem("Race", i) };

    static Look Rarity(int i, Color color, PlaceholderShape shape, int width, int height) =>
        new(color, "", shape, width, height) { Emblem = Emblem("Rarity", i), Backdrop = true };

    // a tier tells by its colour and its faint emblem: a number on every star of a row read as a count
    static Look Star(int i, Color color) =>
        new(color, (i + 1).ToString(CultureInfo.InvariantCulture), PlaceholderShape.Star, 48, 48) { Emblem = Emblem("Star", i), Backdrop = true };

    // the road's floor pieces: a reward stands on each, so they carry no emblem or label of their own to peek out around it
    static SetRule MapPair(SceneType map) => new(2, i =>
        new Look(i == 0 ? mapColors[(int)map] : Dark(mapColors[(int)map]), "", PlaceholderShape.Banner, 360, 200));

    // usable items are round and warm, instant buffs are diamonds in cool colours
    static Look FightItemLook(int i)
    {
        var type = (FightItemType)(i + 1);
        bool usable = type <= FightItemType.ShiXue;
        var color = usable
            ? PlaceholderArt.FromHsv(i / 8f * 0.16f, 0.7f, 0.9f)
            : PlaceholderArt.FromHsv(0.45f + (i - 8) / 7f * 0.35f, 0.6f, 0.85f);
        return new Look(color, Initials(type.ToString()), usable ? PlaceholderShape.Circle : PlaceholderShape.Diamond, 96, 96) { Emblem = Emblem("FightItem", i) };
    }

    static Color HeroColor(int i) => PlaceholderArt.FromHsv(i / (float)HeroCount, 0.6f, 0.85f);

    static Color HeroSkillColor(int i) => Color.Lerp(skillColor, HeroColor(i * 7 % HeroCount), 0.5f);

    static string HeroLabel(int i)
    {
        var name = ((HeroType)(i + 1)).ToString();
        return name.Length > 6 ? name[..6] : name;
    }

    // neighbouring types get far-apart hues
    static Color SoldierColor(int i) => PlaceholderArt.FromHsv(i * 21 % SoldierCount / (float)SoldierCount, 0.55f, 0.85f);

    // initials of the name and the type number, such as "DJZ43"
    static string SoldierLabel(int i)
    {
        var initials = Initials(((SoldierType)(i + 1)).ToString());
        return (initials.Length > 3 ? initials[..3] : initials) + (i + 1).ToString(CultureInfo.InvariantCulture);
    }

    static string Initials(string name)
    {
        var letters = new System.Text.StringBuilder();
        foreach (char c in name)
            if (char.IsUpper(c)) letters.Append(c);
        return letters.ToString();
    }

    static Color Dark(Color c) => new(c.R * 0.6f, c.G * 0.6f, c.B * 0.6f, c.A);

    static float Luminance(Color c) => c.R * 0.299f + c.G * 0.587f + c.B * 0.114f;
}
