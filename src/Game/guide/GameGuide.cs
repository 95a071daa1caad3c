/*
 * Runs the guide's life cycle: it registers as listener on waking, resumes at start and after
 * every fight, and turns taps and completed tasks into the next step. A resume first repairs the
 * stored step, then picks what to show; progress usually goes the other way, saving the new step
 * before SetCurGuide displays it. The stored step and the passes live in the user data, while run
 * flags, SignGuideSet and CurExGuideSet are fields of this object. Side guides enter through their
 * own Begin, Set and Enter methods, which prepare targets and flags before they force their step
 * to show.
 */
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Core.Events;
using Game.Core.Tutorial;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Services.Analytics;

namespace Game.Guide;

/// <summary>
/// The tutorial guide on the main scene's overlay: hears what the player did, completes steps, resumes and repairs
/// the stored step, and shows each step through the data tables (<see cref="GuideReports"/>,
/// <see cref="GuideCompletions"/>, <see cref="GuideSteps"/>, <see cref="GuideSetters"/>, <see cref="GuidePlacement"/>)
/// read by one interpreter.
/// </summary>
public partial class GameGuide : Behaviour, IGuideListener
{
    public static GameGuide? Instance
    {
        get => instance.Value;
        private set => instance.Value = value;
    }

    static readonly Scoped<GameGuide> instance = new();

    /// <summary>
    /// Which closing hero tip a whole-screen tap continues from. ClickEnd reads it only when the
    /// stored step has no case of its own, and a row's SignSet effect moves it on.
    /// </summary>
    public GuideSet SignGuideSet = GuideSet.None;
    /// <summary>
    /// Compared by the RequireEx effect, which drops the rest of its row when another value is set
    /// here.
    /// </summary>
    public GuideSet CurExGuideSet = GuideSet.None;
    /// <summary>
    /// While false, a whole-screen tap only finishes the tip being typed. Showing a WholeScreen
    /// step clears it; ShowTextNow and the Continue effect set it.
    /// </summary>
    public bool CanClick;
    public GuideRunFlag RunFlags;

    static UserData User => UserData.Instance;
    /// <summary>
    /// Asks the user data at each use, so code that needs one value across a save must copy it to a
    /// local first.
    /// </summary>
    static int Saved => User.GetCurGuideStep();

    protected override void Awake()
    {
        Instance = this;
        IGuideListener.Port.Register(this);
        // A mask assigned beforehand is kept; otherwise this object's own is preferred to a
        // child's.
        _OutMask ??= GetComponent<HollowOutMask>() ?? GetComponentInChildren<HollowOutMask>();
        SignGuideSet = GuideSet.None;
        GameNotifyCenter.Instance.GameStateNotification += Refresh;
    }

    protected override void Start() => CheckNeedGuide();

    protected override void OnDestroy()
    {
        if (GameNotifyCenter.HasInstance) GameNotifyCenter.Instance.GameStateNotification -= Refresh;
        // Clears the reference only if it is still this guide, so one that woke later and took
        // over stays reachable.
        if (Instance == this) Instance = null;
        IGuideListener.Port.Unregister(this);
    }

    /// <summary>Resumes after every fight; other game states leave the guide alone.</summary>
    public void Refresh(GameStateNotifyType notifyType)
    {
        if (notifyType == GameStateNotifyType.LastEndFight) CheckNeedGuide();
    }

    /// <summary>The player did what <paramref name="set"/> asked (None: the stored step).</summary>
    public virtual void CheckGuide(GuideSet set, bool ignore)
    {
        // Once the stored step is End, only a call with ignore completes anything; a set without a
        // completion row does nothing.
        if (Saved == (int)GuideSet.End && !ignore) return;
        if (set == GuideSet.None) set = (GuideSet)Saved;
        if (GuideCompletions.Rows.TryGetValue(set, out var row)) Run(row, 0);
    }

