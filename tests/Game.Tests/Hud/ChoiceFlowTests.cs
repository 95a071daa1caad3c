/*
 * Plays the fight-item choice in fights booted by FlowSandbox, where the level and the tutorial
 * flag pick the path. Level 15 passes the choice by, level 16 runs the tutorial, and level 17 with
 * SetPassFightItemGuide gives the ordinary choice. StartFight brings the scene to its first state;
 * the tests then call the click handlers of the window and the HUD directly and compare scene
 * state, ad count and item buttons. Hud and Window look up GameSceneUI.Instance on each access, so
 * a sandbox has to be booted before either is read.
 */
using System.Numerics;
using Game.Abilities;
using Game.Abilities.FightItems;
using Game.Battle;
using Game.Battle.Hud;
using Game.Battle.States;
using Game.Battle.Units;
using Game.Config;
using Game.Tests.Flow;

namespace Game.Tests.Hud;

/// <summary>The fight-item choice in booted fights: offers, takes, the tutorial, the buttons and an item fired on a wave.</summary>
public sealed class ChoiceFlowTests
{
    static GameSceneUI Hud => GameSceneUI.Instance!;
    static ChooseFightItemWindow Window => Hud.FightChooseWindow!;

    /// <summary>
    /// The first state arrives some steps after the click, so this steps until the scene leaves
    /// None and fails if that takes more than 300 steps.
    /// </summary>
    static void StartFight(FlowSandbox s)
    {
        s.Hub.Page.OnClickPlayGame();
        Assert.True(s.StepUntil(() => s.State != SceneStateType.None, 300));
    }

    [Fact]
    public void At_level_17_the_choice_offers_three_different_items_redraws_for_a_video_and_a_taken_item_fires_on_wave_one()
    {
        using var s = new FlowSandbox(17);
        s.User.SetPassFightItemGuide();
        StartFight(s);
        Assert.Equal(SceneStateType.ChooseFightItem_One, s.State);
        Assert.True(Window.GameObject.ActiveSelf);
        Assert.Equal(3, Window.Offers.Select(o => o.ItemType).Distinct().Count());
        int ads = s.User.GetAdShowTimes();
        FightItemSelect? active = null;
        // The rest of the test aims a circle on the ground, so it redraws until an active circle
        // item is offered, giving up after 20 tries.
        for (int i = 0; i < 20 && active == null; i++)
        {
            Window.RefreshItemClick();
            active = Window._SelectItems.FirstOrDefault(e => e._Data is { EffectType: FightItemEffectType.Active, RangeType: FightItemRangeType.Circle });
        }
        Assert.NotNull(active);
        // Redraws are read from the ad counter, so the later sum holds however many the loop
        // needed.
        int redraws = s.User.GetAdShowTimes() - ads;
        Window.SelectedItem(active!, active!._Data!);
        Window.OkBtnClick();
        // The second click must change nothing: the total stays at the redraws plus one video for
        // the take.
        Window.OkBtnClick();
        Assert.Equal(redraws + 1, s.User.GetAdShowTimes() - ads);
        Assert.False(Window.GameObject.ActiveSelf);
        Assert.NotEqual(SceneStateType.ChooseFightItem_One, s.State);
        var btn = Hud.FightItemBtns[0];
        Assert.True(btn.GameObject.ActiveSelf);
        Assert.Same(active._Data, btn._ItemData);
        Assert.Equal(new[] { active._Data!.ItemType }, Hud.BanLists);
        Assert.False(Hud.FightItemBtns[1].GameObject.ActiveSelf);

        Assert.True(s.StepUntil(() => s.State == SceneStateType.AttackBoCi_One && btn.UseBanCall?.Invoke() == true, 60 * 30));
        var enemy = s.Scene.soldierObjs2[0];
        var screen = ScreenProjection.WorldToScreenPoint(s.Scene.MainCamera, enemy.Transform.Position);
        var size = ScreenProjection.ScreenSize();
        // The drag position counts Y from the opposite edge to the projected point, so Y is
        // flipped: on a screen 1000 high, 300 becomes 700.
        Hud.DragCall(btn._ItemData!, new Vector3(screen.X, size.Y - screen.Y, 0), true);
        Assert.True(Hud.CircleRangeObjct!.ActiveSelf);
        btn.CheckUse();
        Assert.Equal(1, s.Scene.UseFightItemTime);
        Assert.True(btn.CoolRoot!.ActiveSelf);
        Assert.False(Hud.CircleRangeObjct.ActiveSelf);
    }

    [Fact]
    public void At_level_16_the_tutorial_offers_lightning_healing_and_fire_free_hands_out_high_lightning_and_waits_for_the_first_use()
    {
        using var s = new FlowSandbox(16);
        StartFight(s);
        Assert.Equal(SceneStateType.ChooseFightItem_One, s.State);
        Assert.Equal(new[] { FightItemType.LeiTingWangJun, FightItemType.ZhiYuShengCi, FightItemType.YeHuoLiaoYuan }, Window.Offers.Select(o => o.ItemType));
        Assert.True(Window.NormalRoot!.ActiveSelf);
        Assert.False(Window.AdRoot!.ActiveSelf);
        int ads = s.User.GetAdShowTimes();
        // The second entry is marked, yet the button receives lightning at level 1, so the
        // tutorial's gift does not depend on the marked offer.
        Window.SelectedItem(Window._SelectItems[1], Window._SelectItems[1]._Data!);
        Window.OkBtnClick();
        Assert.Equal(ads, s.User.GetAdShowTimes());
        var btn = Hud.FightItemBtns[0];
        Assert.Equal((FightItemType.LeiTingWangJun, 1), (btn._ItemData!.ItemType, btn._ItemData.ItemLevel));
        // Time alone must not end the tutorial: after 120 steps the state is unchanged, and only
        // using the item moves it on.
        s.Step(120);
        Assert.Equal(SceneStateType.ChooseFightItem_One, s.State);
        Assert.True(btn.UseBanCall!());
        Hud.DragCall(btn._ItemData, new Vector3(ScreenProjection.ScreenSize() / 2, 0), true);
        btn.CheckUse();
        Assert.NotEqual(SceneStateType.ChooseFightItem_One, s.State);
        Assert.Null(Hud.UseFightItemCall);
    }

    [Fact]
    public void Below_the_unlock_level_the_first_choice_moves_on_without_a_window()
    {
        using var s = new FlowSandbox(15);
        StartFight(s);
        Assert.NotEqual(SceneStateType.ChooseFightItem_One, s.State);
        Assert.False(Window.GameObject.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_choice_moves_on_and_a_release_over_the_sky_deploys_nothing()
    {
        using var s = new FlowSandbox(17);
        s.User.SetPassFightItemGuide();
        StartFight(s);
        Window.OnCancelClick();
        Window.OnCancelClick();
        Assert.NotEqual(SceneStateType.ChooseFightItem_One, s.State);
        var data = FightItemData.GetAll().First(d => d.RangeType == FightItemRangeType.Circle);
        Hud.InitFightItem(data);
        // A Y this far outside the screen gives no spot to aim at, so the circle stays hidden,
        // UseCall returns false and no use is counted.
        Hud.DragCall(data, new Vector3(ScreenProjection.ScreenSize().X / 2, -100000, 0), true);
        Assert.False(Hud.CircleRangeObjct!.ActiveSelf);
        Assert.False(Hud.UseCall(data));
        Assert.Equal(0, s.Scene.UseFightItemTime);
    }
}
