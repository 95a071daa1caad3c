/*
 * Sends log operations through a fresh ServicesSandbox and compares the event name and fields that
 * its capture received. Expected fields are written as "key=value" strings: an event's own fields
 * come first, then the common profile fields that AssertSent adds. The theory rows hold delegates
 * or plain inputs, so the sending itself happens inside the test, once the sandbox exists. Levels,
 * boxes, heroes and the fight state are set before the send, because the event reports them as
 * they stand at that moment.
 */
using System.Globalization;
using Game.Config;
using Game.Data.Boxes;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Services.Ads;
using Game.Services.Analytics;

namespace Game.Tests.Services;

/// <summary>Each log operation: its inputs, the event name and the exact ordered pairs it hands to the bridge.</summary>
public sealed class AnalyticsEventTests
{
    /// <summary>The common fields of a fresh profile at the sandbox's moment, at game level <paramref name="maxlevel"/>.</summary>
    static string[] Common(int maxlevel = 1) =>
    [
        "regtime=" + ServicesSandbox.StartStamp, "basetime=" + ServicesSandbox.StartStamp, "classlevel=1",
        "maxlevel=" + maxlevel, "cion=0", "gem=0", "versioncode=1.0.0", "arenalevel=6", "online_time1=0",
    ];

    /// <summary>
    /// Splits at the first equals sign only, so "expend=" gives an empty value and a value may
    /// itself contain the sign.
    /// </summary>
    static List<KeyValuePair<string, string>> Pairs(IEnumerable<string> entries) =>
        entries.Select(e => e.Split('=', 2)).Select(p => new KeyValuePair<string, string>(p[0], p[1])).ToList();

    /// <summary>
    /// Expects exactly one captured event; none or two make Single throw. The game level is passed
    /// in because it appears in the common fields as maxlevel.
    /// </summary>
    static void AssertSent(ServicesSandbox box, string eventName, string[] own, int maxlevel = 1)
    {
        var (name, fields) = box.Capture.Single();
        Assert.Equal(eventName, name);
        // The lists are compared element by element, so a field in the wrong place fails just like
        // a wrong value.
        Assert.Equal(Pairs(own.Concat(Common(maxlevel))), fields);
    }

    /// <summary>
    /// The event name and logtype are stated separately because they can differ: the guide events
    /// are named "guidetype" but carry "guidelog". Some inputs are reshaped on the way: Win_1 is
    /// sent as step 4, and day 3 as "day3". In the welfare event the flag decides how the id is
    /// read: 2 with true is the hero kuafu, 3 with false is the soldier qibing.
    /// </summary>
    public static TheoryData<Action<AliYunController>, string, string[]> FlatEvents => new()
    {
        { a => a.Adlog(AdStateType.exposure, AdLocaltionType.coin2, AdType.video), "adlog",
            ["adstate=exposure", "adtype=video", "adlocaltion=coin2", "logtype=adlog"] },
        { a => a.Adlog(AdStateType.over, AdLocaltionType.other_herobox, AdType.video), "adlog",
            ["adstate=over", "adtype=video", "adlocaltion=other_herobox", "logtype=adlog"] },
        { a => a.ShopLog(ShopLogType.speed, ShopBuyType.soldierbox), "shoplog", ["buytype=speed", "buystate=soldierbox", "logtype=shoplog"] },
        { a => a.RepayLog(Rebatetype.receive, RebatelogType.reward3), "rebatelog", ["rebatetype=receive", "rebatestate=reward3", "logtype=rebatelog"] },
        { a => a.MissionLog(MissionLogType.adsrefresh), "missionlog", ["missiontype=adsrefresh", "logtype=missionlog"] },
        { a => a.SignOnLog(SignOnRewardType.x2signin, 3), "signinlogo", ["signintype=x2signin", "signindays=day3", "logtype=signinlogo"] },
        { a => a.Guidelog(AliGuideSetp.Win_1), "guidetype", ["step=4", "logtype=guidelog"] },
        { a => a.Guidelog(50), "guidetype", ["step=50", "logtype=guidelog"] },
        { a => a.CodeLog(CodeLog_Type.recive, "../VIP 2026"), AliYunController.CodeEventName,
            ["codetype=recive", "thiscode=../VIP 2026", "logtype=" + AliYunController.CodeEventName] },
        { a => a.WelFareLog(WelfareLogType.buy, true, 2), "welfarelog", ["welfaretype=buy", "welfarehero=kuafu", "logtype=welfarelog"] },
        { a => a.WelFareLog(WelfareLogType.refresh, false, 3), "welfarelog", ["welfaretype=refresh", "welfarehero=qibing", "logtype=welfarelog"] },
    };

