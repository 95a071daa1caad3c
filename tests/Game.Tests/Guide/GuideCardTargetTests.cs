/*
 * Checks that a guide step's hole lies over the right card by hit-testing the screen at the hole.
 * Each test prepares a profile that owns the card, shows the step, waits for its text and then
 * climbs from the object hit to its card widget. Comparing the widget's data, and not a position,
 * keeps the tests independent of the grid's layout.
 */
using Game.Config;
using Game.Core.Tutorial;
using Game.Data.Soldiers;
using Game.Screens.Collection.Cards;

namespace Game.Tests.Guide;

/// <summary>The steps that send the player to one card of the grid open their hole over that card, wherever the grid has put it.</summary>
public sealed class GuideCardTargetTests
{
    [Theory]
    [InlineData(6, 2, SoldierType.GongJianShou)]
    [InlineData(26, 8, SoldierType.GuangMingGeBuLin)]
    [InlineData(8012, 6, SoldierType.BuBing)]
    public void The_hole_is_over_the_card_the_step_names(int step, int level, SoldierType card)
    {
        // The profile is filled before the guide is used: the level, the stored step and one copy
        // of the card must be there for the grid to have a card to point at.
        using var g = new GuideSandbox(u =>
        {
            u.SetGameLevel(level);
            // the box tutorial's steps come after the first-time tutorial
            if (step > 1000) u.SavePassGuide();
            u.SaveGuideStep(step);
            SoldierDataManager.Instance.AddNum(card, 1);
        });
        g.Guide.GameObject.SetActive(true);
        g.Guide.SetCurGuide((GuideSet)step, true);
        // The hole opens once the tip is typed, so the hit test has to wait for that.
        g.WaitTyped();
        g.Host.Step(2);
        var hit = g.HitAtHole();
        Assert.True(hit != null, $"nothing under the hole of step {step}");
        // The object hit may be a child of the card, so the widget is looked for among its
        // parents. If none is found the ID becomes -1 and the comparison fails with a message.
        var widget = hit!.GetComponentInParent<SoldierCard>();
        Assert.True((int)card == (widget?.CardData?.ID ?? -1), $"the hole is over {hit!.Name} of card {widget?.CardData?.ID}");
    }

    [Theory]
    [InlineData(11, SoldierType.BuBing)]
    [InlineData(12, SoldierType.GongJianShou)]
    public void The_level_up_steps_open_their_hole_over_the_named_line_up_card(int step, SoldierType card)
    {
        using var g = new GuideSandbox(u =>
        {
            u.SetGameLevel(3);
            u.SaveGuideStep(step);
            SoldierDataManager.Instance.AddNum(SoldierType.GongJianShou, 1);
            // The step points at the line-up, so the archer must be selected as well as owned. The
            // check keeps it from being added twice.
            if (!SoldierDataManager.Instance.CheckIsSelected(SoldierType.GongJianShou)) SoldierDataManager.Instance.AddSelected(SoldierType.GongJianShou, 0);
        });
        g.Guide.GameObject.SetActive(true);
        g.Guide.SetCurGuide((GuideSet)step, true);
        g.WaitTyped();
        g.Host.Step(2);
        // SoldierSelectCard is the line-up's widget; a hole over the same soldier's SoldierCard in
        // the grid would give -1 here.
        var widget = g.HitAtHole()?.GetComponentInParent<SoldierSelectCard>();
        Assert.Equal((int)card, widget?.CardData?.ID ?? -1);
    }

    [Fact]
    public void The_new_card_step_closes_a_card_detail_left_open_over_the_grid()
    {
        using var g = new GuideSandbox(u =>
        {
            u.SetGameLevel(7);
            u.SavePassGuide();
            u.SaveGuideStep(10000);
            SoldierDataManager.Instance.AddNum(SoldierType.QiBing, 1);
        });
        var page = Game.Screens.Collection.Soldiers.CardsPageController.Instance!;
        // Opens the card page and leaves another soldier's detail window over it, so the wanted
        // card is covered when the guide begins.
        Game.Screens.Hub.PageController.Instance!.SelectPage(1, false, null);
        page.DetailWindow.SetInfo(SoldierDataManager.Instance.GetSoldierDataInId(SoldierType.BuBing), false, true);
        g.Host.Step(2);
        var card = page.GetSoldierCardInSoldierType(SoldierType.QiBing, true)!;
        // The guide is handed a part of the card as its target, yet it shows the page's tab first,
        // so the hole must be tapped once before the card's step appears.
        g.Guide.BeginShangZhenCardGuide((Engine.UI.RectTransform)card.RarityBg.Transform);
        // first the card page's tab, then the card
        g.WaitTyped();
        g.TapHole();
        g.WaitTyped();
        g.Host.Step(2);
        Assert.Equal(GuideSet.ClickShangZhenCard, g.Guide.ShownStep);
        var hit = g.HitAtHole();
        // Compares the widget itself, not its ID, so another widget showing the same soldier would
        // not pass.
        Assert.True(ReferenceEquals(card, hit?.GetComponentInParent<SoldierCard>()), $"the hole shows {hit?.Name} under {hit?.Transform.Parent?.GameObject.Name}, detail shown {page.DetailWindow.GameObject.ActiveInHierarchy}");
    }

    [Fact]
    public void The_hero_card_step_points_at_a_hero_the_player_owns()
    {
        using var g = new GuideSandbox(u =>
        {
            u.SetGameLevel(15);
            u.SavePassGuide();
            u.SaveGuideStep(10000);
            // One copy of the hero makes it owned, so there is a card that the step can rightly
            // point at.
            Game.Data.Heroes.HeroDataManager.Instance.AddNum(HeroType.JiangZiYa, 1);
        });
        g.Guide.GameObject.SetActive(true);
        g.Guide.SetCurGuide(GuideSet.ClickHeroCard, true);
        g.WaitTyped();
        g.Host.Step(2);
        var card = g.HitAtHole()?.GetComponentInParent<HeroCard>();
        // The pattern also fails when no hero card was hit or the card has no data.
        Assert.True(card?.CardData is { IsUnLock: true }, $"the hole is over hero {card?.CardData?.ID}, not owned");
    }
}
