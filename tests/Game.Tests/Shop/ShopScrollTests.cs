/*
 * Moves the shop page with simulated wheel and drag input until the hero box at its bottom can be
 * clicked. Positions come from the laid-out objects on screen, and a raycast tells whether a
 * button is really reachable. User data then shows which gestures bought something.
 */
using System.Numerics;
using Engine.Framework;
using Engine.UI;
using Game.Config;
using Game.Data.Profile;
using Game.Screens.Hub.Shop;
using Game.Tests.Hub;

namespace Game.Tests.Shop;

/// <summary>The shop page moved by the player's pointer: its offers below the fold come into reach.</summary>
public sealed class ShopScrollTests
{
    const string Page = HubSandbox.Canvas + "/Pages/Page0/Root";
    const string Column = Page + "/ShopScrollRect/ShopScrollContent/Column";
    const string HeroButton = Column + "/HeroBox/HeroBuyBtn";

    static Vector2 Centre(HubSandbox hub, string path) => UiGeometry.ScreenCenter((RectTransform)hub.Find(path).Transform);

    /// <summary>
    /// A raycast may hit a child of the button, such as its label, so the parents are climbed until
    /// the name matches or the root is passed.
    /// </summary>
    static bool TakesTheTap(HubSandbox hub, string path, string name)
    {
        for (var t = EventSystem.Current!.RaycastAt(Centre(hub, path))?.Transform; t != null; t = t.Parent)
            if (t.GameObject.Name == name) return true;
        return false;
    }

    [Fact]
    public void The_page_scrolls_by_wheel_and_by_a_drag_begun_on_an_offer_to_its_last_row_where_the_hero_box_is_bought()
    {
        using var hub = new HubSandbox(pastTutorial: true);
        hub.User.SetGameLevel(80);
        hub.User.SavePassHeroGuide();
        hub.Bar.SelectPage(0, false, null);
        ShopUIManager.Instance!.Refresh(Game.Core.Events.GameStateNotifyType.LaterEndFight);
        hub.Host.Step(30);
        var scroll = hub.Find(Page + "/ShopScrollRect").GetComponent<ScrollRect>()!;
        // 1 is the top of the scroll range and 0 the bottom.
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        Assert.False(TakesTheTap(hub, HeroButton, "HeroBuyBtn"));

        // The pointer is placed over the page first, so the wheel has something under it to
        // scroll.
        hub.Host.Platform.MoveMouse(new Vector2(360, 640));
        hub.Host.Platform.Scroll(-3);
        hub.Host.Step(2);
        Assert.InRange(scroll.VerticalNormalizedPosition, 0.01f, 0.99f);

        // begun on the gold pack's button: the page moves and the pack is not bought
        int packs = hub.User.GetShopDayTimes(DayShopType.Gold);
        var from = Centre(hub, Column + "/DayGold/DayGoldBtn");
        // Screen y grows downwards, so this pulls the content up by 900 to reach the end.
        hub.Host.Drag(from, from - new Vector2(0, 900), 12);
        hub.Host.Step(30);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(packs, hub.User.GetShopDayTimes(DayShopType.Gold));

        Assert.True(TakesTheTap(hub, HeroButton, "HeroBuyBtn"));
        Assert.Equal(1, hub.User.GetShopBoxTimes(BoxShopType.Hero));
        hub.Click(HeroButton);
        // Waits up to 120 frames for the window rather than assuming when it opens.
        Assert.True(hub.Host.StepUntil(() => UIManager.GetWindows(UIType.PopUp).Any(w => w.GetType().Name == "OpenBoxWindow"), 120));
        Assert.Equal(0, hub.User.GetShopBoxTimes(BoxShopType.Hero));
    }
}