    /// <summary>Resume: at start and after every fight.</summary>
    public virtual void CheckNeedGuide()
    {
        var user = User;
        if (user.GetGameLevel() == 0)
        {
            HideGameGuide();
            return;
        }
        // Removes a hole left by an earlier step before the repaired step decides on a new one.
        if (!user.PassGuide()) NoHoleMask();
        CeckError();
        // Read after the repair, which may have replaced the step. The first matching branch below
        // wins: a side guide whose step is stored and not yet passed comes before the general
        // case. Steps 6000 and 7000 go back to the named step of their guide, while 8010 to 8013
        // continue where they stood. With the main guide passed and no side step pending, the
        // overlay stays up only if at least one of the five listed flags is set.
        int step = Saved;
        if (user.GuideCheckPoint) SetEnd();
        else if (!user.PassNewAdvancedGuide() && step is >= 8010 and <= 8013) ShowActive((GuideSet)step, true);
        else if (!user.PassBuffGuide() && step == 6000) ShowActive(GuideSet.ClickBuff, true);
        else if (!user.PassFirstShangZhenGuide() && step == 7000) ShowActive(GuideSet.GuideFirstShangZhen, true);
        else if (!user.PassHeroGuide() && step is >= 8000 and <= 8009) ShowActive(GuideSet.None, false);
        else if (user.PassGuide())
            GameObject.SetActive(IsFlagSet(GuideRunFlag.InUnLockMission | GuideRunFlag.InUnLockShop | GuideRunFlag.InUnLockRongLu | GuideRunFlag.InShangZhen | GuideRunFlag.InArenaGuide));
        else ShowActive(GuideSet.None, false);
    }

    void ShowActive(GuideSet set, bool forced)
    {
        // Activated before the step is shown, because the step's own effects may hide the overlay
        // again and must have the last word.
        GameObject.SetActive(true);
        SetCurGuide(set, forced);
    }

    /// <summary>Repairs stored states no flow can continue; each rule reads afresh and writes at once.</summary>
    public virtual void CeckError()
    {
        // The rules run in order and each sees what the one before it wrote, since Saved and the
        // passes are asked again every time.
        var user = User;
        // IsDefined takes the int as it is, so GuideSet must keep int as its underlying type or
        // this call throws.
        if (!Enum.IsDefined(typeof(GuideSet), Saved))
        {
            Logger.Warning($"GameGuide: stored step {Saved} is no step; the tutorial counts as done");
            user.SaveGuideStep((int)GuideSet.End);
            if (!user.PassGuide()) user.SavePassGuide();
        }
        // Without the main pass only steps below 19 can be resumed. A stored 7000, for example,
        // becomes End and the pass is stored with it, so the side-guide branches of CheckNeedGuide
        // are reached only after the main guide.
        if (!user.PassGuide() && Saved >= 19)
        {
            user.SaveGuideStep((int)GuideSet.End);
            user.SavePassGuide();
        }
        // Covers a stop between the two saves of the last step: ClickEnd stores the pass first and
        // End second, which can leave the pass set with step 18.
        if (user.PassGuide() && Saved is >= 0 and <= 18) user.SaveGuideStep((int)GuideSet.End);
        if (user.PassNewAdvancedGuide() && Saved == 8010) user.SaveGuideStep((int)GuideSet.End);
        if (user.PassBuffGuide() && Saved == 6000) user.SaveGuideStep((int)GuideSet.End);
        if (user.PassFirstShangZhenGuide() && Saved == 7000) user.SaveGuideStep((int)GuideSet.End);
        if (user.PassHeroGuide() && Saved is >= 7500 and <= 8004) user.SaveGuideStep((int)GuideSet.End);
    }

