using Game.Config;
using Game.Core.Tutorial;
using static Game.Guide.GuideFx;

namespace Game.Guide;

/// <summary>What the guide does with each report, by the stored step, the pass flags and its run-time flags.</summary>
public static class GuideReports
{
    const int Shop = 0, Card = 1, Fight = 2, Hero = 3, Forge = 4;
    static readonly GuidePass[] Main = { GuidePass.PassGuide };
    static readonly GuidePass[] HeroGuide = { GuidePass.PassHeroGuide };
    static readonly GuideEffect RoadReward = new(GuideOp.ReportTarget, 0, "GongJianRewardIcon");

    public static readonly IReadOnlyList<GuideReportRow> Rows =
    [
        new(GuideAction.FightBegun, new(), new[] { Hide }),
        // the fight takes the hero only on its slot while this step shows: placed, the step is done
        new(GuideAction.HeroPlaced, new(), new[] { CheckForced(8007) }),
        new(GuideAction.FightItemChoiceShown, new(), new[] { new GuideEffect(GuideOp.FightItemEnter) }),
        new(GuideAction.FightItemChosen, new(), new[] { Forced(3002) }),
        new(GuideAction.FightItemUsed, new(), new[] { new GuideEffect(GuideOp.FightItemEnd) }),

        new(GuideAction.CardLeveledUp, new(new[] { 11, 12 }, Unpassed: Main), new[] { new GuideEffect(GuideOp.LevelUpWatch) }),
        // a card put on the line-up, however it went on, moves the first tutorial's deploy steps on
        .. Deployed(GuideAction.CardDeployed),
        new(GuideAction.CardDeployed, new(Flag: GuideRunFlag.InShangZhen), new[] { CheckForced(3005) }),
        .. Deployed(GuideAction.CardReplaced),
        new(GuideAction.CardTapped, new(), new[] { Check(-1) }),
        // the open-a-card steps go on to the deploy button; a card on already counts as deployed, a locked one,
        // which the deploy does not take, leaves the step where it is
        new(GuideAction.FreeCardOpened, new(Unpassed: Main), new[] { Check(-1) }),
        new(GuideAction.FreeCardOpened, AdvancedCardStep, new[] { CheckForced(8012) }),
        new(GuideAction.FreeCardOpened, new(Flag: GuideRunFlag.InShangZhen), new[] { CheckForced(3004) }),
        .. Deployed(GuideAction.DeployedCardOpened),
        new(GuideAction.DeployedCardOpened, new(Unpassed: Main), new[] { Check(-1) }, OrElse: true),
        new(GuideAction.DeployedCardOpened, AdvancedCardStep, new[] { CheckForced(8012) }),
        new(GuideAction.DeployedCardOpened, new(Flag: GuideRunFlag.InShangZhen), new[] { CheckForced(3005) }),
        new(GuideAction.LockedCardOpened, new(new[] { 6, 26, 35 }, Unpassed: Main), Array.Empty<GuideEffect>()),
        new(GuideAction.LockedCardOpened, new(Unpassed: Main), new[] { Check(-1) }, OrElse: true),
        new(GuideAction.LockedCardOpened, AdvancedCardStep, new[] { CheckForced(8012) }),
        new(GuideAction.DeckCardOpened, new(Flag: GuideRunFlag.InNewAdvancedGuide), new[] { CheckForced(8014) }),
        new(GuideAction.DeckCardAdvanceable, new(Unpassed: new[] { GuidePass.PassExAdvanced }), new[] { new GuideEffect(GuideOp.ExAdvanced) }),
        new(GuideAction.DetailAdvanceable, new(Unpassed: new[] { GuidePass.PassExAdvanced }), new[] { new GuideEffect(GuideOp.ExAdvancedButton) }),
        new(GuideAction.AdvanceTapped, new(Flag: GuideRunFlag.InNewAdvancedGuide), new[] { CheckForced(8015) }),
        new(GuideAction.CardAdvanced, AdvancedCardStep, new[] { CheckForced(8013) }),
        // the side tutorials store their step: they wait for the main one
        new(GuideAction.AdvanceableCardFound, new(Passed: new[] { GuidePass.PassGuide, GuidePass.PassFirstShangZhen }, Unpassed: new[] { GuidePass.PassAdvanced }),
            new[] { new GuideEffect(GuideOp.BeginAdvanced) }),
        new(GuideAction.NewCardShown, new(Passed: Main), new[] { new GuideEffect(GuideOp.BeginShangZhen) }),
        new(GuideAction.RaceBuffLit, new(Passed: Main, Unpassed: new[] { GuidePass.PassBuff }), new[] { Save(6000), Forced(6000) }),
        new(GuideAction.RaceBuffOpened, new(new[] { 6000 }, Unpassed: new[] { GuidePass.PassBuff }), new[] { CheckForced(6000) }),
        new(GuideAction.HeroItemTapped, new(new[] { 8003 }, Unpassed: HeroGuide), new[] { CheckForced(8003) }),
        // reported once the detail is open: the next step points at its deploy button
        new(GuideAction.HeroCardOpened, new(new[] { 8004 }, Unpassed: HeroGuide), new[] { CheckForced(8004) }),
        new(GuideAction.HeroDeployTapped, new(new[] { 8004 }, Unpassed: HeroGuide), new[] { CheckForced(8005) }),
        new(GuideAction.ReadyBackTapped, new(Unpassed: Main), new[] { Check(4500) }),
        new(GuideAction.ComposeOpened, new(Flag: GuideRunFlag.InUnLockRongLu), new[] { CheckForced(3500) }),

        // a page tab, before the page shows: each row reads the step afresh, since a row before may move it
        new(GuideAction.PageSelecting, new(new[] { 23, 25, 8011, 5, 10 }, Unpassed: Main, Id: Card), new[] { Check(-1) }),
        new(GuideAction.PageSelecting, new(new[] { 8011 }, Unpassed: new[] { GuidePass.PassNewAdvanced }, Id: Card), new[] { CheckForced(8011) }),
        new(GuideAction.PageSelecting, new(Flag: GuideRunFlag.InUnLockRongLu, Id: Forge), new[] { CheckForced(3500) }),
        new(GuideAction.PageSelecting, new(new[] { 7000 }, Unpassed: new[] { GuidePass.PassFirstShangZhen }, Id: Card), new[] { CheckForced(7000) }),
        new(GuideAction.PageSelecting, new(Flag: GuideRunFlag.InUnLockShop, Id: Shop), new[] { Clear(GuideRunFlag.InUnLockShop), CheckForced(7500) }, OrElse: true),
        new(GuideAction.PageSelecting, new(Flag: GuideRunFlag.InShangZhen, Id: Card), new[] { CheckForced(3003) }, OrElse: true),
        new(GuideAction.PageSelecting, new(Flag: GuideRunFlag.InArenaGuide, Id: Forge), new[] { CheckForced(9500) }),
        new(GuideAction.PageSelecting, new(new[] { 8002 }, Unpassed: HeroGuide, Id: Hero), new[] { CheckForced(8002) }),
        new(GuideAction.PageSelecting, new(new[] { 8007 }, Unpassed: HeroGuide, Id: Fight), new[] { CheckForced(8006) }),
        // a page tab that changed the page
        new(GuideAction.PageShown, new(new[] { 9 }, Unpassed: Main, Id: Fight), new[] { Check(8) }),
        new(GuideAction.PageShown, new(new[] { 14 }, Unpassed: Main, Id: Fight), new[] { Check(13) }, OrElse: true),

        new(GuideAction.PlayTapped, new(Unpassed: Main), new[] { Check(-1) }),
        // features the hub reveals as the levels unlock them
        new(GuideAction.FightBuffRevealed, new(), new[] { Set(GuideRunFlag.InFightBuff), Forced(9100) }),
        new(GuideAction.LotteryPoolRevealed, new(), new[] { Set(GuideRunFlag.InLotteryPool), Forced(9200) }),
        new(GuideAction.SignOnRevealed, new(), new[] { Forced(9000) }),
        new(GuideAction.MissionRevealed, new(), new[] { Forced(31), Set(GuideRunFlag.InUnLockMission) }),
        new(GuideAction.ComposeRevealed, new(), new[] { Set(GuideRunFlag.InUnLockRongLu), Forced(3500) }),
        new(GuideAction.ShopUnlocked, new(), new[] { Set(GuideRunFlag.InUnLockShop), Forced(7500) }),
        new(GuideAction.ArenaUnlocked, new(), new[] { Set(GuideRunFlag.InArenaGuide), Forced(9500) }),
        new(GuideAction.SignOnOpened, new(Flag: GuideRunFlag.InSignOn), new[] { Clear(GuideRunFlag.InSignOn), CheckForced(9000) }),
        new(GuideAction.FightBuffOpened, new(Flag: GuideRunFlag.InFightBuff), new[] { Clear(GuideRunFlag.InFightBuff), CheckForced(9100) }),
        new(GuideAction.LotteryPoolOpened, new(Flag: GuideRunFlag.InLotteryPool), new[] { Clear(GuideRunFlag.InLotteryPool), CheckForced(9200) }),
        new(GuideAction.MissionOpened, new(Flag: GuideRunFlag.InUnLockMission), new[] { Log(46), CheckForced(31) }),
        new(GuideAction.TaskRewardClaimed, new(new[] { 32 }, Unpassed: Main), new[] { Check(32) }),
        // the road: the node the main or the hero tutorial points at, its claim and the way out
        new(GuideAction.RoadNodeShown, new(new[] { 2 }, Unpassed: Main), new[] { RoadReward, Show(3) }),
        new(GuideAction.RoadNodeShown, new(new[] { 8000 }, Unpassed: HeroGuide), new[] { RoadReward, Show(8001) }),
        new(GuideAction.RoadRewardClaimed, new(new[] { 2 }, Unpassed: Main), new[] { Save(5), Show(4) }),
        new(GuideAction.RoadRewardClaimed, new(new[] { 8000 }, Unpassed: HeroGuide), new[] { Save(8002), Show(4) }),
        new(GuideAction.RoadClosed, new(new[] { 5 }, Unpassed: Main), new[] { Log(9), Show(5) }),
        new(GuideAction.RoadClosed, new(new[] { 8002 }, Unpassed: HeroGuide), new[] { Show(8002) }),
        // the fight box the new advance tutorial opens is a soldier box
        new(GuideAction.BoxOpening, new(new[] { 8010 }, Unpassed: new[] { GuidePass.PassNewAdvanced }, Id: (int)BoxShopType.Soldier), new[] { CheckForced(8010) }),
        new(GuideAction.BoxOpened, new(Unpassed: Main), new[] { Check(-1) }),
        // the first tutorial's three fights, won, lost and won, each lead on to its next step
        new(GuideAction.FightResultShown, new(new[] { 1 }, Unpassed: Main), new[] { Save(2) }),
        new(GuideAction.FightResultShown, new(new[] { 9 }, Unpassed: Main), new[] { Save(10) }),
        new(GuideAction.FightResultShown, new(new[] { 14 }, Unpassed: Main), new[] { Save(16) }),
        new(GuideAction.TutorialBoxWon, new(Unpassed: new[] { GuidePass.PassNewAdvanced }), new[] { Save(8010) }),
        // the hero tutorial starts at the road once the main one is over
        new(GuideAction.HeroUnlocked, new(new[] { 10000 }, Unpassed: HeroGuide), new[] { Save(8000) }),
        new(GuideAction.HeroBoxTaken, new(new[] { 7501 }, Unpassed: HeroGuide), new[] { CheckForced(7501) }),
    ];

    static GuideWhen AdvancedCardStep => new(new[] { 8012 }, Unpassed: new[] { GuidePass.PassNewAdvanced });

    static GuideReportRow[] Deployed(GuideAction action) => new GuideReportRow[]
    {
        new(action, new(new[] { 6 }, Unpassed: Main), new[] { Check(7) }),
        new(action, new(new[] { 26 }, Unpassed: Main), new[] { Check(27) }, OrElse: true),
        new(action, new(new[] { 35 }, Unpassed: Main), new[] { Check(36) }, OrElse: true),
    };

    /// <summary>The rows of each action, in order.</summary>
    public static readonly IReadOnlyDictionary<GuideAction, GuideReportRow[]> ByAction =
        Rows.GroupBy(r => r.Action).ToDictionary(g => g.Key, g => g.ToArray());
}
