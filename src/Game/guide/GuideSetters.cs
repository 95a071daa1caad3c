/*
 * Prepares the screen behind the guide overlay for a step and opens the hole over a named target,
 * as a static table from setter name to effects. A GuideOp.Setter effect carries such a name in
 * GuideEffect.Name, so the keys are a contract with whatever builds those effects and must keep
 * their exact spelling and case. The rows only describe the work. Where a row opens a hole, that
 * is its last effect, after the page, scroll and panel changes that decide where the target lies.
 */
using static Game.Guide.GuideFx;

namespace Game.Guide;

/// <summary>
/// The target setters: what each selects behind the overlay (page, scroll locks, card row, ready mode) and the
/// hole it opens, effects in order. Pages: Shop 0, Card 1, Fight 2, Hero 3. The mission list is a panel of the
/// main page, not a page of the bar, so its steps select the main page and open the panel there.
/// </summary>
public static class GuideSetters
{
    /// <summary>
    /// Page numbers for GuideOp.Page. Shop is 0, which is also Arg's default, so 0 selects a page
    /// and does not mean none. GuideReports declares its own copy for the page ids its rows test,
    /// so a renumbering has to be made in both.
    /// </summary>
    const int Shop = 0, Card = 1, Fight = 2, Hero = 3;

    /// <summary>
    /// The scroll locks set by CardOff, MissionOff and ShopContentHeroBox are not lifted by any row
    /// here; rows of GuideCompletions do that, such as GuideReflash with MissionOn, so a new
    /// locking row needs a release elsewhere. In SetShangZhenCard, PoundsOf must come before
    /// CardRowFromPounds, which positions the list by the card bounds stored at that moment;
    /// SetCardAdvanced has no PoundsOf and relies on bounds stored earlier. RowY uses a fixed
    /// position instead: 0 for the top of the view, 400 in SetCard.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, GuideEffect[]> Rows = new Dictionary<string, GuideEffect[]>
    {
        ["SetFight"] = new[] { Page(Fight), Detail, Hole("FightBtn") },
        ["SetAttackFight"] = new[] { Page(Fight), Ready, Hole("AttackFight") },
        ["GuideClickFightPageBtn"] = new[] { Hole("FightPageIcon") },
        ["SetOpenBox"] = new[] { Page(Fight), Hole("BoxBtn") },
        ["SetCardPageIconLick"] = new[] { Page(Fight), Detail, Ready, Hole("CardPageIcon") },
        ["SetGuideGongJianZhanWei"] = new[] { Page(Fight), NoHole, Ready },
        ["SetGuideZhadanZhanWei"] = new[] { Page(Fight), NoHole, Ready },
        ["SetGuangMingZhanWei"] = new[] { Page(Fight), NoHole, Ready },
        ["SetGuideHeroZhanWei"] = new[] { new GuideEffect(GuideOp.TeamInputMove), NoHole },
        ["SetBackBtn"] = new[] { Page(Card), Detail, Ready, Hole("BackBtnRect") },
        ["SetSoldierCardIcon"] = new[] { Hole("SoldierCardIcon") },
        ["SetGuideClickCardIcon2"] = new[] { Hole("CardPageIcon2") },
        ["SetZhaDanIcon"] = new[] { CardOff, Page(Card), RowY(0), Hole("ZhaDanBingIcon") },
        ["SetGuangMingIcon"] = new[] { CardOff, Page(Card), RowY(0), Hole("GuangMingIcon") },
        ["SetCard"] = new[] { CardOff, Page(Card), RowY(400), Hole("CardBtn") },
        ["SetCardSelect"] = new[] { RowY(0), Hole("CardSelecteBtn") },
        ["SetBuffIcon"] = new[] { Page(Card), RowY(0), Hole("BuffsIcon") },
        ["SetLvUpCardBtn"] = new[] { Page(Card), RowY(0), Hole("LvUpCardBtn") },
        ["SetLvUpCarLvBtn"] = new[] { CardOff, Page(Card), Hole("LvUpBtn") },
        ["SetLvUpCarLvBtn2"] = new[] { CardOff, Page(Card), Hole("LvUpBtn2") },
        ["SetNewAdvancedCardClick"] = new[] { Page(Card), RowY(0), CardOff, Hole("NewAdvancedCard") },
        ["SetNewAdvancedBtnClick"] = new[] { Hole("AdvancedBtn") },
        ["SetExAdvancedCardClick"] = new[] { Hole("ExAdvancedCard") },
        ["SetExAdvancedBtn"] = new[] { Hole("AdvancedBtn") },
        ["SetCardAdvanced"] = new[] { new GuideEffect(GuideOp.CardRowFromPounds), Hole("AdvancedCard") },
        ["SetCarAdvancedBtn"] = new[] { Page(Card), Hole("AdvancedBtn") },
        ["SetShangZhenCard"] = new[] { Page(Card), Detail, new GuideEffect(GuideOp.PoundsOf, 0, "ShangZhenCard"), new GuideEffect(GuideOp.CardRowFromPounds), Hole("ShangZhenCard") },
        ["SetHeroItemBtnClick"] = new[] { CardOff, Page(Card), RowY(0), Hole("HeroItemBtn") },
        ["SetHeroCardClick"] = new[] { Page(Hero), RowY(0), Hole("HeroCard") },
        ["SetHeroShangZhenClick"] = new[] { Hole("HeroShangZhenBtn") },
        ["SetHeroPageIcon"] = new[] { Hole("HeroPageIcon") },
        ["SetGuideClickShopBtn"] = new[] { Hole("ShopBtn") },
        ["SetBuyHeroBox"] = new[] { Page(Shop), new GuideEffect(GuideOp.ShopContentHeroBox), Hole("HeroBuyBtn", 1) },
        ["SetMissionPageBtn"] = new[] { Hole("MissionPageBtn") },
        ["SetRewardBtn"] = new[] { MissionOff, Page(Fight), Missions, Hole("GetRewardBtn") },
        ["SetRefreshBtn"] = new[] { MissionOff, Page(Fight), Missions, Hole("RefreshBtn") },
        ["SetGuideZeroTime"] = new[] { MissionOff, Page(Fight), Missions, new GuideEffect(GuideOp.HoleBound, 0, "MissionTimeText") },
        ["SetZhengTuIcon"] = new[] { Hole("ZhengTuIcon") },
        ["SetGongJianReward"] = new[] { Hole("GongJianRewardIcon") },
        ["SetZhengTuExit"] = new[] { Hole("ZhengTuExitIcon") },
        ["SetGuideFirstShangZhen"] = new[] { Hole("GuideFirstShangZhenBtn") },
        ["SetRongLuPage"] = new[] { Hole("RongLuPageIcon") },
        ["SetArenaIcon"] = new[] { Hole("ArenaIcon") },
        ["SetSignOnGuide"] = new[] { Hole("SignOnIcon") },
        ["SetFightBuffGuide"] = new[] { Hole("FightBuffIcon") },
        ["SetLotteryPoolGuide"] = new[] { Hole("LotteryPoolIcon") },
        ["SetMainPageBtn"] = new[] { Hole("MainPageBtn") },
        ["SetFirstFightItem"] = new[] { Hole("FirstFightItem") },
        ["SetChooseFightItem"] = new[] { Hole("OkChooseFightItem") },
        ["SetFightItemBtn"] = new[] { Hole("FightItemBtn", 2) },
    };
}
