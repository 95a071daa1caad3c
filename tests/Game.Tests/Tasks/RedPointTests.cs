/*
 * Tests when RedPointManager turns each hub badge on or off. BuildBadges makes a manager with bare
 * badge objects, and Start instantiates it and runs a frame so that its first checks happen. Tests
 * of the rules mostly set up the profile, clock and tasks before Start. Tests of the triggers
 * start with the badge off, change the data quietly, and then send one notification to see whether
 * it causes a recheck. Badges with a paired marker must show exactly one of the two.
 */
using Engine.Framework;
using Engine.Runtime;
using Game.Config;
using Game.Core.Events;
using Game.Data.CountDowns;
using Game.Data.Profile;
using Game.Data.Records;
using Game.Data.RedPoints;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Data.Tasks;

namespace Game.Tests.Tasks;

public sealed class RedPointTests
{
    const string Template = "Test/HubBadges";

    /// <summary>
    /// An empty window, enough for the manager to open by name without building the real sign-in
    /// window.
    /// </summary>
    public sealed class SignOnProbe : UIWindowBase { }

    // What the hub's template will do: the badge objects as children, handed to the manager.
    static GameObject BuildBadges()
    {
        var root = new GameObject("HubBadges");
        var m = root.AddComponent<RedPointManager>();
        // Callers pass nameof of the field, so a renamed field and its object's name stay in step.
        GameObject Badge(string name)
        {
            var go = new GameObject(name);
            go.Transform.SetParent(root.Transform, false);
            return go;
        }
        m.SignOnRedPoint = Badge(nameof(m.SignOnRedPoint));
        m.SignOnNorPoint = Badge(nameof(m.SignOnNorPoint));
        m.RepayRedPoint = Badge(nameof(m.RepayRedPoint));
        m.RepayNorPoint = Badge(nameof(m.RepayNorPoint));
        m.ZhengTuRedPoint = Badge(nameof(m.ZhengTuRedPoint));
        m.TaskRedPoint = Badge(nameof(m.TaskRedPoint));
        m.TaskNorPoint = Badge(nameof(m.TaskNorPoint));
        m.OnlineRedPoint = Badge(nameof(m.OnlineRedPoint));
        m.OnlineNorPoint = Badge(nameof(m.OnlineNorPoint));
        m.ComposeRedPoint = Badge(nameof(m.ComposeRedPoint));
        return root;
    }

    /// <summary>
    /// Call this after setting the state that the first check should see; later changes need a
    /// notification or an explicit check. Both templates are registered before Instantiate, because
    /// the manager may open the sign-in window as it starts.
    /// </summary>
    static RedPointManager Start(TaskSandbox box)
    {
        Resources.RegisterTemplate(Template, BuildBadges);
        Resources.RegisterTemplate("UI/SignOnReWardWindow/SignOnReWardWindow", () =>
        {
            var go = new GameObject("SignOnReWardWindow");
            go.AddComponent<SignOnProbe>();
            return go;
        });
        var m = Resources.Instantiate(Template)!.GetComponent<RedPointManager>()!;
        box.Step();
        return m;
    }

    /// <summary>
    /// Compares both objects at once, so a badge and marker that are both on or both off fail.
    /// </summary>
    static void AssertBadge(GameObject dot, GameObject marker, bool on) =>
        Assert.Equal((on, !on), (dot.ActiveSelf, marker.ActiveSelf));

    [Theory]
    [InlineData(true, "none", true)]
    [InlineData(false, "none", false)]
    [InlineData(false, "running", false)]
    [InlineData(false, "up", true)]
    public void Sign_in_shows_an_available_reward_or_an_ended_countdown(bool canGet, string countDown, bool on)
    {
        using var box = new TaskSandbox();
        box.User.SetCanGetReward(canGet);
        // The countdown lasts one hour, so the two-hour advance below ends it, while "running"
        // leaves it with time to go.
        if (countDown != "none") CountDownTimerManager.Instance.AddCountDownTimer("SignOnReward", 3600);
        if (countDown == "up") box.Clock.Advance(TimeSpan.FromHours(2));

        var m = Start(box);

        AssertBadge(m.SignOnRedPoint, m.SignOnNorPoint, on);
    }

