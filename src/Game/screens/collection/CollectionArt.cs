using System.Globalization;
using Engine.Runtime;
using Game.Core.Art;

namespace Game.Screens.Collection;

/// <summary>
/// The card screens' own sprite sets, drawn as placeholders that are stable per path: rarity backgrounds of the
/// job badge, the two level-up button faces, race-buff levels, card sources and star-tier
/// backgrounds. An image file at the same path under the content root takes over, as for all art.
/// </summary>
public static class CollectionArt
{
    const string Root = "Art/Collection/";

    static readonly Color[] rarityColors =
    {
        new(0.72f, 0.72f, 0.72f), new(0.35f, 0.72f, 0.35f), new(0.3f, 0.55f, 0.95f),
        new(0.65f, 0.35f, 0.9f), new(0.95f, 0.6f, 0.15f), new(0.9f, 0.2f, 0.25f),
    };
    static readonly Color[] jobColors =
    {
        new(0.45f, 0.55f, 0.75f), new(0.85f, 0.35f, 0.3f), new(0.35f, 0.7f, 0.35f),
        new(0.6f, 0.4f, 0.9f), new(0.95f, 0.8f, 0.3f),
    };
    static readonly string[] jobLabels = { "坦克", "战士", "射手", "法师", "辅助" };
    static readonly Color[] sourceColors =
    {
        new(0.35f, 0.72f, 0.35f), new(0.95f, 0.6f, 0.15f), new(0.9f, 0.45f, 0.6f), new(0.3f, 0.55f, 0.95f),
        new(0.9f, 0.3f, 0.3f), new(0.6f, 0.5f, 0.35f), new(0.6f, 0.45f, 0.3f),
    };
    static readonly string[] sourceLabels = { "士兵", "英雄", "福利", "签到", "回馈", "任务", "宝箱" };

    // per scope: an image file under this run's content root takes a path's place
    static readonly Scoped<Dictionary<string, Sprite>> sprites = new(static () => new Dictionary<string, Sprite>());

    public static int JobCount => jobLabels.Length;
    public static int SourceCount => sourceLabels.Length;
    public static string JobLabel(int job) => (uint)job < (uint)jobLabels.Length ? jobLabels[job] : "";
    public static Color JobColor(int job) => jobColors[Math.Clamp(job, 0, jobColors.Length - 1)];
    public static Color RarityColor(int rarity) => rarityColors[Math.Clamp(rarity, 0, rarityColors.Length - 1)];

    /// <summary>The job badge, by <c>SoldierJobType</c>: the shared job icon, whose emblem reads at badge size where a label does not.</summary>
    public static Sprite Job(int job) => (uint)job < (uint)JobCount ? ArtLibrary.Load("JobIcons")[job] : ArtLibrary.Missing("JobIcons", job);

    public static Sprite[] Jobs() => Set(JobCount, Job);

    /// <summary>The frame behind the job badge, by rarity.</summary>
    public static Sprite JobBg(int rarity) => Get("JobBg/" + N(rarity), () => new(Dark(RarityColor(rarity)), "", PlaceholderShape.Diamond, 96, 96));

    public static Sprite[] JobBgs() => Set(rarityColors.Length, JobBg);

    /// <summary>Level-up button faces: 0 the squad gains a unit, 1 a plain level.</summary>
    public static Sprite Button(int index) => Get("Buttons/" + N(index), () => index == 0
        ? new(new Color(0.95f, 0.55f, 0.15f), "", PlaceholderShape.RoundedRect, 220, 80)
        : new(new Color(0.27f, 0.62f, 0.30f), "", PlaceholderShape.RoundedRect, 220, 80));

    public static Sprite[] Buttons() => Set(2, Button);

    /// <summary>A race icon by buff level: 0 the race earns no buff, 1 to 3 its buff level.</summary>
    public static Sprite RaceLevel(int level) => Get("RaceLevels/" + N(level), () => level == 0
        ? new(new Color(0.32f, 0.32f, 0.34f), "-", PlaceholderShape.Circle, 72, 72)
        : new(Color.Lerp(new Color(0.55f, 0.45f, 0.3f), new Color(1f, 0.82f, 0.2f), (level - 1) / 2f), N(level), PlaceholderShape.Circle, 72, 72));

    public static Sprite[] RaceLevels() => Set(4, RaceLevel);

    /// <summary>The icon of a card source, by <c>CharacterSourceType</c>.</summary>
    public static Sprite Source(int source) => Get("Sources/" + N(source), () =>
        new(sourceColors[Math.Clamp(source, 0, sourceColors.Length - 1)], (uint)source < (uint)sourceLabels.Length ? sourceLabels[source] : "", PlaceholderShape.RoundedRect, 96, 96));

    public static Sprite[] Sources() => Set(SourceCount, Source);

    /// <summary>The card background of the advancement celebration, by rarity.</summary>
    public static Sprite TierBg(int rarity) => Get("TierBg/" + N(rarity), () => new(RarityColor(rarity), "", PlaceholderShape.Banner, 300, 400));

    public static Sprite[] TierBgs() => Set(rarityColors.Length, TierBg);

    readonly record struct Look(Color Color, string Label, PlaceholderShape Shape, int Width, int Height);

    static Sprite Get(string name, Func<Look> look)
    {
        var path = Root + name;
        var cache = sprites.Get();
        if (cache.TryGetValue(path, out var sprite)) return sprite;
        var file = ResourceManager.Load<Sprite>(path);
        if (file is { IsPlaceholder: false }) return cache[path] = file;
        var l = look();
        return cache[path] = new Sprite(path, l.Width, l.Height)
        {
            PlaceholderColor = l.Color,
            LabelColor = l.Color.R * 0.299f + l.Color.G * 0.587f + l.Color.B * 0.114f > 0.6f ? Color.Black : Color.White,
            PlaceholderLabel = l.Label,
            Shape = l.Shape,
        };
    }

    static Sprite[] Set(int count, Func<int, Sprite> make)
    {
        var set = new Sprite[count];
        for (int i = 0; i < count; i++) set[i] = make(i);
        return set;
    }

    static Color Dark(Color c) => new(c.R * 0.6f, c.G * 0.6f, c.B * 0.6f, c.A);

    static string N(int i) => i.ToString(CultureInfo.InvariantCulture);
}
