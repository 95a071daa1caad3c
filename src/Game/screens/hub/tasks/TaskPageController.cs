/*
 * Runs the mission panel: builds a row per task, draws the points bar and its chests, and switches
 * between the two tabs. Awake prepares the timer and registers the page, OnEnable replays the
 * opening, and Start draws the data and subscribes to TaskSystem. A row's claim returns through
 * GetRewardCall, which adds points, updates the bar and rebuilds the rows. TaskDataManager holds
 * the points and the chest level, where the level is the index of the next chest to open.
 * RefreshTotalRewardInfo must number the chests before CheckOpenEffect compares them.
 */
using System.Globalization;
using System.Numerics;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;
using Game.Battle.Units;
using Game.Config;
using Game.Config.Tables;
using Game.Core.Events;
using Game.Core.UI;
using Game.Data.Boxes;
using Game.Data.CountDowns;
using Game.Data.Profile;
using Game.Data.RedPoints;
using Game.Data.Tasks;
using Game.Guide;
using Game.Services.Ads;
using Game.Services.Analytics;
using Game.Shell;

namespace Game.Screens.Hub.Tasks;

/// <summary>
/// The mission panel: the day tab's task rows, the three chests on the points bar and their reset, and the
/// exploration tab beside it. The task system owns the tasks; this page shows them and forwards claims.
/// </summary>
public sealed class TaskPageController : Behaviour, IGuideMissions
{
    /// <summary>
    /// Points needed before the chests can be reset. It equals the last chest's threshold and the
    /// default of TotalRewardNum, which scales the bar, so a change to one affects what a full bar
    /// means.
    /// </summary>
    public const int MaxTaskPoints = 100;

    static readonly Scoped<TaskPageController> instance = new();

    /// <summary>
    /// Set in Awake and cleared in OnDestroy; null while no page exists. TaskProgress reads it to
    /// hold its banners back.
    /// </summary>
    public static TaskPageController? Instance { get => instance.Value; private set => instance.Value = value; }

    public List<TaskItem> ItemLists = new();
    public TotalRewardItem[] TotalRewardItems = Array.Empty<TotalRewardItem>();
    public Template ItemTemplate = null!;
    public RectTransform ItemRoot = null!;
    public Sprite[] BoxSprites = Array.Empty<Sprite>();
    public int TotalRewardNum = 100;
    public Image RewardPro = null!;
    public Text RewardText = null!;
    public string CountDownTimeString = "NN_TaskPageController";
    public Text CountDownText = null!;
    public GameObject TipsBtn = null!;
    public CharacterChat? TipsChat;
    public Text ProText = null!;
    public Transform Root = null!;
    public ButtonAnimation DayTaskBtn = null!;
    public ButtonAnimation TanSuoTaskBtn = null!;
    public GameObject DayTaskRoot = null!;
    public GameObject TanSuoTaskRoot = null!;
    [Child("TanSuoTaskRoot")]
    public TanSuoWindow _TanSuoWindow = null!;

    /// <summary>
    /// True once Start has subscribed, so OnDestroy does not unsubscribe a page that never started.
    /// </summary>
    bool subscribed;

    protected override void Awake()
    {
        var timers = CountDownTimerManager.Instance;
        var countDown = timers.GetCountDownTimer(CountDownTimeString);
        // The named timer may already exist, so it is added just when missing and restarted when
        // it has run out.
        if (countDown == null) timers.AddCountDownTimer(CountDownTimeString, timers.GetSecondToDayMidNight(1));
        else if (countDown.IsTimeUp()) timers.ResetCountDownTimer(CountDownTimeString, 0);
        Instance = this;
        IGuideMissions.Port.Register(this);
        if (TipsChat != null) TipsChat.EndCall = EndCall;
    }

    protected override void OnEnable()
    {
        // Ends a pop animation left from an earlier opening, so that two sequences do not drive
        // the same scale.
        Tweens.Kill(Root);
        Root.LocalScale = new Vector3(0.4f, 0.4f, 0.4f);
        // Grows past full size to 1.075 and settles at 1, in 0.375 seconds altogether.
        Tweens.Sequence().SetTarget(Root)
            .Append(Root.ScaleTo(1.075f, 0.2f).SetEase(Ease.OutCubic))
            .Append(Root.ScaleTo(1f, 0.175f).SetEase(Ease.OutCubic));
        AliYunController.Instance?.Adlog(AdStateType.exposure, AdLocaltionType.missionfresh, AdType.video);
        ItemRoot.AnchoredPosition = Vector2.Zero;
        // Each opening starts on the day tab, whichever tab was shown last.
        SetDayTask(true);
        // The line above hides the exploration tab, so its dots are refreshed from here.
        // CheckRedPoint does its work for -1 and returns at once for any other value.
        _TanSuoWindow.CheckRedPoint(-1);
    }

