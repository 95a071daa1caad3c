/*
 * Pins the level ranges of the maps, their names and scene paths, and the grid on which a squad's
 * units stand. Most of this is checked through static functions of SceneController and
 * TeamContenter with no game running; the name test needs the language table and opens a host
 * scope for it. The last test boots the hub to show that the live scene switches map by the same
 * ranges.
 */
using System.Numerics;
using Game.Battle;
using Game.Config;
using Game.Data.Profile;
using Game.Tests.Host;

namespace Game.Tests.Hub;

/// <summary>Levels to maps, and how a squad's units stand on their slot.</summary>
public sealed class MapAndSquadTests
{
    /// <summary>
    /// Rows sit on both sides of each border: the maps end at levels 20, 50, 100 and 180. Zero and
    /// negative levels belong to the first map.
    /// </summary>
    [Theory]
    [InlineData(-3, SceneType.HuangJiaBieYuan)]
    [InlineData(0, SceneType.HuangJiaBieYuan)]
    [InlineData(20, SceneType.HuangJiaBieYuan)]
    [InlineData(21, SceneType.LvYeXianZong)]
    [InlineData(50, SceneType.LvYeXianZong)]
    [InlineData(51, SceneType.BingXueShiJie)]
    [InlineData(100, SceneType.BingXueShiJie)]
    [InlineData(101, SceneType.MaiGuShenYuan)]
    [InlineData(180, SceneType.MaiGuShenYuan)]
    [InlineData(181, SceneType.RongYanShanDong)]
    public void Levels_fall_into_their_maps(int level, SceneType map) => Assert.Equal(map, SceneController.GetSceneType(level));

    /// <summary>
    /// One level past a border already gives None: 21 opens a map, 22 does not.
    /// </summary>
    [Theory]
    [InlineData(20, SceneType.None)]
    [InlineData(21, SceneType.LvYeXianZong)]
    [InlineData(22, SceneType.None)]
    [InlineData(51, SceneType.BingXueShiJie)]
    [InlineData(101, SceneType.MaiGuShenYuan)]
    [InlineData(181, SceneType.RongYanShanDong)]
    public void A_new_map_opens_only_at_its_first_level(int level, SceneType map) => Assert.Equal(map, SceneController.NewUnLockScene(level));

    /// <summary>
    /// The begin level is the last level of the map before, so MaiGuShenYuan gives 100 although its
    /// first level is 101. JiXieMiCheng and None have no scene path of their own and fall back to
    /// one that differs from the first map's by the missing N.
    /// </summary>
    [Theory]
    [InlineData(SceneType.HuangJiaBieYuan, 0, "Scenes/HuangJiaBieYuanN")]
    [InlineData(SceneType.MaiGuShenYuan, 100, "Scenes/MaiGuShenYuan")]
    [InlineData(SceneType.RongYanShanDong, 180, "Scenes/RongYanShanDong")]
    [InlineData(SceneType.JiXieMiCheng, 180, "Scenes/HuangJiaBieYuan")]
    [InlineData(SceneType.None, 180, "Scenes/HuangJiaBieYuan")]
    public void Maps_begin_after_their_last_level_and_load_from_their_paths(SceneType map, int begin, string path)
    {
        Assert.Equal(begin, SceneController.GetBeginLevel(map));
        Assert.Equal(path, SceneController.ScenePath(map));
    }

    [Fact]
    public void Map_names_come_from_the_language_table_but_the_machine_city_s()
    {
        using var tables = new HostBuilder().BeginScope();
        Assert.Equal(Language.Instance.GetString("yuanshishenlin"), SceneController.GetMapName(SceneType.HuangJiaBieYuan));
        Assert.NotEqual("", SceneController.GetMapName(SceneType.RongYanShanDong));
        Assert.Equal("机械迷城", SceneController.GetMapName(SceneType.JiXieMiCheng));
        // 6 stands for a value without a map name; it yields an empty text rather than an
        // exception.
        Assert.Equal("", SceneController.GetMapName((SceneType)6));
    }

    /// <summary>
    /// The slot's right and forward directions: units spread across along R and rows are stacked
    /// along F.
    /// </summary>
    static readonly Vector3 R = Vector3.UnitX, F = Vector3.UnitZ;

    /// <summary>
    /// Each pair is a unit's offset from the slot as across,along. Spacing depends on the row size:
    /// 0.75 for three per row, 1 for two. Five units at three per row make two rows at 0.375 and
    /// -0.375; the front row is full, and the remaining two are centred at -0.375 and 0.375.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "0,0")]
    [InlineData(2, 3, "-0.375,0 0.375,0")]
    [InlineData(3, 3, "-0.75,0 0,0 0.75,0")]
    [InlineData(4, 3, "-0.75,0.375 0,0.375 0.75,0.375 0,-0.375")]
    [InlineData(5, 3, "-0.75,0.375 0,0.375 0.75,0.375 -0.375,-0.375 0.375,-0.375")]
    [InlineData(2, 2, "-0.5,0 0.5,0")]
    [InlineData(3, 2, "-0.5,0.5 0.5,0.5 0,-0.5")]
    [InlineData(7, 3, "-0.75,0.75 0,0.75 0.75,0.75 -0.75,0 0,0 0.75,0 0,-0.75")]
    public void Units_stand_in_rows_centred_across_and_along_the_slot(int units, int perRow, string expected)
    {
        var points = TeamContenter.SortPoints(units, perRow, new Vector3(10, 0, 5), R, F);
        var shown = string.Join(" ", points.Select(p => $"{p.X - 10:0.###},{p.Z - 5:0.###}"));
        Assert.Equal(expected, shown);
    }

    [Fact]
    public void The_game_level_s_map_is_the_one_the_profile_rules_use()
    {
        using var hub = new HubSandbox();
        hub.User.SetGameLevel(51);
        Assert.True(SceneController.Instance!.CheckUpdateScene());
        Assert.Equal(SceneType.BingXueShiJie, SceneController.Instance.CurSceneType);
        // The map already matches the level, so a second check reports no change.
        Assert.False(SceneController.Instance.CheckUpdateScene());
        // The new map's squads are counted after one more frame, and the scene must point at the
        // new map's root, not the one it replaced.
        hub.Host.Step();
        Assert.Equal(25, hub.Scene.bottom.Count);
        Assert.Same(SceneController.Instance._SceneContenter!.TeamContentRoot_One, hub.Scene.TeamContentRoot);
    }
}
