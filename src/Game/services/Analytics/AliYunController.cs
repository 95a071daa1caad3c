/*
 * Turns game moments into named analytics events and passes them to IosBridge. Each public log
 * method fills a fresh map, reading most player state from the data managers at the moment of the
 * call, and ends in Send, which adds "logtype" and the common fields through ComboBaseMsg before
 * the hand-over. Instance is null until the behaviour made by Init has run Awake, and again after
 * its destruction; callers that use a null-conditional call simply lose the event then. Keys are
 * put in with Add, which throws on a duplicate, so an event's own keys must differ from the common
 * ones.
 */
using System.Globalization;
using Engine.Runtime;
using Game.Config;
using Game.Data.Boxes;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Data.Tasks;
using Game.Data.Stats;
using Game.Services.Ads;
using Game.Services.Bridges;

namespace Game.Services.Analytics;

/// <summary>
/// Builds the game's analytics events and hands each to the platform bridge. An event is an ordered map of text
/// keys to text values: the event's own fields, then "logtype", then the common fields about the player. Enum values
/// go in by member name, numbers in the invariant culture.
/// </summary>
public sealed class AliYunController : Behaviour
{
    /// <summary>
    /// Serves as both the event name and the "logtype" value, since the two-argument Send passes
    /// its name twice; the same holds for the next two.
    /// </summary>
    public const string ArenaEventName = "arenalog";
    public const string CodeEventName = "codelog";
    public const string BuffEventName = "bufflog";

    static readonly Scoped<AliYunController> instance = new();

    public static AliYunController? Instance { get => instance.Value; private set => instance.Value = value; }

    /// <summary>Start-up step: the logger's own persistent object.</summary>
    public static void Init()
    {
        var go = new GameObject("[AliYunController]");
        go.AddComponent<AliYunController>();
        GameObject.DontDestroyOnLoad(go);
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        // Clears the slot only when it still holds this object, so destroying an older copy does
        // not unregister a newer one.
        if (Instance == this) Instance = null;
    }

    /// <summary>
    /// Enum members go out under their own names, so renaming one changes the logged data:
    /// exposure, coin2 and video give adstate "exposure", adlocaltion "coin2" and adtype "video".
    /// </summary>
    public void Adlog(AdStateType adStateType, AdLocaltionType adLocaltionType, AdType adType)
    {
        var map = new OrderedDictionary<string, string>
        {
            { "adstate", adStateType.ToString() },
            { "adtype", adType.ToString() },
            { "adlocaltion", adLocaltionType.ToString() },
        };
        Send("adlog", map);
    }

    public void SoldierLog(SoldierLogType logType, SoldierData data, SoldierType replaceType, string expendstr)
    {
        var pro = SoldierProManager.Instance;
        var cards = SoldierDataManager.Instance;
        var type = (SoldierType)data.ID;
        // Level and reserve come from the passed card, while "soldiernum" and "allsoldierrank"
        // come from the card manager. "soldiertype" is "1" for a selected soldier and "2"
        // otherwise. SoldierType.None means there is no replacement and is written as "none"
        // without a name lookup.
        var map = new OrderedDictionary<string, string>
        {
            { "soldiertate", logType.ToString() },
            { "thissoldier", pro.GetEnName(type) },
            { "thissoldierlevel", Num(data.Level) },
            { "thissoldiergrade", Num(pro.GetRarity(type)) },
            { "soldiertype", cards.CheckIsSelected(type) ? "1" : "2" },
            { "soldiernum", Num(cards.GetUnLocksNums()) },
            { "soldierreserve", Num(data.Num) },
            { "allsoldierrank", Num(cards.GetAllAdvacendNum()) },
            { "expend", expendstr },
            { "changesoldier", replaceType == SoldierType.None ? "none" : pro.GetEnName(replaceType) },
        };
        Send("soldierlog", map);
    }

    public void HeroLog(HeroLogType logType, SoldierData data, HeroType replaceType)
    {
        var pro = HeroProManager.Instance;
        var heroes = HeroDataManager.Instance;
        var type = (HeroType)data.ID;
        // "herorank" is this card's own AdvancedLev, unlike the manager-wide rank in SoldierLog.
        // "battlehero" is the manager's current hero, which need not be the card being logged.
        var map = new OrderedDictionary<string, string>
        {
            { "herostate", logType.ToString() },
            { "thishero", pro.GetEnName(type) },
            { "thisherolevel", Num(data.Level) },
            { "thisherograde", Num(pro.GetRarity(type)) },
            { "heronum", Num(heroes.GetUnLocksNums()) },
            { "heroreserve", Num(data.Num) },
            { "herorank", Num(data.AdvancedLev) },
            { "battlehero", heroes.GetCurHeroEnName() },
            { "changehero", replaceType == HeroType.None ? "none" : pro.GetEnName(replaceType) },
        };
        Send("herolog", map);
    }

