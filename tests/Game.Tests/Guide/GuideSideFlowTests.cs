/*
 * Plays two side guides from trigger to outcome in the headless game. Each test writes the
 * player's records in the GuideSandbox callback, which runs before the sandbox restarts the game,
 * so the hub comes up on that stored state. The test then causes the starting event, a won fight
 * or a press on a level-up button, and calls Follow once per step in the order the guide shows
 * them. Follow waits for the step, checks its hole and taps it, so a step out of order fails
 * there. The soldier data is compared at the end.
 */
using Game.Config;
using Game.Core.Tutorial;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Guide;
using Game.Screens.Collection.Cards;
using Game.Screens.Collection.Soldiers;

namespace Game.Tests.Guide;

/// <summary>The side guides that lead to one card of the card page, played from the event that starts them, tapped where the finger points.</summary>
public sealed class GuideSideFlowTests
{
    /// <summary>
    /// Neither soldier won in the theory below is listed here, so each can still be missing from
    /// the line-up after the fight.
    /// </summary>
    static readonly SoldierType[] LineUp = { SoldierType.BuBing, SoldierType.QiBing, SoldierType.GongJianShou, SoldierType.FaShi };

    /// <summary>A player past the first-time tutorial at <paramref name="level"/>, with a line-up that wins it.</summary>
    static void Player(UserData u, int level)
    {
        u.SetGameLevel(level);
        u.SavePassGuide();
        u.SaveGuideStep((int)GuideSet.End);
        var soldiers = SoldierDataManager.Instance;
        for (int i = 0; i < LineUp.Length; i++)
        {
            // Both guards keep a soldier the player already owns or has selected from being added
            // twice; the level is set either way.
            if (soldiers.GetSoldierDataInId(LineUp[i]) is not { IsUnLock: true }) soldiers.AddNum(LineUp[i], 1);
            if (!soldiers.CheckIsSelected(LineUp[i])) soldiers.AddSelected(LineUp[i], 0);
            soldiers.UpdateLevel(LineUp[i], 10);
        }
    }

    /// <summary>
    /// A missing link anywhere in the chain gives -1, so an absent card shows as a failed
    /// comparison instead of a null reference.
    /// </summary>
    static SoldierType CardAt(GuideSandbox g, string target) =>
        (SoldierType)(g.Guide.Find(target)?.GameObject.GetComponentInParent<SoldierCard>()?.CardData?.ID ?? -1);

    [Theory]
    [InlineData(4, SoldierType.DunPaiBing)]
    [InlineData(6, SoldierType.JianShi)]
    public void A_soldier_won_in_a_fight_is_pointed_at_on_the_card_page_and_put_in_the_line_up(int level, SoldierType won)
    {
        using var g = new GuideSandbox(u => Player(u, level));
        g.Host.Click("MainCanvas/MainUIRoot/Pages/Page2/Root/BottomRoot/FightBtn");
        g.LeaveResult(g.PlayToResult());
        Assert.Equal(level + 1, g.User.GetGameLevel());
        // Checked before the guide's taps, so the same check turning true at the end shows that
        // the taps put the soldier in.
        Assert.False(SoldierDataManager.Instance.CheckIsSelected(won));

        g.Follow(GuideSet.ClickCardPageIcon, "SoldierCardIcon");
        g.Follow(GuideSet.ClickShangZhenCard, "ShangZhenCard");
        Assert.Equal(won, CardAt(g, "ShangZhenCard"));
        g.Follow(GuideSet.ClickShangZhenBtn, "CardSelecteBtn");

        Assert.True(SoldierDataManager.Instance.CheckIsSelected(won));
        Assert.False(g.Guide.IsFlagSet(GuideRunFlag.InShangZhen));
    }

    [Fact]
    public void A_line_up_card_at_its_level_cap_leads_through_its_detail_to_the_extra_advancement()
    {
        var card = SoldierType.BuBing;
        using var g = new GuideSandbox(u =>
        {
            Player(u, 14);
            // the fight-box and card-advancement tutorials are behind this player
            u.SetPassNewAdvancedGuide();
            u.SavePassAdvancedGuide();
            u.SetDiamond(500);
            var pro = Game.Data.Stats.SoldierProManager.Instance;
            var soldiers = SoldierDataManager.Instance;
            // Runs after Player, which sets this soldier to level 10 and would otherwise undo the
            // cap.
            soldiers.UpdateLevel(card, pro.GetMaxLv(0));
            soldiers.AddNum(card, pro.GetAdvancedNum((SoldierRarityType)pro.GetRarity(card), 0));
        });
        Game.Screens.Hub.PageController.Instance!.SelectPage(1, false, null);
        g.Host.Step(10);
        var deck = (SoldierSelectCard)CardsPageController.Instance!.GetSoldierCardInSoldierType(card, false)!;
        g.Host.Click(deck.LevelUpBtn);
        g.Host.Step(12);

        g.Follow(GuideSet.ClickExAdvancedCard, "ExAdvancedCard");
        Assert.Equal(card, CardAt(g, "ExAdvancedCard"));
        // Read before the last tap, which raises it; the final check expects exactly one more.
        int stars = SoldierDataManager.Instance.GetSoldierDataInId(card)!.AdvancedLev;
        g.Follow(GuideSet.ClickExAdvacnedBtn, "AdvancedBtn");

        Assert.True(g.User.PassExAdvancedGuide());
        Assert.False(g.Shown);
        Assert.Equal(stars + 1, SoldierDataManager.Instance.GetSoldierDataInId(card)!.AdvancedLev);
    }
}
