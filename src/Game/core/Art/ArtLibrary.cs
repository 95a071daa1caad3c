using System.Globalization;
using Engine.Runtime;
using Game.Data.Cards;
using Game.Abilities;
using Game.Battle;

namespace Game.Core.Art;

/// <summary>
/// The shared art by path: "Art/" + set + "/" + index, or "Art/" + name for a single image. An image
/// file under the content root wins; otherwise a placeholder drawn from the set's rule (a colour by
/// rarity, race, map or kind, a shape per set and a short label), the same on every run.
/// </summary>
public static class ArtLibrary
{
    public const string Root = "Art/";
    const string MissingSet = "Missing";

    readonly record struct Look(Color Color, string Label, PlaceholderShape Shape, int Width, int Height);

    sealed record SetRule(int Count, Func<int, Look> Look);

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

    static readonly Dictionary<string, SetRule> sets = new()
    {
        ["HeroHalfIcons"] = new(HeroCount, i => new(HeroColor(i), HeroLabel(i), PlaceholderShape.Banner, 200, 300)),
        ["BigHeroIcons"] = new(HeroCount, i => new(HeroColor(i), HeroLabel(i), PlaceholderShape.RoundedRect, 256, 256)),
        ["MiddleHeroIcons"] = new(HeroCount, i => new(HeroColor(i), HeroLabel(i), PlaceholderShape.RoundedRect, 160, 160)),
        ["SmallHeroIcons"] = new(HeroCount, i => new(HeroColor(i), HeroLabel(i), PlaceholderShape.Circle, 96, 96)),
        ["HeroDieIcon"] = new(HeroCount, i => new(Dark(HeroColor(i).Greyed()), HeroLabel(i), PlaceholderShape.Circle, 96, 96)),

        ["BigSoldierIcons"] = new(SoldierCount, i => new(SoldierColor(i), SoldierLabel(i), PlaceholderShape.RoundedRect, 256, 256)),
        ["SmallSoldierIcons"] = new(SoldierCount, i => new(SoldierColor(i), SoldierLabel(i), PlaceholderShape.Circle, 96, 96)),
        ["SoldierIcons"] = new(SoldierCount, i => new(SoldierColor(i), SoldierLabel(i), PlaceholderShape.RoundedRect, 128, 128)),
        ["GreySoldierIcons"] = new(SoldierCount, i => new(SoldierColor(i).Greyed(), SoldierLabel(i), PlaceholderShape.RoundedRect, 128, 128)),

        ["RaceBuffBg"] = new(raceColors.Length, i => new(Dark(raceColors[i]), "", PlaceholderShape.Banner, 96, 96)),
        ["GrayRaceBuffIcon"] = new(raceColors.Length, i => new(raceColors[i].Greyed(), raceLabels[i], PlaceholderShape.Circle, 80, 80)),
        ["RaceColorBuffIcon"] = new(raceColors.Length, i => new(raceColors[i], raceLabels[i], PlaceholderShape.Circle, 80, 80)),
        ["RaceBuffIcon"] = new(raceColors.Length, i => new(raceColors[i], raceLabels[i], PlaceholderShape.Diamond, 64, 64)),
        // race buffs have levels 1 to 3; entry 0 frames a buff without a level
        ["BuffLvBg"] = new(4, i => new(Color.Lerp(disabled, gold, i / 3f), "Lv" + i, PlaceholderShape.RoundedRect, 96, 96)),

        ["CardBg"] = new(rarityColors.Length, i => new(rarityColors[i], "", PlaceholderShape.RoundedRect, 180, 240)),
        ["BigCardBg"] = new(rarityColors.Length, i => new(rarityColors[i], "", PlaceholderShape.RoundedRect, 300, 400)),
        ["SmallCardBg"] = new(rarityColors.Length, i => new(rarityColors[i], "", PlaceholderShape.RoundedRect, 120, 160)),
        ["LvBg"] = new(rarityColors.Length, i => new(Dark(rarityColors[i]), "", PlaceholderShape.Banner, 64, 32)),
        ["SoldierCardBg"] = new(rarityColors.Length, i => new(rarityColors[i], "", PlaceholderShape.RoundedRect, 180, 240)),
        ["HeroCardBg"] = new(rarityColors.Length, i => new(rarityColors[i], "", PlaceholderShape.Banner, 180, 240)),

        ["CardDis"] = new(1, _ => new(disabled, "", PlaceholderShape.RoundedRect, 180, 240)),
        ["CardBigDis"] = new(1, _ => new(disabled, "", PlaceholderShape.RoundedRect, 300, 400)),
        ["CoinBg"] = new(1, _ => new(gold, "", PlaceholderShape.Circle, 128, 128)),
        ["GoldIcon"] = new(1, _ => new(gold, "金", PlaceholderShape.Circle, 64, 64)),
        ["DiamondIcon"] = new(1, _ => new(new Color(0.35f, 0.85f, 1f), "钻", PlaceholderShape.Diamond, 64, 64)),
        ["RandomSoldierIcon"] = new(1, _ => new(Color.Grey, "?", PlaceholderShape.RoundedRect, 128, 128)),
        ["RandomHeroIcon"] = new(1, _ => new(Color.Grey, "?", PlaceholderShape.Circle, 128, 128)),

        ["BoxIcons"] = new(boxColors.Length, i => new(boxColors[i], boxLabels[i], PlaceholderShape.RoundedRect, 128, 128)),
        ["MapIcons"] = new(mapColors.Length, i => new(mapColors[i], mapLabels[i], PlaceholderShape.RoundedRect, 160, 160)),
        ["HuangJiaDis"] = MapPair(SceneType.HuangJiaBieYuan),
        ["LvYeDis"] = MapPair(SceneType.LvYeXianZong),
        ["BingXueDis"] = MapPair(SceneType.BingXueShiJie),
        ["MaiGuDis"] = MapPair(SceneType.MaiGuShenYuan),
        ["RongYanDis"] = MapPair(SceneType.RongYanShanDong),

        ["Stars"] = new(StarTiers, i => new(starColors[i], (i + 1).ToString(CultureInfo.InvariantCulture), PlaceholderShape.Star, 48, 48)),
        ["GreyStars"] = new(StarTiers, i => new(starColors[i].Greyed(), (i + 1).ToString(CultureInfo.InvariantCulture), PlaceholderShape.Star, 48, 48)),

        ["FightItemIcon"] = new(15, FightItemLook),
        ["FightSdBuffIcon"] = new(0, _ => default),
    };

