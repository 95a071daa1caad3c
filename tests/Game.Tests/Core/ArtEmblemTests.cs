/*
 * Checks the link between art paths, the emblem list in the repository and the emblem files that
 * images are drawn from. ArtLibrary supplies the sets and their paths, and the tests compare these
 * with the list in both directions, then make sprites to see that the files exist. The last test
 * moves the content root to a temporary folder to see what happens when files are missing. Tests
 * that make sprites go through Start, which begins with empty caches.
 */
using Engine.Runtime;
using Game.Core.Art;
using Game.Tests.Host;
using IconGen;

namespace Game.Tests.Core;

public sealed class ArtEmblemTests
{
    // backgrounds that carry a text of their own (the level) or nothing at all: grounds something else stands on
    static readonly string[] withoutEmblem =
        { "BuffLvBg", "LvBg", "CardDis", "CardBigDis", "CoinBg", "HuangJiaDis", "LvYeDis", "BingXueDis", "MaiGuDis", "RongYanDis" };
    static readonly string[] withValueLabel = { "BuffLvBg" };

    /// <summary>
    /// Clearing the caches makes each image be made again under this engine, so messages about
    /// missing emblems reach the log passed in here.
    /// </summary>
    static EngineRuntime Start(List<string>? log = null)
    {
        var engine = new HostBuilder().Log(log ?? new List<string>()).StartEngine();
        Resources.ClearCaches();
        return engine;
    }

    static EmblemList List() => EmblemList.Read(Path.Combine(RepositoryRoot(), "assets", "Icons", IconGen.Program.ListFile));

    [Fact]
    public void Every_entry_has_a_listed_emblem_and_every_listed_emblem_is_drawn()
    {
        using var engine = Start();
        // An emblem is identified as set/index, for example Soldier/4, the same form EmblemOf
        // returns.
        var listed = List().Lines.Select(l => l.Set + "/" + l.Index).ToHashSet();
        var used = new HashSet<string>();
        var bare = new List<string>();
        foreach (var (set, paths) in ArtLibrary.Sets())
            foreach (var path in paths)
            {
                var emblem = ArtLibrary.EmblemOf(path);
                if (emblem == null) { bare.Add(set); continue; }
                Assert.True(listed.Contains(emblem), $"{path} asks for {emblem}, which the list lacks");
                used.Add(emblem);
            }
        // The match is exact: a set that loses an emblem fails here, and so does a listed set
        // whose paths have all gained one.
        Assert.Equal(withoutEmblem.Order(), bare.Distinct().Order());
        // An emblem in the list that no path asks for is an error too.
        Assert.Empty(listed.Except(used));
    }

    [Fact]
    public void No_two_soldier_or_hero_portraits_are_alike()
    {
        var portraits = List().Lines.Where(l => l.Set is "Soldier" or "Hero").ToList();
        Assert.Equal(ArtLibrary.SoldierCount + ArtLibrary.HeroCount, portraits.Count);
        // Soldiers and heroes are grouped together, so a hero sharing a soldier's icon also counts
        // as a twin.
        var twins = portraits.GroupBy(l => l.Icon).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(twins);
    }

