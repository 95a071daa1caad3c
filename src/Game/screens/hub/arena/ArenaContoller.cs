/*
 * Runs the arena page, from the fight counter and its refill to the ladder and the handover to a
 * duel. Start fills the page, makes sure a season countdown exists and subscribes to the hero and
 * arena notifications, which later refresh just the parts they affect. Update polls two named
 * countdowns while the page shows, one for the refill and one for the season. FightOnClick spends
 * a fight, builds an enemy side scaled to the player's heroes and passes both teams to
 * ArenaFightWindow. Fights, stars and streak live in UserData and the countdowns in
 * CountDownTimerManager, so the page keeps little state beyond its ladder list.
 */
using System.Globalization;
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Core.Events;
using Game.Data.CountDowns;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Stats;
using Game.Services.Ads;
using Game.Services.Analytics;

namespace Game.Screens.Hub.Arena;

/// <summary>
/// The arena page: the player's hero cards, profile and ladder among 50 generated opponents, five fights that
/// refill after six hours or a video, and the three-day season.
/// </summary>
public sealed partial class ArenaContoller : Behaviour
{
    public const int MaxFights = 5;
    public const int RefillSeconds = 21600;
    public const int SeasonSeconds = 259200;
    /// <summary>
    /// Kept out of the enemy candidates in GetEnemyHeroDatas and added there separately, when the
    /// player has this hero unlocked.
    /// </summary>
    public const HeroType SignOnHero = (HeroType)4;

    public ArenaCard[] ArenaCards = Array.Empty<ArenaCard>();
    public ArenaPlayerContent PlayerMsgContent = null!;
    public ArenaPeakedItem[] PeakedItems = Array.Empty<ArenaPeakedItem>();
    public List<ArenaData> ArenaDataLists = new();
    public GameObject NormalRoot = null!;
    public Text FightTimesText = null!;
    public GameObject AdRoot = null!;
    public Text CountDownTimeText = null!;
    /// <summary>
    /// The key under which Start, Update and FightOnClick look up the countdown; they must agree on
    /// it or the refill is not found.
    /// </summary>
    public string CountDownName = "ArenaCountDown";
    public Text ResetCountDownText = null!;
    public string RestCountDownName = "ArenResetCountDown";
    public GameObject RedPoint = null!;
    public double TotalRewardCoin;
    public double TotalRewardDiamond;
    public List<HeroType> RewardHeroLists = new();
    public List<ArenaRewardItem> RewardItemLists = new();

    /// <summary>
    /// Set at the end of Start, so OnDestroy does not unsubscribe handlers that were never added.
    /// </summary>
    bool subscribed;
    /// <summary>
    /// Stays null when no CanvasGroup is found, and the page then counts as showing.
    /// </summary>
    CanvasGroup? page;
    // the texts change once a second; formatting them only then keeps a still frame free of garbage
    int shownRefill = -1;
    int shownSeason = -1;

    /// <summary>The hub shows its pages by their alpha; refills and the season end wait for the page to show.</summary>
    bool Showing => page == null || page.Alpha > 0f;

    protected override void Start()
    {
        // the page is placed under its hub page after it woke, so its page is looked up here
        page = GameObject.GetComponentInParent<CanvasGroup>();
        var timers = CountDownTimerManager.Instance;
        // Added only when missing, so a season that is already running is not restarted by opening
        // the page.
        if (timers.GetCountDownTimer(RestCountDownName) == null) timers.AddCountDownTimer(RestCountDownName, SeasonSeconds);
        RefreshArenaCards();
        RefreshPeakedRankLists(true);
        CheckRefreshFightTime();
        CheckRedPoint();
        GameNotifyCenter.Instance.SoldierNotification += SoldierCardNotify;
        GameNotifyCenter.Instance.GameArenaNotification += GameArenaNotify;
        subscribed = true;
    }

    protected override void OnDestroy()
    {
        // HasInstance is asked first so that teardown does not reach for a notification centre
        // that is already gone.
        if (!subscribed || !GameNotifyCenter.HasInstance) return;
        GameNotifyCenter.Instance.SoldierNotification -= SoldierCardNotify;
        GameNotifyCenter.Instance.GameArenaNotification -= GameArenaNotify;
    }

