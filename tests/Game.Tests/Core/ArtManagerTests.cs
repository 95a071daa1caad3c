using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Core.Art;
using Game.Tests.Host;

namespace Game.Tests.Core;

public sealed class ArtManagerTests
{
    static readonly Color Missing = new(1f, 0f, 1f);

    /// <summary>
    /// Pairs a field name of ArtManager with its expected length. The names are resolved by
    /// reflection, so renaming a field breaks the test at run time, not at compile time.
    /// </summary>
    public static TheoryData<string, int> Sets => new()
    {
        { "HeroHalfIcons", 10 }, { "BigHeroIcons", 10 }, { "MiddleHeroIcons", 10 }, { "SmallHeroIcons", 10 }, { "HeroDieIcon", 10 },
        { "BigSoldierIcons", 55 }, { "SmallSoldierIcons", 55 }, { "SoldierIcons", 55 }, { "GreySoldierIcons", 55 },
        { "GrayRaceBuffIcon", 5 }, { "RaceColorBuffIcon", 5 }, { "RaceBuffIcon", 5 }, { "BuffLvBg", 4 },
        { "CardBg", 6 }, { "BigCardBg", 6 }, { "SmallCardBg", 6 }, { "LvBg", 6 }, { "SoldierCardBg", 6 }, { "HeroCardBg", 6 },
        { "BoxIcons", 5 }, { "MapIcons", 6 }, { "Stars", 6 }, { "GreyStars", 6 }, { "FightItemIcon", 15 },
        { "HuangJiaDis", 2 }, { "LvYeDis", 2 }, { "BingXueDis", 2 }, { "MaiGuDis", 2 }, { "RongYanDis", 2 },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void Each_set_covers_its_index_domain_with_distinct_images_stable_for_their_paths(string field, int count)
    {
        using var engine = new HostBuilder().StartEngine();
        var art = ArtManager.Instance;
        var set = (Sprite[])typeof(ArtManager).GetField(field)!.GetValue(art)!;
        Assert.Equal(count, set.Length);
        // Entries may share a colour or shape as long as the four values together differ.
        Assert.Equal(count, set.Select(s => (s.PlaceholderColor, s.PlaceholderLabel, s.Shape, s.EmblemFile)).Distinct().Count());
        for (int i = 0; i < count; i++)
        {
            Assert.Equal(ArtLibrary.PathOf(field, i), set[i].Path);
            Assert.NotEqual(Missing, set[i].PlaceholderColor);
            var again = ArtLibrary.TryMake(set[i].Path)!;
            // Making the sprite again from its path must give the same look, so nothing may depend
            // on load order or chance.
            Assert.Equal((set[i].PlaceholderColor, set[i].PlaceholderLabel, set[i].Shape, set[i].Width, set[i].EmblemFile), (again.PlaceholderColor, again.PlaceholderLabel, again.Shape, again.Width, again.EmblemFile));
        }
    }

    [Fact]
    public void Singles_exist_and_rarity_backgrounds_follow_the_rarity()
    {
        using var engine = new HostBuilder().StartEngine();
        var art = ArtManager.Instance;
        Assert.All(new[] { art.CardDis, art.CardBigDis, art.CoinBg, art.GoldIcon, art.DiamondIcon, art.RandomSoldierIcon, art.RandomHeroIcon },
            s => Assert.NotEqual(Missing, s.PlaceholderColor));
        // The rarity's value is the index, Epic 3 and Myth 5, and the flag chooses hero
        // backgrounds over soldier ones.
        Assert.Same(art.HeroCardBg[3], art.GetRandomRarityBg(SoldierRarityType.Epic, true));
        Assert.Same(art.SoldierCardBg[5], art.GetRandomRarityBg(SoldierRarityType.Myth, false));
        Assert.NotEqual(art.CardBg[0].PlaceholderColor, art.CardBg[5].PlaceholderColor);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 4)]
    [InlineData(5, 5)]
    [InlineData(6, 5)]
    [InlineData(100, 5)]
    public void Star_tiers_past_the_end_share_the_last_sprite(int tier, int entry)
    {
        using var engine = new HostBuilder().StartEngine();
        var art = ArtManager.Instance;
        Assert.Same(art.Stars[entry], art.GetStars(tier));
        Assert.Same(art.GreyStars[entry], art.GetGreyStars(tier));
    }

    [Fact]
    public void Map_floor_images_exist_for_maps_0_to_4_only()
    {
        using var engine = new HostBuilder().StartEngine();
        var art = ArtManager.Instance;
        // The flag picks one of the map's two images: true takes entry 0, false entry 1.
        Assert.Same(art.LvYeDis[1], art.GetMapDi(SceneType.LvYeXianZong, false));
        Assert.Same(art.HuangJiaDis[0], art.GetMapDi(SceneType.HuangJiaBieYuan, true));
        Assert.Same(art.RongYanDis[1], art.GetMapDi(SceneType.RongYanShanDong, false));
        Assert.Null(art.GetMapDi(SceneType.JiXieMiCheng, true));
        Assert.Null(art.GetMapDi(SceneType.None, false));
        Assert.Same(art.MapIcons[5], art.GetMapIcon(SceneType.JiXieMiCheng));
        Assert.Same(art.FightItemIcon[14], art.GetFightItemIcon(FightItemType.GoldBuff));
    }

    /// <summary>
    /// Each case is a function of the manager, so the list can be built before an engine is
    /// running. (SceneType)6 is one past the last index of the six map icons.
    /// </summary>
    public static TheoryData<Func<ArtManager, Sprite>> OutOfRange => new()
    {
        a => a.GetMapIcon(SceneType.None),
        a => a.GetMapIcon((SceneType)6),
        a => a.GetFightItemIcon(FightItemType.None),
        a => a.GetFightItemIcon((FightItemType)16),
        a => a.GetFightSdBuffIcon(1),
        a => a.GetRandomRarityBg(SoldierRarityType.None, false),
        a => a.GetStars(-1),
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void An_index_outside_a_set_answers_a_visible_stand_in(Func<ArtManager, Sprite> lookup)
    {
        using var engine = new HostBuilder().StartEngine();
        var art = ArtManager.Instance;
        var sprite = lookup(art);
        Assert.Equal(Missing, sprite.PlaceholderColor);
        // Asking again must return the same object, so a repeated bad lookup does not create a new
        // sprite each time.
        Assert.Same(sprite, lookup(art));
    }

    [Fact]
    public void SetGrey_switches_the_grey_look()
    {
        using var engine = new HostBuilder().StartEngine();
        var art = ArtManager.Instance;
        var image = new GameObject("img", new RectTransform()).AddComponent<Image>();
        art.SetGrey(image, true);
        Assert.True(image.Grey);
        art.SetGrey(image, false);
        Assert.False(image.Grey);
    }

    [Fact]
    public void Skill_name_materials_are_looked_for_once_per_path_misses_included()
    {
        using var engine = new HostBuilder().StartEngine();
        var art = ArtManager.Instance;
        var first = art.GetSkillNameMat("ZhanShenCi");
        Assert.NotNull(first);
        // The material is named by its full path, folder included, though callers ask by the bare
        // name.
        Assert.Equal(ArtManager.SkillNameFolder + "ZhanShenCi", first!.Name);
        Assert.Same(first, art.GetSkillNameMat("ZhanShenCi"));

        Assert.Null(art.GetSkillNameMat("../../outside"));
        // The miss is stored under the name that was asked for, so the next request need not
        // search again. ContainsKey is used because the lookup's result is null.
        Assert.True(art.SkillNameMat.ContainsKey("../../outside"));
    }
}