    [Fact]
    public void Every_entry_of_every_set_has_its_emblem_file_and_keeps_only_value_labels()
    {
        var log = new List<string>();
        using var engine = Start(log);
        foreach (var (set, paths) in ArtLibrary.Sets())
        {
            if (withoutEmblem.Contains(set)) continue;
            foreach (var path in paths)
            {
                var sprite = ArtLibrary.TryMake(path)!;
                Assert.True(sprite.EmblemFile != null && File.Exists(sprite.EmblemFile), $"{path} has no emblem file");
                Assert.Equal(withValueLabel.Contains(set), sprite.PlaceholderLabel.Length > 0);
            }
        }
        // Checked after the loop, so a miss logged for any sprite made above is caught.
        Assert.DoesNotContain(log, m => m.Contains("no emblem", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("SkillIcon", 7, "SkillIcon/fochengGuangxian")]
    [InlineData("HeroUnIcon", 0, "HeroUnIcon/1")]
    [InlineData("HubIcons", 0, "Art/HubIcons/Settings")]
    [InlineData("SoldierSkillIcons", 9, "Art/SoldierSkillIcons/JuLingYanSkill")]
    [InlineData("GoldIcon", 0, "Art/GoldIcon")]
    [InlineData("PageIcons", 4, "Art/PageIcons/4")]
    public void Named_and_own_folder_sets_make_their_paths_and_find_them_again(string set, int index, string path)
    {
        using var engine = Start();
        Assert.Equal(path, ArtLibrary.PathOf(set, index));
        Assert.NotNull(ArtLibrary.TryMake(path)?.EmblemFile);
    }

    [Fact]
    public void A_named_entry_loads_by_its_name_and_a_name_its_set_lacks_is_the_loud_stand_in()
    {
        using var engine = Start();
        // by name first: that is what puts the art rules in place, as the game's first load does
        var named = ArtLibrary.LoadNamed("HubIcons", "Mission");
        // Loading by name and loading by path must give the same object, not two equal sprites.
        Assert.Same(Resources.LoadSprite("Art/HubIcons/Mission"), named);
        Assert.NotNull(named.EmblemFile);
        Assert.Equal(new Color(1f, 0f, 1f), ArtLibrary.LoadNamed("HubIcons", "Nothing").PlaceholderColor);
        Assert.Equal(new Color(1f, 0f, 1f), ArtLibrary.LoadNamed("GoldIcon", "Gold").PlaceholderColor);
    }

    /// <summary>
    /// HeroUnIcon numbers its paths from 1, so 0 and 11 lie just outside its ten entries. SkillIcon
    /// goes by names, which is why a bare number finds nothing.
    /// </summary>
    [Theory]
    [InlineData("Art/HubIcons/Nothing")]
    [InlineData("HeroUnIcon/0")]
    [InlineData("HeroUnIcon/11")]
    [InlineData("SkillIcon/3")]
    [InlineData("Art/GoldIcon/0")]
    public void Paths_outside_the_sets_are_not_made(string path)
    {
        using var engine = Start();
        Assert.Null(ArtLibrary.TryMake(path));
    }

    [Fact]
    public void Without_its_emblem_file_an_image_shows_its_label_logged_once_and_a_real_image_still_wins()
    {
        var log = new List<string>();
        using var engine = Start(log);
        // The emblem's path must be taken before the content root moves, because the new root
        // holds no emblem files.
        var emblem = ArtLibrary.TryMake("Art/SoldierIcons/3")!.EmblemFile!;
        var root = Directory.CreateTempSubdirectory("legions-art").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "Art", "SoldierIcons"));
            // The copy stands in the image's own place, Art/SoldierIcons/3.png, so entry 3 has a
            // real image while entry 4 has neither image nor emblem.
            File.Copy(emblem, Path.Combine(root, "Art", "SoldierIcons", "3.png"));
            Application.ContentRoot = root;
            // Without this, sprites already resolved under the former root could be returned.
            Resources.ClearCaches();

            Assert.Equal(Path.Combine(root, "Art", "SoldierIcons", "3.png"), ArtManager.Instance.SoldierIcons[3].ImageFile);
            var small = ArtManager.Instance.SmallSoldierIcons[4];
            Assert.True(small.IsPlaceholder);
            Assert.Null(small.EmblemFile);
            // The label counts from one: index 4 shows 5.
            Assert.Equal("FS5", small.PlaceholderLabel);
            Assert.Single(log, m => m.Contains("no emblem Icons/Soldier/4.png", StringComparison.Ordinal));
            Assert.Null(ArtLibrary.TryMake("Art/BigSoldierIcons/4")!.EmblemFile);
            // The small and big icons of soldier 4 share one emblem, so the second miss must not
            // log again.
            Assert.Single(log, m => m.Contains("no emblem Icons/Soldier/4.png", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    /// <summary>
    /// Reads the path from an assembly metadata attribute; Single throws if the attribute is absent
    /// or appears twice.
    /// </summary>
    static string RepositoryRoot() =>
        typeof(ArtEmblemTests).Assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyMetadataAttribute), false)
            .Cast<System.Reflection.AssemblyMetadataAttribute>()
            .Single(a => a.Key == "RepositoryRoot").Value!;
}