    protected override void Start()
    {
        // Rows, then chest numbers, then the bar: the bar's update compares each chest's RewardLv,
        // which the middle call sets.
        RefreshTask();
        RefreshTotalRewardInfo();
        ReflashTotalRewardPro();
        if (TaskDataManager.Instance.CanFreeRefresh) CountDownText.Content = "00:00:00";
        var tasks = TaskSystem.Instance;
        // Subscriptions last until OnDestroy, not until the page is hidden; CloseClick just
        // deactivates the page, so its rows keep following the tasks.
        tasks.NotifyTask += NotifyUpdate;
        tasks.CompeleteTask += NotifyCompelete;
        tasks.RefreshTask += NotifyRefreshTask;
        tasks.RemoveTaskEvent += NotifyRemoveTask;
        tasks.DayRefreshEvent += DayRefresh;
        GameNotifyCenter.Instance.GameStateNotification += Refresh;
        subscribed = true;
    }

    protected override void OnDestroy()
    {
        // The check keeps an old page from clearing the reference to a newer one.
        if (Instance == this) Instance = null;
        IGuideMissions.Port.Unregister(this);
        if (!subscribed) return;
        // Avoids asking for an Instance that no longer exists during teardown.
        if (TaskSystem.HasInstance)
        {
            var tasks = TaskSystem.Instance;
            tasks.NotifyTask -= NotifyUpdate;
            tasks.CompeleteTask -= NotifyCompelete;
            tasks.RefreshTask -= NotifyRefreshTask;
            tasks.RemoveTaskEvent -= NotifyRemoveTask;
            tasks.DayRefreshEvent -= DayRefresh;
        }
        if (GameNotifyCenter.HasInstance) GameNotifyCenter.Instance.GameStateNotification -= Refresh;
    }

    void EndCall() => TipsBtn.SetActive(false);

    /// <summary>
    /// Reports unsettled while there are no rows or the opening animation still scales Root.
    /// </summary>
    bool IGuideMissions.Settling() => ItemLists.Count == 0 || Tweens.IsTweening(Root);

    public void SetDayTask(bool isday)
    {
        // The Disabled look belongs to the tab being shown, the normal look to the other one.
        DayTaskBtn.ChangeStates(isday ? BtnState.Disabled : BtnState.Nomal);
        TanSuoTaskBtn.ChangeStates(isday ? BtnState.Nomal : BtnState.Disabled);
        DayTaskRoot.SetActive(isday);
        TanSuoTaskRoot.SetActive(!isday);
    }

    public void CloseClick() => GameObject.SetActive(false);

    public void ShowCountDownTipsBtn(bool show) => TipsBtn.SetActive(show);

    public void GetTotalReward() => AliYunController.Instance?.MissionLog(MissionLogType.additive);

    public void RefreshCall(int id) { }

    public void Refresh(GameStateNotifyType notifyType) { }

    /// <summary>Rebuilds every row from the task system's list, sorted in place: unclaimed, then complete, then by task id.</summary>
    public void RefreshTask()
    {
        foreach (var item in ItemLists) Destroy(item.GameObject);
        ItemLists.Clear();
        var list = TaskSystem.Instance.TaskLists;
        // This is the task system's own list, so the sort changes its order there too.
        SortTasks(list);
        foreach (var content in list)
        {
            var go = ItemTemplate.Instantiate(ItemRoot);
            var item = go.GetComponent<TaskItem>()!;
            item.SetInfo(content);
            item.RefreshCall = RefreshCall;
            item.GetRewardCall = GetRewardCall;
            ItemLists.Add(item);
        }
    }

    /// <summary>Stable, so tasks that tie keep their order between rebuilds.</summary>
    public static void SortTasks(List<TaskContent> list)
    {
        // False sorts before true, hence the negated IsComplete. A claimed task, an unfinished one
        // and a complete unclaimed one come out as complete, unfinished, claimed.
        var sorted = list.OrderBy(t => t.IsGetReward).ThenBy(t => !t.IsComplete).ThenBy(t => t.TaskID).ToList();
        // ToList has already copied the items; a lazy query would find the list empty after Clear.
        list.Clear();
        list.AddRange(sorted);
    }

