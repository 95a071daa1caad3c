/*
 * Drives the wave editor as a user would, by setting dropdowns and text fields, dragging squads
 * and calling the save and load handlers, then checks the squads in Contents, the slots and the
 * file on disk. Open boots into a ready grid of 49 slots, and Grid takes a snapshot that can be
 * compared before and after an action. Dropdown changes act on Contents at once, but the objects
 * of removed squads go only at the frame's end, so the tests step the host where slots must be
 * free again. Load tests write their own files at WaveFile.PathOf, some of them with Record.
 */
using System.Text;
using Game.Battle;
using Game.Config;
using Game.Data.Profile;
using Game.Data.Stats;
using Game.DevTools;
using Game.Tests.Host;

namespace Game.Tests.DevTools;

/// <summary>The wave editor through the headless game: picks, splits, a swap by drag, save, restart and load, refusals.</summary>
public sealed class WaveEditorFlowTests
{
    /// <summary>
    /// Waits up to 240 frames for the editor to build its 49 slots, then runs two more frames
    /// before handing it over. The host must have been booted with --wave-editor, or the wait fails
    /// the test.
    /// </summary>
    static EnemyEditor Open(GameHost host)
    {
        Assert.True(host.StepUntil(() => EnemyEditor.Instance is { TeamBottoms.Count: 49 }, 240));
        host.Step(2);
        return EnemyEditor.Instance!;
    }

    /// <summary>
    /// Keyed by slot, so ToDictionary throws if two squads share one: a comparison of grids also
    /// proves that no slot is doubled. It cannot be used on an overfull grid.
    /// </summary>
    static Dictionary<int, (SoldierType, HeroType, int)> Grid(EnemyEditor e) =>
        e.Contents.ToDictionary(c => c.TeamIndex, c => (c.ContentType, c.ContentHeroType, c.TeamNum));

    [Fact]
    public void Two_types_and_a_hero_split_swap_save_and_load_back_on_the_same_slots()
    {
        using var host = GameHost.BootWith("--wave-editor");
        var e = Open(host);
        e.LevelInput.Content = "3";
        e.BoCiInput.Content = "2";
        // A dropdown's value is an index into its type list, and 0 stands for no choice.
        e.TankeDrops[0].Value = 1;
        e.SheShouDrops[0].Value = 1;
        e.HeroDrop.Value = 2;
        host.Step(2);

        var tank = e.TanKeTypes[1];
        // The level typed above sets the total, and the type sets the largest squad. With a total
        // of 25 and a maximum of 10 the squads would be 10, 10 and 5, which is why only the last
        // may fall short below.
        int num = SoldierProManager.Instance.GetSoldierNum(tank, UserData.Instance.GetCurEnemyLevel(3)), max = SoldierProManager.Instance.GetTeamMax(tank);
        var tankSquads = e.Contents.Where(c => c.ContentType == tank).Select(c => c.TeamNum).ToList();
        Assert.Equal(num, tankSquads.Sum());
        Assert.All(tankSquads.SkipLast(1), n => Assert.Equal(max, n));
        // New squads take the lowest slots in the order of Contents, leaving no gap.
        Assert.Equal(e.Contents.Select(c => c.TeamIndex), Enumerable.Range(0, e.Contents.Count));
        Assert.Equal(1, e.Contents.Count(c => c.ContentHeroType == (HeroType)2));

        // drag the hero squad onto the first squad: the two swap slots
        var hero = e.Contents.Single(c => c.ContentHeroType == (HeroType)2);
        var first = e.Contents[0];
        // Kept before the drag, because the swap overwrites the hero's TeamIndex.
        int heroSlot = hero.TeamIndex;
        host.Drag(host.ScreenPoint(hero.Transform.Position), host.ScreenPoint(e.GetBottom(0)!.Transform.Position));
        Assert.Equal((0, heroSlot), (hero.TeamIndex, first.TeamIndex));
        Assert.Same(e.GetBottom(0)!.Transform, hero.Transform.Parent);

        e.SaveClick();
        var path = Path.Combine(host.DataDir, "GameLevel", "3", "3_2.txt");
        var bytes = File.ReadAllBytes(path);
        Assert.Equal(Encoding.UTF8.GetBytes(WaveFile.Text(e.CollectRecords())), bytes);
        // Taken after the swap, so the reload must restore the dragged places and not merely deal
        // the squads out again in order.
        var before = Grid(e);

        using var again = host.Restart();
        var e2 = Open(again);
        e2.LevelInput.Content = "3";
        e2.BoCiInput.Content = "2";
        e2.LoadBtnClick();
        again.Step(2);
        Assert.Equal(before, Grid(e2));
        // Loading also sets the dropdowns from the records, and the equal grids above show that
        // this adds no second set of squads.
        Assert.Equal((1, 1, 2), (e2.TankeDrops[0].Value, e2.SheShouDrops[0].Value, e2.HeroDrop.Value));
        Assert.Equal(bytes, File.ReadAllBytes(path));
    }

