using System.Collections;
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Data.Boxes;
using Game.Data.CountDowns;
using Game.Data.Profile;
using Game.Data.Records;
using Game.Data.Soldiers;
using Game.Services.Ads;

namespace Game.Screens.Hub.Shop;

/// <summary>
/// Six soldier cards; a draw per video runs a highlight round the slots not won yet, stops on one and gives that
/// soldier. The last card of a pool is given at once and a new pool is rolled; the shared countdown replaces the
/// pool too. The card is credited and its slot marked as soon as the video grants, so leaving mid-run loses nothing.
/// </summary>
public sealed class LotteryPoolWindow : UIWindowBase
{

    public string CountDownName = "LotteryDrawCountDown";
    public int CountDownTime = 21600;
    public Text TimeText = null!;
    public LotteryItem[] ItemLists = Array.Empty<LotteryItem>();
    public bool BanClick;
    public bool StopCount;

    int shownSeconds = int.MinValue;

    public override void OnOpen()
    {
        // a run cut off by a scene change leaves nothing to wait for
        BanClick = false;
        StopCount = false;
        var timers = CountDownTimerManager.Instance;
        if (timers.GetCountDownTimer(CountDownName) == null) timers.AddCountDownTimer(CountDownName, CountDownTime);
        RefreshItems();
    }

    public override void OnClickClose()
    {
        if (BanClick) return;
        base.OnClickClose();
    }

    public void RefreshItems()
    {
        var pool = UserData.Instance.GetLotteryPool();
        for (int i = 0; i < ItemLists.Length; i++)
        {
            bool has = i < pool.Count;
            ItemLists[i].GameObject.SetActive(has);
            if (has) ItemLists[i].SetInfo(pool[i]);
        }
        RefreshHasGetTips();
    }

    public void RefreshHasGetTips()
    {
        var won = WonFlags();
        for (int i = 0; i < ItemLists.Length; i++)
        {
            ItemLists[i].ShowSelected(false);
            ItemLists[i].ShowHasReward(i < won.Length && won[i] == 1);
        }
    }

    /// <summary>The stored won flags; anything but six 0/1 values reads as none won.</summary>
    static int[] WonFlags()
    {
        var stored = LotteryStore.ClaimedMarks.ReadObject();
        if (stored == null) return new int[UserData.LotteryPoolSize];
        if (stored.Length != UserData.LotteryPoolSize || Array.Exists(stored, v => v != 0 && v != 1))
        {
            Logger.Warning("LotteryPoolWindow: the stored won flags are not six 0/1 values; none is taken as won");
            return new int[UserData.LotteryPoolSize];
        }
        return stored;
    }

    public void ResetRewardPool()
    {
        UserData.Instance.RefreshLotteryPool();
        RefreshItems();
    }

    /// <summary>The draw button.</summary>
    public void OnChouKaClick()
    {
        if (BanClick) return;
        AdController.Instance?.ShowAd(Draw, AdLocaltionType.rewardrefresh, () => StopCount = true);
    }

    void Draw()
    {
        if (BanClick) return;
        StopCount = true;
        var open = new List<int>();
        for (int i = 0; i < ItemLists.Length; i++)
            if (ItemLists[i].GameObject.ActiveSelf && !ItemLists[i].HasReward) open.Add(i);
        if (open.Count == 0)
        {
            Logger.Warning("LotteryPoolWindow: no open slot holds a card; a new pool is rolled");
            StopCount = false;
            ResetRewardPool();
            return;
        }
        int target = open[GameRandom.Range(0, open.Count)];
        var blink = new List<int>(open.Count * 4);
        for (int round = 0; round < 3; round++) blink.AddRange(open);
        foreach (var i in open)
        {
            blink.Add(i);
            if (i == target) break;
        }
        var type = ItemLists[target].SoldierType;
        SoldierDataManager.Instance.AddNum(type, 1);
        if (open.Count >= 2)
        {
            UserData.Instance.SaveHasGetLists(target);
            StartRoutine(StartBlink(blink, target));
            return;
        }
        ShowCard(type);
        StopCount = false;
        ResetRewardPool();
    }

    /// <summary>The highlight run: a step per slot, 0.03 s each and 0.1 s for the last four, then 0.5 s before the card.</summary>
    public IEnumerator StartBlink(List<int> BlinkLists, int TargetIndex)
    {
        BanClick = true;
        for (int i = 0; i < BlinkLists.Count; i++)
        {
            for (int k = 0; k < ItemLists.Length; k++) ItemLists[k].ShowSelected(k == BlinkLists[i]);
            yield return new WaitForSeconds(i >= BlinkLists.Count - 4 ? 0.1f : 0.03f);
        }
        yield return new WaitForSeconds(0.5f);
        ShowCard(ItemLists[TargetIndex].SoldierType);
        RefreshHasGetTips();
        BanClick = false;
        StopCount = false;
    }

    static void ShowCard(SoldierType type) =>
        (UIManager.OpenUIWindow("GetCardWindow") as IGetCardWindow)?.SetInfos((int)type, false, 1);

    protected override void Update()
    {
        var countDown = CountDownTimerManager.Instance.GetCountDownTimer(CountDownName);
        if (countDown == null) return;
        if (countDown.IsTimeUp())
        {
            if (StopCount)
            {
                ShowSeconds(0);
                return;
            }
            countDown.RestarCurrentTime(true);
            ResetRewardPool();
        }
        ShowSeconds(countDown.GetCurrentTime());
    }

    // The text changes only when its shown second does.
    void ShowSeconds(int seconds)
    {
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        TimeText.Content = seconds <= 0 ? "00:00:00" : CountDownTimerManager.Instance.GetCountDownTimer(CountDownName)!.GetCurrentTimeHMS();
    }
}
