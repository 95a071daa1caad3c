using Engine.Framework;
using Engine.Runtime;
using Game.Core.Events;
using Game.Data.CountDowns;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Data.Tasks;

namespace Game.Data.RedPoints;

/// <summary>
/// The red dots of the hub's feature buttons: each shows that something can be taken there now. Every badge is
/// worked out at start and re-checked when the task engine or the event hub reports a change that concerns it,
/// or when a feature window asks. A plain marker shows exactly when its dot does not.
/// </summary>
public sealed class RedPointManager : Behaviour
{
    public static RedPointManager? Instance
    {
        get => instance.Value;
        private set => instance.Value = value;
    }

    static readonly Scoped<RedPointManager> instance = new();

    const string SignOnCountDown = "SignOnReward";
    static readonly int[] chestPoints = { 30, 60, 100 };

    public GameObject SignOnRedPoint = null!;
    public GameObject SignOnNorPoint = null!;
    public GameObject RepayRedPoint = null!;
    public GameObject RepayNorPoint = null!;
    public GameObject ZhengTuRedPoint = null!;
    public GameObject TaskRedPoint = null!;
    public GameObject TaskNorPoint = null!;
    public GameObject OnlineRedPoint = null!;
    public GameObject OnlineNorPoint = null!;
    public GameObject ComposeRedPoint = null!;

    public List<RepayReward> _RepayLists = new();

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        _RepayLists = RepayReward.GetAllDatas();
        CheckSignOnPoint();
        CheckRePayPoint();
        CheckShowWindow();
        CheckZhengTuPoint();
        CheckTaskRedPoint();
        CheckOnLineRedPoint();
        CheckComposeRedPoint();
        var tasks = TaskSystem.Instance;
        tasks.CompeleteTask += TaskCompleteCall;
        tasks.RewardTanSuoTask += TanSuoRewardCall;
        tasks.GetRewardEvent += TaskGetRewardCall;
        var hub = GameNotifyCenter.Instance;
        hub.GameAdShowNotification += AdShowCall;
        hub.GameStateNotification += GameStateRefresh;
        hub.SoldierNotification += SoldierNotify;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        // reading an Instance here would build a new engine object while the old ones go away
        if (TaskSystem.HasInstance)
        {
            var tasks = TaskSystem.Instance;
            tasks.CompeleteTask -= TaskCompleteCall;
            tasks.RewardTanSuoTask -= TanSuoRewardCall;
            tasks.GetRewardEvent -= TaskGetRewardCall;
        }
        if (GameNotifyCenter.HasInstance)
        {
            var hub = GameNotifyCenter.Instance;
            hub.GameAdShowNotification -= AdShowCall;
            hub.GameStateNotification -= GameStateRefresh;
            hub.SoldierNotification -= SoldierNotify;
        }
    }

    /// <summary>Today's sign-in reward is there, or the sign-in countdown is up.</summary>
    public void CheckSignOnPoint()
    {
        bool on = UserData.Instance.CheckCanGetReward();
        if (!on && CountDownTimerManager.Instance.GetCountDownTimer(SignOnCountDown) is { } countDown) on = countDown.IsTimeUp();
        Show(SignOnRedPoint, SignOnNorPoint, on);
    }

    /// <summary>A step above the claimed one needs no more videos than were watched.</summary>
    public void CheckRePayPoint()
    {
        var user = UserData.Instance;
        int claimed = user.CurRepayIndex();
        int watched = user.GetAdShowTimes();
        Show(RepayRedPoint, RepayNorPoint, _RepayLists.Exists(r => r.RewardID > claimed && r.AdvNumber <= watched));
    }

    public void CheckZhengTuPoint() => ZhengTuRedPoint.SetActive(UserData.Instance.HasReward());

    /// <summary>A claimable daily task, a reached chest not yet taken, or a claimable exploration task of an open section.</summary>
    public void CheckTaskRedPoint()
    {
        var tasks = TaskSystem.Instance;
        var data = TaskDataManager.Instance;
        bool on = tasks.TaskLists.Exists(t => t.IsComplete && !t.IsGetReward);
        if (!on)
        {
            int taken = data.GetTaskTotalRewardLevel();
            int points = data.GetRewardTaskNum();
            for (int chest = 0; chest < chestPoints.Length && !on; chest++) on = chest >= taken && points >= chestPoints[chest];
        }
        // the section check comes last: asking about a day creates its countdown
        if (!on) on = tasks.TanSuoTaskLists.Exists(t => t.IsComplete && !t.IsGetReward && data.CheckTansuoDayEnought(t.SectionIndex - 1));
        Show(TaskRedPoint, TaskNorPoint, on);
    }

    /// <summary>The idle income has filled up to its cap; no period running shows the plain marker.</summary>
    public void CheckOnLineRedPoint()
    {
        var user = UserData.Instance;
        long start = user.GetOnlineTimes();
        bool on = start != -1 && CountDownTimerManager.Instance.GetTrueTimeStamp(true) - start >= user.GetMaxRewardTime();
        Show(OnlineRedPoint, OnlineNorPoint, on);
    }

    public void CheckComposeRedPoint()
    {
        bool on = UserData.Instance.GetGameLevel() >= UserData.UnLockRongLu && SoldierDataManager.Instance.CheckSameRarityNum(3);
        ComposeRedPoint.SetActive(on);
    }

    /// <summary>Once the ad-count rewards have opened, the sign-in window opens by itself when its dot is on.</summary>
    public void CheckShowWindow()
    {
        if (UserData.Instance.GetGameLevel() >= UserData.UnLockRepay + 1) CheckShowSignOnWindow();
    }

    public void CheckShowSignOnWindow()
    {
        if (UserData.Instance.PassGuide() && SignOnRedPoint.ActiveSelf) UIManager.OpenUIWindow("SignOnReWardWindow");
    }

    public void CheckShowRepayWindow()
    {
        if (UserData.Instance.PassGuide() && RepayRedPoint.ActiveSelf) UIManager.OpenUIWindow("RepayWindow");
    }

    /// <summary>Task points needed for chest <paramref name="CurLevel"/>.</summary>
    public int TotalRewardNeedNum(int CurLevel) => CurLevel switch
    {
        0 => 30,
        1 => 60,
        _ => 100,
    };

    public void SoldierNotify(GameSoldierNotifyType soldierNofity, int id)
    {
        if (soldierNofity == GameSoldierNotifyType.GetSoldier) CheckComposeRedPoint();
    }

    public void TanSuoRewardCall(string TansuoContentSign, TanSuoTaskContent content) => CheckTaskRedPoint();

    public void GameStateRefresh(GameStateNotifyType notifyType)
    {
        if (notifyType == GameStateNotifyType.LaterEndFight) CheckOnLineRedPoint();
    }

    public void AdShowCall() => CheckRePayPoint();

    public void TaskCompleteCall(string taskSign, TaskContent content) => CheckTaskRedPoint();

    public void TaskGetRewardCall() => CheckTaskRedPoint();

    static void Show(GameObject dot, GameObject marker, bool on)
    {
        dot.SetActive(on);
        marker.SetActive(!dot.ActiveSelf);
    }
}
