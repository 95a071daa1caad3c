/*
 * Claims the ladder's star rewards and repaints the reward items. OnArenRewardClick clears the
 * shared totals, lets newly reached items check their reward, records the star total, then credits
 * what RewardCall has gathered in those totals and starts the fly-ins.
 */
using Game.Config;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Stats;
using Game.Screens.Hub.Tasks;
using Game.Services.Analytics;
using Game.Shell;

namespace Game.Screens.Hub.Arena;

// The ladder's star rewards: claimed all at once up to the player's star total. No item is ever listed, so a
// claim only records the star total and says that nothing is due.
public sealed partial class ArenaContoller
{
    public void LoadArenaReward() { }

    public void RewardCall(ArenaReward RewardData)
    {
        TotalRewardCoin += RewardData.RewardCoin;
        TotalRewardDiamond += RewardData.RewardDiamond;
        if (RewardData.RewardHero != HeroType.None) RewardHeroLists.Add(RewardData.RewardHero);
    }

    public void RefreshArenaItemRewardBg()
    {
        int claimed = UserData.Instance.GetCurRewardPeakedStar();
        foreach (var item in RewardItemLists) item.CheckRewardBg(claimed);
    }

    public void RefreshArenaRewardPro()
    {
        int star = UserData.Instance.CurPeakedStar;
        foreach (var item in RewardItemLists) item.CheckProShow(star);
    }

    public void OnArenRewardClick()
    {
        // RewardCall only adds to these fields, so each claim must start from empty totals or it
        // would pay the last claim again.
        TotalRewardCoin = 0;
        TotalRewardDiamond = 0;
        RewardHeroLists.Clear();
        var user = UserData.Instance;
        int claimed = user.GetCurRewardPeakedStar();
        int star = user.CurPeakedStar;
        foreach (var item in RewardItemLists)
        {
            // Stopping here relies on the list being sorted by rising PeakedStars. With 10
            // claimed, 25 stars and items at 10, 20 and 30, the first is skipped, the second
            // checked and the third ends the loop.
            if (star < item.PeakedStars) break;
            if (item.PeakedStars > claimed) item.CheckReward();
        }
        // Recorded before the check for an empty claim, so the claimed total advances even when
        // nothing is paid.
        if (claimed < star) user.SetRewardPeakedStar(star);
        if (TotalRewardCoin <= 0 && TotalRewardDiamond <= 0 && RewardHeroLists.Count == 0)
        {
            GameEntry.Instance?.ShowTips("没有奖励可以领取");
            return;
        }
        AliYunController.Instance?.ArenaLog(ArenaLog_Type.recive);
        bool diamonds = TotalRewardDiamond > 0;
        if (diamonds)
        {
            user.AddDiamond(TotalRewardDiamond, true);
            HubLinks.FlyDiamond(TotalRewardDiamond);
        }
        if (TotalRewardCoin > 0)
        {
            user.AddGold(TotalRewardCoin, true);
            // The delayed lambda runs a second later, when another claim may have reset the field,
            // so it captures this local copy. The delay applies only when diamonds fly first.
            double gold = TotalRewardCoin;
            if (diamonds && GameEntry.Instance != null) GameEntry.Instance.DoDelay(() => HubLinks.FlyGold(gold), 1f);
            else HubLinks.FlyGold(gold);
        }
        if (RewardHeroLists.Count > 0)
        {
            var tip = "已领取:";
            foreach (var hero in RewardHeroLists)
            {
                HeroDataManager.Instance.AddNum(hero, 1);
                tip += HeroProManager.Instance.GetName(hero) + ",";
            }
            GameEntry.Instance?.ShowTips(tip);
        }
        RefreshArenaItemRewardBg();
    }
}
