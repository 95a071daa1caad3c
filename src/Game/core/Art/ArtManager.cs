using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Config;

namespace Game.Core.Art;

/// <summary>
/// The shared sprites of the game (card icons, rarity backgrounds, race icons, stars, maps, boxes,
/// currencies) by card type, rarity, race or map. The sets come from <see cref="ArtLibrary"/>, so the
/// manager needs no scene: the first read of Instance builds it. An index outside a set answers a
/// placeholder instead of failing the screen.
/// </summary>
public sealed class ArtManager : MonoSingleton<ArtManager>
{
    /// <summary>
    /// Joined to the skill's path by plain concatenation, so the trailing slash has to stay.
    /// </summary>
    public const string SkillNameFolder = "Effect/textures/skill_name/";
    public const string SkillNameEnglishFolder = "Effect/textures/skill_name_English/";

    public Material GeryMat = new("GeryMat", grey: true);

    public Sprite[] HeroHalfIcons = Array.Empty<Sprite>();
    public Sprite[] BigHeroIcons = Array.Empty<Sprite>();
    public Sprite[] MiddleHeroIcons = Array.Empty<Sprite>();
    public Sprite[] SmallHeroIcons = Array.Empty<Sprite>();
    public Sprite[] BigSoldierIcons = Array.Empty<Sprite>();
    public Sprite[] SmallSoldierIcons = Array.Empty<Sprite>();
    public Sprite[] SoldierIcons = Array.Empty<Sprite>();
    public Sprite[] GreySoldierIcons = Array.Empty<Sprite>();
    public Sprite[] RaceBuffBg = Array.Empty<Sprite>();
    public Sprite[] GrayRaceBuffIcon = Array.Empty<Sprite>();
    public Sprite[] RaceColorBuffIcon = Array.Empty<Sprite>();
    public Sprite[] RaceBuffIcon = Array.Empty<Sprite>();
    public Sprite[] BuffLvBg = Array.Empty<Sprite>();
    public Sprite[] CardBg = Array.Empty<Sprite>();
    public Sprite[] BigCardBg = Array.Empty<Sprite>();
    public Sprite[] SmallCardBg = Array.Empty<Sprite>();
    public Sprite[] LvBg = Array.Empty<Sprite>();
    public Sprite CardDis = null!;
    public Sprite CardBigDis = null!;
    public Sprite CoinBg = null!;
    public Sprite GoldIcon = null!;
    public Sprite DiamondIcon = null!;
    public Sprite[] BoxIcons = Array.Empty<Sprite>();
    public Sprite RandomSoldierIcon = null!;
    public Sprite RandomHeroIcon = null!;
    public Sprite[] MapIcons = Array.Empty<Sprite>();
    public Sprite[] HuangJiaDis = Array.Empty<Sprite>();
    public Sprite[] LvYeDis = Array.Empty<Sprite>();
    public Sprite[] BingXueDis = Array.Empty<Sprite>();
    public Sprite[] MaiGuDis = Array.Empty<Sprite>();
    public Sprite[] RongYanDis = Array.Empty<Sprite>();
    public Sprite[] Stars = Array.Empty<Sprite>();
    public Sprite[] GreyStars = Array.Empty<Sprite>();
    public Sprite[] SoldierCardBg = Array.Empty<Sprite>();
    public Sprite[] HeroCardBg = Array.Empty<Sprite>();
    public Sprite[] HeroDieIcon = Array.Empty<Sprite>();
    public Sprite[] FightItemIcon = Array.Empty<Sprite>();
    public Sprite[] FightSdBuffIcon = Array.Empty<Sprite>();

    /// <summary>Skill-name materials by load path; a path that found nothing is kept as null.</summary>
    public readonly Dictionary<string, Material?> SkillNameMat = new();

    protected override void Init()
    {
        HeroHalfIcons = ArtLibrary.Load(nameof(HeroHalfIcons));
        BigHeroIcons = ArtLibrary.Load(nameof(BigHeroIcons));
        MiddleHeroIcons = ArtLibrary.Load(nameof(MiddleHeroIcons));
        SmallHeroIcons = ArtLibrary.Load(nameof(SmallHeroIcons));
        BigSoldierIcons = ArtLibrary.Load(nameof(BigSoldierIcons));
        SmallSoldierIcons = ArtLibrary.Load(nameof(SmallSoldierIcons));
        SoldierIcons = ArtLibrary.Load(nameof(SoldierIcons));
        GreySoldierIcons = ArtLibrary.Load(nameof(GreySoldierIcons));
        RaceBuffBg = ArtLibrary.Load(nameof(RaceBuffBg));
        GrayRaceBuffIcon = ArtLibrary.Load(nameof(GrayRaceBuffIcon));
        RaceColorBuffIcon = ArtLibrary.Load(nameof(RaceColorBuffIcon));
        RaceBuffIcon = ArtLibrary.Load(nameof(RaceBuffIcon));
        BuffLvBg = ArtLibrary.Load(nameof(BuffLvBg));
        CardBg = ArtLibrary.Load(nameof(CardBg));
        BigCardBg = ArtLibrary.Load(nameof(BigCardBg));
        SmallCardBg = ArtLibrary.Load(nameof(SmallCardBg));
        LvBg = ArtLibrary.Load(nameof(LvBg));
        CardDis = ArtLibrary.LoadSingle(nameof(CardDis));
        CardBigDis = ArtLibrary.LoadSingle(nameof(CardBigDis));
        CoinBg = ArtLibrary.LoadSingle(nameof(CoinBg));
        GoldIcon = ArtLibrary.LoadSingle(nameof(GoldIcon));
        DiamondIcon = ArtLibrary.LoadSingle(nameof(DiamondIcon));
        BoxIcons = ArtLibrary.Load(nameof(BoxIcons));
        RandomSoldierIcon = ArtLibrary.LoadSingle(nameof(RandomSoldierIcon));
        RandomHeroIcon = ArtLibrary.LoadSingle(nameof(RandomHeroIcon));
        MapIcons = ArtLibrary.Load(nameof(MapIcons));
        HuangJiaDis = ArtLibrary.Load(nameof(HuangJiaDis));
        LvYeDis = ArtLibrary.Load(nameof(LvYeDis));
        BingXueDis = ArtLibrary.Load(nameof(BingXueDis));
        MaiGuDis = ArtLibrary.Load(nameof(MaiGuDis));
        RongYanDis = ArtLibrary.Load(nameof(RongYanDis));
        Stars = ArtLibrary.Load(nameof(Stars));
        GreyStars = ArtLibrary.Load(nameof(GreyStars));
        SoldierCardBg = ArtLibrary.Load(nameof(SoldierCardBg));
        HeroCardBg = ArtLibrary.Load(nameof(HeroCardBg));
        HeroDieIcon = ArtLibrary.Load(nameof(HeroDieIcon));
        FightItemIcon = ArtLibrary.Load(nameof(FightItemIcon));
        FightSdBuffIcon = ArtLibrary.Load(nameof(FightSdBuffIcon));
    }