    /// <summary>
    /// With 2 claimed, the next step needs 10 ads: 7 is too few and 10 lights the badge. With 3
    /// claimed no step is left, so 10 lights nothing. With 0 claimed, a single ad is enough.
    /// </summary>
    [Theory]
    [InlineData(2, 7, false)]
    [InlineData(2, 10, true)]
    [InlineData(3, 10, false)]
    [InlineData(0, 1, true)]
    [InlineData(0, 0, false)]
    public void Ad_count_rewards_show_a_later_step_already_watched_for(int claimed, int watched, bool on)
    {
        using var box = new TaskSandbox();
        var m = Start(box);
        // Three short rows replace the table's, which keeps the thresholds readable. They go in
        // after Start, so the check has to be called again below.
        m._RepayLists = new List<RepayReward>
        {
            new() { RewardID = 1, AdvNumber = 1 },
            new() { RewardID = 2, AdvNumber = 5 },
            new() { RewardID = 3, AdvNumber = 10 },
        };
        box.User.SetRepayIndex(claimed);
        box.User.SetAdShowTimes(watched);

        m.CheckRePayPoint();

        AssertBadge(m.RepayRedPoint, m.RepayNorPoint, on);
    }

    [Fact]
    public void The_ad_count_rows_come_from_the_table()
    {
        using var box = new TaskSandbox();
        var rows = RepayReward.GetAllDatas();
        Assert.Equal(50, rows.Count);
        Assert.Equal((1, 1, 1000, 0, HeroType.None), (rows[0].RewardID, rows[0].AdvNumber, rows[0].Gold, rows[0].Diamond, rows[0].HeroCard));
    }

