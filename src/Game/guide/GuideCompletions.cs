/*
 * Turns a completed guide step into the effects that follow it, as a static table from GuideSet to
 * GuideEffect arrays built with the GuideFx helpers. Nothing here runs an effect; a row is plain
 * data, to be carried out from first to last. A typical row logs, stores a step, then shows one,
 * either named in the row or read back from the store. The Check and CheckForced rows of
 * GuideReports ask for step completions, so a step number changed here has to agree with the
 * stored steps those rows test.
 */
using Game.Core.Tutorial;

using static Game.Guide.GuideFx;

namespace Game.Guide;

/// <summary>What completing each step does, effects in order; a step without a row does nothing.</summary>
public static class GuideCompletions
{
    /// <summary>
    /// Shadow names that Stop puts in GuideEffect.Name for the StopShadow operation. They are plain
    /// strings, so the compiler cannot notice one that differs from the name the shadow goes by.
    /// </summary>
    const string GongJian = "GongJianShadow", ZhaDan = "ZhaDanShadow", GuangMing = "GuangMingShadow", Hero = "HeroShadow";

    /// <summary>
    /// Order within a row matters. Saved has no operand and shows whatever is stored, so a new step
    /// must be saved before it: WelCome stores 1, then shows 1. The stored and shown steps may
    /// differ: UpZhaDanClick stores 9 but shows 8, and the PageShown row of GuideReports that tests
    /// for 9 then completes 8. RequireEx stands first because it gates the rest: unless the line-up
    /// guide is at 3003, ClickCardPageIcon neither logs 48 nor forces 3004. A key written twice
    /// compiles and the later row wins; indexing a missing key throws, so lookups must allow for
    /// that.
    /// </summary>
    public static readonly IReadOnlyDictionary<GuideSet, GuideEffect[]> Rows = new Dictionary<GuideSet, GuideEffect[]>
    {
        [GuideSet.WelCome] = new[] { Save(1), Saved },
        [GuideSet.GuideFirstAttack] = new[] { Log(3) },
        [GuideSet.GuideClickSoldierIcon] = new[] { Log(10), Save(6), Saved },
        [GuideSet.ZhaDanUp] = new[] { Log(11), Show(7) },
        [GuideSet.UpZhaDanClick] = new[] { Log(12), Save(9), Show(8) },
        [GuideSet.ClickFightPageIcon] = new[] { Log(13), Show(9) },
        [GuideSet.SecondFight] = new[] { NoHole, Log(14) },
        [GuideSet.GuideClickSoldierIconTwo] = new[] { Log(17), NoHole, Save(11), Saved },
        [GuideSet.ClickLvUpCard] = new[] { Save(12), Saved },
        [GuideSet.ClickLvUpCard2] = new[] { Save(14), Forced(13) },
        [GuideSet.GuideClickFightPage] = new[] { Log(24), Show(14) },
        [GuideSet.ThreeFight] = new[] { Log(25) },
        [GuideSet.EndGuide] = new[] { Save(18), Saved },
        [GuideSet.EndGuideMid] = new[] { Save(18), Saved },
        [GuideSet.EndGuide2] = new[] { CardOn, Pass(GuidePass.PassGuide), Save(10000), Hide },
        [GuideSet.FirstFight] = new[] { NoHole, Save(21), Saved },
        [GuideSet.GuideChangeGongJian] = new[] { Stop(GongJian), Save(1), Saved },
        [GuideSet.GuideClickCardIconOne] = new[] { Save(6), Saved },
        [GuideSet.GuideChangeZhaDan] = new[] { Stop(ZhaDan), Save(19), Saved },
        [GuideSet.GuideClickCardIconTwo] = new[] { Save(26), Saved },
        [GuideSet.GuangmingUp] = new[] { Show(27) },
        [GuideSet.UpGuangMingGeBuLing] = new[] { Save(16), Show(16) },
        [GuideSet.GuideChangeGuangMing] = new[] { Stop(GuangMing), Save(15), Saved },
        [GuideSet.FourFight] = new[] { NoHole, Save(11), Saved },
        [GuideSet.clickMissionPage] = new[] { Clear(GuideRunFlag.InUnLockMission), Hide },
        [GuideSet.clickGetReward] = new[] { Save(33), Show(33) },
        [GuideSet.GuideReflash] = new[] { MissionOn, NoHole, Save(16), Show(16) },
        [GuideSet.ClickCard] = new[] { CardOff, Show(36) },
        [GuideSet.CardUp] = new[] { Save(25), Saved },
        [GuideSet.ClickCardPageIcon] = new[] { RequireEx(3003), Log10(48), Forced(3004) },
        [GuideSet.ClickShangZhenCard] = new[] { RequireEx(3004), Log10(49), Forced(3005) },
        [GuideSet.ClickShangZhenBtn] = new[] { Log10(50), Clear(GuideRunFlag.InShangZhen), CardOn, Hide },
        [GuideSet.GuideClickRongluPageIcon] = new[] { Clear(GuideRunFlag.InUnLockRongLu), Hide },
        [GuideSet.GuideClickBack] = new[] { Saved },
        [GuideSet.AdvancedBtnClick] = new[] { Pass(GuidePass.PassAdvanced), Save(10000), CardOn, Hide },
        [GuideSet.ClickBuff] = new[] { Save(10000), Forced(6001), Pass(GuidePass.PassBuff) },
        [GuideSet.GuideFirstShangZhen] = new[] { Pass(GuidePass.PassFirstShangZhen), Save(10000), Hide, CardOn },
        [GuideSet.GuideUnLockShop] = new[] { Clear(GuideRunFlag.InUnLockShop), Hide },
        [GuideSet.BuyHeroBox] = new[] { Save(8002), Saved },
        [GuideSet.ClickCardPageBtn] = new[] { Save(8004), Forced(8004) },
        [GuideSet.ClickHeroItemBtn] = new[] { Save(8004), Saved },
        [GuideSet.ClickHeroCard] = new[] { Forced(8005) },
        [GuideSet.ClickHeroShangZhen] = new[] { Save(8007), Forced(8006) },
        [GuideSet.ClickHeroFightIcon] = new[] { Forced(8007) },
        [GuideSet.GuideChangeHeroPoint] = new[] { Stop(Hero), Pass(GuidePass.PassHeroGuide), Save(10000), Hide, ShopOn, CardOn },
        [GuideSet.OpenBox] = new[] { Log(41), Save(8011), Forced(8011) },
        [GuideSet.GuideClickCardPageIcon] = new[] { Save(8012), Forced(8012) },
        [GuideSet.ClickAdvancedCard] = new[] { Log(44), Forced(8013) },
        [GuideSet.ClickAdvancedBtn] = new[] { Log(45), Clear(GuideRunFlag.InNewAdvancedGuide), Pass(GuidePass.PassNewAdvanced), Save(10000), Hide, CardOn },
        [GuideSet.ClickExAdvancedCard] = new[] { Forced(8015) },
        [GuideSet.ClickExAdvacnedBtn] = new[] { Clear(GuideRunFlag.InNewAdvancedGuide), CardOn, Hide, Pass(GuidePass.PassExAdvanced) },
        [GuideSet.GuideSignOn] = new[] { Hide },
        [GuideSet.GuideFightBuff] = new[] { Clear(GuideRunFlag.InFightBuff), Hide },
        [GuideSet.GuideLotteryPool] = new[] { Clear(GuideRunFlag.InLotteryPool), Hide },
        [GuideSet.ClickAreanIcon] = new[] { Clear(GuideRunFlag.InArenaGuide), Hide },
    };
}
