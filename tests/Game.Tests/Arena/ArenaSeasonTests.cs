/*
 * Drives the arena season gift window through a sandbox and checks which reward tiers can be
 * claimed, in what order, and what a claim leaves behind. Open brings the window up by the
 * player's route, Row picks a tier's config record, and the tests pass that record to RewardCall.
 * Results are read back from the user's reward level and diamonds, the red point, the last tip and
 * the button states. Tips stay until replaced or cleared, so a test clears the old one before the
 * claim it watches.
 */
using Engine.Framework;
using Game.Config;
using Game.Core.UI;
using Game.Screens.Hub.Arena;
using Game.Tests.Missions;

namespace Game.Tests.Arena;

/// <summary>Season rewards claimed lowest first, once per season, and the empty star-reward list.</summary>
public sealed class ArenaSeasonTests
{
    /// <summary>
    /// The two steps let the click's pop-up become the last window; a different window on top would
    /// fail the cast.
    /// </summary>
    static ArenaSeasonGiftWindow Open(MissionSandbox s)
    {
        s.ShowArena();
        s.Arena.OnSeasonRewardClick();
        s.Step(2);
        return (ArenaSeasonGiftWindow)UIManager.GetLastWindow(UIType.PopUp)!;
    }

    /// <summary>An unreached tier's claim shows greyed while it stays pressable.</summary>
    static bool Greyed(ArenaSeasonItem i) => i.RewardBtn.Transform.Find("Face")!.GameObject.GetComponent<Engine.UI.Image>()!.Grey;

    /// <summary>
    /// Single throws when a tier is absent or listed twice, so the tiers named below must exist
    /// exactly once.
    /// </summary>
    static ArenaSeasonReward Row(int tier) => ArenaSeasonReward.GetAllDatas().Single(r => r.PeakedLevel == tier);

    [Fact]
    public void Thresholds_are_claimed_lowest_first_and_a_new_season_opens_them_again()
    {
        using var s = new MissionSandbox();
        s.User.SetMaxPeakedLevel(7, false);
        var w = Open(s);
        s.ClearTip();
        Assert.All(w.ItemLists, i => Assert.Equal(i.PeakedLevel > 7, Greyed(i)));

        // Level 7 reaches tiers 3 and 6, yet 6 is refused while 3 is unclaimed, and the recorded
        // level stays 0.
        w.RewardCall(Row(6));
        Assert.Equal(Language.Instance.GetString("Config192"), s.Tip);
        Assert.Equal(0, s.User.GetArenaRewardLevel());

        double diamonds = s.User.GetDiamond();
        w.RewardCall(Row(3));
        Assert.Equal(3, s.User.GetArenaRewardLevel());
        Assert.Equal(diamonds + Row(3).DiamondReward, s.User.GetDiamond());
        // The red point stays lit because tier 6 is still claimable; once 6 is taken, the next
        // tier, 9, is above level 7.
        Assert.True(s.Arena.RedPoint.ActiveSelf);
        // A repeated claim must pay nothing, so the balance still shows one reward.
        w.RewardCall(Row(3));
        Assert.Equal(diamonds + Row(3).DiamondReward, s.User.GetDiamond());

        w.RewardCall(Row(6));
        Assert.Equal(6, s.User.GetArenaRewardLevel());
        Assert.False(s.Arena.RedPoint.ActiveSelf);
        Assert.Equal(BtnState.Disabled, w.ItemLists.Single(i => i.PeakedLevel == 6).RewardBtn.btnstate);
        s.ClearTip();
        w.RewardCall(Row(9));
        Assert.Equal(ZhangJiePageControllerText("Config544", 9), s.Tip);

        w.OnClickClose();
        s.Step(2);
        s.Arena.RefreshArena();
        var again = Open(s);
        // Reopening hands back the same window object, so its buttons must be reset and not keep
        // the disabled state from the earlier claims.
        Assert.Same(w, again);
        Assert.All(again.ItemLists, i => Assert.Equal(BtnState.Nomal, i.RewardBtn.btnstate));
        Assert.All(again.ItemLists, i => Assert.Equal(i.PeakedLevel > s.User.SeaonMaxPeakedLevel(), Greyed(i)));
        Assert.False(again.TipsObj.ActiveSelf);
    }

    [Fact]
    public void A_hero_row_grants_the_hero_with_its_pop_up()
    {
        using var s = new MissionSandbox();
        var hero = ArenaSeasonReward.GetAllDatas().First(r => r.HeroCard != Game.Config.HeroType.None);
        s.User.SetMaxPeakedLevel(hero.PeakedLevel, false);
        // Marks the highest tier below the hero's as claimed, since the lowest-first rule would
        // otherwise refuse the hero row.
        s.User.SetArenaRewardLevel(ArenaSeasonReward.GetAllDatas().Where(r => r.PeakedLevel < hero.PeakedLevel).Max(r => r.PeakedLevel));
        var w = Open(s);
        s.Shown.Clear();
        w.RewardCall(hero);
        Assert.Contains($"card {(int)hero.HeroCard} hero=True x1", s.Shown);
    }

    [Fact]
    public void A_star_reward_claim_records_the_star_total_and_says_nothing_is_due()
    {
        using var s = new MissionSandbox();
        s.ShowArena();
        s.User.PlayerArenaData.PeakedLevel = 4;
        s.User.PlayerArenaData.StarLevel = 3;
        s.ClearTip();
        s.Arena.OnArenRewardClick();
        Assert.Equal("没有奖励可以领取", s.Tip);
        // The total is recorded although the tip says nothing is due: level 4 with star 3 gives
        // 27.
        Assert.Equal(27, s.User.GetCurRewardPeakedStar());
        Assert.Equal(180, s.User.GetAllRewardLists().Count);
    }

    static string ZhangJiePageControllerText(string key, int value) => Game.Screens.Hub.Tasks.ZhangJiePageController.Format(key, value);
}
