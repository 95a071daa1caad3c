/*
 * Plays level 17 fights the way a player would, with clicks and drags sent through the host to
 * widgets found by their paths, so hit testing and blocking windows are covered too. The helpers
 * run in order: Level17 prepares the profile, PlayToChoice starts the fight and waits for the
 * window, TakeOffer or LeaveChoice closes it, and PlayToReadySkill goes on into wave one.
 * MiddleOfWave and DragOnto then aim an item at a marching enemy. The tests share no sandbox, but
 * Hud follows the static GameSceneUI.Instance, so it is read afresh after a restart.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Physics;
using Engine.Runtime;
using Engine.UI;
using Game.Abilities.Buffs;
using Game.Abilities.FightItems;
using Game.Battle;
using Game.Battle.States;
using Game.Config;
using Game.Core.UI;
using Game.Data.CountDowns;
using Game.Data.Heroes;
using Game.Shell;
using Game.Tests.Flow;
using Game.Tests.Hub;

namespace Game.Tests.Hud;

/// <summary>
/// Level-17 fights played through the HUD's own widgets: the choice window's buttons, the skill button, an item
/// dragged off its button onto the wave, the stop button and the pause window's buttons.
/// </summary>
public sealed class HudFlowTests
{
    /// <summary>
    /// Object paths used to find the widgets to click; renaming or moving one of these nodes in the
    /// interface breaks the clicks.
    /// </summary>
    const string Root = "GameUIRoot/GameSceneUI";
    const string Controls = Root + "/GameRootUI";
    const string Choice = Root + "/ChooseFightItemWindow/Panel";
    const string Pause = "UIManager/UICamera/PopUp/GameControllerWindow/Bg";

    static GameSceneUI Hud => GameSceneUI.Instance!;

    /// <summary>Level 17 with the item tutorial passed, hero 6 (whose skills need no target in reach) and the speed-up running.</summary>
    static FlowSandbox Level17()
    {
        var s = new FlowSandbox(17);
        s.User.SetPassFightItemGuide();
        HeroDataManager.Instance.SetCurSelectHero((HeroType)6);
        s.Hub.Scene.ReflashSoldiers();
        // Added before the fight starts, so the fight runs at double speed; its 1800 seconds
        // outlast the play until a test moves the clock on.
        CountDownTimerManager.Instance.AddCountDownTimer(nameof(FightBuffType.FightSpeed), 1800);
        s.Step(2);
        return s;
    }

    static void PlayToChoice(FlowSandbox s)
    {
        s.Hub.Click(HubSandbox.MainPage + "/BottomRoot/FightBtn");
        Assert.True(s.InFight);
        // The state and the window are both awaited, since the clicks that follow need the window
        // to be on screen.
        Assert.True(s.StepUntil(() => s.State == SceneStateType.ChooseFightItem_One && Hud.FightChooseWindow!.GameObject.ActiveSelf, 60 * 20));
    }

    /// <summary>Redraws until a wanted offer shows, marks it and takes it for one video.</summary>
    static FightItemData TakeOffer(FlowSandbox s, Func<FightItemData, bool> wanted)
    {
        var window = Hud.FightChooseWindow!;
        int entry = -1;
        for (int i = 0; i < 40 && entry < 0; i++)
        {
            // The offers on show are looked at before a redraw is paid for, so a wanted item in
            // the first draw costs no video.
            entry = Array.FindIndex(window._SelectItems, e => e.GameObject.ActiveSelf && e._Data is { } d && wanted(d));
            if (entry < 0) s.Hub.Click(Choice + "/AdRoot/RefreshBtn");
        }
        Assert.True(entry >= 0, "never offered");
        var data = window._SelectItems[entry]._Data!;
        // The entry's index is also the number in its object name, so the array and the scene
        // nodes must keep the same order.
        s.Hub.Click($"{Choice}/FightItemSelect{entry}");
        Assert.True(window._SelectItems[entry].SelectedNode!.ActiveSelf);
        // Read after the redraws, so the difference of one belongs to the OK button alone.
        int ads = s.User.GetAdShowTimes();
        s.Hub.Click(Choice + "/AdRoot/OkBtn");
        Assert.Equal(ads + 1, s.User.GetAdShowTimes());
        Assert.False(window.GameObject.ActiveSelf);
        return data;
    }

    static void LeaveChoice(FlowSandbox s)
    {
        s.Hub.Click(Choice + "/CancelBtn");
        Assert.False(Hud.FightChooseWindow!.GameObject.ActiveSelf);
    }

    /// <summary>Wave one is being fought and the first skill is ready to fire.</summary>
    static void PlayToReadySkill(FlowSandbox s)
    {
        var skill = Hud.SkillItems[0];
        // A click has an effect only when all of these hold: wave one, an open gate, the stop
        // button on show and no cooldown. The state is put in the failure message to show where
        // the fight got stuck.
        Assert.True(s.StepUntil(() => s.State == SceneStateType.AttackBoCi_One && skill.UseBanCall?.Invoke() == true
            && Hud.StopBtn!.ActiveSelf && !skill.CoolRoot!.ActiveSelf, 60 * 40), s.State.ToString());
    }

    /// <summary>The enemy nearest the middle of wave one.</summary>
    static SoldierObj MiddleOfWave(FlowSandbox s)
    {
        var wave = s.Scene.WaveList(0);
        // The wave must not be empty: the average would not be a number and MinBy would return
        // null.
        var middle = wave.Aggregate(Vector3.Zero, (sum, u) => sum + u.Transform.Position) / wave.Count;
        return wave.MinBy(u => Vector3.DistanceSquared(u.Transform.Position, middle))!;
    }

    /// <summary>The icon dragged up off its button, following the marching enemy, and let go over it.</summary>
    static void DragOnto(FlowSandbox s, FightItemBtn btn, SoldierObj target)
    {
        var host = s.Hub.Host;
        host.Press(UiGeometry.ScreenCenter((RectTransform)btn.Transform));
        for (int i = 0; i < 8; i++)
        {
            // The enemy keeps walking, so its screen point is worked out anew for each of the
            // eight moves and once more for the release.
            host.Platform.MoveMouse(host.ScreenPoint(target.Transform.Position));
            s.Step();
        }
        // The range mark must be on show before letting go, so only items with a range can be
        // dragged with this helper.
        Assert.True(Hud.RangeObject is { ActiveSelf: true });
        host.Release(host.ScreenPoint(target.Transform.Position));
    }

    [Fact]
    public void A_redraw_a_take_and_a_fired_skill_are_kept_over_a_restart_and_the_next_fight_shows_no_finger()
    {
        using var s = Level17();
        PlayToChoice(s);
        int ads = s.User.GetAdShowTimes();
        s.Hub.Click(Choice + "/AdRoot/RefreshBtn");
        Assert.Equal(ads + 1, s.User.GetAdShowTimes());
        // The redraw has to give three different items, compared here by table ID.
        Assert.Equal(3, Hud.FightChooseWindow!.Offers.Select(o => o.ID).Distinct().Count());
        var taken = TakeOffer(s, d => d.EffectType == FightItemEffectType.Active);
        Assert.Same(taken, Hud.FightItemBtns[0]._ItemData);

        PlayToReadySkill(s);
        Assert.True(Hud.GuideSkillFinger!.ActiveSelf);
        s.Hub.Click(Controls + "/SkillItem0");
        Assert.True(Hud.SkillItems[0].CoolRoot!.ActiveSelf);
        Assert.False(Hud.GuideSkillFinger.ActiveSelf);
        // Leaves by way of the pause window, so the fight ends without a result before the
        // restart.
        s.Hub.Click(Root + "/StopBtn");
        s.Hub.Click(Pause + "/ReturnBtn");
        Assert.False(s.InFight);

        // The count is taken just before the restart and compared with the reloaded one, which
        // shows that the videos were stored and not only held in memory.
        int stored = s.User.GetAdShowTimes();
        s.Hub.Restart();
        Assert.Equal(stored, s.User.GetAdShowTimes());
        Assert.True(s.User.PassGuideDeployHeroSkill());
        // Looks at the stored text as well as the loaded flag, so the record itself is known to
        // name the skill step.
        Assert.Contains("DeploySkill", HubSandbox.RecordText(Game.Data.Profile.UserData.GuideRecordName));

        PlayToChoice(s);
        Assert.False(Hud.GuideSkillFinger!.ActiveSelf);
        LeaveChoice(s);
        PlayToReadySkill(s);
        // The button is on show and ready, so the finger is absent because of the stored record
        // and not for want of a skill.
        Assert.True(Hud.SkillItems[0].GameObject.ActiveSelf);
        Assert.False(Hud.GuideSkillFinger.ActiveSelf);
    }

    [Fact]
    public void The_pause_window_stops_the_battle_clocks_while_its_buttons_and_toasts_run_and_continue_keeps_the_speed_up_until_it_ends()
    {
        using var s = Level17();
        PlayToChoice(s);
        // Items without a range are passed over, because DragOnto expects a range mark.
        var item = TakeOffer(s, d => d.EffectType == FightItemEffectType.Active && d.RangeType != FightItemRangeType.NoRange);
        PlayToReadySkill(s);
        Assert.Equal(2f, Time.TimeScale);
        var scene = s.Scene;
        var skill = Hud.SkillItems[0];
        var btn = Hud.FightItemBtns[0];
        // Using the item sets its cooldown running, which gives the pause a moving clock to stop.
        DragOnto(s, btn, MiddleOfWave(s));
        Assert.True(btn.CoolRoot!.ActiveSelf);

        s.Hub.Click(Root + "/StopBtn");
        Assert.Equal(0f, Time.TimeScale);
        float clock = Time.TimeSinceStart;
        // Copied to an array so the same units are compared before and after, whatever happens to
        // the live lists.
        var units = scene.soldierObjs1.Concat(scene.soldierObjs2).ToArray();
        var at = units.Select(u => (u.Transform.Position, u.life)).ToArray();
        var (cooling, shown) = (item.RemainTime, btn.CoolTimeText!.Content);
        GameEntry.Instance!.ShowTips("toast");
        var toast = Assert.Single(UIManager.GetWindows(UIType.PopUp).OfType<TotalTipsWindow>());
        Assert.True(toast.GameObject.ActiveSelf);
        // the HUD under the pause window takes no press: the ready skill stays unfired
        s.Hub.Click(Controls + "/SkillItem0");
        // Sixty steps at time scale 0: battle time, positions, lives and cooldown must stand
        // still, while the toast runs out and hides, so it cannot depend on scaled time.
        s.Step(60);
        Assert.Equal(clock, Time.TimeSinceStart);
        Assert.Equal(at, units.Select(u => (u.Transform.Position, u.life)));
        Assert.Equal((cooling, shown), (item.RemainTime, btn.CoolTimeText.Content));
        Assert.Equal(SceneStateType.AttackBoCi_One, s.State);
        // No cooldown and a finger still showing prove that the click did not reach the skill.
        Assert.False(skill.CoolRoot!.ActiveSelf);
        Assert.True(Hud.GuideSkillFinger!.ActiveSelf);
        Assert.False(toast.GameObject.ActiveSelf);

        s.Hub.Click(Pause + "/ContinueBtn");
        Assert.Equal(2f, Time.TimeScale);
        s.Step(30);
        Assert.True(Time.TimeSinceStart > clock && item.RemainTime < cooling);

        s.Hub.Click(Root + "/StopBtn");
        // One second beyond the 1800 of the speed-up, passed while paused. Its end must not
        // restart the battle, so the scale stays 0 until Continue sets it to 1.
        s.Hub.Host.AdvanceClock(TimeSpan.FromSeconds(1801));
        s.Step(2);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(Hud.FightSpeedRoot!.ActiveSelf);
        s.Hub.Click(Pause + "/ContinueBtn");
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(s.InFight);
    }

    [Fact]
    public void A_thorn_zone_dragged_onto_the_wave_hurts_the_live_enemies_coming_in_bleeds_those_going_out_and_the_fight_plays_on_to_its_result()
    {
        using var s = Level17();
        PlayToChoice(s);
        var thorns = TakeOffer(s, d => d.ItemType == FightItemType.JingJiDiDai);
        var btn = Hud.FightItemBtns[0];
        Assert.Same(thorns, btn._ItemData);
        // Enemies are waited for as well, because MiddleOfWave needs a wave with units in it.
        Assert.True(s.StepUntil(() => s.State == SceneStateType.AttackBoCi_One && btn.UseBanCall?.Invoke() == true && s.Scene.soldierObjs2.Count > 0, 60 * 40));

        var enemies = s.Scene.soldierObjs2;
        var target = MiddleOfWave(s);
        // Lives are noted before the drop, so each enemy's loss can be measured from its own
        // starting point.
        var lives = enemies.ToDictionary(e => e, e => e.life);
        DragOnto(s, btn, target);
        Assert.Equal(1, s.Scene.UseFightItemTime);
        Assert.True(btn.CoolRoot!.ActiveSelf);
        Assert.Equal(thorns.CoolTime.ToString("f1", System.Globalization.CultureInfo.InvariantCulture), btn.CoolTimeText!.Content);
        Assert.False(Hud.RectRangeObj!.ActiveSelf);
        Assert.Equal((Vector3.Zero, Vector3.One), (btn.ItemIcon!.Transform.LocalPosition, btn.ItemIcon.Transform.LocalScale));

        // The zone needs a step to notice who stands in it.
        s.Step();
        var zone = s.Scene.fxParent!.GetComponentsInChildren<TriggerZone>(false).Single(z => z.GameObject.Name.Contains("jingjididai"));
        var inside = zone.Inside.Select(c => c.GameObject.GetComponent<SoldierObj>()!).Where(u => u.teamType == TeamType.Team2).ToList();
        Assert.Contains(target, inside);
        // Single makes this fail on two bleeding buffs as well as on none, so a unit may carry one
        // at a time.
        static float Bleed(SoldierObj u) => u.BuffList.OfType<BloodSoldierBuff>().Single().LeftTime;
        foreach (var enemy in inside)
        {
            Assert.Contains(enemy, enemies);
            if (enemy.isDeath) continue;
            // A lower bound, since fighting and bleeding may take more than the zone's 5 percent
            // hit; the small margin absorbs rounding.
            Assert.True(lives[enemy] - enemy.life >= enemy.GetRatioDamage(0.05f) - 1e-6, $"{enemy.life} of {lives[enemy]}");
            // While inside, a unit keeps the long bleed, less at most a second already run off.
            Assert.True(Bleed(enemy) > JingJiDidai.LongBleed - 1f);
        }
        // one marching on out of the zone bleeds only a little longer
        SoldierObj? left = null;
        // Waits for a living enemy that was inside and no longer is; leaving cuts its bleed to the
        // short time.
        Assert.True(s.StepUntil(() => (left = inside.Find(u => !u.isDeath && !zone.Inside.Contains(u.GetComponent<BoxCollider>()!))) != null, 60 * 10));
        Assert.True(Bleed(left!) <= JingJiDidai.ShortBleed);

        s.OneHitEnemies();
        // the later choices are left as they come
        Assert.True(s.StepUntil(() =>
        {
            // A later choice window would hold the fight up, so it is cancelled whenever it
            // appears while waiting for the result.
            if (Hud.FightChooseWindow!.GameObject.ActiveSelf) Hud.FightChooseWindow.OnCancelClick();
            return s.Result != null;
        }, 60 * 240));
        // The one drag is still the only use counted once the whole fight has been played.
        Assert.Equal(1, s.Scene.UseFightItemTime);
    }
}