    public void GetRewardCall(int Exp)
    {
        if (UserData.Instance.GetGameLevel() == UserData.UnLockMission)
            AliYunController.Instance?.Guidelog(AliGuideSetp.GetMiissionReward);
        TipsBtn.SetActive(false);
        AliYunController.Instance?.MissionLog(MissionLogType.receive);
        // Points must be stored before the bar is redrawn, since the redraw reads them back from
        // TaskDataManager.
        TaskDataManager.Instance.AddRewardTaskNum(Exp);
        ReflashTotalRewardPro();
        // The claim changes the task's place in the order, so the rows are rebuilt and not merely
        // redrawn.
        RefreshTask();
    }

    /// <summary>
    /// Gives the first matching row, or null when no row shows that task; callers use "?." for
    /// this.
    /// </summary>
    public TaskItem? GetTaskItem(string TaskSign) => ItemLists.Find(i => i.TaskSign == TaskSign);

    public TaskItem? GetTaskItem(TaskConditionType ConditionType) => ItemLists.Find(i => i.ConditionType == ConditionType);

    public void NotifyUpdate(string taskSign, TaskContent content) => GetTaskItem(taskSign)?.Reflash();

    /// <summary>
    /// Completion moves a task up the order, which a redraw of its row alone would not show.
    /// </summary>
    public void NotifyCompelete(string taskSign, TaskContent content) => RefreshTask();

    /// <summary>
    /// Looks the row up by condition type and not by sign, so it is found even when the new content
    /// carries another sign.
    /// </summary>
    public void NotifyRefreshTask(string TaskSign, TaskContent content) => GetTaskItem(content.ConditionType)?.SetInfo(content);

    public void NotifyRemoveTask(TaskConditionType type)
    {
        // Walks backwards so that RemoveAt does not shift rows still to be visited.
        for (int i = ItemLists.Count - 1; i >= 0; i--)
        {
            if (ItemLists[i].ConditionType != type) continue;
            Destroy(ItemLists[i].GameObject);
            ItemLists.RemoveAt(i);
        }
    }

    public void DayRefresh()
    {
        RefreshTotalRewardInfo();
        ReflashTotalRewardPro();
        RedPointManager.Instance?.CheckTaskRedPoint();
    }

    /// <summary>
    /// Takes the chest index from 0, unlike the reward getters, whose levels start at 1. Any index
    /// from 2 up needs 100 points.
    /// </summary>
    public static int TotalRewardNeedNum(int CurLevel) => CurLevel switch { 0 => 30, 1 => 60, _ => 100 };

    public void RefreshTotalRewardInfo()
    {
        int level = TaskDataManager.Instance.GetTaskTotalRewardLevel();
        for (int i = 0; i < TotalRewardItems.Length; i++)
        {
            var chest = TotalRewardItems[i];
            chest.ClickAction = TotalReardItemClick;
            chest.RewardLv = i;
            // Chest 0 reads table level 1, hence i + 1. A missing row or bad cell arrives as -1 in
            // each value.
            chest.SetInfo((int)GetTotalDiamondReward(i + 1), (int)GetTotalGoldReward(i + 1), GetRandomSoldierReward(i + 1),
                GetRandomHeroReward(i + 1), GetBoxReward(i + 1));
            // With level 1, chest 0 is open and chests 1 and 2 are still closed.
            chest.SetOpenState(i < level);
        }
    }

    /// <summary>The chests follow the map of the player's game level.</summary>
    public static SceneType ChestScene => HubLinks.SceneOf(UserData.Instance.GetGameLevel());

    /// <summary>The cell of the first row of that map and chest level; -1 when there is none or it does not parse.</summary>
    public static int GetRewardConfig(SceneType type, int Level, ConfigTaskTotalRewardType Rewardtype)
    {
        var table = DataConfigTaskTotalReward.Instance;
        int rows = ConfigCells.Rows(table);
        for (int i = 0; i < rows; i++)
        {
            // A key cell that does not parse is read as -1 and compared like any other value.
            if (ConfigCells.Int(ConfigCells.At(table, i, ConfigTaskTotalRewardType.SceneType), -1, "ConfigTaskTotalReward SceneType") != (int)type) continue;
            if (ConfigCells.Int(ConfigCells.At(table, i, ConfigTaskTotalRewardType.Level), -1, "ConfigTaskTotalReward Level") != Level) continue;
            // The first row matching both keys decides, even when its reward cell does not parse;
            // later rows are not tried.
            return ConfigCells.Int(ConfigCells.At(table, i, Rewardtype), -1, "ConfigTaskTotalReward " + Rewardtype);
        }
        return -1;
    }

