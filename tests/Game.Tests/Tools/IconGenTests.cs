/*
 * Checks the icon generator's list, lock and staleness report. EmblemList.Parse turns text into
 * numbered lines, EmblemWriter.Validate refuses icons the set does not have, and EmblemCheck.Stale
 * compares a list with a folder of images and the lock file written beside them. Most tests work
 * on strings or a temporary folder; one reads the repository's own icons and fails when they are
 * out of date.
 */
using IconGen;

namespace Game.Tests.Tools;

public sealed class IconGenTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each has its own folder, which Dispose
    /// deletes with its contents.
    /// </summary>
    readonly string icons = Directory.CreateTempSubdirectory("legions-icons").FullName;

    public void Dispose() => Directory.Delete(icons, true);

    [Theory]
    [InlineData("Soldier 0 pikeman\nSoldier 1\n", 2, "fields")]
    [InlineData("Soldier 0 pikeman\n# note\nSoldier 0 bowman\n", 3, "first on line 1")]
    [InlineData("Soldier ../x pikeman\n", 1, "bad index")]
    [InlineData("Sol/dier 0 pikeman\n", 1, "bad set")]
    [InlineData("Soldier 0 Pike_Man\n", 1, "bad icon")]
    [InlineData("\n\nsize Soldier huge\n", 3, "size")]
    [InlineData("Soldier 0 pikeman extra\n", 1, "fields")]
    public void Bad_list_lines_stop_with_their_line_number(string text, int line, string reason)
    {
        var e = Assert.Throws<EmblemListException>(() => EmblemList.Parse(text));
        Assert.Equal(line, e.Line);
        Assert.StartsWith($"line {line}:", e.Message);
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void Lines_sizes_and_comments_are_read_and_unknown_icons_are_refused_by_line()
    {
        var list = EmblemList.Parse("# sets\nsize Hero 256\nHero 0 giant   # Kuafu\n\nHub Settings cog\r\nHub Shop shop\n");
        Assert.Equal(new[] { ("Hero", "0", "giant", 3), ("Hub", "Settings", "cog", 5), ("Hub", "Shop", "shop", 6) },
            list.Lines.Select(l => (l.Set, l.Index, l.Icon, l.Line)));
        Assert.Equal(256, list.SizeOf("Hero"));
        Assert.Equal(EmblemList.DefaultSize, list.SizeOf("Hub"));

        var set = new IconSet(new() { ["giant"] = "<path/>", ["cog"] = "<path/>" }, 512, 512, new IconCredits("", "", "", "", ""));
        var e = Assert.Throws<EmblemListException>(() => EmblemWriter.Validate(list, set));
        Assert.Equal(6, e.Line);
        Assert.Contains("\"shop\"", e.Message);
        // The view box keeps the set's own 512 units although a picture of 128 is asked for.
        Assert.Contains("viewBox=\"0 0 512 512\"", set.Svg("giant", 128));
    }

    [Fact]
    public void Check_reports_missing_hand_changed_relisted_and_left_over_files()
    {
        var list = EmblemList.Parse("Hero 0 giant\nHero 1 trident\n");
        Write("Hero/0.png", "a");
        Write("Hero/1.png", "b");
        // The lock stores a hash of each file as it is now, so the images must be written first;
        // list, lock and folder then agree.
        File.WriteAllText(Path.Combine(icons, EmblemLock.FileName), EmblemLock.Write(list.Lines.Select(l =>
            (l, EmblemList.DefaultSize, EmblemLock.HashOf(Path.Combine(icons, l.Set, l.Index + ".png"))))));
        Assert.Empty(EmblemCheck.Stale(list, icons));

        Write("Hero/1.png", "changed");
        Write("Old/3.png", "c");
        var relisted = EmblemList.Parse("Hero 0 monkey\nHero 1 trident\nHero 2 medusa-head\n");
        var stale = EmblemCheck.Stale(relisted, icons);
        Assert.Equal(4, stale.Count);
        Assert.Contains(stale, s => s.StartsWith("Hero/0.png: made from giant", StringComparison.Ordinal));
        Assert.Contains(stale, s => s.StartsWith("Hero/1.png: changed", StringComparison.Ordinal));
        Assert.Contains(stale, s => s.StartsWith("Hero/2.png: missing (line 3)", StringComparison.Ordinal));
        Assert.Contains("Old/3.png: not in the list", stale);
    }

    [Fact]
    public void The_committed_emblems_are_current_with_the_list()
    {
        var folder = Path.Combine(RepositoryRoot(), "assets", "Icons");
        var stale = EmblemCheck.Stale(EmblemList.Read(Path.Combine(folder, IconGen.Program.ListFile)), folder);
        // The stale entries go into the failure message together with the tool that renews them.
        Assert.True(stale.Count == 0, "run tools/IconGen: " + string.Join("; ", stale));
        Assert.Contains("CC BY 3.0", File.ReadAllText(Path.Combine(folder, "LICENSE")));
    }

    void Write(string relative, string content)
    {
        var file = Path.Combine(icons, relative);
        // File.WriteAllText does not create folders, so the set's folder has to exist first.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, content);
    }

    /// <summary>
    /// The path is read from metadata stored in the test assembly at build time, so it does not
    /// depend on the working directory. Single throws if the entry is missing or doubled.
    /// </summary>
    static string RepositoryRoot() =>
        typeof(IconGenTests).Assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyMetadataAttribute), false)
            .Cast<System.Reflection.AssemblyMetadataAttribute>()
            .Single(a => a.Key == "RepositoryRoot").Value!;
}