    /// <summary>Tap on the whole-screen button.</summary>
    public void ClickEnd()
    {
        // The first tap completes the text and ShowTextNow then allows clicking, so the second tap
        // moves on. With no text pending, the tap changes nothing.
        if (!CanClick)
        {
            ShowTextNow();
            return;
        }
        var user = User;
        // Main-flow steps are handled first and return. Each saves before SetCurGuide, because
        // None shows whatever is stored: a tap at 16 stores 18, so 18 appears and 17 is passed
        // over.
        switch (Saved)
        {
            case 16:
                ScrollsOn();
                user.SaveGuideStep(18);
                SetCurGuide(GuideSet.None, false);
                return;
            case 18:
                ScrollsOn();
                Log(28);
                user.SavePassGuide();
                user.SaveGuideStep((int)GuideSet.End);
                HideGameGuide();
                return;
            case 0:
                Log(2);
                user.SaveGuideStep(1);
                SetCurGuide(GuideSet.None, false);
                return;
            case 22:
                user.SaveGuideStep(9);
                SetCurGuide(GuideSet.None, false);
                return;
            case 33:
                user.SaveGuideStep(34);
                SetCurGuide(GuideSet.None, false);
                return;
        }
        if (SignGuideSet == GuideSet.heroEndTipsTwo)
        {
            SignGuideSet = GuideSet.None;
            HideGameGuide();
        }
        else if (SignGuideSet == GuideSet.HeroEndTipsOne) SetCurGuide(GuideSet.heroEndTipsTwo, true);
        else if (IsFlagSet(GuideRunFlag.InFightItemGuide))
        {
            // Cleared before the confirming step shows, so that a further tap falls through to
            // hiding the overlay instead of showing that step again.
            SetFlag(GuideRunFlag.InFightItemGuide, false);
            SetCurGuide(GuideSet.ConfirmChooseFightItem, true);
        }
        else HideGameGuide();
    }

    /// <summary>
    /// Gives back the two lists that guide steps may have locked to keep a target under its hole.
    /// </summary>
    void ScrollsOn()
    {
        SetScroll("MissionScrollRect", true);
        SetScroll("CardsScroll", true);
    }

    /// <summary>Soldier level-up watcher of steps 11 (card 1) and 12 (card 2): level 2 logs, level 5 completes.</summary>
    public virtual void CheckLvUpEnd()
    {
        // Copied because CheckGuide below may store another step. At step 12 with card 2 at level
        // 5, 22 is logged and step 12 completes; levels 3 and 4 do nothing, and a jump beyond 5
        // still completes.
        int step = Saved;
        if (step is not (11 or 12)) return;
        int id = step == 11 ? 1 : 2;
        var card = SoldierDataManager.Instance.GetSoldierDataInId((SoldierType)id);
        if (card == null) return;
        if (card.Level == 2) Log(id == 1 ? 18 : 21);
        else if (card.Level >= 5)
        {
            Log(id == 1 ? 19 : 22);
            CheckGuide((GuideSet)step, false);
            if (Find("DetialRoot") is { } detail) detail.GameObject.SetActive(false);
        }
    }

    /// <summary>
    /// Only deactivates the overlay: the stored step, run flags and registered targets stay, so a
    /// later resume can continue.
    /// </summary>
    public virtual void HideGameGuide() => GameObject.SetActive(false);

    // --- entry operations of side guides ---

    public virtual void BeginShangZhenCardGuide(RectTransform CardBg)
    {
        // Flag, scroll lock and target are all set before the step is shown, because its effects
        // look them up at once. The call is forced since the stored step may already be End.
        CurExGuideSet = GuideSet.ClickCardPageIcon;
        GameObject.SetActive(true);
        Register("ShangZhenCard", GuideTargets.PressArea(CardBg));
        SetScroll("CardsScroll", false);
        SetFlag(GuideRunFlag.InShangZhen, true);
        SetCurGuide(GuideSet.ClickCardPageIcon, true);
    }

    public virtual void BeginCarAdvancedGuide(RectTransform CardBg)
    {
        // it stores its step: during the first-time flow it would overwrite that flow's step
        if (!User.PassGuide()) return;
        GameObject.SetActive(true);
        ShowTipParts(false);
        Register("AdvancedCard", GuideTargets.PressArea(CardBg));
        User.SaveGuideStep((int)GuideSet.CardAdvanced);
        SetScroll("CardsScroll", false);
        SelectPage(1);
        StartRoutine(DelayedAdvanced());
    }

    /// <summary>
    /// Waits half a second after the page change before measuring the card, because placement uses
    /// CardsPounds and needs the card's final position. The parts are shown before SetCurGuide,
    /// which may hide some of them again for this step.
    /// </summary>
    System.Collections.IEnumerator DelayedAdvanced()
    {
        yield return new WaitForSeconds(0.5f);
        SetScroll("CardsScroll", false);
        ShowTipParts(true);
        CardsPounds = RelativeToCards("AdvancedCard");
        SetCurGuide(GuideSet.CardAdvanced, true);
    }