    static Func<string, Sprite>? installed;

    /// <summary>Puts these rules in front of whatever placeholder rules are installed; a second call changes nothing.</summary>
    public static void Install()
    {
        if (installed != null && Resources.PlaceholderFactory == installed) return;
        var fallback = Resources.PlaceholderFactory;
        installed = path => TryMake(path) ?? fallback(path);
        Resources.PlaceholderFactory = installed;
    }

    public static string PathOf(string set, int index) => Root + set + "/" + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>Every image of a set, in index order.</summary>
    public static Sprite[] Load(string set)
    {
        Install();
        int count = sets.TryGetValue(set, out var rule) ? rule.Count : 0;
        var sprites = new Sprite[count];
        for (int i = 0; i < count; i++) sprites[i] = Resources.LoadSprite(PathOf(set, i));
        return sprites;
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
        if (!path.StartsWith(Root, StringComparison.Ordinal)) return null;
        var rest = path[Root.Length..];
        if (rest.StartsWith(MissingSet + "/", StringComparison.Ordinal))
            return Make(path, new Look(missing, "?", PlaceholderShape.RoundedRect, 64, 64));

        int slash = rest.IndexOf('/');
        var set = slash < 0 ? rest : rest[..slash];
        int index = 0;
        if (slash >= 0 && !int.TryParse(rest[(slash + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out index)) return null;
        if (!sets.TryGetValue(set, out var rule) || index >= rule.Count) return null;
        return Make(path, rule.Look(index));
    }

    static Sprite Make(string path, Look look) => new(path, look.Width, look.Height)
    {
        PlaceholderColor = look.Color,
        LabelColor = Luminance(look.Color) > 0.6f ? Color.Black : Color.White,
        PlaceholderLabel = look.Label,
        Shape = look.Shape,
    };

    static SetRule MapPair(SceneType map) => new(2, i =>
        new(i == 0 ? mapColors[(int)map] : Dark(mapColors[(int)map]), mapLabels[(int)map] + (i == 0 ? "左" : "右"), PlaceholderShape.Banner, 360, 200));

    // usable items are round and warm, instant buffs are diamonds in cool colours
    static Look FightItemLook(int i)
    {
        var type = (FightItemType)(i + 1);
        bool usable = type <= FightItemType.ShiXue;
        var color = usable
            ? PlaceholderArt.FromHsv(i / 8f * 0.16f, 0.7f, 0.9f)
            : PlaceholderArt.FromHsv(0.45f + (i - 8) / 7f * 0.35f, 0.6f, 0.85f);
        return new Look(color, Initials(type.ToString()), usable ? PlaceholderShape.Circle : PlaceholderShape.Diamond, 96, 96);
    }

    static Color HeroColor(int i) => PlaceholderArt.FromHsv(i / (float)HeroCount, 0.6f, 0.85f);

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