    [Theory, MemberData(nameof(FlatEvents))]
    public void Flat_events(Action<AliYunController> send, string eventName, string[] own)
    {
        using var box = new ServicesSandbox();
        send(box.Analytics);
        AssertSent(box, eventName, own);
    }

    /// <summary>
    /// Level and reserve come from the card passed in, such as level 3 with reserve 4, while
    /// soldiernum and heronum describe the player's collection. The last hero row sends
    /// thisherograde 2 with herorank 0, so the two fields cannot be swapped unnoticed. A change
    /// partner of None is sent as "none".
    /// </summary>
    public static TheoryData<Action<AliYunController>, string, string[]> CardEvents => new()
    {
        // the fresh collection: only the first soldier owned and in the line-up, no hero owned or chosen
        { a => a.SoldierLog(SoldierLogType.get, new SoldierData(1) { Level = 3, Num = 4 }, SoldierType.None, ""), "soldierlog",
            ["soldiertate=get", "thissoldier=changqiangbing", "thissoldierlevel=3", "thissoldiergrade=0", "soldiertype=1",
             "soldiernum=1", "soldierreserve=4", "allsoldierrank=0", "expend=", "changesoldier=none", "logtype=soldierlog"] },
        { a => a.SoldierLog(SoldierLogType.go_up, new SoldierData(2) { Level = 7, Num = 12 }, SoldierType.QiBing, "x"), "soldierlog",
            ["soldiertate=go_up", "thissoldier=gongjianshou", "thissoldierlevel=7", "thissoldiergrade=0", "soldiertype=2",
             "soldiernum=1", "soldierreserve=12", "allsoldierrank=0", "expend=x", "changesoldier=qibing", "logtype=soldierlog"] },
        { a => a.HeroLog(HeroLogType.levelup, new HeroData(1) { Level = 5, Num = 2, AdvancedLev = 1 }, HeroType.None), "herolog",
            ["herostate=levelup", "thishero=tier", "thisherolevel=5", "thisherograde=1", "heronum=0", "heroreserve=2",
             "herorank=1", "battlehero=null", "changehero=none", "logtype=herolog"] },
        { a => a.HeroLog(HeroLogType.go_up, new HeroData(2), HeroType.Tier), "herolog",
            ["herostate=go_up", "thishero=kuafu", "thisherolevel=1", "thisherograde=2", "heronum=0", "heroreserve=0",
             "herorank=0", "battlehero=null", "changehero=tier", "logtype=herolog"] },
    };

    [Theory, MemberData(nameof(CardEvents))]
    public void Card_events(Action<AliYunController> send, string eventName, string[] own)
    {
        using var box = new ServicesSandbox();
        send(box.Analytics);
        AssertSent(box, eventName, own);
    }

    /// <summary>
    /// Buffs are numbered from 1 in the order given, and a null or empty list adds no buff fields
    /// beyond the count. The battle_box field is 1 for Soldier, 2 for Hero and 0 for None, and is
    /// left out for Normal and Epic. Only entering a level fills in the card field; win and fail
    /// send it empty.
    /// </summary>
    public static TheoryData<LevelLogType, FightItemType[]?, BoxShopType, int, string[]> LevelEvents => new()
    {
        { LevelLogType.enter, null, BoxShopType.Soldier, 0, ["buff=2", "battle_box=1", "card={cards}"] },
        { LevelLogType.win, [FightItemType.ZhiYuShengCi, FightItemType.KuangRe, FightItemType.GoldBuff], BoxShopType.Hero, 3,
            ["buff=2", "buff1=ZhiYuShengCi", "buff2=KuangRe", "buff3=GoldBuff", "battle_box=2", "card="] },
        { LevelLogType.fail, [], BoxShopType.None, 1, ["buff=2", "battle_box=0", "card="] },
        { LevelLogType.fail, null, BoxShopType.Normal, 1, ["buff=2", "card="] },
        { LevelLogType.win, null, BoxShopType.Epic, 2, ["buff=2", "card="] },
    };

