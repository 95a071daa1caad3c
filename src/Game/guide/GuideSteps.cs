/*
 * Builds, in a static initialiser, the table that gives a tutorial step its tip and its effects.
 * Build fills a dictionary by step number: its local functions Key and Fixed send ordinary steps
 * through Row, while steps with their own timing or placement use Typed, Drag, HeroEnd or a row
 * written out in full. Row reads WholeScreen to decide whether a step waits for a tap. The rows
 * only describe effects, and the order inside their arrays is part of the description.
 */
using Game.Core.Tutorial;

using static Game.Guide.GuideFx;

namespace Game.Guide;

/// <summary>The presentation row of every step that shows something.</summary>
public static class GuideSteps
{
    /// <summary>Steps that wait for a tap anywhere.</summary>
    public static readonly IReadOnlySet<GuideSet> WholeScreen = new HashSet<GuideSet>
    {
        GuideSet.WelCome, GuideSet.EndGuide, GuideSet.EndGuide2, GuideSet.FailTips, GuideSet.GuideZeroTime,
        GuideSet.ChooseFightItem, GuideSet.GuideClickBuff, GuideSet.HeroEndTipsOne, GuideSet.heroEndTipsTwo,
    };

    /// <summary>
    /// The level 5 and the one extra card are plain words in this text, not read from config, so a
    /// change to that reward has to be repeated here by hand.
    /// </summary>
    public const string Step37Tip = "【长枪兵】升到5级，我们就可以 <color=#FF3B3BFF>额外获得1个【长枪兵】</color>。";

    /// <summary>
    /// Has to stay below WholeScreen: static fields initialise from top to bottom, and Build calls
    /// Row, which reads that set. Placed above it, Row would meet null and the class would fail to
    /// load.
    /// </summary>
    public static readonly IReadOnlyDictionary<GuideSet, GuideStepRow> Rows = Build();

