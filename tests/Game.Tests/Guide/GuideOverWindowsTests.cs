using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Core.Events;
using Game.Core.Tutorial;
using Game.Data.Boxes;
using Game.Data.Soldiers;

namespace Game.Tests.Guide;

/// <summary>A window over the hub, or a panel over the pointed control, stays within reach until it is closed.</summary>
public sealed class GuideOverWindowsTests
{
    static GameObject At(GuideSandbox g, string path) => g.Host.Find(path) ?? throw new InvalidOperationException("nothing at " + path);

    static GameObject? HitOn(GameObject widget) => GuideSandbox.HitAt(UiGeometry.ScreenCenter((RectTransform)widget.Transform));

    static bool Within(GameObject? hit, GameObject widget)
    {
        for (var t = hit?.Transform; t != null; t = t.Parent) if (t.GameObject == widget) return true;
        return false;
    }

    [Theory]
    // opened from the top bar while the road button's appear animation plays with the mask down
    [InlineData("top bar", "UIManager/UICamera/PopUp/AdRewardWindow/Bg/CloseBtn")]
    // the new card shown after the fight, still open when the animation ends
    [InlineData("new card", "UIManager/UICamera/PopUp/NewUnLockWindow/NextBtn")]
    public void A_window_over_the_road_step_can_be_closed_and_then_the_mask_is_back(string how, string close)
    {
        using var g = new GuideSandbox(u => { u.SetGameLevel(2); u.SaveGuideStep(2); });
        g.Guide.HideGameGuide();
        if (how == "new card")
        {
            var window = (INewUnLockWindow)UIManager.OpenUIWindow("NewUnLockWindow")!;
            window.SetInfo(new List<SoldierData> { SoldierDataManager.Instance.GetSoldierDataInId((SoldierType)2) }, false, null);
        }
        g.Guide.Refresh(GameStateNotifyType.LastEndFight);
        g.Host.Step(5);
        if (how == "top bar") g.Host.Click("MainCanvas/MainUIRoot/TopBar/AddDiamondBtn");
        // the animation is over and the hole is on the road button
        g.Host.Step(120);
        Assert.Equal(GuideSet.ClickZhengTuIcon, g.Guide.ShownStep);
        Assert.True(g.Mask.HasHole);
        AssertWayOut(g, close);
        Assert.True(Within(g.HitAtHole(), g.Guide.Find("ZhengTuIcon")!.GameObject));
    }

    [Fact]
    public void A_window_open_when_a_step_shows_is_not_left_under_its_tip_box()
    {
        // the gift code's close button lies where the card step's tip box goes
        using var g = new GuideSandbox(u => { u.SetGameLevel(2); u.SaveGuideStep(6); });
        g.Guide.HideGameGuide();
        UIManager.OpenUIWindow("DuiHuangMaWindow");
        g.Guide.Refresh(GameStateNotifyType.LastEndFight);
        g.WaitTyped();
        Assert.True(g.Shown);
        AssertWayOut(g, "UIManager/UICamera/PopUp/DuiHuangMaWindow/Bg/CloseBtn");
    }

    [Fact]
    public void A_panel_over_the_pointed_card_can_be_closed_and_then_the_hole_reaches_the_card()
    {
        using var g = new GuideSandbox(u => { u.SetGameLevel(2); u.SaveGuideStep(6); });
        g.WaitTyped();
        var card = g.Guide.Find("ZhaDanBingIcon")!.GameObject;
        Assert.True(Within(g.HitAtHole(), card));
        // a locked card's detail, opened by a tap that landed before the hole came, lies over the pointed card
        var page = Game.Screens.Collection.Soldiers.CardsPageController.Instance!;
        var locked = SoldierDataManager.Instance.GetCopySoldierDataInId((SoldierType)40);
        Assert.False(locked.IsUnLock);
        page.InfoClick(page.AllCardsList[^1], locked, false);
        g.Host.Step(2);
        Assert.Equal(GuideSet.ZhaDanUp, g.Guide.ShownStep);
        var close = At(g, "MainCanvas/MainUIRoot/Pages/Page1/Root/CardsPage/DetialRoot/Bg/CloseBtn");
        Assert.True(Within(HitOn(close), close), "the detail's close button is under the overlay");
        g.Host.Click(close);
        g.Host.Step(30);
        Assert.True(Within(g.HitAtHole(), card));
        Assert.Equal("GameGuide", HitOn(At(g, "MainCanvas/MainUIRoot/TopBar/AddDiamondBtn"))?.Name);
    }

    /// <summary>The window's way out takes the tap; once it is closed the overlay is back and takes the rest.</summary>
    static void AssertWayOut(GuideSandbox g, string close)
    {
        var button = At(g, close);
        Assert.True(Within(HitOn(button), button), $"{close} is under the overlay");
        g.Host.Click(button);
        g.Host.Step(60);
        Assert.DoesNotContain(UIManager.GetWindows(UIType.PopUp), w => w.GameObject.ActiveInHierarchy && w.UIName != "TotalTipsWindow");
        // with the window gone the mask takes every tap but the hole's again
        Assert.Equal("GameGuide", HitOn(At(g, "MainCanvas/MainUIRoot/TopBar/AddDiamondBtn"))?.Name);
    }
}
