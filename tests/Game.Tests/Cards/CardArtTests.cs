/*
 * Checks how the soldier and hero resource managers turn a card type into models, team sprites,
 * effect paths, icons and colours, and what they answer when art is missing. Tests that need a
 * model register a template under its resource path first, then ask the manager. Caching is proved
 * by asking twice and expecting the same object, or by counting the misses in the sandbox log.
 * Paths are built from the card's number and often its EnName cell, so some tests change that cell
 * in the sandbox's table.
 */
using Engine.Runtime;
using Game.Config;
using Game.Config.Tables;
using Game.Core.Art;
using Game.Data.Cards;
using Game.Data.Heroes;
using Game.Data.Soldiers;

namespace Game.Tests.Cards;

public sealed class CardArtTests
{
    static SoldierResManager Soldiers => SoldierResManager.Instance;
    static HeroResManager Heroes => HeroResManager.Instance;

    /// <summary>
    /// The ending is checked as well because Contains alone would also count a longer path that
    /// begins with this one, such as the same name followed by a suffix.
    /// </summary>
    static int Misses(CardSandbox box, string path) => box.Log.Count(l => l.Message.Contains("no template at resource path " + path + "", StringComparison.Ordinal)
        && l.Message.EndsWith(path, StringComparison.Ordinal));

    [Fact]
    public void A_model_is_loaded_once_by_its_path()
    {
        using var box = new CardSandbox();
        int builds = 0;
        // The counter shows when the template is actually built.
        Resources.RegisterTemplate("Soldiers/2/gongjianshou", () => { builds++; return new GameObject("archer"); });

        var first = Soldiers.GetSoldierMode(SoldierType.GongJianShou);

        Assert.Same(first, Soldiers.GetSoldierMode(SoldierType.GongJianShou));
        Assert.Equal("Soldiers/2/gongjianshou", first.Path);
        // Looking a model up must not create an object; building is left to Instantiate.
        Assert.Equal(0, builds);
    }

