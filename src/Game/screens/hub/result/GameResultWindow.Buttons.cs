/*
 * Covers what follows the crediting of a fight: the box roll, the gold multiplier, the
 * level-passed panel and the exits. SetInfos calls ShowRatioNewEffect early on a win and
 * AwardFightBox as its last step; the buttons drive the rest. The exits set the page to land on
 * where it applies, then go through Leave to CloseWindow, which destroys the object. The closed
 * flag makes later clicks on them do nothing, and ratioPaid limits the video payment to one.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Engine.Tweening;
using Game.Battle;
using Game.Config;
using Game.Core.Events;
using Game.Core.Tutorial;
using Game.Data.Boxes;
using Game.Data.Profile;
using Game.Screens.Hub.Shop;
using Game.Services.Ads;
using Game.Services.Analytics;

namespace Game.Screens.Hub.Result;

// The fight box, the multiplier, the level-passed panel and the ways out.
public partial class GameResultWindow
{
    /// <summary>
    /// After eligible fights (level 6 on, and a loss only once the tutorial is done) a box is rolled; two eligible
    /// fights in a row never both give one, and from the fourth without one the roll cannot come up empty.
    /// </summary>
    void AwardFightBox(bool win, int fought)
    {
        var user = User;
        var boxes = BoxManager.Instance;
        // A fight that is not eligible is logged but leaves both streak counters as they were.
        if (fought < UserData.UnLockFightBox || (!win && !user.PassGuide()))
        {
            LevelLog(win);
            return;
        }
        var box = boxes.WinBoxType(fought, user.GetNoRewardFightBoxTimes() > 2);
        // A box in the previous eligible fight cancels this roll. The empty branch below then sets
        // the count back to 0, so the next fight can win again.
        if (box != BoxShopType.None && user.GetRewardFightBoxTimes() >= 1) box = BoxShopType.None;
        // the new advance tutorial opens the soldier box this fight wins
        if (fought == UserData.UnLockFightBox && !user.PassNewAdvancedGuide())
        {
            GuideEvents.Report(GuideAction.TutorialBoxWon);
            box = BoxShopType.Soldier;
        }
        LevelLog(win);
        if (box == BoxShopType.None)
        {
            user.SetRewardFightBoxTimes(0);
            // After a box the count goes 1, 2, 3 over three empty fights, and the fourth passes
            // true to WinBoxType.
            user.SetNoRewardFightBoxTimes(user.GetNoRewardFightBoxTimes() + 1);
            user.FightBoxEffectTarget = BoxShopType.None;
            BoxRoot.SetActive(false);
            return;
        }
        // Every win sets this flag in CreditWin; a loss that yields a box clears it.
        if (!win) user.SetLoseBox(false);
        user.SetRewardFightBoxTimes(user.GetRewardFightBoxTimes() + 1);
        user.SetNoRewardFightBoxTimes(0);
        AliYunController.Instance?.OpenBoxLog(box, GetBoxWay_Ali.Fight, 0, OpenBoxType_Ali.get);
        bool placed = boxes.AddBox(box);
        // The effect target is set whether or not the box found a place; FirstBox records that it
        // did.
        user.FightBoxEffectTarget = box;
        user.FirstBox = placed;
        BoxRoot.SetActive(true);
        // Picture 0 is the hero box and picture 1 stands for every other type; with fewer than two
        // pictures none is switched on.
        if (Boxs.Length > 1) Boxs[box == BoxShopType.Hero ? 0 : 1].SetActive(true);
        var line = win ? WinMsgRoot : LostMsgRoot;
        line.SetActive(true);
        // One BoxRoot serves both outcomes, so it moves under the line in use and keeps its local
        // position there.
        BoxRoot.Transform.SetParent(line.Transform, worldPositionStays: false);
    }

    static void LevelLog(bool win)
    {
        var scene = GameScene.Instance;
        long battleTime = scene == null ? 0 : scene.EndTime - scene.BeginTime;
        AliYunController.Instance?.LevelLog(win ? LevelLogType.win : LevelLogType.fail, battleTime, scene?.UseFightItemTime ?? 0,
            GameSceneUI.Instance?.BanLists, BoxShopType.None);
    }

    /// <summary>Rolls the multiplier offered for a video and pops its button in.</summary>
    public void ShowRatioNewEffect()
    {
        Ratio = Ratios[GameRandom.Range(0, Ratios.Length)];
        // The placement is worked out from Ratio, so the roll above has to come first.
        AliYunController.Instance?.Adlog(AdStateType.exposure, RatioPlacement, AdType.video);
        EffectRoot.SetActive(false);
        RatioText.Content = "X" + Ratio.ToString();
        // ToBig may have left a looping pulse on this button, which would fight the pop-in.
        Tweens.Kill(WinBtn);
        Tweens.Kill(Btn.Transform);
        WinBtn.LocalScale = Vector3.Zero;
        Btn.Transform.LocalScale = Vector3.Zero;
        WinBtn.GameObject.SetActive(true);
        Btn.SetActive(true);
        WinBtn.ScaleTo(1f, 0.3f);
        // The delay equals the first button's growth, so this one starts as that one ends and is
        // full at 0.6 s.
        Btn.Transform.ScaleTo(1f, 0.3f).SetDelay(0.3f);
    }

    AdLocaltionType RatioPlacement => Ratio == 3 ? AdLocaltionType.win3 : AdLocaltionType.win10;

    /// <summary>The multiplier button: the video pays the rest of Ratio times the fight gold, once per window.</summary>
    public void AdButtonClick()
    {
        if (ratioPaid || closed) return;
        AdController.Instance?.ShowAd(() =>
        {
            // Checked again because the video ends later: the window may have closed or another
            // video may have paid meanwhile.
            if (ratioPaid || closed) return;
            ratioPaid = true;
            // The fight gold was credited in SetInfos, so the remainder is added: 100 gold at
            // ratio 3 adds 200 and baseCoin becomes 300.
            User.AddGold(baseCoin * (Ratio - 1), true);
            baseCoin *= Ratio;
            ShowPassLevelTips();
        }, RatioPlacement);
    }

    public void NextButtonClick() => ShowPassLevelTips();

    void ShowPassLevelTips()
    {
        PassLevelTips.SetActive(true);
        WinRoot.GameObject.SetActive(false);
        LoseRoot.GameObject.SetActive(false);
        // The battle raises the level on a win, so at game level 8 the panel names level 7.
        PassLevelText.Content = string.Format(Language.Instance.GetString("gamelevelnum"), User.GetGameLevel() - 1);
        var t = PassLevelTips.Transform;
        Tweens.Kill(t);
        t.LocalScale = new Vector3(0.4f);
        var seq = Tweens.Sequence().SetTarget(t);
        seq.Append(t.ScaleTo(1.075f, 0.2f));
        seq.Append(t.ScaleTo(1f, 0.175f).SetEase(Ease.OutCubic));
    }

    /// <summary>The level-passed panel's OK: the wheel when it is offered, else back to the hub.</summary>
    public void PassTipsOkBtn()
    {
        if (closed) return;
        // If the wheel is not offered or its window does not open, the player goes straight to the
        // hub. Otherwise leaving is handed to the wheel's CloseAction, and this window stays alive
        // until then.
        if (ZhuanPanReward.CheckZhuanPan() && UIManager.OpenUIWindow<ZhuanPanWindow>() is { } wheel)
        {
            PassLevelTips.SetActive(false);
            wheel.CloseAction = ReturnButtonClick;
            return;
        }
        ReturnButtonClick();
    }

    public void ReturnButtonClick()
    {
        if (closed) return;
        User.TargetPage = PageEnum.Fight;
        Leave(false);
    }

    public void HeroReturnClick()
    {
        if (closed) return;
        // Until the tutorial is done the target page is left as it was, but the window still
        // closes.
        if (User.PassGuide()) User.TargetPage = PageEnum.Hero;
        Leave(false);
    }

    public void SoldierReturnClick()
    {
        if (closed) return;
        if (User.PassGuide()) User.TargetPage = PageEnum.Card;
        Leave(false);
    }

    public void NextLevelBtnClick()
    {
        if (closed) return;
        User.TargetPage = PageEnum.Fight;
        Leave(true);
    }

    void Leave(bool nextLevel)
    {
        // A registered exit handler takes over entirely. Without one, a return to the hub posts
        // the three end-of-fight notices in this order, and a next-level request posts nothing.
        if (IFightResultWindow.ExitGameFight is { } exit) exit(nextLevel);
        else if (!nextLevel)
        {
            var hub = GameNotifyCenter.Instance;
            hub.PostGameStateNotification(GameStateNotifyType.EndFight);
            hub.PostGameStateNotification(GameStateNotifyType.LaterEndFight);
            hub.PostGameStateNotification(GameStateNotifyType.LastEndFight);
        }
        CloseWindow();
    }

    public void CloseWindow()
    {
        if (closed) return;
        // Set before the callback runs, so a callback that reaches an exit again returns at once.
        // A callback that throws is logged, and the object is still destroyed.
        closed = true;
        var close = CloseAction;
        CloseAction = null;
        try { close?.Invoke(); }
        catch (Exception e) { Logger.Error("GameResultWindow close action: " + e); }
        EngineObject.Destroy(GameObject);
    }

    // Drawn pulses the template's animations may start.

    public void ShowWin() => ShowRatioNewEffect();

    public void ShowBtn() => Btn.SetActive(true);

    public void ToBig()
    {
        // Stops the previous pulse, so repeated calls do not stack loops; one cycle takes 1.2 s.
        Tweens.Kill(WinBtn);
        var seq = Tweens.Sequence().SetTarget(WinBtn).SetLoops(-1);
        seq.Append(WinBtn.ScaleTo(1.1f, 0.6f));
        seq.Append(WinBtn.ScaleTo(1f, 0.6f));
    }

    public void ToSmall() => ToBig();

    protected override void OnDisable() => Tweens.Kill(Transform);
}
