/*
 * Plays the guides as a player would, by tapping where the overlay's hole is and reading the
 * profile, the shown step and the logged funnel numbers. Follow carries out one named step on its
 * named control, and StepUntil waits, within a frame limit, for what the game does by itself.
 * Tests begin with an empty profile or with one prepared to look as if the earlier steps had been
 * done. Restart starts again from the stored step, which is how the tests show where progress is
 * kept. The later tests cover the hero guide, the box guide and the level-up steps.
 */
using Game.Config;
using Game.Core.Tutorial;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Screens.Hub;

namespace Game.Tests.Guide;

/// <summary>The first-time tutorial from an empty data folder, tapped where the finger points.</summary>
public sealed class GuideFlowTests
{
    /// <summary>
    /// The tip steps and the hole steps take input differently. A tip is advanced by a tap
    /// anywhere, while the fight step must be tapped through the hole, which opens when its text is
    /// complete.
    /// </summary>
    [Fact]
    public void The_welcome_completes_on_a_tap_advances_on_the_next_and_opens_the_hole_on_the_fight_button_once_typed()
    {
        using var g = new GuideSandbox();
        Assert.True(g.Shown);
        Assert.Equal(GuideSet.WelCome, g.Guide.ShownStep);
        Assert.True(g.Guide.EndBtn!.ActiveSelf);
        // A tip has no control to point at, so the finger stays hidden.
        Assert.False(g.Guide.Finger!.GameObject.ActiveInHierarchy);

        g.TapAnywhere();                                   // typing: the tap only completes the text
        Assert.Equal(0, g.Stored);
        Assert.True(g.Guide.CanClick);
        Assert.True(g.Guide.ContinueText!.ActiveSelf);
        Assert.StartsWith("欢迎你", g.Guide.TipsText!.Content);

        g.TapAnywhere();
        Assert.Equal(1, g.Stored);
        Assert.Equal(GuideSet.GuideFirstAttack, g.Guide.ShownStep);
        Assert.False(g.Mask.HasHole);                      // typed first, with no hole and no finger
        Assert.False(g.Guide.Finger.GameObject.ActiveInHierarchy);
        g.WaitTyped();
        Assert.Equal("点击【战斗】，向敌人发起进攻！", g.Guide.TipsText.Content);
        Assert.True(g.Mask.HasHole && g.Mask.ShowBg);
        Assert.Same(MainPageController.Instance!.FightBtn, g.Mask.Target);
        Assert.True(g.Guide.Finger.GameObject.ActiveInHierarchy);
        // The hit test at the hole must find the button itself, not the mask, or the player's tap
        // would never arrive.
        Assert.Equal(g.Mask.Target!.GameObject, g.HitAtHole());

        g.TapHole();                                       // the fight button reports the stored step
        // Other numbers may be logged at start, so the check keeps 2 and 3 and asks for each once,
        // in that order.
        Assert.Equal([2, 3], g.Funnel().Where(s => s is 2 or 3).ToList());
    }

    [Fact]
    public void Taps_outside_the_hole_are_swallowed_and_inside_they_reach_the_control()
    {
        using var g = new GuideSandbox(u => u.SaveGuideStep(9));
        g.WaitTyped();
        Assert.Equal(GuideSet.SecondFight, g.Guide.ShownStep);
        // Same x as the hole but y 40, a point that the next assertion confirms is covered by the
        // mask.
        var outside = g.HoleCenter() with { Y = 40 };
        Assert.Equal(g.Mask.GameObject, GuideSandbox.HitAt(outside));
        // Start-up entries are removed, so an empty funnel after the tap means that no control was
        // reached.
        g.ClearFunnel();
        g.Tap(outside);
        Assert.Empty(g.Funnel());
        g.TapHole();
        Assert.Equal([14], g.Funnel());
    }

    /// <summary>
    /// In these rows the step shown after a start equals the stored one. The overlay must come up
    /// without any report or tap.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(6, 6)]
    [InlineData(9, 9)]
    [InlineData(16, 16)]
    public void A_restart_resumes_at_the_stored_step(int stored, int shown)
    {
        using var g = new GuideSandbox(u => u.SaveGuideStep(stored));
        Assert.True(g.Shown);
        Assert.Equal((GuideSet)shown, g.Guide.ShownStep);
    }

    [Fact]
    public void A_restart_during_the_card_steps_resumes_at_the_stored_one()
    {
        using var g = new GuideSandbox(u => u.SaveGuideStep(6));
        g.Guide.CheckGuide(GuideSet.ZhaDanUp, false);      // shows 7, keeps 6
        Assert.Equal(GuideSet.UpZhaDanClick, g.Guide.ShownStep);
        // The step shown was never stored, so a restart goes back from 7 to 6 and the player picks
        // the card again.
        g.Restart();
        Assert.Equal(GuideSet.ZhaDanUp, g.Guide.ShownStep);
    }