    void ShowTipParts(bool show)
    {
        TipsText?.GameObject.SetActive(show);
        TipsBg?.GameObject.SetActive(show);
        Finger?.GameObject.SetActive(show);
    }

    /// <summary>
    /// The target is registered by name before the forced show, so that Find prefers this button to
    /// the table's entry.
    /// </summary>
    public virtual void SetExAdvancedGuide(RectTransform targetBtn)
    {
        SetFlag(GuideRunFlag.InNewAdvancedGuide, true);
        SetScroll("CardsScroll", false);
        Register("ExAdvancedCard", GuideTargets.PressArea(targetBtn));
        GameObject.SetActive(true);
        SetCurGuide(GuideSet.ClickExAdvancedCard, true);
    }

    public virtual void SetExAdvancedGuideInBtn()
    {
        SetFlag(GuideRunFlag.InNewAdvancedGuide, true);
        GameObject.SetActive(true);
        SetCurGuide(GuideSet.ClickExAdvacnedBtn, true);
    }

    public virtual void SetNewAdvancedGuide()
    {
        SetFlag(GuideRunFlag.InNewAdvancedGuide, true);
        GameObject.SetActive(true);
        SetCurGuide(GuideSet.ClickAdvancedBtn, true);
    }

    /// <summary>
    /// Both controls are registered now because the confirming step comes later, from ClickEnd,
    /// when the report that carried them is over.
    /// </summary>
    public virtual void EnterFightItemGuide(RectTransform firstFightItem, RectTransform OkChooseFightItem)
    {
        GameObject.SetActive(true);
        Register("FirstFightItem", firstFightItem);
        Register("OkChooseFightItem", OkChooseFightItem);
        SetFlag(GuideRunFlag.InFightItemGuide, true);
        SetCurGuide(GuideSet.ChooseFightItem, true);
    }

    public virtual void EndFightItemGuide()
    {
        HideGameGuide();
        User.SetPassFightItemGuide();
        // The finger's slide loops without end, so it has to be killed here and not merely hidden
        // with the overlay.
        if (Finger != null) StopMove(Finger);
    }

    static void Log(int step) => AliYunController.Instance?.Guidelog(step);

    /// <summary>Whether any of the run-time flags <paramref name="flag"/> is set.</summary>
    public bool IsFlagSet(GuideRunFlag flag) => (RunFlags & flag) != 0;

    /// <summary>
    /// Changes only the given bits, so several side guides can be marked at the same time.
    /// </summary>
    public void SetFlag(GuideRunFlag flag, bool on) => RunFlags = on ? RunFlags | flag : RunFlags & ~flag;

    /// <summary>
    /// A value without its own arm is answered with the fight-item pass, whereas StorePass names
    /// that case and ignores unknown values. A new pass needs an entry in both.
    /// </summary>
    static bool IsPassed(GuidePass pass)
    {
        var user = User;
        return pass switch
        {
            GuidePass.PassGuide => user.PassGuide(),
            GuidePass.PassNewAdvanced => user.PassNewAdvancedGuide(),
            GuidePass.PassExAdvanced => user.PassExAdvancedGuide(),
            GuidePass.PassFirstShangZhen => user.PassFirstShangZhenGuide(),
            GuidePass.PassHeroGuide => user.PassHeroGuide(),
            GuidePass.PassAdvanced => user.PassAdvancedGuide(),
            GuidePass.PassBuff => user.PassBuffGuide(),
            _ => user.PassFightItemGuide(),
        };
    }

    static void StorePass(GuidePass pass)
    {
        var user = User;
        switch (pass)
        {
            case GuidePass.PassGuide: user.SavePassGuide(); break;
            case GuidePass.PassNewAdvanced: user.SetPassNewAdvancedGuide(); break;
            case GuidePass.PassExAdvanced: user.SetPassExAdvancedGuide(); break;
            case GuidePass.PassFirstShangZhen: user.SavePassFirstShangZhen(); break;
            case GuidePass.PassHeroGuide: user.SavePassHeroGuide(); break;
            case GuidePass.PassAdvanced: user.SavePassAdvancedGuide(); break;
            case GuidePass.PassBuff: user.SavePassBuffGuide(); break;
            case GuidePass.FightItemGuide: user.SetPassFightItemGuide(); break;
        }
    }
}