    /// <summary>
    /// At level 1 only the first reward is in reach, so taking it turns the badge off. At level 8 a
    /// further reward is in reach and the badge stays on although the first is taken.
    /// </summary>
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(1, true, false)]
    [InlineData(8, true, true)]
    public void The_chapter_road_shows_an_untaken_reward_within_reach(int gameLevel, bool firstTaken, bool on)
    {
        using var box = new TaskSandbox();
        box.User.SetGameLevel(gameLevel);
        if (firstTaken) box.User.SaveSectionIsDone("ZhengTu1", true);

        Assert.Equal(on, Start(box).ZhengTuRedPoint.ActiveSelf);
    }

    /// <summary>
    /// The chests open at 30, 60 and 100 points and are taken in order. At 30 points the first
    /// lights the badge, but once it is taken the next needs 60. 99 points with two taken is one
    /// short, and with three taken nothing is left. The last row has no points and relies on a
    /// claimable task alone.
    /// </summary>
    [Theory]
    [InlineData(30, 0, false, true)]
    [InlineData(30, 1, false, false)]
    [InlineData(60, 1, false, true)]
    [InlineData(99, 2, false, false)]
    [InlineData(100, 2, false, true)]
    [InlineData(100, 3, false, false)]
    [InlineData(0, 0, true, true)]
    public void Missions_show_a_claimable_task_or_a_reached_chest(int points, int chestsTaken, bool claimable, bool on)
    {
        using var box = new TaskSandbox();
        box.Data.SetRewardTaskNum(points);
        box.Data.SetTaskTotalRewardLevel(chestsTaken);
        // Three wins complete a daily task and leave its reward unclaimed.
        if (claimable) box.Tasks.PostNotification(TaskConditionType.WinGame, 3);

        var m = Start(box);

        AssertBadge(m.TaskRedPoint, m.TaskNorPoint, on);
    }

    [Fact]
    public void A_claimable_exploration_task_shows_once_its_section_is_open()
    {
        using var box = new TaskSandbox();
        var third = box.Data._TanSuoTaskLists.Single(t => t.TargetTaskSign == "PassScene3");
        // Completed by hand, so that only the closed section can keep the badge off.
        third.num = 1;
        third.IsComplete = true;
        var m = Start(box);
        Assert.False(m.TaskRedPoint.ActiveSelf);

        // One day on, the section is still closed; it takes the second day below to open it.
        box.PastMidnight();
        m.CheckTaskRedPoint();
        Assert.False(m.TaskRedPoint.ActiveSelf);

        box.Clock.Advance(TimeSpan.FromDays(1));
        m.CheckTaskRedPoint();
        Assert.True(m.TaskRedPoint.ActiveSelf);
    }

    /// <summary>
    /// The badge needs the whole period: 10799 s of 10800 is one second short. The 3600 row shows
    /// that the limit is read from the record and not fixed at three hours.
    /// </summary>
    [Theory]
    [InlineData(null, 0, false)]
    [InlineData(10800L, 10800, true)]
    [InlineData(10799L, 10800, false)]
    [InlineData(3600L, 3600, true)]
    public void Idle_income_shows_a_full_period(long? runningFor, int cap, bool on)
    {
        using var box = new TaskSandbox();
        RecordManager.SaveRecord(UserData.RecordName, "MaxRewardTime", cap);
        long now = CountDownTimerManager.Instance.GetTrueTimeStamp(true);
        // The profile stores the start time, so a run of s seconds began at now - s; -1 is stored
        // when no run has begun.
        box.User.SaveOnlineTimes(runningFor is { } s ? now - s : -1);

        var m = Start(box);

        AssertBadge(m.OnlineRedPoint, m.OnlineNorPoint, on);
    }

    /// <summary>
    /// Both limits are inclusive, and each failing row misses just one: level 49 with enough
    /// copies, or 2 copies at level 50.
    /// </summary>
    [Theory]
    [InlineData(49, 3, false)]
    [InlineData(50, 3, true)]
    [InlineData(50, 2, false)]
    public void Compose_shows_from_the_furnace_level_with_three_spare_copies_of_a_rarity(int gameLevel, int copies, bool on)
    {
        using var box = new TaskSandbox();
        box.User.SetGameLevel(gameLevel);
        GiveNormalCopies(copies);

        Assert.Equal(on, Start(box).ComposeRedPoint.ActiveSelf);
    }

    static void GiveNormalCopies(int copies)
    {
        var cards = SoldierDataManager.Instance;
        // Takes an unlocked card of rarity 0, since the copies must be spares of a card already
        // owned.
        var normal = cards.SoldierDatas.First(c => c.IsUnLock && SoldierProManager.Instance.GetRarity((SoldierType)c.ID) == 0);
        cards.SetNum((SoldierType)normal.ID, copies, true);
    }

    /// <summary>
    /// All three conditions must hold. Each of the other rows breaks one: the level, the passed
    /// tutorial, or the available reward.
    /// </summary>
    [Theory]
    [InlineData(30, true, true, false)]
    [InlineData(56, true, true, true)]
    [InlineData(56, false, true, false)]
    [InlineData(56, true, false, false)]
    public void The_sign_in_window_opens_by_itself_after_the_tutorial_from_level_56(int gameLevel, bool guidePassed, bool canGet, bool opens)
    {
        using var box = new TaskSandbox();
        box.User.SetGameLevel(gameLevel);
        if (guidePassed) box.User.SavePassGuide();
        box.User.SetCanGetReward(canGet);

        Start(box);

        Assert.Equal(opens, UIManager.GetWindows(UIType.Normal).Any(w => w.UIName == "SignOnReWardWindow"));
    }

    /// <summary>
    /// Built from the enum, so a value added later is tested too and is expected to trigger
    /// nothing.
    /// </summary>
    public static TheoryData<GameStateNotifyType> StateTypes => new(Enum.GetValues<GameStateNotifyType>());

    [Theory, MemberData(nameof(StateTypes))]
    public void Only_the_later_end_of_a_fight_rechecks_idle_income(GameStateNotifyType type)
    {
        using var box = new TaskSandbox();
        var m = Start(box);
        // Saved after Start, so the income is already full while the badge is still off, and only
        // a recheck can light it.
        box.User.SaveOnlineTimes(CountDownTimerManager.Instance.GetTrueTimeStamp(true) - 20000);

        GameNotifyCenter.Instance.PostGameStateNotification(type);

        Assert.Equal(type == GameStateNotifyType.LaterEndFight, m.OnlineRedPoint.ActiveSelf);
    }

    public static TheoryData<GameSoldierNotifyType> SoldierTypes => new(Enum.GetValues<GameSoldierNotifyType>());

    [Theory, MemberData(nameof(SoldierTypes))]
    public void Only_a_soldier_card_gain_rechecks_compose(GameSoldierNotifyType type)
    {
        using var box = new TaskSandbox();
        // Level 49 keeps the badge off during Start although the copies are there. Raising the
        // level afterwards makes it due, and that alone must not light it.
        box.User.SetGameLevel(49);
        GiveNormalCopies(3);
        var m = Start(box);
        box.User.SetGameLevel(50);

        GameNotifyCenter.Instance.PostSoldierNotification(type, 1);

        Assert.Equal(type == GameSoldierNotifyType.GetSoldier, m.ComposeRedPoint.ActiveSelf);
    }

    public static TheoryData<string> TaskSources => new() { "complete", "reward", "explorationReward", "adShown" };

    [Theory, MemberData(nameof(TaskSources))]
    public void The_task_engine_and_the_ad_count_recheck_their_badges(string source)
    {
        using var box = new TaskSandbox();
        var m = Start(box);
        var tasks = box.Tasks;
        // Makes a chest and an ad reward due without any recheck; the assertion below confirms
        // that the setters leave both badges off.
        box.Data.SetRewardTaskNum(30);
        box.User.SetAdShowTimes(1);
        Assert.False(m.TaskRedPoint.ActiveSelf || m.RepayRedPoint.ActiveSelf);

        switch (source)
        {
            case "complete": tasks.PostNotification(TaskConditionType.KillEnemy, 1000); break;
            // No task has this name, yet the call must still recheck; the badge then lights
            // because of the 30 points.
            case "reward": tasks.GetReward("NoSuchTask"); break;
            case "explorationReward":
                box.User.SetGameLevel(21);
                // Without points no chest is due, so the badge can light only through the
                // completed exploration task.
                box.Data.SetRewardTaskNum(0);
                tasks.PostTanSuoNotification(TanSuoTaskCondition.PassScene, 1);   // lights it on completion
                Assert.True(m.TaskRedPoint.ActiveSelf);
                // Gives the badge a reason to stay lit once the exploration reward has been taken.
                box.Data.SetRewardTaskNum(30);
                tasks.GetTanSuoReward("PassScene1");
                break;
            case "adShown": GameNotifyCenter.Instance.PostAdShowNotification(); break;
        }

        // Each source may touch only its own badge: the ad notification leaves the task badge off
        // although its 30 points are due.
        Assert.Equal((source != "adShown", source == "adShown"), (m.TaskRedPoint.ActiveSelf, m.RepayRedPoint.ActiveSelf));
    }

    [Fact]
    public void A_destroyed_manager_is_absent_and_hears_nothing()
    {
        using var box = new TaskSandbox();
        var m = Start(box);
        Assert.Same(m, RedPointManager.Instance);
        // Destroys the component and not its object, so the badge objects can still be read
        // afterwards.
        EngineObject.Destroy(m);
        box.Step();
        Assert.Null(RedPointManager.Instance);

        // The ad count and the kills would light both badges if the manager were still listening.
        box.User.SetAdShowTimes(1);
        GameNotifyCenter.Instance.PostAdShowNotification();
        box.Tasks.PostNotification(TaskConditionType.KillEnemy, 1000);

        Assert.False(m.RepayRedPoint.ActiveSelf || m.TaskRedPoint.ActiveSelf);
    }
}