    public Sprite GetFightItemIcon(FightItemType type) => Entry(FightItemIcon, (int)type - 1, nameof(FightItemIcon));

    /// <summary>
    /// Takes a plain number that also counts from 1, shifted down by one before the range check.
    /// </summary>
    public Sprite GetFightSdBuffIcon(int type) => Entry(FightSdBuffIcon, type - 1, nameof(FightSdBuffIcon));

    /// <summary>The grey look when <paramref name="isGrey"/>, else the image's own look.</summary>
    public void SetGrey(Image image, bool isGrey) => image.Grey = isGrey;

    /// <summary>The lit star of a tier; tiers past the end share the last one.</summary>
    public Sprite GetStars(int starslv) => Entry(Stars, Math.Min(starslv, Stars.Length - 1), nameof(Stars));

    public Sprite GetGreyStars(int starslv) => Entry(GreyStars, Math.Min(starslv, GreyStars.Length - 1), nameof(GreyStars));

    /// <summary>
    /// Nothing is drawn at random: the two arguments alone decide the result. The rarity's numeric
    /// value is the index without a shift, and both sets hold six entries, 0 to 5.
    /// </summary>
    public Sprite GetRandomRarityBg(SoldierRarityType rarity, bool IsHero) =>
        IsHero ? Entry(HeroCardBg, (int)rarity, nameof(HeroCardBg)) : Entry(SoldierCardBg, (int)rarity, nameof(SoldierCardBg));

    /// <summary>
    /// The scene's numeric value is the index as it stands, so the order of SceneType must match
    /// the order of the map entries in ArtLibrary.
    /// </summary>
    public Sprite GetMapIcon(SceneType sceneType) => Entry(MapIcons, (int)sceneType, nameof(MapIcons));

    /// <summary>The left or right floor image of maps 0 to 4; none for any other map.</summary>
    public Sprite? GetMapDi(SceneType sceneType, bool isLeft)
    {
        var (pair, name) = sceneType switch
        {
            SceneType.HuangJiaBieYuan => (HuangJiaDis, nameof(HuangJiaDis)),
            SceneType.LvYeXianZong => (LvYeDis, nameof(LvYeDis)),
            SceneType.BingXueShiJie => (BingXueDis, nameof(BingXueDis)),
            SceneType.MaiGuShenYuan => (MaiGuDis, nameof(MaiGuDis)),
            SceneType.RongYanShanDong => (RongYanDis, nameof(RongYanDis)),
            _ => (null, ""),
        };
        return pair == null ? null : Entry(pair, isLeft ? 0 : 1, name);
    }

    /// <summary>The material of a skill name, looked for once per path (misses included) in the language's folder.</summary>
    public Material? GetSkillNameMat(string path)
    {
        // A stored null also counts as found, so a path refused once returns here without being
        // checked again.
        if (SkillNameMat.TryGetValue(path, out var cached)) return cached;
        var full = (Language.Instance.IsEnglish ? SkillNameEnglishFolder : SkillNameFolder) + path;
        // The check covers the folder and path together and comes before any loading. Only a
        // refused path gives null; what LoadSprite returns is not examined here.
        Material? mat = ContentPath.IsSafe(full) ? new Material(full, Resources.LoadSprite(full)) : null;
        SkillNameMat[path] = mat;
        return mat;
    }

    /// <summary>Entry <paramref name="index"/> of a set, or a visible stand-in when the set has no such entry.</summary>
    public Sprite Entry(Sprite[] set, int index, string setName)
    {
        // The unsigned cast lets one comparison reject both ends: -1 becomes 4294967295, which is
        // beyond any array length. The set itself must not be null.
        if ((uint)index < (uint)set.Length) return set[index];
        Logger.Warning($"art set {setName} has no entry {index}");
        // Index -1 of Stars, for example, loads "Art/Missing/Stars/-1", which ArtLibrary.TryMake
        // draws as a 64 by 64 magenta placeholder.
        return ArtLibrary.Missing(setName, index);
    }
}