    [Fact]
    public void A_type_without_a_model_gets_the_fallback_model_and_is_not_looked_for_again()
    {
        using var box = new CardSandbox();
        Resources.RegisterTemplate(SoldierResManager.FallbackModel, () => new GameObject("spear"));
        Resources.RegisterTemplate(HeroResManager.FallbackModel, () => new GameObject("tier"));

        // Three rounds ask for the same missing models, yet each path may be reported missing
        // once, so the failed lookup has to be remembered.
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(SoldierResManager.FallbackModel, Soldiers.GetSoldierMode(SoldierType.QiBing).Path);
            Assert.Equal(HeroResManager.FallbackModel, Heroes.GetHeroMode(HeroType.NvWa).Path);
        }
        Assert.Equal(1, Misses(box, "Soldiers/3/qibing"));
        Assert.Equal(1, Misses(box, "Heros/10/nvwa"));
    }

    [Fact]
    public void Without_even_the_fallback_model_a_stand_in_answers()
    {
        using var box = new CardSandbox();
        var model = Soldiers.GetSoldierMode(SoldierType.QiBing);
        Assert.Equal(SoldierResManager.FallbackModel, model.Path);
        Assert.NotNull(model.Instantiate());
        Assert.Same(model, Soldiers.GetSoldierMode(SoldierType.PaoBing));
        Assert.NotNull(Heroes.GetHeroMode(HeroType.Tier).Instantiate());
    }

    [Fact]
    public void A_name_cell_that_would_leave_the_content_root_is_refused()
    {
        using var box = new CardSandbox();
        // Soldier 3 is QiBing and hero 2 is KuaFu. Their name cells become part of a resource
        // path, so one row tries forward slashes and the other a backslash.
        box.Soldier(3, ConfigSoldiersType.EnName, "../../etc/passwd");
        box.Hero(2, ConfigHerosType.EnName, "..\\x");

        Assert.Equal(SoldierResManager.FallbackModel, Soldiers.GetSoldierMode(SoldierType.QiBing).Path);
        Assert.True(Soldiers.GetSoldierTexture(SoldierType.QiBing, 1).IsPlaceholder);
        Assert.Equal(HeroResManager.FallbackModel, Heroes.GetHeroMode(HeroType.KuaFu).Path);
        // Three lookups were made, for a soldier model, a soldier sprite and a hero model, and
        // together they must leave at least three warnings.
        Assert.True(box.Log.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("refused card")) >= 3);
    }

    [Fact]
    public void Each_side_has_its_own_team_sprite_cached_by_path()
    {
        using var box = new CardSandbox();
        var friend = Soldiers.GetSoldierTexture(SoldierType.BuBing, 1);
        var enemy = Soldiers.GetSoldierTexture(SoldierType.BuBing, 2);

        // The side number is the suffix of the sprite name, so side 1 of soldier 1 ends in _1 and
        // side 2 in _2.
        Assert.Equal(("Soldiers/1/changqiangbing_1", "Soldiers/1/changqiangbing_2"), (friend.Path, enemy.Path));
        Assert.Same(friend, Soldiers.GetSoldierTexture(SoldierType.BuBing, 1));
        Assert.Equal("Heros/7/jiangziya_2", Heroes.GetSoldierTexture(HeroType.JiangZiYa, 2).Path);
    }

    /// <summary>
    /// Effect paths use only the card number, not its name, so a soldier and a hero with the same
    /// number share the same files.
    /// </summary>
    [Theory]
    [InlineData(7, "FX/Attack/7/dandao", "FX/Attack/7/hit")]
    [InlineData(55, "FX/Attack/55/dandao", "FX/Attack/55/hit")]
    public void Attack_effect_paths(int type, string shoot, string hit)
    {
        using var box = new CardSandbox();
        Assert.Equal((shoot, hit), (Soldiers.GetShootFxPath((SoldierType)type), Soldiers.GetHitFxPath((SoldierType)type)));
        Assert.Equal((shoot, hit), (Heroes.GetShootFxPath((HeroType)type), Heroes.GetHitFxPath((HeroType)type)));
    }

    /// <summary>
    /// Only Epic and Rare have a tint of their own; the other rarities listed fall through to
    /// white.
    /// </summary>
    [Theory]
    [InlineData(SoldierRarityType.Epic, 250, 217, 254)]
    [InlineData(SoldierRarityType.Rare, 171, 240, 247)]
    [InlineData(SoldierRarityType.Normal, 255, 255, 255)]
    [InlineData(SoldierRarityType.Soso, 255, 255, 255)]
    [InlineData(SoldierRarityType.Legend, 255, 255, 255)]
    [InlineData(SoldierRarityType.Myth, 255, 255, 255)]
    public void The_level_text_colour_by_rarity(SoldierRarityType rarity, byte r, byte g, byte b)
    {
        using var box = new CardSandbox();
        Assert.Equal(Color.FromBytes(r, g, b), Soldiers.GetLvColor(rarity));
    }

    [Fact]
    public void Icons_and_backgrounds_come_from_the_shared_art_sets()
    {
        using var box = new CardSandbox();
        var art = ArtManager.Instance;
        // With true the disabled background is returned, and the rarity passed along does not
        // select the picture.
        Assert.Same(art.CardDis, Soldiers.GetRarityBg(true, SoldierRarityType.Myth));
        Assert.Same(art.CardBigDis, Soldiers.GetBigRarityBg(true, SoldierRarityType.Normal));
        Assert.Same(art.CardBg[2], Soldiers.GetRarityBg(false, SoldierRarityType.Rare));
        Assert.Same(art.GreySoldierIcons[4], Soldiers.GetSoldiersIcon(SoldierType.FaShi, true));
        Assert.Same(art.SoldierIcons[4], Soldiers.GetSoldiersIcon(SoldierType.FaShi, false));
        // The flag works the other way round here: false gives the grey race icon, while for
        // soldier icons true gives the grey one.
        Assert.Same(art.GrayRaceBuffIcon[3], Soldiers.GetRaceIcon(SoldierRaceType.ManShouZu, false));
        Assert.Same(Heroes.GetHeroMiddleIcon(HeroType.BaDeEr), Heroes.GetHeroIcon(HeroType.BaDeEr, false));
        Assert.Same(art.BigHeroIcons[7], Heroes.GetHeroBigIcon(HeroType.BaDeEr));
    }

    [Fact]
    public void An_art_index_outside_a_set_answers_a_stand_in_instead_of_failing()
    {
        using var box = new CardSandbox();
        // Type 99 and the None values point outside their art sets, and the caller must still
        // receive an object, not an exception or null.
        Assert.NotNull(Soldiers.GetSmallCardIcon((SoldierType)99));
        Assert.NotNull(Soldiers.GetLvBg(SoldierRarityType.None));
        Assert.NotNull(Heroes.GetHeroBigIcon(HeroType.None));
    }

    [Fact]
    public void The_locked_hero_icon_is_loaded_once_by_path()
    {
        using var box = new CardSandbox();
        var icon = Heroes.GetHeroIcon(HeroType.KuaFu, true);
        Assert.Equal("HeroUnIcon/2", icon!.Path);
        // With the Resources caches emptied, getting the same object again shows that the hero
        // manager keeps the icon itself.
        Resources.ClearCaches();
        Assert.Same(icon, Heroes.GetHeroIcon(HeroType.KuaFu, true));
    }
}
