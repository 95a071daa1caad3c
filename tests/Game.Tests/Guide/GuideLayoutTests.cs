/*
 * Drives the guide in a sandboxed game and checks, on the laid-out screen, that mask, hole and tip
 * box agree with the control a step points at. A test writes user state in the callback given to
 * GuideSandbox, then forces a step with SetCurGuide or plays up to it. Typing and scrolling must
 * finish before positions are read, hence the WaitTyped and Host.Step calls in between. Targets
 * are looked up by name with Guide.Find and compared with the hit at the hole's centre through
 * IsWithin.
 */
using Engine.Runtime;
using Engine.UI;
using Game.Core.Tutorial;

namespace Game.Tests.Guide;

/// <summary>Each step with a target on a landed screen, reached from its stored state: the hole's centre reaches the target.</summary>
public sealed class GuideLayoutTests
{
    /// <summary>
    /// Rows with passed false store the step itself, so step 5 starts from a stored 5. Rows with
    /// passed true store 10000 and the pass flag, so 7500 is shown over a finished first tutorial.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, "FightBtn")]
    [InlineData(5, 5, false, "SoldierCardIcon")]
    [InlineData(8, 9, false, "FightPageIcon")]
    [InlineData(9, 9, false, "FightBtn")]
    [InlineData(10, 10, false, "SoldierCardIcon")]
    [InlineData(13, 14, false, "FightPageIcon")]
    [InlineData(31, 12, true, "MissionPageBtn")]
    [InlineData(9000, 20, true, "SignOnIcon")]
    [InlineData(9100, 43, true, "FightBuffIcon")]
    [InlineData(9200, 38, true, "LotteryPoolIcon")]
    [InlineData(7500, 25, true, "ShopBtn")]
    [InlineData(8002, 15, true, "HeroPageIcon")]
    [InlineData(3500, 50, true, "RongLuPageIcon")]
    [InlineData(9500, 45, true, "ArenaIcon")]
    [InlineData(6000, 10, true, "BuffsIcon")]
    [InlineData(8011, 6, true, "CardPageIcon2")]
    [InlineData(8010, 6, true, "BoxBtn")]
    [InlineData(7501, 25, true, "HeroBuyBtn")]
    [InlineData(8003, 15, true, "HeroItemBtn")]
    [InlineData(8004, 15, true, "HeroCard")]
    [InlineData(32, 13, true, "GetRewardBtn")]
    public void The_hole_s_centre_reaches_the_step_s_target(int step, int level, bool passed, string target)
    {
        using var g = new GuideSandbox(u =>
        {
            u.SetGameLevel(level);
            if (passed) u.SavePassGuide();
            u.SaveGuideStep(passed ? 10000 : step);
            // the box step follows a fight that won a soldier box
            if (step == 8010) Game.Data.Boxes.BoxManager.Instance.AddBox(Game.Config.BoxShopType.Soldier);
            // the hero guide's hero is won on the road; the card page's hero strip shows the line-up's hero
            if (step is 8003 or 8004) Game.Data.Heroes.HeroDataManager.Instance.AddNum((Game.Config.HeroType)7, 1);
            if (step == 8003) Game.Data.Heroes.HeroDataManager.Instance.SetCurSelectHero((Game.Config.HeroType)7);
        });
        // A stored 10000 leaves the guide hidden after the start, so its object is activated
        // before the step is forced on it.
        g.Guide.GameObject.SetActive(true);
        g.Guide.SetCurGuide((GuideSet)step, true);
        g.WaitTyped();
        g.Host.Step(2);
        var rect = g.Guide.Find(target);
        Assert.NotNull(rect);
        Assert.Same(rect, g.Mask.Target);
        // The hit may be a child of the target, hence IsWithin here where the mask's own target
        // must be the same object.
        var hit = g.HitAtHole();
        Assert.NotNull(hit);
        Assert.True(IsWithin(hit!.Transform, rect!), $"{target}: the hole's centre reaches {GuideSandbox.PathOf(hit.Transform)}");
        // the hero guide's card is the tutorial hero's, the one it goes on to put in the line-up
        if (target == "HeroCard") Assert.Equal(Game.Config.GameConfig.GetGuideHeroType, rect.GameObject.GetComponent<Game.Screens.Collection.Cards.HeroCard>()!.HeroType);
        var box = g.Guide.TipsBg!;
        // The sums take LocalPosition as the box's middle. A box 150 high at 175 has its lower
        // edge at 100 and passes over a hole whose top is 100: touching is allowed, overlap is
        // not. A hidden box is not measured.
        if (box.GameObject.ActiveSelf)
            Assert.True(box.LocalPosition.Y - box.Rect.Height / 2 >= g.Mask.CurBounds.Max.Y || box.LocalPosition.Y + box.Rect.Height / 2 <= g.Mask.CurBounds.Min.Y,
                $"{target}: the tip box stays off the hole");
    }