    public void LevelLog(LevelLogType levelLogType, long BattleTime, int UseSkillTime, IReadOnlyList<FightItemType>? typeLists, BoxShopType boxShopType)
    {
        var user = UserData.Instance;
        // Without a registered fight view the wave is written as 0. The plain "buff" key carries
        // UseSkillTime; the numbered keys added below carry the items.
        var map = new OrderedDictionary<string, string>
        {
            { "levelstate", levelLogType.ToString() },
            { "thislevel", Num(user.GetGameLevel()) },
            { "combatpoint", SoldierDataManager.Instance.GetSwordString() },
            { "soldierlevel", Num(SoldierDataManager.Instance.GetTotalLevel()) },
            { "herolevel", Num(HeroDataManager.Instance.GetCurHeroLevel()) },
            { "battle_time", Num(BattleTime) },
            { "failtimes", Num(user.GetFailTimes()) },
            { "wave", Num(IFightProgress.Port.View?.CurWave ?? 0) },
            { "buff", Num(UseSkillTime) },
        };
        // Numbering starts at 1, so two items become "buff1" and "buff2"; a null or empty list
        // adds no keys.
        if (typeLists != null)
            for (int i = 0; i < typeLists.Count; i++) map.Add("buff" + Num(i + 1), typeLists[i].ToString());
        // Only these three values have a code. For any other box type the result is null and
        // "battle_box" is left out of the event.
        var battleBox = boxShopType switch
        {
            BoxShopType.Soldier => "1",
            BoxShopType.Hero => "2",
            BoxShopType.None => "0",
            _ => null,
        };
        if (battleBox != null) map.Add("battle_box", battleBox);
        // The key is present in every level event, but the card text is built only on enter and is
        // empty for fail and win.
        map.Add("card", levelLogType == LevelLogType.enter ? user.GetTotalCardNumString() : "");
        Send("levellog", map);
    }

    public void OpenBoxLog(BoxShopType boxType, GetBoxWay_Ali boxWay, int lefTime, OpenBoxType_Ali BoxOp)
    {
        // "surplus" is read now, so whether the caller logs before or after changing the stored
        // boxes decides which count is sent.
        var map = new OrderedDictionary<string, string>
        {
            { "boxstate", BoxOp.ToString() },
            { "box_style", BoxStyle(boxType) },
            { "box_cd", Num(lefTime) },
            { "box_way", boxWay.ToString() },
            { "surplus", Num(BoxManager.Instance.GetSaveNums(boxType)) },
        };
        Send("boxlog", map);
    }

    /// <summary>
    /// The way of paying goes under "buytype" and the item under "buystate": gem with herobox gives
    /// buytype "gem" and buystate "herobox".
    /// </summary>
    public void ShopLog(ShopLogType logtType, ShopBuyType butType) =>
        Send("shoplog", new OrderedDictionary<string, string> { { "buytype", logtType.ToString() }, { "buystate", butType.ToString() } });

    public void RepayLog(Rebatetype type1, RebatelogType type2) =>
        Send("rebatelog", new OrderedDictionary<string, string> { { "rebatetype", type1.ToString() }, { "rebatestate", type2.ToString() } });

    public void WelFareLog(WelfareLogType logType, bool isHero, int id)
    {
        // The id has meaning only together with isHero, which picks the enum and the name table; a
        // soldier's name also goes out under "welfarehero".
        var name = isHero ? HeroProManager.Instance.GetEnName((HeroType)id) : SoldierProManager.Instance.GetEnName((SoldierType)id);
        Send("welfarelog", new OrderedDictionary<string, string> { { "welfaretype", logType.ToString() }, { "welfarehero", name } });
    }

    public void MissionLog(MissionLogType logType) =>
        Send("missionlog", new OrderedDictionary<string, string> { { "missiontype", logType.ToString() } });

    /// <summary>
    /// The day is written as passed, with no offset: 3 becomes "day3".
    /// </summary>
    public void SignOnLog(SignOnRewardType rewardtype, int day) =>
        Send("signinlogo", new OrderedDictionary<string, string> { { "signintype", rewardtype.ToString() }, { "signindays", "day" + Num(day) } });

    public void UserDataLog(UserDataLogType userDataLog)
    {
        var map = new OrderedDictionary<string, string> { { "userdatatype", userDataLog.ToString() } };
        if (OnlineSeconds() is { } online) map.Add("online_time", online);
        if (userDataLog == UserDataLogType.leavegame)
        {
            // Only leaving carries the fight position. Leaving in wave 5 of level 12 sends "12"
            // and "5"; outside a fight, or with no fight view registered, both are "0".
            var entry = IFightProgress.Port.View;
            bool inFight = entry != null && entry.InFight;
            map.Add("inbattle_level", inFight ? Num(UserData.Instance.GetGameLevel()) : "0");
            map.Add("inbattle_wave", inFight ? Num(entry!.CurWave) : "0");
        }
        Send("userdatalog", map);
    }

    /// <summary>
    /// The step goes out as its number, unlike the other enums here, which go out by name.
    /// </summary>
    public void Guidelog(AliGuideSetp step) => Guidelog((int)step);