    [Theory, MemberData(nameof(LevelEvents))]
    public void Level_events(LevelLogType state, FightItemType[]? items, BoxShopType fightBox, int wave, string[] tail)
    {
        using var box = new ServicesSandbox();
        // The wave is read from the entry object, so it has to be set before the event is sent.
        box.Entry().CurWave = wave;
        box.Analytics.LevelLog(state, 120, 2, items, fightBox);

        // The combat point is asked from the game instead of being written out, so a change in
        // soldier balance does not break these rows.
        var head = new[]
        {
            "levelstate=" + state, "thislevel=1", "combatpoint=" + SoldierDataManager.Instance.GetSwordString(), "soldierlevel=1",
            "herolevel=0", "battle_time=120", "failtimes=0", "wave=" + wave,
        };
        // The rows are built outside any sandbox, so they hold "{cards}" where the card string
        // belongs; it is filled in here from the live profile.
        var own = head.Concat(tail.Select(e => e.Replace("{cards}", UserData.Instance.GetTotalCardNumString()))).Append("logtype=levellog");
        AssertSent(box, "levellog", own.ToArray());
    }

    /// <summary>
    /// The last number is how many boxes of the kind are saved beforehand, which must come back as
    /// surplus.
    /// </summary>
    [Theory]
    [InlineData(BoxShopType.None, "none", 0)]
    [InlineData(BoxShopType.Normal, "generalbox", 0)]
    [InlineData(BoxShopType.Rare, "golebox", 2)]
    [InlineData(BoxShopType.Epic, "purplebox", 0)]
    [InlineData(BoxShopType.Hero, "herobox", 1)]
    [InlineData(BoxShopType.Soldier, "soldierbox", 0)]
    public void Box_events(BoxShopType kind, string style, int saved)
    {
        using var box = new ServicesSandbox();
        for (int i = 0; i < saved; i++) BoxManager.Instance.AddSaveBoxs(kind);
        // Saves one box of another kind, which surplus must not count. For Normal that is a Rare
        // box, for the others a Normal one, so a Rare row with 2 saved expects 2 and not 3.
        BoxManager.Instance.AddSaveBoxs(BoxShopType.Normal == kind ? BoxShopType.Rare : BoxShopType.Normal);

        box.Analytics.OpenBoxLog(kind, GetBoxWay_Ali.misson, 3600, OpenBoxType_Ali.get);
        AssertSent(box, "boxlog", ["boxstate=get", "box_style=" + style, "box_cd=3600", "box_way=misson", "surplus=" + saved, "logtype=boxlog"]);
    }

    /// <summary>
    /// Only leavegame carries the battle fields. Outside a fight both are 0, even though the level
    /// is 7 and the wave 2.
    /// </summary>
    [Theory]
    [InlineData(UserDataLogType.opengame, true, new string[0])]
    [InlineData(UserDataLogType.entergame, true, new string[0])]
    [InlineData(UserDataLogType.leavegame, false, new[] { "inbattle_level=0", "inbattle_wave=0" })]
    [InlineData(UserDataLogType.leavegame, true, new[] { "inbattle_level=7", "inbattle_wave=2" })]
    public void Application_events(UserDataLogType type, bool inFight, string[] battle)
    {
        using var box = new ServicesSandbox();
        // The level shows up twice: as maxlevel in every row, and as inbattle_level when the
        // player leaves during a fight.
        UserData.Instance.SetGameLevel(7);
        var entry = box.Entry();
        entry.InFight = inFight;
        entry.CurWave = 2;

        box.Analytics.UserDataLog(type);
        var own = new[] { "userdatatype=" + type, "online_time=0" }.Concat(battle).Append("logtype=userdatalog");
        AssertSent(box, "userdatalog", own.ToArray(), maxlevel: 7);
    }