    [Fact]
    public void A_replaced_type_keeps_its_slots_for_the_frame_and_two_dropdowns_on_one_type_go_together()
    {
        using var host = GameHost.BootWith("--wave-editor");
        var e = Open(host);
        e.TankeDrops[0].Value = 1;
        int count = e.Contents.Count;
        e.TankeDrops[0].Value = 2; // the old squads are destroyed at the frame's end, so the new ones go after them
        // Contents holds only the new squads already, while the old ones still occupy their slots.
        // Had the first type filled slots 0 to 2, count would be 3 and the new squads would start
        // at 3.
        Assert.All(e.Contents, c => Assert.True(c.TeamIndex >= count));
        host.Step(2);

        e.TankeDrops[0].Value = 1;
        e.TankeDrops[1].Value = 1;
        host.Step(1);
        int both = e.Contents.Count(c => c.ContentType == e.TanKeTypes[1]);
        // Each dropdown adds a full set of squads, even for a type that another one has already
        // placed.
        Assert.Equal(2 * count, both);
        // Removal goes by type and not by dropdown, so clearing the second also takes the squads
        // the first one placed.
        e.TankeDrops[1].Value = 0;
        Assert.DoesNotContain(e.Contents, c => c.ContentType == e.TanKeTypes[1]);
    }

    [Theory]
    [InlineData("", "1")]
    [InlineData("1", "x")]
    [InlineData("../1", "1")]
    [InlineData("1", "1234567890")]
    public void A_bad_field_refuses_save_load_and_a_dropdown_change_before_anything_moves(string level, string wave)
    {
        using var host = GameHost.BootWith("--wave-editor");
        var e = Open(host);
        e.TankeDrops[0].Value = 1;
        host.Step(1);
        // Saves with the fields as the editor opened them, which makes the single file counted at
        // the end. A refused save must not add another.
        e.SaveClick();
        var before = Grid(e);
        e.LevelInput.Content = level;
        e.BoCiInput.Content = wave;

        e.TankeDrops[0].Value = 2;
        // The dropdown springs back within the assignment itself, without waiting for a frame.
        Assert.Equal(1, e.TankeDrops[0].Value);
        Assert.Equal(e.TanKeTypes[1], e.CurSelectedTpyes[0]);
        e.SaveClick();
        e.LoadBtnClick();
        host.Step(1);
        Assert.Equal(before, Grid(e));
        Assert.NotEmpty(e.Message);
        Assert.Single(Directory.GetFiles(Path.Combine(host.DataDir, "GameLevel"), "*", SearchOption.AllDirectories));
    }

    /// <summary>
    /// The numbers are the squads placed and the records skipped; null means that no file is
    /// written. Text that is not a JSON array clears the grid without counting a skip. A record may
    /// be an object or a string holding one, and is skipped when its Index is missing or above 48,
    /// its type is unknown, its Num is 0 or far too large, or a hero has a Num other than 1. The
    /// last case shows that a byte order mark and line breaks do no harm.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 0)]
    [InlineData("", 0, 0)]
    [InlineData("not json", 0, 0)]
    [InlineData("{\"SoldierID\":1}", 0, 0)]
    [InlineData("[{\"SoldierID\":1,\"Num\":1,\"Index\":5,\"IsHero\":false}]", 1, 0)]
    [InlineData("[\"{\\\"SoldierID\\\":1,\\\"Num\\\":1,\\\"Index\\\":5}\"]", 1, 0)]
    [InlineData("[\"{\\\"SoldierID\\\":1,\\\"Num\\\":1}\"]", 0, 1)]
    [InlineData("[\"{\\\"SoldierID\\\":999,\\\"Num\\\":1,\\\"Index\\\":5}\"]", 0, 1)]
    [InlineData("[\"{\\\"SoldierID\\\":1,\\\"Num\\\":1,\\\"Index\\\":49}\"]", 0, 1)]
    [InlineData("[\"{\\\"SoldierID\\\":1,\\\"Num\\\":0,\\\"Index\\\":5}\"]", 0, 1)]
    [InlineData("[\"{\\\"SoldierID\\\":1,\\\"Num\\\":1000000,\\\"Index\\\":5}\"]", 0, 1)]
    [InlineData("[\"{\\\"SoldierID\\\":2,\\\"Num\\\":2,\\\"Index\\\":5,\\\"IsHero\\\":true}\"]", 0, 1)]
    [InlineData("\uFEFF[\"{\\\"SoldierID\\\":1,\\\"Num\\\":1,\\\"Index\\\":5}\",\r\n\"{\\\"SoldierID\\\":2,\\\"Num\\\":1,\\\"Index\\\":6,\\\"IsHero\\\":true}\",\"{\\\"SoldierID\\\":3,\\\"Num\\\":1,\\\"Index\\\":7,\\\"IsHero\\\":true}\"]\r\n", 3, 0)]
    public void Hand_written_files_are_placed_skipped_or_cleared(string? text, int placed, int skipped)
    {
        using var host = GameHost.BootWith("--wave-editor");
        var e = Open(host);
        // Puts squads on the grid first, so the count after the load also shows that the old ones
        // were cleared, even when there is no file.
        e.TankeDrops[0].Value = 1;
        host.Step(1);
        var path = WaveFile.PathOf(host.DataDir, 1, 1);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (text != null) File.WriteAllText(path, text, new UTF8Encoding(false));
        e.LoadBtnClick();
        host.Step(1);
        Assert.Equal(placed, e.Contents.Count);
        // With no skips, the message must not mention a count of 0 either.
        Assert.Equal(skipped > 0, e.Message.Contains("跳过 " + skipped));
        if (placed == 0) Assert.All(e.AllDropDowns, d => Assert.Equal(0, d.Value));
        if (placed == 3) Assert.Equal(3, e.HeroDrop.Value); // the last hero record shows
    }