    /// <summary>The tutorial funnel: goes out as "guidetype" although its "logtype" is "guidelog".</summary>
    public void Guidelog(int step) =>
        Send("guidetype", "guidelog", new OrderedDictionary<string, string> { { "step", Num(step) } });

    public void ArenaLog(ArenaLog_Type log_Type)
    {
        var heroes = HeroDataManager.Instance;
        // Fetched once, so the level and the name below describe the same hero.
        var best = heroes.GetHighestLevelHero();
        var map = new OrderedDictionary<string, string>
        {
            { "arenatype", log_Type.ToString() },
            { "heronum", Num(heroes.GetUnLocksNums()) },
            { "bestherolevel", Num(best.Level) },
            { "besthero", HeroProManager.Instance.GetName((HeroType)best.ID) },
        };
        Send(ArenaEventName, map);
    }

    /// <summary>The code is what the player typed: it is only ever a value of the event.</summary>
    public void CodeLog(CodeLog_Type recive, string code) =>
        Send(CodeEventName, new OrderedDictionary<string, string> { { "codetype", recive.ToString() }, { "thiscode", code } });

    /// <param name="ChoseDatas">English names of the offered fight items, when given.</param>
    /// <param name="Chose">English name of the chosen item, when given.</param>
    public void BuffLog(BuffLog_Type buffType, IReadOnlyList<string>? ChoseDatas, string? Chose)
    {
        var map = new OrderedDictionary<string, string> { { "Buffstate", buffType.ToString() } };
        // Offered items are numbered from 1 as "buffex1", "buffex2" and so on, in list order; a
        // null list or a null choice leaves its keys out.
        if (ChoseDatas != null)
            for (int i = 0; i < ChoseDatas.Count; i++) map.Add("buffex" + Num(i + 1), ChoseDatas[i]);
        if (Chose != null) map.Add("thisbuff", Chose);
        map.Add("level", Num(UserData.Instance.GetGameLevel()));
        Send(BuffEventName, map);
    }

    /// <summary>Appends the fields that describe the player to every event.</summary>
    public void ComboBaseMsg(OrderedDictionary<string, string> LogDic)
    {
        var user = UserData.Instance;
        // the first event of a fresh profile stores its registration stamp here, so both stamps agree in it
        LogDic.Add("regtime", user.RegTime());
        LogDic.Add("basetime", user.LogTime());
        LogDic.Add("classlevel", Num(user.GetUserLevel()));
        LogDic.Add("maxlevel", Num(user.GetGameLevel()));
        LogDic.Add("cion", Num(user.GetGold()));
        LogDic.Add("gem", Num(user.GetDiamond()));
        LogDic.Add("versioncode", Application.Version);
        LogDic.Add("arenalevel", Num(user.CurPeakedStar));
        // The key differs from the "online_time" that UserDataLog has already added; using the
        // same one would make Add throw there.
        if (OnlineSeconds() is { } online) LogDic.Add("online_time1", online);
    }

    void Send(string eventName, OrderedDictionary<string, string> map) => Send(eventName, eventName, map);

    void Send(string eventName, string logtype, OrderedDictionary<string, string> map)
    {
        // The caller's map is extended in place, so it cannot be sent twice: the second Add of
        // "logtype" would throw.
        map.Add("logtype", logtype);
        ComboBaseMsg(map);
        // The map is completed even when no bridge exists, so side effects of the reads, such as
        // storing the registration stamp, happen regardless.
        IosBridge.Instance?.AliLogEvent(eventName, map);
    }

    /// <summary>
    /// These labels are fixed text, so renaming a BoxShopType member does not change them; None and
    /// unlisted values become "none".
    /// </summary>
    static string BoxStyle(BoxShopType type) => type switch
    {
        BoxShopType.Normal => "generalbox",
        BoxShopType.Rare => "golebox",
        BoxShopType.Epic => "purplebox",
        BoxShopType.Hero => "herobox",
        BoxShopType.Soldier => "soldierbox",
        _ => "none",
    };

    /// <summary>The seconds online as text; null when they cannot be read, and the event goes out without them.</summary>
    static string? OnlineSeconds()
    {
        // Events are built inside the caller's game code, so an exception from the task engine
        // would otherwise break that caller and lose the event.
        try { return Num(ReadOnlineSeconds()); }
        catch (Exception e)
        {
            Logger.Debug($"analytics: online time unreadable: {e.Message}");
            return null;
        }
    }

    /// <summary>Whole minutes online as seconds; the read starts the task engine when it is not running yet.</summary>
    static long ReadOnlineSeconds() => TaskSystem.Instance.OnLineTime;

    /// <summary>
    /// Integer arguments bind to this overload, float and double ones to the next.
    /// </summary>
    static string Num(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The decimal separator is a point on every system; very large values take exponent form, as
    /// 1e20 gives "1E+20".
    /// </summary>
    static string Num(double value) => value.ToString(CultureInfo.InvariantCulture);
}