    [Fact]
    public void The_road_button_step_waits_for_its_appear_animation()
    {
        using var g = new GuideSandbox(u => u.SaveGuideStep(2));
        // Read straight after the start, before any further step, while tip and hole are still
        // down.
        Assert.False(g.Guide.TipsBg!.GameObject.ActiveSelf);
        Assert.False(g.Mask.HasHole);
        Assert.True(g.Host.StepUntil(() => g.Mask.HasHole, 300));
        g.WaitTyped();
        Assert.Same(g.Guide.Find("ZhengTuIcon"), g.Mask.Target);
        Assert.True(g.Guide.TipsBg.GameObject.ActiveSelf && g.Guide.Finger!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The order matters: more runs last, so a caller can replace the stored 10000, as the hero box
    /// test does with 7501, and keep the level and pass flag.
    /// </summary>
    static GuideSandbox PassedAt(int level, Action<Game.Data.Profile.UserData>? more = null) => new(u =>
    {
        u.SetGameLevel(level);
        u.SavePassGuide();
        u.SaveGuideStep(10000);
        more?.Invoke(u);
    });

    [Fact]
    public void The_hero_box_step_scrolls_the_shop_to_the_box_holds_it_there_and_the_box_moves_the_hero_guide_on()
    {
        using var g = PassedAt(25, u => u.SaveGuideStep(7501));
        g.Guide.GameObject.SetActive(true);
        g.Guide.SetCurGuide(GuideSet.BuyHeroBox, true);
        g.WaitTyped();
        var content = g.Guide.Find("ShopScrollContent")!;
        var view = g.Guide.Find("ShopScrollRect")!;
        // At an offset of 780 the box lies in view. The disabled ScrollRect keeps a drag from
        // moving the list, and the second reading, 30 steps later, shows that nothing slides it
        // back.
        Assert.Equal(780, content.AnchoredPosition.Y);
        Assert.False(view.GameObject.GetComponent<ScrollRect>()!.Enabled);
        g.Host.Step(30);
        Assert.Equal(780, content.AnchoredPosition.Y);
        var box = UiGeometry.ScreenRect(g.Guide.Find("HeroBuyBtn")!);
        var shown = UiGeometry.ScreenRect(view);
        Assert.True(shown.Contains(box.Min) && shown.Contains(box.Max), $"the hero box {box} lies in the list {shown}");

        g.TapHole();
        Assert.Equal(8002, g.Stored);
        Assert.Equal(GuideSet.ClickCardPageBtn, g.Guide.ShownStep);
    }

    [Theory]
    [InlineData(32, "GetRewardBtn")]
    [InlineData(33, "MissionTimeText")]
    [InlineData(34, "RefreshBtn")]
    public void Mission_steps_open_the_mission_panel_on_the_main_page_and_point_into_its_first_task(int step, string target)
    {
        using var g = PassedAt(13);
        // Starts from page 1 so that the index 2 asserted below has to come from the step's own
        // page switch.
        Game.Screens.Hub.PageController.Instance!.SelectPage(1, false, null);
        g.Guide.GameObject.SetActive(true);
        g.Guide.SetCurGuide((GuideSet)step, true);
        g.WaitTyped();
        g.Host.Step(30);
        var missions = Game.Screens.Hub.Tasks.TaskPageController.Instance!;
        Assert.Equal(2, Game.Screens.Hub.PageController.Instance!.CurIndex);
        Assert.True(missions.GameObject.ActiveInHierarchy && missions.DayTaskRoot.ActiveSelf);
        Assert.False(g.Guide.Find("MissionScrollRect")!.GameObject.GetComponent<ScrollRect>()!.Enabled);
        Assert.NotEmpty(missions.ItemLists);
        var rect = g.Guide.Find(target)!;
        switch (step)
        {
            case 32:
                Assert.True(IsWithin(rect, missions.ItemLists[0].Transform));
                Assert.Same(rect, g.Mask.Target);
                Assert.True(IsWithin(g.HitAtHole()!.Transform, rect));
                break;
            case 33:
                // the hole stays over the countdown's bounds as they were; the tap is anywhere
                Assert.True(g.Mask.HasHole && g.Mask.ShowBg, "a hole over the countdown");
                Assert.True(g.Guide.EndBtn!.ActiveSelf, "a tap anywhere continues");
                Assert.True(UiGeometry.ScreenRect(rect).Contains(g.HoleCenter()), $"{UiGeometry.ScreenRect(rect)} holds {g.HoleCenter()}");
                break;
            case 34:
                // the rows keep their refresh button hidden: the tip shows without a hole
                Assert.True(IsWithin(rect, missions.ItemLists[0].Transform));
                Assert.False(g.Mask.HasHole);
                Assert.True(g.Guide.TipsBg!.GameObject.ActiveSelf);
                // The log names the target, which tells a hidden button from a step that asks for
                // no hole.
                Assert.Contains(g.Log, l => l.Contains("no shown target RefreshBtn"));
                break;
        }
    }

    [Fact]
    public void The_fight_item_steps_point_at_the_choice_s_ok_then_at_the_first_item_button_and_its_use_ends_the_guide()
    {
        // No step is forced here: 10000 stays stored, and the guide has to start from play at
        // level 16.
        using var g = PassedAt(16);
        // ClosePopUp runs each time the condition is polled, until it returns null; a window left
        // open could take the click on the fight button.
        Assert.True(g.Host.StepUntil(() => g.ClosePopUp() == null, 300), "the rating offer is declined");
        g.Host.Click(Game.Tests.Hub.HubSandbox.MainPage + "/BottomRoot/FightBtn");
        Assert.True(g.Host.StepUntil(() => g.Shown && g.Guide.ShownStep == GuideSet.ChooseFightItem, 600), "the choice shows 3000");
        g.TapAnywhere();
        g.TapAnywhere();
        g.Follow(GuideSet.ConfirmChooseFightItem, "OkChooseFightItem");
        // The step alone is not enough: the checks below need the hole in place, so the wait also
        // asks for a visible finger.
        Assert.True(g.Host.StepUntil(() => g.Guide.ShownStep == GuideSet.DeployFightItem && g.Guide.Finger!.GameObject.ActiveSelf, 120), $"3002 shows {g.Guide.ShownStep}");
        var btn = Game.Battle.GameSceneUI.Instance!.FightItemBtns[0];
        Assert.Same(btn.Transform, g.Guide.Find("FightItemBtn"));
        Assert.Same(btn.Transform, g.Mask.Target);
        Assert.True(btn.GameObject.ActiveInHierarchy && btn._ItemData != null, "the button holds the item");
        Assert.False(g.Mask.ShowBg);
        Assert.True(IsWithin(g.HitAtHole()!.Transform, btn.Transform), "the hole reaches " + GuideSandbox.PathOf(g.HitAtHole()?.Transform));

        // The start point is read before the drag, because using the item ends the guide and its
        // hole with it.
        var from = g.HoleCenter();
        g.Host.Drag(from, new System.Numerics.Vector2(g.Host.Platform.ScreenWidth / 2f, g.Host.Platform.ScreenHeight * 0.4f), 12);
        g.Host.Step(5);
        Assert.False(g.Shown, "the item's use ends the guide");
        Assert.True(g.User.PassFightItemGuide());
    }

    /// <summary>
    /// Climbs the parents starting with t itself, so a transform is within itself; a null t or a
    /// chain that runs out gives false. The inner control goes first and the container second.
    /// </summary>
    static bool IsWithin(Transform t, Transform root)
    {
        for (var p = t; p != null; p = p.Parent)
            if (p == root) return true;
        return false;
    }
}
