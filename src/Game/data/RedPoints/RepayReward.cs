using Game.Config;
using Game.Config.Tables;
using Game.Data.Tasks;

namespace Game.Data.RedPoints;

/// <summary>One step of the ad-count rewards.</summary>
public struct RepayReward
{
    /// <summary>Step number; steps up to the player's claimed step are taken.</summary>
    public int RewardID;
    /// <summary>Rewarded videos the player must have watched.</summary>
    public int AdvNumber;
    public int Gold;
    public int Diamond;
    /// <summary>None when the step pays no hero card.</summary>
    public HeroType HeroCard;

    /// <summary>Every step in table order, in a new list.</summary>
    public static List<RepayReward> GetAllDatas()
    {
        var table = DataConfigRepayReward.Instance;
        int n = table.dDataObj.Count;
        var list = new List<RepayReward>(n);
        for (int i = 0; i < n; i++)
        {
            var row = table.GetContentByKey((ConfigRepayRewardKey)i);
            int hero = TaskModel.Int(row[ConfigRepayRewardType.RwardHero]);
            list.Add(new RepayReward
            {
                RewardID = TaskModel.Int(row[ConfigRepayRewardType.RewardID]),
                AdvNumber = TaskModel.Int(row[ConfigRepayRewardType.AdvNumber]),
                Gold = TaskModel.Int(row[ConfigRepayRewardType.RewardCoin]),
                Diamond = TaskModel.Int(row[ConfigRepayRewardType.RewardDiamond]),
                HeroCard = hero == -1 ? HeroType.None : (HeroType)hero,
            });
        }
        return list;
    }
}