    public double GetTotalGoldReward(int CurLevel) => GetRewardConfig(ChestScene, CurLevel, ConfigTaskTotalRewardType.RewardCoin);
    public double GetTotalDiamondReward(int CurLevel) => GetRewardConfig(ChestScene, CurLevel, ConfigTaskTotalRewardType.RewardDiamond);
    public int GetRandomSoldierReward(int CurLevel) => GetRewardConfig(ChestScene, CurLevel, ConfigTaskTotalRewardType.RandomSoldier);
    public int GetRandomHeroReward(int CurLevel) => GetRewardConfig(ChestScene, CurLevel, ConfigTaskTotalRewardType.RandomHero);
    public BoxShopType GetBoxReward(int CurLevel) => (BoxShopType)GetRewardConfig(ChestScene, CurLevel, ConfigTaskTotalRewardType.RewardBox);

    public void ReflashTotalRewardPro()
    {
        int points = TaskDataManager.Instance.GetRewardTaskNum();
        // The float cast keeps the fraction: 45 of 100 fills 0.45, where integer division would
        // give 0. A total of 0 or less leaves the bar empty.
        RewardPro.FillAmount = TotalRewardNum > 0 ? points / (float)TotalRewardNum : 0f;
        RewardText.Content = "(" + points.ToString(CultureInfo.InvariantCulture) + "/" + TotalRewardNum.ToString(CultureInfo.InvariantCulture) + ")";
        ProText.Content = points.ToString(CultureInfo.InvariantCulture);
        CheckOpenEffect();
        RedPointManager.Instance?.CheckTaskRedPoint();
    }

    public void CheckOpenEffect()
    {
        var data = TaskDataManager.Instance;
        int level = data.GetTaskTotalRewardLevel();
        int points = data.GetRewardTaskNum();
        // Marks each unopened chest whose points are reached, not just the next one. With level 0
        // and 65 points, chests 0 and 1 are both marked, though chest 0 must be opened first.
        foreach (var chest in TotalRewardItems)
            chest.SetCanOpen(chest.RewardLv >= level && points >= TotalRewardNeedNum(chest.RewardLv));
    }

    /// <summary>Below its points a chest toggles its preview; chests open strictly in order.</summary>
    public void TotalReardItemClick(TotalRewardItem item)
    {
        var data = TaskDataManager.Instance;
        int points = data.GetRewardTaskNum();
        int level = data.GetTaskTotalRewardLevel();
        if (points < TotalRewardNeedNum(item.RewardLv))
        {
            item.RewardRoot.SetActive(!item.RewardRoot.ActiveSelf);
            return;
        }
        item.RewardRoot.SetActive(false);
        // The chest opens if it is next in order. A chest beyond the next gets a tip, and one
        // already opened does nothing.
        if (item.RewardLv == level)
        {
            item.SetCanOpen(false);
            item.SetOpenState(true);
            // The level is raised before anything is paid, so another click on this chest finds
            // level above RewardLv and pays nothing.
            data.SetTaskTotalRewardLevel(level + 1);
            // The box is passed as None because it is opened separately below; passing it here as
            // well would hand it to both paths.
            TaskSystem.Instance.TaskReward(item.RewardGold, item.RewardDiamond, item.RewardSoldier, item.RewardHero, BoxShopType.None, 0);
            if (item.RewardBox != BoxShopType.None)
            {
                AliYunController.Instance?.OpenBoxLog(item.RewardBox, GetBoxWay_Ali.misson, 0, OpenBoxType_Ali.Open);
                BoxManager.Instance.OpenBox(item.RewardBox, false, false);
            }
            RedPointManager.Instance?.CheckTaskRedPoint();
        }
        else if (level < item.RewardLv) GameEntry.Instance?.ShowTips(Language.Instance.GetString("Config486"));
    }

    /// <summary>A full bar with every chest open can start over after a video.</summary>
    public void OnRefreshDayRewardClick()
    {
        var data = TaskDataManager.Instance;
        int points = data.GetRewardTaskNum();
        if (points < MaxTaskPoints)
        {
            GameEntry.Instance?.ShowTips(Language.Instance.GetString("Config219"));
            return;
        }
        // Above 2 means that chests 0, 1 and 2 have all been opened.
        if (data.GetTaskTotalRewardLevel() > 2)
        {
            // The reset happens inside the callback, so the chests and points stay as they are
            // until it runs.
            AdController.Instance?.ShowAd(() =>
            {
                // Level and points are both cleared before DayRefresh, which redraws the chests
                // and bar from them. The task rows are not touched.
                data.SetTaskTotalRewardLevel(0);
                data.SetRewardTaskNum(0);
                DayRefresh();
                GameEntry.Instance?.ShowTips(Language.Instance.GetString("Config485"));
            }, AdLocaltionType.missionfresh);
            return;
        }
        // Reached with enough points while at least one chest is still unopened.
        GameEntry.Instance?.ShowTips(Language.Instance.GetString("Config484"));
    }
}