    [Fact]
    public void The_two_closing_taps_pass_the_tutorial_and_remove_the_overlay()
    {
        // Each closing tip takes two taps, one to complete its text and one to go on. The first
        // pair moves the store from 16 to 18, the second from 18 to 10000.
        using var g = new GuideSandbox(u => u.SaveGuideStep(16));
        g.TapAnywhere();
        g.TapAnywhere();
        Assert.Equal(18, g.Stored);
        g.TapAnywhere();
        g.TapAnywhere();
        Assert.True(g.User.PassGuide());
        Assert.Equal(10000, g.Stored);
        Assert.False(g.Shown);
        Assert.Contains(28, g.Funnel());
    }

    /// <summary>
    /// The restarts are placed where the shown step has run ahead of the stored one, or where a
    /// fight is under way. The store moves through 1, 2, 5, 6 and 9, so quitting on the road
    /// returns to 2 and quitting in the card's details returns to 6. A change in what is stored
    /// will show up as a different step after one of the restarts.
    /// </summary>
    [Fact]
    public void A_new_player_is_led_from_the_welcome_through_the_first_fight_road_and_cards_to_the_second_fight_resuming_after_each_restart()
    {
        using var g = new GuideSandbox();
        Assert.Equal(GuideSet.WelCome, g.Guide.ShownStep);
        g.Restart();
        Assert.Equal(GuideSet.WelCome, g.Guide.ShownStep);
        g.TapAnywhere();
        g.TapAnywhere();
        Assert.Equal(GuideSet.GuideFirstAttack, g.Guide.ShownStep);
        g.Restart();
        Assert.Equal(GuideSet.GuideFirstAttack, g.Guide.ShownStep);

        // Follow needs both the step and the control's name, so a hole over the wrong button is
        // noticed as well as a wrong step.
        g.Follow(GuideSet.GuideFirstAttack, "FightBtn");
        Assert.True(g.InFight);
        Assert.False(g.Shown);
        // Two seconds of fighting, so that the restart really interrupts a battle.
        g.Host.Step(120);
        g.Restart();                                       // quit mid-fight: the step is still 1
        Assert.False(g.InFight);
        Assert.Equal(GuideSet.GuideFirstAttack, g.Guide.ShownStep);
        g.Follow(GuideSet.GuideFirstAttack, "FightBtn");
        g.LeaveResult(g.PlayToResult());
        // The step is completed by playing the fight to its result, not by starting it, which is
        // why the restart above found 1.
        Assert.Equal(2, g.Stored);
        // ClosePopUp is tried on each frame. This wait ends when it returns the announcement, the
        // next one when it returns null and no pop-up stands before the guide.
        Assert.True(g.Host.StepUntil(() => g.ClosePopUp() is Game.Screens.Hub.Boxes.NewUnLockWindow, 120), "the won soldier is announced");
        Assert.True(g.Host.StepUntil(() => g.ClosePopUp() == null, 300), "the announcement is read by its own button");

        g.Follow(GuideSet.ClickZhengTuIcon, "ZhengTuIcon");
        // Waits for the next step to be shown before quitting, so the restart tests a step that is
        // visible but not stored.
        Assert.True(g.Host.StepUntil(() => g.Guide.ShownStep == GuideSet.ClickZhengTuReward, 120));
        g.Restart();                                       // quit on the road: the step is still 2
        g.Follow(GuideSet.ClickZhengTuIcon, "ZhengTuIcon");
        g.Follow(GuideSet.ClickZhengTuReward, "GongJianRewardIcon");
        g.Follow(GuideSet.ClickZhengTuExit, "ZhengTuExitIcon");
        Assert.Equal(5, g.Stored);
        g.Follow(GuideSet.GuideClickSoldierIcon, "SoldierCardIcon");
        g.Follow(GuideSet.ZhaDanUp, "ZhaDanBingIcon");
        Assert.True(g.Host.StepUntil(() => g.Guide.ShownStep == GuideSet.UpZhaDanClick, 120));
        g.Restart();                                       // quit in the card's details: the step is still 6
        g.Follow(GuideSet.ZhaDanUp, "ZhaDanBingIcon");
        g.Follow(GuideSet.UpZhaDanClick, "CardSelecteBtn");
        Assert.Equal(9, g.Stored);
        g.Follow(GuideSet.ClickFightPageIcon, "FightPageIcon");
        // The step is shown before its text is typed, so the wait also asks for the hole.
        Assert.True(g.Host.StepUntil(() => g.Guide.ShownStep == GuideSet.SecondFight && g.Mask.HasHole, 300));
        g.WaitTyped();
        Assert.Same(g.Guide.Find("FightBtn"), g.Mask.Target);
        Assert.True(GuideSandbox.IsWithin(g.HitAtHole()!.Transform, g.Mask.Target!));

        // Actions repeated because of a restart are logged again: the fight button is tapped twice
        // and gives 3 twice. Adding or removing a restart above therefore changes this list.
        Assert.Equal([1, 2, 3, 3, 4, 6, 5, 7, 8, 6, 7, 8, 9, 10, 11, 11, 12, 13], g.Funnel());
    }

