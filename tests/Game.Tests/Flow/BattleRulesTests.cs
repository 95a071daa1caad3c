/*
 * Checks battle and map rules by direct calls, without playing a fight. The lose and win rules
 * read the unit lists of a BattleSandbox scene, which Units fills from a string of letters. The
 * quad test, the install events and the level bands are static functions of their arguments. Only
 * the page test starts an engine, because it needs a live component to show or hide.
 */
using System.Numerics;
using Engine.Runtime;
using Game.Battle;
using Game.Config;
using Game.Data.Stats;
using Game.Tests.Battle;
using Game.Tests.Host;

namespace Game.Tests.Flow;

/// <summary>The battle's plain rules: the quad test, losing and winning, tracked wins, map bands and texts.</summary>
public sealed class BattleRulesTests
{
    /// <summary>
    /// A box from -1 to 1 in x and 0 to 4 in z; the Y of each Vector2 carries z. A to D run
    /// clockwise.
    /// </summary>
    static readonly Vector2 A = new(1, 0), B = new(-1, 0), C = new(-1, 4), D = new(1, 4);

    [Theory]
    [InlineData(0, 2, true)]
    [InlineData(0.99f, 3.99f, true)]
    [InlineData(1, 2, false)] // on the right edge
    [InlineData(0, 0, false)] // on the near edge
    [InlineData(-1, 4, false)] // a corner
    [InlineData(0, 4.01f, false)]
    [InlineData(2, 2, false)]
    public void A_point_is_inside_the_quad_only_strictly_in_either_winding(float x, float z, bool inside)
    {
        var p = new Vector2(x, z);
        Assert.Equal(inside, PolygonUtility.IsPointInRectangle(p, A, B, C, D));
        // The reversed array gives the opposite winding and also exercises the array overload.
        Assert.Equal(inside, PolygonUtility.IsPointInRectangle(p, new[] { D, C, B, A }));
    }

    /// <summary>
    /// An empty player list loses. Otherwise the side is lost only when neither it nor the wave has
    /// a living fighter: a lone healer holds out against f but loses to h or to an empty wave.
    /// </summary>
    [Theory]
    // player units (alive, healer), enemies of the wave (alive, healer) -> lost
    [InlineData("", "f", true)]
    [InlineData("f", "", false)]
    [InlineData("h", "f", false)]
    [InlineData("h", "h", true)]
    [InlineData("h", "", true)]
    [InlineData("d", "f", false)]
    [InlineData("d", "d", true)]
    [InlineData("hf", "h", false)]
    public void The_lose_rule_counts_healers_and_the_dead_as_non_fighters(string players, string enemies, bool lost)
    {
        using var s = new BattleSandbox();
        s.Scene.soldierObjs1 = Units(s, players, TeamType.Team1);
        s.Scene.Soldier2Collect[1] = Units(s, enemies, TeamType.Team2);
        Assert.Equal(lost, s.Scene.CheckIsLose(1));
        // Winning asks for an empty list, not for dead enemies, so in the case of d against d the
        // wave is lost and not won.
        Assert.Equal(enemies.Length == 0, s.Scene.CheckIsWin(1));
        // a wave the map lacks is an empty list: won, and lost only by a side without fighters
        Assert.True(s.Scene.CheckIsWin(5));
    }

    /// <summary>
    /// One letter makes one unit: h is a healer, d is dead, and any other letter is a living normal
    /// attacker. An empty string gives an empty list.
    /// </summary>
    static List<SoldierObj> Units(BattleSandbox s, string kinds, TeamType team)
    {
        var list = new List<SoldierObj>();
        foreach (char k in kinds)
        {
            var u = s.Soldier(1, team, Vector3.Zero);
            u.AttackType = k == 'h' ? SoldierAttackType.Cure : SoldierAttackType.Normal;
            u.isDeath = k == 'd';
            list.Add(u);
        }
        return list;
    }