    [SkippableFact]
    public void A_wave_file_that_is_a_named_pipe_is_refused_unopened()
    {
        Skip.If(OperatingSystem.IsWindows(), "needs Unix pipes");
        using var host = GameHost.BootWith("--wave-editor");
        var e = Open(host);
        var path = WaveFile.PathOf(host.DataDir, 1, 1);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Waits for mkfifo to end, so that the pipe exists before the load looks at the path.
        System.Diagnostics.Process.Start("mkfifo", path)!.WaitForExit();
        // should the load open the pipe, a writer lets it go after a while, and the load reads it as empty
        using (new Timer(_ => { using var w = new FileStream(path, FileMode.Open, FileAccess.Write); }, null, 60000, Timeout.Infinite))
            e.LoadBtnClick();
        Assert.StartsWith("读取失败", e.Message);
    }

    /// <summary>
    /// One array element in the saved form: a JSON string that holds the record's own JSON, hence
    /// the two layers of escapes.
    /// </summary>
    static string Record(int id, int num, int index, bool hero = false) =>
        $"\"{{\\\"SoldierID\\\":{id},\\\"Num\\\":{num},\\\"Index\\\":{index},\\\"IsHero\\\":{(hero ? "true" : "false")}}}\"";

    [Fact]
    public void A_full_grid_puts_a_new_squad_on_slot_0_and_a_type_without_a_free_dropdown_is_placed_unshown()
    {
        using var host = GameHost.BootWith("--wave-editor");
        var e = Open(host);
        var tanks = e.TanKeTypes.Skip(1).Take(3).ToList();
        Assert.Equal(3, tanks.Count);
        // Fills slots 0 to 48 with one-man squads, the three types taking turns: slot 4 gets
        // tanks[1], since 4 % 3 = 1.
        var records = Enumerable.Range(0, 49).Select(i => Record((int)tanks[i % 3], 1, i));
        var path = WaveFile.PathOf(host.DataDir, 1, 1);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "[" + string.Join(",", records) + "]");
        e.LoadBtnClick();
        host.Step(1);
        Assert.Equal(49, e.Contents.Count);
        Assert.Equal((1, 2), (e.TankeDrops[0].Value, e.TankeDrops[1].Value));
        // The third type finds no dropdown and leaves no trace in the selection, yet its squads
        // are among the 49.
        Assert.Equal(new[] { tanks[0], tanks[1], SoldierType.None }, e.CurSelectedTpyes.Take(3));

        e.HeroDrop.Value = 1;
        // With no slot free the search ends at 0, so the newest squad, last in Contents, shares
        // that slot with the one already there.
        Assert.Equal(0, e.Contents[^1].TeamIndex);
        Assert.Equal(2, e.GetBottom(0)!.GameObject.GetComponentsInChildren<TeamContenter>().Count);
    }

    [Fact]
    public void A_squad_dropped_outside_or_on_its_own_slot_stays_and_onto_a_free_slot_moves()
    {
        using var host = GameHost.BootWith("--wave-editor");
        var e = Open(host);
        e.HeroDrop.Value = 1;
        host.Step(1);
        var hero = e.Contents.Single();
        var home = e.GetBottom(0)!;
        // This point lies off the grid, so the squad must return to its slot, with a local
        // position of zero.
        host.Drag(host.ScreenPoint(hero.Transform.Position), host.ScreenPoint(new System.Numerics.Vector3(10, 0, -6)));
        Assert.Equal((0, home.Transform), (hero.TeamIndex, hero.Transform.Parent));
        Assert.Equal(System.Numerics.Vector3.Zero, hero.Transform.LocalPosition);
        // A drop on its own slot must not be treated as a swap with itself.
        host.Drag(host.ScreenPoint(hero.Transform.Position), host.ScreenPoint(home.Transform.Position));
        Assert.Equal((0, home.Transform), (hero.TeamIndex, hero.Transform.Parent));
        host.Drag(host.ScreenPoint(hero.Transform.Position), host.ScreenPoint(e.GetBottom(16)!.Transform.Position));
        Assert.Equal((16, e.GetBottom(16)!.Transform), (hero.TeamIndex, hero.Transform.Parent));
        // After the drops nothing is left in hand and no slot stays highlighted.
        Assert.Null(EditorTeamInput.Instance!.CurContenter);
        Assert.All(e.TeamBottoms, b => Assert.False(b.SelectedRoot!.ActiveSelf));
    }
}