    [Fact]
    public void From_the_third_fight_the_two_closing_taps_pass_the_tutorial_and_remove_the_overlay()
    {
        using var g = new GuideSandbox(u =>
        {
            // Level 3 and both soldiers at level 5 match what a player has on reaching step 14, so
            // the guide finds a consistent profile.
            u.SetGameLevel(3);
            foreach (var id in new[] { 1, 2 }) SoldierDataManager.Instance.UpdateLevel((SoldierType)id, 5);
            u.SaveGuideStep(14);
        });
        Assert.Equal(GuideSet.ThreeFight, g.Guide.ShownStep);
        g.Follow(GuideSet.ThreeFight, "FightBtn");
        Assert.True(g.InFight);
        g.LeaveResult(g.PlayToResult());
        Assert.Equal(16, g.Stored);
        // Closing pop-ups is part of the condition, so those shown after the fight are cleared
        // frame by frame until the closing tip stands free.
        Assert.True(g.Host.StepUntil(() => g.ClosePopUp() == null && g.Shown && g.Guide.ShownStep == GuideSet.EndGuide, 300));
        Assert.True(g.Guide.EndBtn!.ActiveSelf);
        g.TapAnywhere();
        g.TapAnywhere();
        Assert.Equal(GuideSet.EndGuide2, g.Guide.ShownStep);
        g.TapAnywhere();
        g.TapAnywhere();

        Assert.True(g.User.PassGuide());
        Assert.Equal(10000, g.Stored);
        Assert.False(g.Shown);
        // the page bar's first selection at start reports the fight page (24) as any change of page would
        Assert.Equal([1, 24, 25, 29, 26, 30, 27, 28], g.Funnel());
        // The stored pass has to outlast a restart, or the tutorial would greet the player again.
        g.Restart();
        Assert.False(g.Shown);
    }

    [Fact]
    public void The_hero_guide_leads_from_the_road_s_hero_to_the_hero_page_and_its_drag_to_slot_15()
    {
        using var g = new GuideSandbox(u =>
        {
            // The profile stands exactly at the level that unlocks heroes, with the first-time
            // tutorial passed and the guide's first step stored.
            u.SetGameLevel(UserData.UnLockHero);
            u.SavePassGuide();
            u.SaveGuideStep((int)GuideSet.GuideClickZhengZhanIcon);
        });
        g.Follow(GuideSet.GuideClickZhengZhanIcon, "ZhengTuIcon");
        g.Follow(GuideSet.GuideClickZhengZhanHeroReward, "GongJianRewardIcon");
        // Taking the reward already stores 8002, although the player still has to leave the road;
        // the exit step is shown without being the stored one.
        Assert.Equal(8002, g.Stored);
        g.Follow(GuideSet.ClickZhengTuExit, "ZhengTuExitIcon");
        g.Follow(GuideSet.ClickCardPageBtn, "HeroPageIcon");
        g.Follow(GuideSet.ClickHeroCard, "HeroCard");
        g.Follow(GuideSet.ClickHeroShangZhen, "HeroShangZhenBtn");
        Assert.Equal(8007, g.Stored);
        // Placing the hero must also select it in the data, and it must be the hero that the
        // configuration names for the guide.
        Assert.Equal(GameConfig.GetGuideHeroType, (HeroType)HeroDataManager.Instance.GetCurSelectedHero());
        g.Follow(GuideSet.ClickHeroFightIcon, "FightPageIcon");

        // the demonstration: a ghost of the hero slides from its squad's slot to slot 15 inside a hole round both
        Assert.True(g.Host.StepUntil(() => g.Guide.ShownStep == GuideSet.GuideChangeHeroPoint && g.Guide.Shadows["HeroShadow"].GameObject.ActiveSelf, 120));
        // The hero's squad is the one whose ContentType is None, as it has no soldier type. Single
        // fails the test if there is no such squad or more than one.
        var scene = MainScene.Instance!;
        var hero = scene.Contents.Single(c => c.ContentType == SoldierType.None);
        var slot = scene.GetBottom(15)!;
        // This hole surrounds two places in the scene, so there is no control for the mask to have
        // as its target.
        Assert.True(g.Mask.HasHole && g.Mask.Target == null);
        Assert.NotSame(g.Mask.GameObject, GuideSandbox.HitAt(g.Host.ScreenPoint(slot.Transform.Position)));   // slot 15 lies in the hole
        // The squad and the slot are scene objects, so their positions are turned into screen
        // points before the drag. Dropping on slot 15 is what completes the guide.
        g.Host.Drag(g.Host.ScreenPoint(hero.Transform.Position), g.Host.ScreenPoint(slot.Transform.Position), 12);
        g.Host.Step(5);

        Assert.True(g.User.PassHeroGuide());
        Assert.Equal(10000, g.Stored);
        Assert.False(g.Shown);
        // The drag must change the saved line-up as well, not just the guide's state.
        Assert.Equal(15, HeroDataManager.Instance.GetCurTeamDataIndex());
    }