    /// <summary>
    /// The event numbers do not follow the level by a fixed offset (2 gives 3, 8 gives 8, 10 gives
    /// 9), and null means that the win sends nothing.
    /// </summary>
    [Theory]
    [InlineData(1, "event_1")]
    [InlineData(2, "event_3")]
    [InlineData(6, "event_7")]
    [InlineData(7, null)]
    [InlineData(8, "event_8")]
    [InlineData(10, "event_9")]
    [InlineData(20, "event_10")]
    [InlineData(21, null)]
    public void Wins_of_fixed_levels_send_their_install_event(int level, string? expected) =>
        Assert.Equal(expected, GameScene.WinEvent(level));

    /// <summary>
    /// The bands end at 20, 50, 100 and 180, and the last is open. The second number is the level
    /// less the end of the band before: 27 - 20 = 7 of 30, and 471 - 180 = 291. The open band has
    /// no total, so its text is a bare number and its progress stays 1. Levels below 1 fall into
    /// the first band unchanged, which gives "1--3".
    /// </summary>
    [Theory]
    [InlineData(0, SceneType.HuangJiaBieYuan, "1-0", "0/20", 0f)]
    [InlineData(20, SceneType.HuangJiaBieYuan, "1-20", "20/20", 1f)]
    [InlineData(21, SceneType.LvYeXianZong, "2-1", "1/30", 1 / 30f)]
    [InlineData(27, SceneType.LvYeXianZong, "2-7", "7/30", 7 / 30f)]
    [InlineData(51, SceneType.BingXueShiJie, "3-1", "1/50", 1 / 50f)]
    [InlineData(100, SceneType.BingXueShiJie, "3-50", "50/50", 1f)]
    [InlineData(101, SceneType.MaiGuShenYuan, "4-1", "1/80", 1 / 80f)]
    [InlineData(180, SceneType.MaiGuShenYuan, "4-80", "80/80", 1f)]
    [InlineData(181, SceneType.RongYanShanDong, "5-1", "1", 1f)]
    [InlineData(471, SceneType.RongYanShanDong, "5-291", "291", 1f)]
    [InlineData(-3, SceneType.HuangJiaBieYuan, "1--3", "-3/20", -3 / 20f)]
    public void Levels_map_to_bands_texts_and_progress(int level, SceneType map, string mapText, string pro, float value)
    {
        Assert.Equal(map, SceneController.GetSceneType(level));
        Assert.Equal(mapText, SceneController.GetMapString(level));
        Assert.Equal(pro, SceneController.GetGameLevelPro(level));
        Assert.Equal(value, SceneController.GetGameLevelProValue(level));
    }

    /// <summary>
    /// None means that nothing new opens: 21 starts the second map, while 20 and 22 lie beside the
    /// border.
    /// </summary>
    [Theory]
    [InlineData(20, SceneType.None)]
    [InlineData(21, SceneType.LvYeXianZong)]
    [InlineData(22, SceneType.None)]
    [InlineData(181, SceneType.RongYanShanDong)]
    public void Only_a_map_s_first_level_unlocks_it(int level, SceneType map) => Assert.Equal(map, SceneController.NewUnLockScene(level));

    [Theory]
    [InlineData(PageEnum.Shop, false)]
    [InlineData(PageEnum.Card, true)]
    [InlineData(PageEnum.Fight, true)]
    [InlineData(PageEnum.Hero, true)]
    [InlineData(PageEnum.Misson, false)]
    public void The_map_shows_on_the_pages_over_the_field(PageEnum page, bool shown)
    {
        using var engine = new HostBuilder().StartEngine();
        var maps = new GameObject("Maps").AddComponent<SceneController>();
        maps.PageCall(page, true);
        Assert.Equal(shown, maps.GameObject.ActiveSelf);
        // The same result for true and false shows that the page alone decides.
        maps.PageCall(page, false);
        Assert.Equal(shown, maps.GameObject.ActiveSelf);
    }
}