    static Dictionary<GuideSet, GuideStepRow> Build()
    {
        var rows = new Dictionary<GuideSet, GuideStepRow>();
        // Stores a row whose tip is a language key. The indexer overwrites, so a step number
        // entered twice keeps the later row without an error, and the cast accepts a number even
        // when GuideSet has no name for it.
        void Key(int step, string key, params GuideEffect[] setup) => rows[(GuideSet)step] = Row(step, setup, key, true);
        void Fixed(int step, string text, params GuideEffect[] setup) => rows[(GuideSet)step] = Row(step, setup, text, false);

        // Becomes set-up { Whole }, tip Config419 as a key and placement { Place(0) }. Passing
        // Whole does not make the step wait for a tap; Row adds Continue only when WholeScreen
        // holds the step.
        Key(0, "Config419", Whole);
        // typed first with no hole; the hole and finger come when the tip is done
        rows[(GuideSet)1] = Typed(1, "Config420", Setter("SetFight"), Place(1), FingerHide, NoHole);
        // The row's own tip is null because Config421 is raised by an effect in the typed list
        // instead. Set-up hides the finger and the tip box; the later list names the animation
        // first, then shows both again, sets the target, gives the tip and places it. Placement is
        // empty as Place(2) is already in that list.
        rows[(GuideSet)2] = new GuideStepRow(new[] { Log(6), NoHole, FingerHide, new GuideEffect(GuideOp.TipBoxHide) }, null, false,
            new[] { new GuideEffect(GuideOp.ZhengTuAnim), FingerShow, new GuideEffect(GuideOp.TipBoxShow), Setter("SetZhengTuIcon"),
                new GuideEffect(GuideOp.Tip, 1, "Config421"), Place(2) }, Array.Empty<GuideEffect>());
        Key(3, "Config422", Log(8), Setter("SetGongJianReward"));
        Key(4, "A468", Setter("SetZhengTuExit"));
        Key(5, "Config423", Setter("SetSoldierCardIcon"));
        Key(6, "Config424", Setter("SetZhaDanIcon"));
        Key(7, "Config423", Setter("SetCardSelect"));
        // Steps 8, 9 and 13 share Config429, so an edit to that text shows in all three.
        Key(8, "Config429", Setter("GuideClickFightPageBtn"));
        Key(9, "Config429", Setter("SetFight"));
        Key(10, "Config426", Setter("SetSoldierCardIcon"));
        Key(11, "Config427", CardOff, Setter("SetLvUpCarLvBtn"));
        Key(12, "Config428", CardOff, Setter("SetLvUpCarLvBtn2"));
        Key(13, "Config429", Setter("GuideClickFightPageBtn"));
        // The setter and Place must come first, since Typed repeats exactly those two once the tip
        // is done. With NoHole or FingerHide among the first two, the hiding would be repeated
        // instead.
        rows[(GuideSet)14] = Typed(14, "Config430", Setter("SetFight"), Place(14), NoHole, FingerHide);
        rows[(GuideSet)15] = Typed(15, "Config430", Setter("SetAttackFight"), Place(15), NoHole, FingerHide);
        Key(16, "Config431", Whole);
        // No tip and no typed effects: the text of the step before stays up while the target and
        // the placement change.
        rows[(GuideSet)17] = new GuideStepRow(new[] { Setter("SetFight") }, null, false, null, new[] { Place(17) });
        Key(18, "Config432", Whole);
        Key(19, "Config425", Setter("SetAttackFight"));
        Fixed(20, "请您下令出兵，击溃他们！", Setter("SetFight"));
        rows[(GuideSet)21] = Drag(21, "保护你的远程输出。", "SetGuideGongJianZhanWei");
        Fixed(22, "没想到他们发展的如此迅速，看来要换上我们阵营里的士兵了。", Whole);
        Fixed(23, "这里可以更换士兵。", Setter("SetCardPageIconLick"));
        rows[(GuideSet)24] = Drag(24, "调整站位，保护我方法师。", "SetGuideZhadanZhanWei");
        Fixed(25, "这里可以更换士兵。", Setter("SetCardPageIconLick"));
        Fixed(26, "这里可以上阵“光明哥布林”。", Setter("SetGuangMingIcon"));
        Fixed(27, "把他放在阵容之中。", Setter("SetCardSelect"));
        rows[(GuideSet)28] = Drag(28, "这是一个远程的辅助兵种，需要放在后排进行保护。", "SetGuangMingZhanWei");
        Key(29, "Config431", Setter("SetFight"));
        Fixed(30, "战斗吧！这次胜利一定属于我们！", Setter("SetAttackFight"));
        Key(31, "Config433", Active, Setter("SetMissionPageBtn"));
        Fixed(32, "领取战利品。", Setter("SetRewardBtn"));
        Fixed(33, "时间为0时，可以免费更新一次任务。", FingerShow, Whole, Setter("SetGuideZeroTime"));
        Fixed(34, "更换你的任务，解锁更多奖励途径。", Setter("SetRefreshBtn"));
        Fixed(35, "我们得到了【黑犀怪】，点击它。", CardOff, Setter("SetCard"));
        Fixed(36, "点击【上阵】，让它上场战斗！！！", Setter("SetCardSelect"));
        Fixed(37, Step37Tip, Setter("SetLvUpCarLvBtn"));
        Key(3000, "Config437", Whole);
        Key(3001, "Config438", Setter("SetChooseFightItem"));
        // Written out in full because its placement is a Delay with its own "0.5" argument and no
        // Place, which Row would have added.
        rows[(GuideSet)3002] = new GuideStepRow(new[] { Setter("SetFightItemBtn") }, "Config566", true, null, new[] { Delay(3002, "0.5") });
        rows[(GuideSet)3003] = Typed(3003, "Config505", Setter("SetSoldierCardIcon"), Place(3003), NoHole, FingerHide);
        Key(3004, "Config506", SetEx(3004), Setter("SetShangZhenCard"));
        // SetEx comes after Place here, whereas step 3004 has it in set-up; Key cannot express
        // this, as Row's placement holds Place alone.
        rows[(GuideSet)3005] = new GuideStepRow(new[] { Setter("SetCardSelect") }, "Config507", true, null, new[] { Place(3005), SetEx(3005) });
        // The run flag is listed ahead of the other set-up effects. GuideWhen can test such a
        // flag, so a report row may depend on it.
        Key(3500, "Config445", Set(GuideRunFlag.InUnLockRongLu), Active, Setter("SetRongLuPage"));
        Fixed(4500, "别忘了调整输出位置。", Setter("SetBackBtn"));
        Fixed(5000, "点击【卡牌】，让你的卡牌【进阶】！", Active, new GuideEffect(GuideOp.TipTextShow), Setter("SetCardAdvanced"));
        Fixed(5001, "点击【进阶】，让你的卡牌大幅增强！", new GuideEffect(GuideOp.TipTextShow), Setter("SetCarAdvancedBtn"));
        Key(6000, "Config535", Active, Setter("SetBuffIcon"));
        Key(6001, "Config536", FingerHide, Whole);
        Fixed(7000, "这里会提示您现在可以填充出站卡组的空缺位置。", Active, Setter("SetGuideFirstShangZhen"));
        Key(7500, "Config441", Setter("SetGuideClickShopBtn"));
        Fixed(7501, "这里可以招募更加强大的战力，点开看看。", Setter("SetBuyHeroBox"));
        Key(8000, "Config421", Setter("SetZhengTuIcon"));
        Key(8001, "Config435", Setter("SetGongJianReward"));
        Key(8002, "Config436", Setter("SetHeroPageIcon"));
        Fixed(8003, "找到新战力-英雄的位置。", Setter("SetHeroItemBtnClick"));
        Key(8004, "Config532", Setter("SetHeroCardClick"));
        Key(8005, "Config533", Setter("SetHeroShangZhenClick"));
        Key(8006, "Config534", Setter("GuideClickFightPageBtn"));
        rows[(GuideSet)8007] = new GuideStepRow(new[] { Setter("SetGuideHeroZhanWei") }, "Config534", true, null, new[] { Delay(8007) });
        rows[(GuideSet)8008] = HeroEnd(8008, "Config534");
        rows[(GuideSet)8009] = HeroEnd(8009, "Config540");
        Key(8010, "Config500", Log(40), Setter("SetOpenBox"));
        Key(8011, "Config501", Setter("SetGuideClickCardIcon2"));
        Key(8012, "Config502", Setter("SetNewAdvancedCardClick"));
        Key(8013, "Config503", Setter("SetNewAdvancedBtnClick"));
        Key(8014, "Config541", Setter("SetExAdvancedCardClick"));
        Key(8015, "Config503", Setter("SetExAdvancedBtn"));
        Key(9000, "Config439", Set(GuideRunFlag.InSignOn), Active, Setter("SetSignOnGuide"));
        Key(9100, "Config443", Set(GuideRunFlag.InFightBuff), Active, Setter("SetFightBuffGuide"));
        Key(9200, "Config442", Set(GuideRunFlag.InLotteryPool), Active, Setter("SetLotteryPoolGuide"));
        Key(9500, "Config444", Active, Setter("SetArenaIcon"));
        return rows;
    }

