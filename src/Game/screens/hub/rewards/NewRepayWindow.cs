/*
 * Builds the road of milestones and keeps it in step with two counters in UserData: the videos
 * watched and the RewardID of the last milestone claimed. Start loads the items, then scrolls and
 * sets up the bar, since both need the loaded records; later enables only refresh what exists. A
 * press on an item comes back to GetRewardClick, which checks the claim, pays it and moves the
 * claimed index on. RewardIDs have to run 1, 2, 3 without gaps, because the next claim is found as
 * index plus one.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;
using Game.Config;
using Game.Core.Events;
using Game.Data.Boxes;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.RedPoints;

namespace Game.Screens.Hub.Rewards;

/// <summary>
/// The rebate panel of the main scene: a road of milestones by rewarded videos watched, claimed strictly in order;
/// after the last one the count starts again with the videos beyond it. Every milestone takes an equal length of
/// the bar, whatever its count.
/// </summary>
public sealed class NewRepayWindow : Behaviour
{
    const float JumpSeconds = 0.5f;

    public RectTransform ScrollerContent = null!;
    public RectTransform ItemContent = null!;
    public List<RepayReward>? _DataLists;
    public List<NewRepayItem> _ItemLists = new();
    public Template RepayItemTemplate = null!;
    public float ItemHeight = 160;
    public RectTransform SildierRect = null!;
    public BarDefine _barDefine = null!;
    [Child("SildierRect")]
    public Slider ProSlider = null!;
    public Text AdShowTimeText = null!;

    protected override void Start()
    {
        LoadDatas();
        Jump();
        SetSildierConfig();
    }

    protected override void OnEnable()
    {
        GameNotifyCenter.Instance.SoldierNotification += HeroNotification;
        // Until Start has built the items there is nothing to refresh or scroll to; the count text
        // does not depend on them and is written either way.
        if (_ItemLists.Count > 0)
        {
            RefreshProgress();
            RefreshCanGetEffect();
            Jump();
        }
        RefreshShowTimes();
    }

    protected override void OnDisable()
    {
        // Pairs with the subscription in OnEnable, so hiding and showing the panel does not stack
        // up handlers.
        if (GameNotifyCenter.HasInstance) GameNotifyCenter.Instance.SoldierNotification -= HeroNotification;
    }

    public void HeroNotification(GameSoldierNotifyType notifyType, int id) { }

    public void RefreshShowTimes() => AdShowTimeText.Content = UserData.Instance.GetAdShowTimes().ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>One item per milestone, upwards from the bottom, alternating left and right.</summary>
    public void LoadDatas()
    {
        // Old items go first, so a second call rebuilds the road instead of doubling it; the
        // records themselves are loaded once and kept.
        foreach (var old in _ItemLists) EngineObject.Destroy(old.GameObject);
        _ItemLists.Clear();
        _DataLists ??= RepayReward.GetAllDatas();
        int claimed = UserData.Instance.CurRepayIndex();
        float y = ItemHeight / 2;
        for (int i = 0; i < _DataLists.Count; i++)
        {
            var go = RepayItemTemplate.Instantiate(ItemContent);
            var rt = (RectTransform)go.Transform;
            // Anchored to the bottom centre, so y is a height above the content's lower edge. With
            // items 160 high the centres stand at 80, 240 and 400.
            rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0f);
            rt.AnchoredPosition = new Vector2(0, y);
            var item = go.GetComponent<NewRepayItem>()!;
            item.RepayCall = GetRewardClick;
            var record = _DataLists[i];
            item.SetInfo(record, i % 2 == 0);
            item.SetGetReward(claimed >= record.RewardID);
            _ItemLists.Add(item);
            // The step is the item's own height while the bar is sized from ItemHeight, so the two
            // have to match for the items to line up with the bar's sections.
            y += rt.SizeDelta.Y;
        }
        RefreshCanGetEffect();
        // The extra 300 leaves room above the last item: three items of 160 end at y 560 and give
        // a height of 860.
        ItemContent.SizeDelta = new Vector2(0, y + 300);
        ScrollerContent.SizeDelta = new Vector2(0, y + 300);
    }

    /// <summary>Brings the last milestone reached into view.</summary>
    public void Jump()
    {
        int count = UserData.Instance.GetAdShowTimes();
        float reached = 0;
        foreach (var item in _ItemLists)
        {
            // Stopping at the first unreached item relies on counts that rise along the list. With
            // milestones at 5, 10 and 20 and 12 videos watched, the second item's height is kept;
            // below 5 it stays 0 and the road rests at its bottom.
            if (count < item.NeedAdNum) break;
            reached = ((RectTransform)item.Transform).AnchoredPosition.Y;
        }
        ScrollerContent.AnchoredPosition = Vector2.Zero;
        ScrollTo(reached);
    }

    /// <summary>Slides the road so that the item at that height stands where the last reached one comes to rest.</summary>
    void ScrollTo(float itemY)
    {
        Tweens.Kill(ScrollerContent);
        // Local minus anchored position is the local height at which the anchored one is zero, so
        // the slide ends at an anchored y of minus itemY. From local -300 and anchored -100, an
        // item at 240 gives a target of -440, which is anchored -240.
        ScrollerContent.LocalMoveYTo(ScrollerContent.LocalPosition.Y - ScrollerContent.AnchoredPosition.Y - itemY, JumpSeconds);
    }

    public void SetSildierConfig()
    {
        if (_DataLists is not { Count: > 0 } data) return;
        int n = data.Count;
        SildierRect.AnchoredPosition = Vector2.Zero;
        SildierRect.SizeDelta = new Vector2(SildierRect.SizeDelta.X, ItemHeight * n);
        float total = data[n - 1].AdvNumber;
        _barDefine.m_sections = n;
        _barDefine.splits = new float[n];
        _barDefine.values = new float[n];
        for (int i = 0; i < n; i++)
        {
            // Splits are shares of the bar's length, values shares of the video count. Milestones
            // at 5, 10 and 20 give splits of a third each and values of 0.25, 0.25 and 0.5.
            _barDefine.splits[i] = 1f / n;
            float previous = i == 0 ? 0 : data[i - 1].AdvNumber;
            _barDefine.values[i] = total > 0 ? (data[i].AdvNumber - previous) / total : 0;
        }
        _barDefine.Initializer((int)total);
        RefreshProgress();
    }

    public void RefreshProgress()
    {
        if (_barDefine.realValues.Count > 0) ProSlider.Value = _barDefine.Refresh(UserData.Instance.GetAdShowTimes());
    }

    public void RefreshCanGetEffect()
    {
        var user = UserData.Instance;
        int count = user.GetAdShowTimes();
        int claimed = user.CurRepayIndex();
        // Every reached and unclaimed milestone breathes, not just the next in order: with index 1
        // and enough videos for the third, both 2 and 3 breathe, though 3 is refused until 2 is
        // claimed.
        foreach (var item in _ItemLists) item.SetCanGet(count >= item.NeedAdNum && claimed < item.RewardID);
    }

    public void RefreshGetRewardTips()
    {
        int claimed = UserData.Instance.CurRepayIndex();
        foreach (var item in _ItemLists) item.SetGetReward(claimed >= item.RewardID);
    }

    /// <summary>Claims a milestone: only the next one in order, once its count is reached.</summary>
    public void GetRewardClick(NewRepayItem Item, RepayReward repayReward)
    {
        var user = UserData.Instance;
        int count = user.GetAdShowTimes();
        int claimed = user.CurRepayIndex();
        // An item already claimed ignores the press without a tip; this test and the two below all
        // come before anything is paid.
        if (claimed >= repayReward.RewardID) return;
        if (count < repayReward.AdvNumber)
        {
            HubText.Tip(HubText.Format("Config193", repayReward.AdvNumber));
            return;
        }
        if (repayReward.RewardID != claimed + 1)
        {
            HubText.TipKey("Config192");
            // the tip asks for the earlier milestone: the road shows where it is
            if (_ItemLists.Find(i => i.RewardID == claimed + 1) is { } next) ScrollTo(((RectTransform)next.Transform).AnchoredPosition.Y);
            return;
        }
        Pay(repayReward);
        user.SetRepayIndex(repayReward.RewardID);
        Item.SetGetReward(true);
        Item.SetCanGet(false);
        // With the last milestone at 20 and 23 videos watched, the new cycle starts at index 0
        // with 3 videos. The refreshes come after both writes because they read the counters
        // again.
        if (_DataLists is { Count: > 0 } data && repayReward.RewardID == data[^1].RewardID)
        {
            // a new cycle: the videos beyond the last milestone carry over
            user.SetRepayIndex(0);
            user.SetAdShowTimes(count - data[^1].AdvNumber);
            RefreshGetRewardTips();
            RefreshCanGetEffect();
            RefreshProgress();
            RefreshShowTimes();
        }
    }

    public void Close()
    {
        // Claims may have changed the counters, so the red point is checked again on closing. The
        // panel is only hidden, and its items are still there for the next OnEnable.
        RedPointManager.Instance?.CheckRePayPoint();
        GameObject.SetActive(false);
    }

    static void Pay(RepayReward reward)
    {
        var user = UserData.Instance;
        if (reward.Gold > 0)
        {
            user.AddGold(reward.Gold, true);
            ResourceUIManager.Instance?.GetPublicGold(reward.Gold);
        }
        else if (reward.Diamond > 0)
        {
            user.AddDiamond(reward.Diamond, true);
            ResourceUIManager.Instance?.GetPublicDiamond(reward.Diamond);
        }
        else if (reward.HeroCard != HeroType.None)
        {
            // The card is added before the window opens, so the player has it even if no window
            // comes up to show it.
            HeroDataManager.Instance.AddNum(reward.HeroCard, 1);
            (UIManager.OpenUIWindow("GetCardWindow") as IGetCardWindow)?.SetInfos((int)reward.HeroCard, true, 1);
        }
    }
}
