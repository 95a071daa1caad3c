using Game.Data.Cards;
using Game.Data.Soldiers;
using Game.Guide;
using Game.Screens.Collection.Cards;

namespace Game.Tests.Guide;

/// <summary>The steps that send the player to one card of the grid open their hole over that card, wherever the grid has put it.</summary>
[Collection("Engine")]
public sealed class GuideCardTargetTests
{
    [Theory]
    [InlineData(6, 2, SoldierType.GongJianShou)]
    [InlineData(26, 8, SoldierType.GuangMingGeBuLin)]
    public void The_hole_is_over_the_card_the_step_names(int step, int level, SoldierType card)
    {
        using var g = new GuideSandbox(u =>
        {
            u.SetGameLevel(level);
            u.SaveGuideStep(step);
            SoldierDataManager.Instance.AddNum(card, 1);
        });
        g.Guide.GameObject.SetActive(true);
        g.Guide.SetCurGuide((GuideSet)step, true);
        g.WaitTyped();
        g.Host.Step(2);
        var hit = g.HitAtHole();
        Assert.NotNull(hit);
        var widget = hit!.GetComponentInParent<SoldierCard>();
        Assert.Equal((int)card, widget?.CardData?.ID ?? -1);
    }
}