    [Fact]
    public void The_box_guide_opens_the_won_box_and_leads_to_the_soldier_s_first_advancement()
    {
        using var g = new GuideSandbox(u =>
        {
            // One level past the unlocking of the box, with diamonds and a soldier box already
            // owned, so the opening step has something to open.
            u.SetGameLevel(UserData.UnLockFightBox + 1);
            u.SavePassGuide();
            u.SetDiamond(500);
            u.SaveGuideStep((int)GuideSet.OpenBox);
            Game.Data.Boxes.BoxManager.Instance.AddBox(Game.Config.BoxShopType.Soldier);
        });
        g.Follow(GuideSet.OpenBox, "BoxBtn");
        Assert.Equal(8011, g.Stored);
        g.Follow(GuideSet.GuideClickCardPageIcon, "CardPageIcon2");
        g.Follow(GuideSet.ClickAdvancedCard, "NewAdvancedCard");
        g.Follow(GuideSet.ClickAdvancedBtn, "AdvancedBtn");
        // The last tap must store the guide's own pass flag and put the step back to 10000, the
        // value that stands for no guide in progress.
        Assert.True(g.User.PassNewAdvancedGuide());
        Assert.Equal(10000, g.Stored);
        Assert.False(g.Shown);
    }

    [Fact]
    public void After_the_second_fight_the_two_soldiers_are_raised_to_level_5_and_the_fight_button_comes_back()
    {
        using var g = new GuideSandbox(u =>
        {
            u.SetGameLevel(2);
            // The gold pays for the level-ups below; without enough of it the loops would end at
            // their limit and the level assertions would fail.
            u.AddGold(5000, false);
            // the archer won in the first fight stands in the line-up since step 7
            SoldierDataManager.Instance.AddNum(SoldierType.GongJianShou, 1);
            SoldierDataManager.Instance.AddSelected(SoldierType.GongJianShou, 0);
            u.SaveGuideStep(9);
        });
        g.Follow(GuideSet.SecondFight, "FightBtn");
        g.LeaveResult(g.PlayToResult());
        Assert.Equal(10, g.Stored);
        g.Follow(GuideSet.GuideClickSoldierIconTwo, "SoldierCardIcon");
        // The stored step stays 11 until the soldier reaches level 5, so the button is tapped
        // until it changes. The limit of 8 turns a step that never completes into a failed
        // assertion, not an endless loop.
        for (int i = 0; i < 8 && g.Stored == 11; i++) g.Follow(GuideSet.ClickLvUpCard, "LvUpBtn");
        Assert.Equal(5, SoldierDataManager.Instance.GetSoldierDataInId(SoldierType.BuBing)!.Level);
        // The same for the archer under step 12, whose completion stores 14.
        for (int i = 0; i < 8 && g.Stored == 12; i++) g.Follow(GuideSet.ClickLvUpCard2, "LvUpBtn2");
        Assert.Equal(5, SoldierDataManager.Instance.GetSoldierDataInId(SoldierType.GongJianShou)!.Level);
        Assert.Equal(14, g.Stored);
        g.Follow(GuideSet.GuideClickFightPage, "FightPageIcon");
        Assert.True(g.Host.StepUntil(() => g.Guide.ShownStep == GuideSet.ThreeFight && g.Mask.HasHole, 300));
        g.WaitTyped();
        // After the detour through the card page, the hole must be back on the same fight button
        // that the earlier fight steps use.
        Assert.Same(g.Guide.Find("FightBtn"), g.Mask.Target);
    }
}