    [Fact]
    public void Leaving_without_a_global_services_object_counts_as_outside_a_fight()
    {
        // No entry object is made in this test, so the event has nothing to ask about a fight and
        // must fall back to zeros instead of throwing.
        using var box = new ServicesSandbox();
        box.Analytics.UserDataLog(UserDataLogType.leavegame);
        Assert.Equal("0", box.Capture.Value(0, "inbattle_level"));
        Assert.Equal("0", box.Capture.Value(0, "inbattle_wave"));
    }

    /// <summary>
    /// Offered buffs are numbered from 1, and a missing list adds nothing. The chosen buff gets its
    /// own field only when there is one, after the offered ones and before the level.
    /// </summary>
    public static TheoryData<string[]?, string?, string[]> BuffEvents => new()
    {
        { null, null, ["Buffstate=buffexposure", "level=1"] },
        { ["zhiyu", "yehuo", "kuangre"], null, ["Buffstate=buffexposure", "buffex1=zhiyu", "buffex2=yehuo", "buffex3=kuangre", "level=1"] },
        { ["zhiyu", "yehuo"], "yehuo", ["Buffstate=buffexposure", "buffex1=zhiyu", "buffex2=yehuo", "thisbuff=yehuo", "level=1"] },
    };

    [Theory, MemberData(nameof(BuffEvents))]
    public void Fight_item_choice_events(string[]? offered, string? chosen, string[] own)
    {
        using var box = new ServicesSandbox();
        box.Analytics.BuffLog(BuffLog_Type.buffexposure, offered, chosen);
        // The same constant serves as event name and logtype, so the two must be equal here.
        AssertSent(box, AliYunController.BuffEventName, own.Append("logtype=" + AliYunController.BuffEventName).ToArray());
    }

    /// <summary>
    /// The numbers are hero ids to raise to level 9. With none raised, the best hero is the first
    /// in the collection at level 1.
    /// </summary>
    [Theory]
    [InlineData(new int[0], "1", "提尔")]
    [InlineData(new[] { 3, 5 }, "9", "波塞冬")] // a tie goes to the first in collection order
    public void Arena_events(int[] raisedHeroes, string bestLevel, string bestName)
    {
        using var box = new ServicesSandbox();
        // Raises the level without unlocking the hero. The event still reports heronum 0, so the
        // best hero is picked from unowned ones too.
        foreach (var type in raisedHeroes) HeroDataManager.Instance.GetHeroDataInId((HeroType)type).Level = 9;
        box.Analytics.ArenaLog(ArenaLog_Type.recive);
        AssertSent(box, AliYunController.ArenaEventName,
            ["arenatype=recive", "heronum=0", "bestherolevel=" + bestLevel, "besthero=" + bestName, "logtype=" + AliYunController.ArenaEventName]);
    }

    [Fact]
    public void The_first_event_registers_the_player_and_later_ones_keep_that_stamp()
    {
        using var box = new ServicesSandbox();
        var culture = CultureInfo.CurrentCulture;
        // German formatting writes 1234.5 with a comma, so an amount formatted by the current
        // culture would fail the check of the gold field below.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            UserData.Instance.AddGold(1234.5, false);
            UserData.Instance.AddDiamond(60, false);
            // The first send fixes the registration time. After the clock moves on by 90 seconds,
            // regtime must stay the same and basetime must be 90 higher.
            box.Analytics.MissionLog(MissionLogType.receive);
            box.Clock.Advance(TimeSpan.FromSeconds(90));
            box.Analytics.MissionLog(MissionLogType.receive);
        }
        finally { CultureInfo.CurrentCulture = culture; }

        Assert.Equal(ServicesSandbox.StartStamp, box.Capture.Value(0, "regtime"));
        Assert.Equal(ServicesSandbox.StartStamp, box.Capture.Value(0, "basetime"));
        Assert.Equal(ServicesSandbox.StartStamp, box.Capture.Value(1, "regtime"));
        Assert.Equal((long.Parse(ServicesSandbox.StartStamp) + 90).ToString(CultureInfo.InvariantCulture), box.Capture.Value(1, "basetime"));
        Assert.Equal("1234.5", box.Capture.Value(1, "cion"));
        Assert.Equal("60", box.Capture.Value(1, "gem"));
    }
}
