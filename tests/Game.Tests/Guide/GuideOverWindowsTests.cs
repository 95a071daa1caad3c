using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Core.Events;
using Game.Data.Boxes;
using Game.Data.Cards;
using Game.Data.Soldiers;
using Game.Guide;

namespace Game.Tests.Guide;

/// <summary>A window over the hub when the guide's mask comes up stays within reach until it is closed.</summary>
[Collection("Engine")]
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
    [InlineData("top bar")]
    // the new card shown after the fight, still open when the animation ends
    [InlineData("new card")]
    public void A_window_over_the_road_step_can_be_closed_and_then_the_mask_is_back(string how)
    {
        using var g = new GuideSandbox(u => { u.SetGameLevel(2); u.SaveGuideStep(2); });
        g.Guide.HideGameGuide();
        string close;
        if (how == "new card")
        {
            var window = (INewUnLockWindow)UIManager.OpenUIWindow("NewUnLockWindow")!;
            window.SetInfo(new List<SoldierData> { SoldierDataManager.Instance.GetSoldierDataInId((SoldierType)2) }, false, null);
            close = "UIManager/UICamera/PopUp/NewUnLockWindow/NextBtn";
        }
        else close = "UIManager/UICamera/PopUp/AdRewardWindow/Bg/CloseBtn";
        g.Guide.Refresh(GameStateNotifyType.LastEndFight);
        g.Host.Step(5);
        if (how == "top bar") g.Host.Click("MainCanvas/MainUIRoot/TopBar/AddDiamondBtn");
        // the animation is over and the hole is on the road button
        g.Host.Step(120);
        Assert.Equal(GuideSet.ClickZhengTuIcon, g.Guide.ShownStep);
        Assert.True(g.Mask.HasHole);
        var button = At(g, close);
        Assert.True(Within(HitOn(button), button), $"the {how} window's way out is under the mask");
        g.Host.Click(button);
        g.Host.Step(60);
        Assert.DoesNotContain(UIManager.GetWindows(UIType.PopUp), w => w.GameObject.ActiveInHierarchy && w.UIName != "TotalTipsWindow");
        // with the window gone the mask takes every tap but the hole's again
        Assert.Equal("GameGuide", HitOn(At(g, "MainCanvas/MainUIRoot/TopBar/AddDiamondBtn"))?.Name);
        Assert.True(Within(g.HitAtHole(), g.Guide.Find("ZhengTuIcon")!.GameObject));
    }
}
