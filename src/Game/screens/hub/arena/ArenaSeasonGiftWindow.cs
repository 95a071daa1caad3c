/*
 * Builds one row per entry of the season table and pays a row out when its button is pressed.
 * Start creates the rows and points each one's RewardAction at RewardCall, which checks the claim,
 * pays, stores the new claim mark and redraws the rows. The claims are kept as a single level in
 * UserData, so a tier counts as claimed when that level is equal or higher.
 */
using Engine.Framework;
using Engine.Runtime;
using Game.Config;
using Game.Data.Boxes;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Screens.Hub.Tasks;
using Game.Shell;

namespace Game.Screens.Hub.Arena;

/// <summary>The season rewards: one per tier threshold, claimed lowest first once the season's best tier reaches it.</summary>
public sealed class ArenaSeasonGiftWindow : UIWindowBase
{
    const string CardWindowName = "GetCardWindow";

    public Template ArenaSeasonRewardPrefab = null!;
    public Transform ItemRoot = null!;
    public List<ArenaSeasonItem> ItemLists = new();
    public GameObject TipsObj = null!;
    public Action? RewardAction;

    protected override void OnEnable()
    {
        // On the first open the rows do not exist yet, and Start refreshes them once they are
        // built.
        TipsObj.SetActive(false);
        // a new season clears the claims while this window waits hidden: its marks are read again on every open
        if (ItemLists.Count > 0) RefreshGetState();
    }

    protected override void Start()
    {
        // Rows keep the table's order, and RewardCall relies on it: its search for an unclaimed
        // lower tier looks only at rows before the pressed one.
        foreach (var data in ArenaSeasonReward.GetAllDatas())
        {
            var item = ArenaSeasonRewardPrefab.Instantiate(ItemRoot).GetComponent<ArenaSeasonItem>()!;
            item.SetInfo(data);
            item.RewardAction = RewardCall;
            ItemLists.Add(item);
        }
        RefreshGetState();
    }

    public void TipsClick() => TipsObj.SetActive(!TipsObj.ActiveSelf);

    public void RefreshGetState()
    {
        int claimed = UserData.Instance.GetArenaRewardLevel(), reached = UserData.Instance.SeaonMaxPeakedLevel();
        foreach (var item in ItemLists)
        {
            item.SetHasGetReward(claimed >= item.PeakedLevel);
            item.ShowReached(reached >= item.PeakedLevel);
        }
    }

    public void RewardCall(ArenaSeasonReward data)
    {
        var user = UserData.Instance;
        int claimed = user.GetArenaRewardLevel();
        // a threshold already claimed pays nothing, whatever the button showed
        if (data.PeakedLevel <= claimed) return;
        int reached = user.SeaonMaxPeakedLevel();
        if (reached < data.PeakedLevel)
        {
            GameEntry.Instance?.ShowTips(ZhangJiePageController.Format("Config544", data.PeakedLevel));
            return;
        }
        // With 2 claimed, 5 reached and rows 1 to 5, pressing 4 meets row 3, which is reached but
        // unclaimed, so a tip is shown and nothing is paid. Pressing 3 passes rows 1 and 2, stops
        // at itself and goes on to the payment.
        foreach (var item in ItemLists)
        {
            if (item.PeakedLevel == data.PeakedLevel) break;
            if (item.PeakedLevel <= reached && item.PeakedLevel > claimed)
            {
                GameEntry.Instance?.ShowTips(Language.Instance.GetString("Config192"));
                return;
            }
        }
        bool diamonds = data.DiamondReward > 0;
        if (diamonds)
        {
            user.AddDiamond(data.DiamondReward, true);
            HubLinks.FlyDiamond(data.DiamondReward);
        }
        if (data.GoldReward > 0)
        {
            user.AddGold(data.GoldReward, true);
            int gold = data.GoldReward;
            // When diamonds fly too, the gold follows one second later; the amounts themselves are
            // already added by then.
            if (diamonds && GameEntry.Instance != null) GameEntry.Instance.DoDelay(() => HubLinks.FlyGold(gold), 1f);
            else HubLinks.FlyGold(gold);
        }
        // The mark must be stored before the refresh, which reads it back to disable the claimed
        // button.
        user.SetArenaRewardLevel(data.PeakedLevel);
        RefreshGetState();
        if (data.HeroCard != HeroType.None)
        {
            HeroDataManager.Instance.AddNum(data.HeroCard, 1);
            (UIManager.OpenUIWindow(CardWindowName) as IGetCardWindow)?.SetInfos((int)data.HeroCard, true, 1);
        }
        RewardAction?.Invoke();
    }
}
