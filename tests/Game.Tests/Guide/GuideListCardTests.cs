using Game.Config;
using Game.Data.Soldiers;
using Game.Screens.Collection.Cards;

namespace Game.Tests.Guide;

/// <summary>The first tutorial's card steps point at their card wherever the job columns of the card list put it.</summary>
public sealed class GuideListCardTests
{
    static GuideSandbox At(int step, SoldierType card) => new(u =>
    {
        u.SetGameLevel(2);
        u.SaveGuideStep(step);
        SoldierDataManager.Instance.AddNum(card, 1);
    });

    [Fact]
    public void The_archer_step_points_at_the_archer_whose_deploy_moves_the_tutorial_to_the_second_fight()
    {
        // the archer heads the third column, not the first
        using var g = At(6, SoldierType.GongJianShou);
        g.WaitTyped();
        Assert.Equal((int)SoldierType.GongJianShou, g.HitAtHole()?.GetComponentInParent<SoldierCard>()?.CardData?.ID);
        g.TapHole();
        g.WaitTyped();
        // the deploy button of the archer's detail
        g.TapHole();
        Assert.True(SoldierDataManager.Instance.CheckIsSelected(SoldierType.GongJianShou));
        Assert.Equal(9, g.Stored);
    }

    [Fact]
    public void The_archer_level_up_step_points_at_the_archer_in_the_deck()
    {
        using var g = new GuideSandbox(u =>
        {
            u.SetGameLevel(3);
            u.SaveGuideStep(12);
            u.SetGold(100000, false);
            var cards = SoldierDataManager.Instance;
            cards.AddNum(SoldierType.GongJianShou, 1);
            cards.AddSelected(SoldierType.GongJianShou, 0);
        });
        g.WaitTyped();
        // the archer stands in the third column of the deck, not the first
        Assert.Equal((int)SoldierType.GongJianShou, g.HitAtHole()?.GetComponentInParent<SoldierSelectCard>()?.CardData?.ID);
        g.TapHole();
        g.Host.Step(20);
        Assert.Equal(2, SoldierDataManager.Instance.GetSoldierDataInId(SoldierType.GongJianShou).Level);
        Assert.Equal(1, SoldierDataManager.Instance.GetSoldierDataInId(SoldierType.BuBing).Level);
    }
}