    protected override void Update()
    {
        if (!Showing) return;
        var timers = CountDownTimerManager.Instance;
        // AdRoot is active only while no fights are left, so a refill countdown still running
        // after a video is ignored.
        if (AdRoot.ActiveSelf && timers.GetCountDownTimer(CountDownName) is { } refill)
        {
            // Nothing here removes the finished countdown. CheckRefreshFightTime switches AdRoot
            // off, and that keeps the next frame from refilling again.
            if (refill.IsTimeUp())
            {
                UserData.Instance.SetArenaFightTime(MaxFights);
                CheckRefreshFightTime();
            }
            int left = refill.GetCurrentTime();
            if (left != shownRefill)
            {
                shownRefill = left;
                CountDownTimeText.Content = refill.GetCurrentTimeHMS();
            }
        }
        if (timers.GetCountDownTimer(RestCountDownName) is { } season)
        {
            int left = season.GetCurrentTime();
            if (left != shownSeason)
            {
                shownSeason = left;
                ResetCountDownText.Content = Language.Instance.GetString("Config145").Replace("{0}", season.GetCurrentTimeDHMS());
            }
            // RefreshArena restarts this countdown, so one season end is handled once. If it ran
            // out while the page was hidden, the new season starts when the page next shows.
            if (season.IsTimeUp()) RefreshArena();
        }
    }

