/*
 * Checks what the HUD shows in answer to battle events: damage tips, chat bubbles and flying
 * coins. The tests cause an event, step frames so that the HUD can place its objects, and compare
 * canvas positions with Expected, which projects a world point through the camera. They then step
 * past the end of the display and check that the objects are switched off for reuse.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Battle;
using Game.Battle.Units;
using Game.Core.Pools;

namespace Game.Tests.Battle;

public sealed class FeedbackTests
{
    /// <summary>
    /// Bubbles that have ended are inactive, so filtering on ActiveSelf leaves those on show.
    /// </summary>
    List<CharacterChat> Bubbles(BattleSandbox s) =>
        s.Hud.ChatRoot!.GameObject.GetComponentsInChildren<CharacterChat>().Where(c => c.GameObject.ActiveSelf).ToList();

    static Vector2 At(CharacterChat c) => ((RectTransform)c.Transform).AnchoredPosition;

    /// <summary>
    /// Goes from world to screen, scales to canvas units and adds 60 upward. With both scales at
    /// 0.5, a screen point of (100, 200) becomes (50, 160). The camera is read at the moment of the
    /// call, so call it after the step whose picture is being checked.
    /// </summary>
    Vector2 Expected(BattleSandbox s, Vector3 world)
    {
        var p = ScreenProjection.WorldToScreenPoint(s.Stage.Camera, world);
        return new Vector2(p.X * s.Hud.XScale, p.Y * s.Hud.YScale + 60);
    }

    [Fact]
    public void Tips_sit_60_canvas_units_over_the_unit_and_go_back_to_the_pool_when_their_clip_ends()
    {
        using var s = new BattleSandbox();
        var u = s.Soldier(1, TeamType.Team2, new Vector3(2, 0, 3));
        s.Step(); // the HUD takes its canvas scale at its first frame
        u.SetHurtDown(0.5f);
        // The hit asks for no tip, yet a reduced hit shows its number anyway: 90 halved is 45.
        u.Hit(90, false, false);
        s.Step();
        var tip = s.Hud.HpTipsRoot!.GetChild(0);
        Assert.Equal(Expected(s, u.Transform.Position), ((RectTransform)tip).AnchoredPosition);
        Assert.Equal(new[] { "-45" }, s.Tips());
        // Sixty frames outlast the tip's clip, so the next hit has to take the tip back out of the
        // pool.
        s.Step(60);
        Assert.Empty(s.Tips());
        u.Hit(10, true, false);
        s.Step();
        Assert.Equal(new[] { "-5" }, s.Tips());
        Assert.Equal(1, s.Hud.HpTipsRoot.ChildCount); // the same tip again
    }

    [Fact]
    public void The_fallen_heros_last_words_stay_over_the_spot_while_the_camera_pans()
    {
        using var s = new BattleSandbox();
        var hero = s.Hero(1, TeamType.Team1, new Vector3(1, 0, 2));
        var enemyHero = s.Hero(2, TeamType.Team2, new Vector3(-3, 0, 5));
        // Taken before the fatal hit, since the bubble has to stay over this point after the hero
        // has fallen.
        var spot = hero.Transform.Position;
        enemyHero.Hit(1e12, false, false);
        // The enemy hero falls first and must leave no bubble, so the one found later belongs to
        // the player's hero.
        Assert.Empty(Bubbles(s));
        hero.Hit(1e12, false, false);
        s.Step();
        var bubble = Assert.Single(Bubbles(s));
        Assert.Contains(bubble.ChatText!.Content, new[] { "战斗还没有结束！", "我还会回来的……" });
        Assert.Equal(Expected(s, spot), At(bubble));
        // Moving the camera tells a bubble tied to the world from one stuck to the screen. A stuck
        // bubble would match the spot shifted by the same 3 units, which the NotEqual below
        // excludes.
        s.Stage.Camera.Transform.Position += new Vector3(3, 0, 0);
        s.Step();
        Assert.Equal(Expected(s, spot), At(bubble));
        Assert.NotEqual(Expected(s, spot + new Vector3(3, 0, 0)), At(bubble));
        s.Step(160);
        Assert.Empty(Bubbles(s));
    }

    [Fact]
    public void A_bubble_that_follows_a_unit_stops_when_the_unit_is_gone_and_still_ends()
    {
        using var s = new BattleSandbox();
        var u = s.Soldier(1, TeamType.Team1, Vector3.Zero);
        // With the agent off, navigation does not move the unit, so the position set by hand below
        // is the one the bubble must follow.
        u.m_Agent!.Enabled = false;
        s.Hud.ShowChat("冲啊", u.Transform, true);
        var bubble = Assert.Single(Bubbles(s));
        u.Transform.Position = new Vector3(2, 0, 2);
        s.Step();
        Assert.Equal(Expected(s, new Vector3(2, 0, 2)), At(bubble));
        u.Hit(1e9, false, false);
        // Gives the dead unit time to be removed before the bubble's resting place is recorded.
        // From then on the bubble must hold still, and its own time must still run out.
        s.Step(2);
        var stayed = At(bubble);
        s.Step(10);
        Assert.Equal(stayed, At(bubble));
        s.Step(160);
        Assert.Empty(Bubbles(s));
    }

    [Fact]
    public void Dropped_coins_fly_to_the_counter_after_the_collection_and_go_back_to_the_pool()
    {
        using var s = new BattleSandbox();
        var a = s.Soldier(1, TeamType.Team2, new Vector3(1, 0, 2));
        var b = s.Soldier(1, TeamType.Team2, new Vector3(-1, 0, 3));
        s.Scene.GetTotalGold = 40;
        a.Hit(1e9, false, false);
        b.Hit(1e9, false, false);
        // A copy is needed because the HUD's list is empty by the end, while the asserts still
        // need the two coins.
        var coins = s.Hud.CoinLists.ToList();
        Assert.Equal(2, coins.Count);
        s.Hud.CollectAllCoin();
        s.Step(30);
        // After 30 frames the coins are still in the collection stage; the flight to the counter
        // comes later.
        Assert.All(coins, c => Assert.False(c.GetComponent<ObjFollow2DObj>()!.InFollow));
        Assert.True(s.StepUntil(() => coins.All(c => !c.ActiveSelf), 240));
        Assert.Equal(40, s.Hud.GoldShown);
        Assert.Empty(s.Hud.CoinLists);
        // The scale must be back at one, or the next coin taken from the pool would start at the
        // wrong size.
        Assert.All(coins, c => Assert.Equal(Vector3.One, c.Transform.LocalScale));
    }

    [Fact]
    public void A_coin_whose_counter_point_meets_no_ground_switches_off_without_its_end_call()
    {
        using var s = new BattleSandbox();
        var coin = FightGameObjectPool.Instance!.CreateObject(GameSceneUI.CoinKey, null)!;
        var fly = coin.GetComponent<ObjFollow2DObj>()!;
        int ended = 0;
        s.Step();
        // a camera looking level: the upper half of the view sees only sky
        var cam = s.Stage.Camera.Transform;
        // Saved so that the second half can run the same coin under the normal view, where its
        // counter point does meet the ground.
        var pose = (cam.Position, cam.Rotation);
        cam.LookAt(cam.Position + Vector3.UnitZ);
        fly.SetFollow2D(new Vector3(270, 900, 0), () => ended++);
        s.Step();
        Assert.False(coin.ActiveSelf);
        Assert.Equal(0, ended);
        Assert.Equal(1f, fly.DoubelTime);

        (cam.Position, cam.Rotation) = pose;
        // The coin was merely switched off, so it is switched on by hand. This time the flight
        // completes and the end call comes once, which shows that the aborted flight left no stale
        // callback.
        coin.SetActive(true);
        fly.SetFollow2D(new Vector3(270, 300, 0), () => ended++);
        Assert.True(s.StepUntil(() => !coin.ActiveSelf, 240));
        Assert.Equal(1, ended);
    }
}