    /// <summary>A plain row; whole-screen rows wait for a tap once typed.</summary>
    static GuideStepRow Row(int step, GuideEffect[] setup, string tip, bool isKey) =>
        new(setup, tip, isKey, WholeScreen.Contains((GuideSet)step) ? new[] { Continue } : null, new[] { Place(step) });

    /// <summary>Typed with no hole first; the row's first two set-up effects run again when the tip is done.</summary>
    static GuideStepRow Typed(int step, string key, params GuideEffect[] setup) =>
        new(setup, key, true, new[] { setup[0], setup[1] }, Array.Empty<GuideEffect>());

    /// <summary>
    /// A step whose placement is a Place with sp set, followed by a Delay. It bypasses Row, so it
    /// gets no end action even if its step is added to WholeScreen.
    /// </summary>
    static GuideStepRow Drag(int step, string text, string setter) =>
        new(new[] { Setter(setter) }, text, false, null, new[] { Place(step, sp: true), Delay(step) });

    /// <summary>
    /// Adds Continue itself, so these steps end on a tap whether or not WholeScreen lists them.
    /// SignSet stands before Place in the placement list; keep that order when adding effects.
    /// </summary>
    static GuideStepRow HeroEnd(int step, string key) =>
        new(new[] { FingerHide, Whole }, key, true, new[] { Continue }, new[] { new GuideEffect(GuideOp.SignSet, step), Place(step) });
}