    /// <summary>
    /// Switches between the counter and the video offer according to the stored fights. Call it
    /// after each change to that number, because Update relies on AdRoot to know whether a refill
    /// is pending.
    /// </summary>
    public void CheckRefreshFightTime()
    {
        int n = UserData.Instance.GetArenaFightTime();
        if (n <= 0)
        {
            AliYunController.Instance?.Adlog(AdStateType.exposure, AdLocaltionType.arenatimes, AdType.video);
            NormalRoot.SetActive(false);
            AdRoot.SetActive(true);
            // Forces the next Update to write the countdown text, even if the seconds left equal
            // those shown last time.
            shownRefill = -1;
            return;
        }
        NormalRoot.SetActive(true);
        AdRoot.SetActive(false);
        FightTimesText.Content = n.ToString(CultureInfo.InvariantCulture) + "/" + MaxFights.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The refill sits in the callback given to ShowAd, so the click alone grants nothing. The
    /// refill countdown is left running and is set back to its full length when the last fight is
    /// next spent.
    /// </summary>
    public void AdClick() => AdController.Instance?.ShowAd(() =>
    {
        UserData.Instance.SetArenaFightTime(MaxFights);
        CheckRefreshFightTime();
        AliYunController.Instance?.ArenaLog(ArenaLog_Type.addtimes);
    }, AdLocaltionType.arenatimes);

    /// <summary>
    /// Spends a fight and opens the duel. Without an unlocked hero there is nobody to send: nothing is spent and
    /// nothing opens.
    /// </summary>
    public void FightOnClick()
    {
        var user = UserData.Instance;
        int fights = user.GetArenaFightTime();
        if (fights <= 0) return;
        var team = HeroDataManager.Instance.CleanHeroDataLists.FindAll(h => h.IsUnLock);
        if (team.Count == 0)
        {
            Logger.Warning("arena: no unlocked hero to fight with");
            return;
        }
        user.SetArenaFightTime(fights - 1);
        // The countdown starts with the last fight, not the first: going from 5 to 4 starts
        // nothing, going from 1 to 0 does. An old countdown must be reset, since an expired one
        // would make Update refill the fights at once.
        if (fights - 1 <= 0)
        {
            var timers = CountDownTimerManager.Instance;
            if (timers.GetCountDownTimer(CountDownName) != null) timers.ResetCountDownTimer(CountDownName, RefillSeconds);
            else timers.AddCountDownTimer(CountDownName, RefillSeconds);
        }
        CheckRefreshFightTime();
        var enemy = GetEnemyHeroDatas(team);
        AliYunController.Instance?.ArenaLog(ArenaLog_Type.enter);
        (UIManager.OpenUIWindow(nameof(ArenaFightWindow)) as ArenaFightWindow)?.SetInfo(team, enemy);
    }

    /// <summary>The enemy side, built fresh for every fight from the player's own heroes.</summary>
    public static List<HeroData> GetEnemyHeroDatas(List<HeroData> PlayerHeroDatas)
    {
        var heroes = HeroDataManager.Instance;
        var pro = HeroProManager.Instance;
        var user = UserData.Instance;
        var candidates = new List<HeroType>();
        foreach (var type in heroes.EnableHerotyps)
            if (type != SignOnHero) candidates.Add(type);
        // stable, so candidates of one unlock level keep the enabled order
        candidates = candidates.OrderBy(pro.GetUnLockLevel).ToList();
        int gameLevel = user.GetGameLevel();
        // Counts the candidates the game level has reached. As the list is sorted by unlock level,
        // they are its first entries, and a larger count brings in heroes just above the player's
        // level.
        int count = candidates.Count(t => pro.GetUnLockLevel(t) <= gameLevel);
        // Draws 0 to 19: 0 and 1 take one enemy away, 15 to 18 add one, 19 adds two, and the 13
        // values from 2 to 14 leave the count as it is.
        int r = GameRandom.Range(0, 20);
        if (r <= 1) count -= 1;
        else if (r >= 19) count += 2;
        else if (r >= 15) count += 1;
        // The order of the limits matters: the candidate count comes last, so the loop below stays
        // inside the list even when there are no candidates and the minimum of 1 cannot be met.
        count = Math.Max(count, 1);
        count = Math.Min(count, heroes.HeroMaxNum);
        count = Math.Min(count, candidates.Count);

        // The average level stands in for heroes the player does not field. The fraction is
        // dropped, so levels 3, 4 and 4 give 3; an empty team gives 1.
        int avg = 1;
        if (PlayerHeroDatas.Count > 0)
        {
            float sum = 0;
            foreach (var h in PlayerHeroDatas) sum += h.Level;
            avg = Math.Max(1, (int)(sum / PlayerHeroDatas.Count));
        }
        // The streak shifts which row of the level table supplies the random factor range, so the
        // enemy's strength follows recent results.
        int id = AdjustSettingID(user.GetCurAneraSettingID(), user.GetArenaResultCount());
        float lo = user.GetMinLevelChangeInConfigID(id);
        float hi = user.GetMaxLevelChangeInConfigID(id);

        var enemy = new List<HeroData>();
        // This hero comes on top of the count worked out above.
        var signOn = heroes.GetCopyHeroDataInId(SignOnHero);
        if (signOn != null && signOn.IsUnLock)
            enemy.Add(Enemy(SignOnHero, Scaled(lo, hi, signOn.Level), Advancement(signOn.AdvancedLev)));
        for (int i = 0; i < count; i++)
        {
            var type = candidates[i];
            // A hero the player also fields is scaled from that hero's own level and may be
            // advanced; one the player lacks uses the average level and no advancement.
            var own = PlayerHeroDatas.Find(h => h.ID == (int)type);
            enemy.Add(own != null
                ? Enemy(type, Scaled(lo, hi, own.Level), Advancement(own.AdvancedLev))
                : Enemy(type, Scaled(lo, hi, avg), 0));
        }
        return enemy;
    }

    /// <summary>A winning streak of 5 or more lowers the level-table id, a losing streak of 3 or more raises it.</summary>
    public static int AdjustSettingID(int id, int streak)
    {
        // Integer division sets the step: a streak of 12 takes off 2, and one of -7 gives -7 / -3
        // = 2 to add. Streaks from -2 to 4 change nothing. ArenaResultWindow keeps the count,
        // positive for wins and negative for losses.
        if (streak >= 5) id -= streak / 5;
        else if (streak <= -3) id += streak / -3;
        // Keeps the id within 1 to 11 however long the streak: id 10 with a streak of -7 would be
        // 12 and becomes 11.
        return Math.Clamp(id, 1, 11);
    }

    /// <summary>
    /// A factor drawn between lo and hi times the level, cut to a whole number: 0.9 times level 12
    /// is 10.8 and gives 10. The floor of 1 keeps low levels from dropping to 0.
    /// </summary>
    static int Scaled(float lo, float hi, int level) => Math.Max(1, (int)(GameRandom.Range(lo, hi) * level));

    /// <summary>0 up to below the player's own advancement; 0 when that is 0.</summary>
    static int Advancement(int own) => own > 0 ? GameRandom.Range(0, own) : 0;

    static HeroData Enemy(HeroType type, int level, int advanced) =>
        new HeroData((int)type) { IsUnLock = true, Level = level, AdvancedLev = advanced };

    public void RefreshArenaCards()
    {
        // Unlocked heroes come first, then by unlock level. Cards without a hero are switched off,
        // and heroes beyond the last card are not shown.
        var pro = HeroProManager.Instance;
        var list = HeroDataManager.Instance.CleanHeroDataLists
            .OrderBy(h => h.IsUnLock ? 0 : 1).ThenBy(h => pro.GetUnLockLevel((HeroType)h.ID)).ToList();
        for (int i = 0; i < ArenaCards.Length; i++)
        {
            bool shown = i < list.Count;
            ArenaCards[i].GameObject.SetActive(shown);
            if (shown) ArenaCards[i].setInfo(list[i]);
        }
    }

    public void RefreshCardInHeroType(HeroType type)
    {
        // Does nothing when no card holds this hero type.
        var card = GetCardInHeroType(type);
        card?.setInfo(HeroDataManager.Instance.GetCopyHeroDataInId(type));
    }

    public ArenaCard? GetCardInHeroType(HeroType type) => Array.Find(ArenaCards, c => c.HeroType == type);

    public void RefreshPlayerData()
    {
        // The power is worked out again on each refresh and stored in the player's arena record,
        // which the ladder rows are filled from too.
        var me = UserData.Instance.PlayerArenaData;
        me.Sword = HeroDataManager.Instance.GetSword();
        PlayerMsgContent.SetInfo(me);
    }

    /// <summary>Re-ranks the ladder by star total; entries that tie keep their order.</summary>
    public void RefreshPeakedRankLists(bool Clean)
    {
        // True rebuilds the list from UserData, as at the start and after a season reset; false
        // ranks the entries already held, which is enough when just star totals changed.
        if (Clean)
        {
            ArenaDataLists.Clear();
            ArenaDataLists.AddRange(UserData.Instance.ArenaDatas);
            ArenaDataLists.Add(UserData.Instance.PlayerArenaData);
        }
        SortLadder(ArenaDataLists);
        // Ranks are written into the entries before the rows are filled, because SetInfo reads
        // Rank. Entries beyond the last row still get one, so the profile can show the player's
        // place.
        for (int i = 0; i < ArenaDataLists.Count; i++) ArenaDataLists[i].Rank = i + 1;
        for (int i = 0; i < PeakedItems.Length && i < ArenaDataLists.Count; i++) PeakedItems[i].SetInfo(ArenaDataLists[i]);
        RefreshPlayerData();
    }

    /// <summary>A stable insertion sort: highest star total first, no garbage.</summary>
    public static void SortLadder(List<ArenaData> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int j = i - 1;
            // Only a strictly positive comparison moves an entry down; with >= instead, ties would
            // swap and the order would no longer be stable.
            while (j >= 0 && list[j].CompareTo(item) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }

    public void RefreshRankPlayerName()
    {
        // IsSelf was set when the row was last filled; if the player ranks below the visible rows,
        // nothing is rewritten.
        foreach (var row in PeakedItems)
            if (row.IsSelf) row.SetInfo(UserData.Instance.PlayerArenaData);
    }

    public void SoldierCardNotify(GameSoldierNotifyType type, int id)
    {
        switch (type)
        {
            // These refresh a single card, since card order depends on unlocking and unlock level,
            // not on hero level or advancement.
            case GameSoldierNotifyType.HeroLevelUp:
            case GameSoldierNotifyType.HeroAdvanced:
            case GameSoldierNotifyType.GetHero:
                RefreshCardInHeroType((HeroType)id);
                RefreshPlayerData();
                break;
            // A newly unlocked hero moves up among the cards, so the whole row is sorted and
            // filled again.
            case GameSoldierNotifyType.GetNewHero:
                RefreshArenaCards();
                RefreshPlayerData();
                break;
        }
    }

    public void GameArenaNotify(GameArenaNotifyType type)
    {
        if (type == GameArenaNotifyType.ArenaPlayerNameChange)
        {
            RefreshPlayerData();
            RefreshRankPlayerName();
        }
        else if (type == GameArenaNotifyType.ArenaLevelChange)
        {
            RefreshPeakedRankLists(false);
            CheckRedPoint();
        }
    }

    public void SetNameClick() => UIManager.OpenUIWindow("SetNameWindow");

    public void OnSeasonRewardClick()
    {
        // The gift window gets CheckRedPoint as its callback, so the dot can be updated from
        // there.
        if (UIManager.OpenUIWindow(nameof(ArenaSeasonGiftWindow)) is ArenaSeasonGiftWindow window) window.RewardAction = CheckRedPoint;
    }

    public void CheckRedPoint()
    {
        var user = UserData.Instance;
        int claimed = user.GetArenaRewardLevel();
        int reached = user.SeaonMaxPeakedLevel();
        // The dot shows while some reward lies above the claimed level and at or below the highest
        // level reached this season. With 2 claimed and 4 reached, a reward at level 3 or 4 lights
        // it.
        RedPoint.SetActive(ArenaSeasonReward.GetAllDatas().Exists(r => r.PeakedLevel <= reached && r.PeakedLevel > claimed));
    }

    public void RefreshArena()
    {
        var timers = CountDownTimerManager.Instance;
        if (timers.GetCountDownTimer(RestCountDownName) != null) timers.ResetCountDownTimer(RestCountDownName, SeasonSeconds);
        else timers.AddCountDownTimer(RestCountDownName, SeasonSeconds);
        UserData.Instance.RefreshArena();
        // Rebuilds rather than re-ranks, so the ladder is taken from UserData as it stands after
        // the reset.
        RefreshPeakedRankLists(true);
    }
}
