/*
 * Runs arena duels in a MissionSandbox, a frame at a time, and checks when hits land, which side
 * moves first and how often the result is booked. Each test creates the sandbox before it opens
 * the window or looks up heroes. One test drives two cards directly through Attack; the others
 * hand hero lists to SetInfo and let the window run the fight.
 */
using System.Numerics;
using Engine.Framework;
using Game.Data.Cards;
using Game.Data.Heroes;
using Game.Data.Stats;
using Game.Screens.Hub.Arena;
using Game.Tests.Missions;

namespace Game.Tests.Arena;

/// <summary>The duel: moves that land on their frame, turns, cheats and a result booked once.</summary>
public sealed class ArenaFightTests
{
    /// <summary>
    /// Picks the first enabled hero type whose attack passes the test, so no hero id is fixed here;
    /// First throws if none fits.
    /// </summary>
    static HeroData Hero(Func<SoldierAttackType, bool> attack)
    {
        var pro = HeroProManager.Instance;
        var type = HeroDataManager.Instance.EnableHerotyps.First(t => attack(pro.GetAttackEffectType(t)));
        return HeroDataManager.Instance.GetHeroDataInId(type);
    }

    static bool Ranged(SoldierAttackType t) => t is SoldierAttackType.ShootAndHit or SoldierAttackType.Parabola;

    /// <summary>
    /// The single step gives the window one frame before a test touches its cards.
    /// </summary>
    static ArenaFightWindow Window(MissionSandbox s)
    {
        var w = UIManager.OpenUIWindow<ArenaFightWindow>()!;
        s.Step();
        return w;
    }

    [Theory]
    [InlineData(false, 16)]
    [InlineData(true, 23)]
    public void A_dash_and_a_projectile_land_on_their_frame_at_60_frames_per_second(bool ranged, int frames)
    {
        using var s = new MissionSandbox();
        var w = Window(s);
        var attacker = w.TeamCards1[0];
        var target = w.TeamCards2[0];
        attacker.GameObject.SetActive(true);
        target.GameObject.SetActive(true);
        attacker.setInfo(Hero(t => Ranged(t) == ranged));
        target.setInfo(Hero(t => !Ranged(t)));
        // A life far above a single hit keeps the target alive, so the loss can be compared with
        // the attacker's damage.
        target.SetLife(1e12);
        var ends = new List<ArenaFightCard>();
        attacker.AttackEndCall = ends.Add;

        attacker.Attack(target);
        // This first frame starts the move and is left out of the count; the loop then counts
        // frames until the target's life changes. Its bound of 100 turns a hit that never lands
        // into a failed assertion instead of an endless loop.
        s.Step();
        int moving = 0;
        while (target.Life == target.DefaultLife && moving < 100)
        {
            s.Step();
            moving++;
        }
        // the move began in the first frame; it lands that many frames later
        Assert.Equal(frames, moving);
        Assert.Equal(target.DefaultLife - attacker.Damage, target.Life);
        if (ranged)
        {
            // The shot is already switched off when it has landed, so the search must include
            // inactive objects; Single also demands that there is exactly one.
            var shot = w.GameObject.GetComponentsInChildren<ArenaZiDan>(includeInactive: true).Single();
            Assert.False(shot.GameObject.ActiveSelf);
            Assert.True(Vector3.Distance(target.Transform.Position, shot.Transform.Position) < 0.01f, "the projectile lands on its target");
        }
        // Ten more frames let the attack finish: the end callback must have come exactly once, and
        // the attacker must stand where it began.
        s.Step(10);
        Assert.Equal(new[] { attacker }, ends);
        Assert.Equal(attacker.BeginPos, attacker.Transform.Position);
    }

    [Fact]
    public void Turns_alternate_and_carry_over_to_the_next_fight_and_the_result_is_booked_once()
    {
        using var s = new MissionSandbox();
        s.User.YiJiBiSha = true;
        var player = new List<HeroData> { Hero(t => !Ranged(t)) };
        // A new HeroData with the same id keeps the enemy a separate object from the player's
        // hero.
        var enemy = new List<HeroData> { new((int)Hero(t => !Ranged(t)).ID) { IsUnLock = true, Level = 1 } };
        var w = Window(s);
        Assert.True(w.AttackSwitch);
        int stars = s.User.PlayerArenaData.StarLevel;

        w.SetInfo(player, enemy);
        Assert.Equal(1, w.TeamCards2[0].DefaultLife);
        // A little over a second at 60 frames per second, after which the first mover must be
        // under way; AttackSwitch was true, so that is the player's card.
        s.Step(62);
        Assert.True(w.TeamCards1[0].move);
        Assert.True(s.Host.StepUntil(() => w.TeamCards2[0].IsDeath, 60));
        Assert.Equal(stars + 1, s.User.PlayerArenaData.StarLevel);
        // The win is already booked; a repeated end check and a repeated death call must not add a
        // second star.
        w.CheckEnd();
        w.DieCall(w.TeamCards2[0]);
        Assert.Equal(stars + 1, s.User.PlayerArenaData.StarLevel);
        // One attack was enough to win, so the switch now stands at the enemy's turn.
        Assert.False(w.AttackSwitch);
        Assert.True(s.Host.StepUntil(() => UIManager.GetLastWindow(UIType.PopUp) is ArenaResultWindow, 120));
        ((ArenaResultWindow)UIManager.GetLastWindow(UIType.PopUp)!).CloseClick();
        s.Step(5);
        Assert.False(w.IsOpen);

        var again = UIManager.OpenUIWindow<ArenaFightWindow>()!;
        // The window object is reused, so AttackSwitch keeps its value and the enemy's card opens
        // the second fight.
        Assert.Same(w, again);
        again.SetInfo(player, enemy);
        s.Step(62);
        Assert.True(again.TeamCards2[0].move);
        Assert.False(again.TeamCards1[0].move);
    }

    [Fact]
    public void God_mode_gives_every_player_card_its_life_and_an_empty_side_ends_at_once()
    {
        using var s = new MissionSandbox();
        s.User.Wudi = true;
        var w = Window(s);
        int stars = s.User.PlayerArenaData.StarLevel;
        // With no enemies, the win and its star must come without an attack; the life check covers
        // all of the player's cards, including those that got no hero.
        w.SetInfo(new List<HeroData> { Hero(t => !Ranged(t)) }, new List<HeroData>());
        Assert.All(w.TeamCards1, c => Assert.Equal(ArenaFightWindow.LifeCheat, c.DefaultLife));
        s.Step(62);
        Assert.Equal(stars + 1, s.User.PlayerArenaData.StarLevel);
        Assert.True(s.Host.StepUntil(() => UIManager.GetLastWindow(UIType.PopUp) is ArenaResultWindow, 120));
    }
}
