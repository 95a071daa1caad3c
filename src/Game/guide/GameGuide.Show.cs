using System.Globalization;
using System.Numerics;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;
using Game.Battle;
using Game.Config;
using Game.Core.Tutorial;
using Game.Shell;

namespace Game.Guide;

/// <summary>Showing one step: the step row's set-up, the typed tip, the placement; the one interpreter of every table.</summary>
public partial class GameGuide
{
    public const string EndText = "好了，你可以在【王国】的世界里战斗了";

    public HollowOutMask? _OutMask;
    public RectTransform? TipsBg;
    public Text? TipsText;
    public RectTransform? Finger;
    public GameObject? EndBtn;
    public GameObject? ContinueText;
    public RectTransform? UseCanvas;
    public string? CurTargeText;
    public Action? CurAction;
    public RectBounds CardsPounds;

    /// <summary>The step the overlay shows now (for tests and the layout checks).</summary>
    public GuideSet ShownStep { get; private set; } = GuideSet.None;

    bool shownIgnored, showAgain;
    GuideSet shownAgain = GuideSet.None;

    /// <summary>Targets written by code (the road's reward, cards picked by the card page, fight items); they win over the table.</summary>
    readonly Dictionary<string, RectTransform?> registered = new();

    /// <summary>Shows a step (None: the stored one); while nothing is pending only a forced call shows.</summary>
    public virtual void SetCurGuide(GuideSet set, bool ignored)
    {
        EndBtn?.SetActive(false);
        ContinueText?.SetActive(false);
        CurTargeText = null;
        if (Saved == (int)GuideSet.End && !ignored) return;
        if (set == GuideSet.None) set = (GuideSet)Saved;
        if (TipsText != null) Tweens.Kill(TipsText);
        CurAction = null;
        if (!GuideSteps.Rows.TryGetValue(set, out var row)) return;
        ShownStep = set;
        shownIgnored = ignored;
        if (GuideSteps.WholeScreen.Contains(set)) CanClick = false;
        Run(row.Setup, 0);
        if (showAgain)
        {
            // the rest waits for the screen's first frame, when the step is shown again from the start
            showAgain = false;
            return;
        }
        if (row.Tip != null)
        {
            Action? typed = row.Typed is { } effects ? () => Run(effects, 0) : null;
            ShowText(row.TipIsKey ? Language.Instance.GetString(row.Tip) : row.Tip, typed);
        }
        else if (row.Typed is { } effects) Run(effects, 0);
        Run(row.Placement, 0);
    }

    /// <summary>Runs a row's effects from <paramref name="from"/>; a guard or a wait may stop or defer the rest.</summary>
    void Run(GuideEffect[] effects, int from)
    {
        for (int i = from; i < effects.Length; i++)
        {
            var e = effects[i];
            switch (e.Op)
            {
                case GuideOp.Save: User.SaveGuideStep(e.Arg); break;
                case GuideOp.Show: SetCurGuide((GuideSet)e.Arg, false); break;
                case GuideOp.ShowForced: SetCurGuide((GuideSet)e.Arg, true); break;
                case GuideOp.ShowSaved: SetCurGuide(GuideSet.None, false); break;
                case GuideOp.Hide: HideGameGuide(); break;
                case GuideOp.Active: GameObject.SetActive(true); break;
                case GuideOp.Log: Log(e.Arg); break;
                case GuideOp.LogAtLevel10: if (User.GetGameLevel() == 10) Log(e.Arg); break;
                case GuideOp.NoHole: NoHoleMask(); break;
                case GuideOp.CardScroll: SetScroll("CardsScroll", e.Arg == 1); break;
                case GuideOp.MissionScroll: SetScroll("MissionScrollRect", e.Arg == 1); break;
                case GuideOp.ShopScroll: SetScroll("ShopScrollRect", e.Arg == 1); break;
                case GuideOp.Pass: StorePass((GuidePass)e.Arg); break;
                case GuideOp.ClearFlag: SetFlag((GuideRunFlag)e.Arg, false); break;
                case GuideOp.SetFlag: SetFlag((GuideRunFlag)e.Arg, true); break;
                case GuideOp.StopShadow: if (Shadow(e.Name!) is { } shadow) StopMove(shadow); break;
                case GuideOp.RequireEx: if (CurExGuideSet != (GuideSet)e.Arg) return; break;
                case GuideOp.SetEx: CurExGuideSet = (GuideSet)e.Arg; break;
                case GuideOp.Setter:
                    if (GuideSetters.Rows.TryGetValue(e.Name!, out var setter)) Run(setter, 0);
                    break;
                case GuideOp.Page: SelectPage(e.Arg); break;
                case GuideOp.CardRowY: SetCardRowY(e.Arg); break;
                case GuideOp.CardRowFromPounds: SetCardRowY(CardsPounds.Center.Y < 0 ? -CardsPounds.Center.Y : 0); break;
                case GuideOp.PoundsOf: CardsPounds = RelativeToCards(e.Name!); break;
                case GuideOp.DetailHide: Find("DetialRoot")?.GameObject.SetActive(false); break;
                case GuideOp.ReadyMode:
                    if (IMainPageView.Port.View is { InReady: false }) IReadyModeView.Port.View?.EnterReadyMode(true);
                    break;
                case GuideOp.ShopContentHeroBox:
                    if (Find("ShopScrollContent") is { } content) SetListY(content, 780);
                    SetScroll("ShopScrollRect", false);
                    break;
                case GuideOp.MissionPanel:
                    OpenMissionPanel();
                    if (shownAgain != ShownStep && MissionPanelSettling())
                    {
                        showAgain = true;
                        StartRoutine(ShowAgain(ShownStep, shownIgnored));
                        return;
                    }
                    break;
                case GuideOp.TeamInputMove: if (TeamInput.Instance is { } input) input.CanMove = true; break;
                case GuideOp.Hole: SetHole(e.Name!, e.Arg == 1, e.Arg != 2); break;
                case GuideOp.HoleBound:
                    if (LiveTarget(e.Name!) is { } bound) _OutMask?.CheckBound(bound);
                    else NoHoleMask();
                    break;
                case GuideOp.FingerShow: Finger?.GameObject.SetActive(true); break;
                case GuideOp.FingerHide: Finger?.GameObject.SetActive(false); break;
                case GuideOp.TipBoxShow: TipsBg?.GameObject.SetActive(true); break;
                case GuideOp.TipBoxHide: TipsBg?.GameObject.SetActive(false); break;
                case GuideOp.TipTextShow: TipsText?.GameObject.SetActive(true); break;
                case GuideOp.WholeScreen: SetWholeBtn(); break;
                case GuideOp.Place: SetTipsPos((GuideSet)e.Arg, e.Name == "sp"); break;
                case GuideOp.DelayPlace:
                    if (e.Name is { } seconds) DelaySetTipsPos((GuideSet)e.Arg, float.Parse(seconds, CultureInfo.InvariantCulture));
                    else DelaySetTipsPos((GuideSet)e.Arg);
                    break;
                case GuideOp.Continue:
                    CanClick = true;
                    ContinueText?.SetActive(true);
                    break;
                case GuideOp.ZhengTuAnim:
                    if (IGuideMainPage.Port.View is { } page)
                    {
                        int next = i + 1;
                        page.ShowZhengTuAnim(() => Run(effects, next));
                        return;
                    }
                    break;
                case GuideOp.Tip: ShowText(e.Arg == 1 ? Language.Instance.GetString(e.Name) : e.Name ?? "", null); break;
                case GuideOp.SignSet: SignGuideSet = (GuideSet)e.Arg; break;
                default: RunReportOp(e); break;
            }
        }
    }

    static void OpenMissionPanel()
    {
        if (IGuideMainPage.Port.View is not { } main) return;
        main.ShowMissionPanel();
        IGuideMissions.Port.View?.SetDayTask(true);
    }

    /// <summary>The mission panel builds its rows on its first frame and pops in when shown: its bounds are not yet its own.</summary>
    static bool MissionPanelSettling() => IGuideMissions.Port.View?.Settling() ?? false;

    System.Collections.IEnumerator ShowAgain(GuideSet set, bool ignored)
    {
        // a panel with no rows at all shows the step after a second, without its hole
        for (int i = 0; i < 60 && MissionPanelSettling(); i++) yield return null;
        if (ShownStep != set || !GameObject.ActiveInHierarchy) yield break;
        shownAgain = set;
        SetCurGuide(set, ignored);
        shownAgain = GuideSet.None;
    }

    /// <summary>Types a tip: 0.03 s per UTF-16 unit in English, 0.1 s otherwise, markup counted.</summary>
    public void ShowText(string stringText, Action? EndCall)
    {
        if (TipsText == null) return;
        Tweens.Kill(TipsText);
        TipsText.Content = "";
        CurTargeText = stringText;
        CurAction = EndCall;
        float duration = stringText.Length * (Language.Instance.IsEnglish ? 0.03f : 0.1f);
        var tween = TipsText.TypeText(stringText, duration);
        if (EndCall != null)
            tween.OnComplete(() =>
            {
                CurTargeText = null;
                CurAction = null;
                EndCall();
            });
    }

    /// <summary>Completes the tip being typed; its end action runs at most once.</summary>
    public void ShowTextNow()
    {
        if (string.IsNullOrEmpty(CurTargeText) || TipsText == null) return;
        Tweens.Kill(TipsText);
        TipsText.Content = CurTargeText;
        CanClick = true;
        var action = CurAction;
        CurAction = null;
        action?.Invoke();
    }

    public void Click()
    {
        ShowTextNow();
        CurTargeText = null;
    }

    /// <summary>The tip box sits above the whole-screen button, so on a whole-screen step a tap on it is that step's tap.</summary>
    public void OnTipsClick()
    {
        if (EndBtn is { ActiveSelf: true }) ClickEnd();
        else Click();
    }

    public void SetWholeBtn()
    {
        NoHoleMask();
        EndBtn?.SetActive(true);
    }

    /// <summary>The closing state: a fixed line, shown at once.</summary>
    public void SetEnd()
    {
        Finger?.GameObject.SetActive(false);
        if (TipsBg != null) TipsBg.LocalPosition = new Vector3(0, 50, 0);
        if (TipsText == null) return;
        Tweens.Kill(TipsText);
        TipsText.Transform.LocalPosition = TipsText.Transform.LocalPosition with { Y = 10 };
        TipsText.Content = EndText;
    }

    void NoHoleMask() => _OutMask?.SetTarget(null, false, true);

    void SetHole(string target, bool big, bool showBg)
    {
        if (_OutMask == null) return;
        var rect = LiveTarget(target);
        if (rect == null) NoHoleMask();
        else _OutMask.SetTarget(rect, big, showBg);
    }

    /// <summary>A target that is there and shown; otherwise logged, so the tip shows without a hole.</summary>
    RectTransform? LiveTarget(string name)
    {
        var rect = Find(name);
        if (rect != null && rect.GameObject.ActiveInHierarchy) return rect;
        Logger.Warning($"GameGuide: step {(int)ShownStep} has no shown target {name}");
        return null;
    }

    /// <summary>A target by name: registered by code first, then one its screen finds by content, then the scene's table.</summary>
    public RectTransform? Find(string name)
    {
        if (registered.TryGetValue(name, out var rect) && EngineObject.IsValid(rect)) return rect;
        if (byContent.TryGetValue(name, out var find) && find() is { } found) return found;
        return GuideTargets.Resolve(name);
    }

    /// <summary>Targets that move with a screen's content: the hero guide's card is the tutorial hero's, wherever the grid puts it.</summary>
    static readonly IReadOnlyDictionary<string, Func<RectTransform?>> byContent = new Dictionary<string, Func<RectTransform?>>
    {
        ["HeroCard"] = () => GuideTargets.HeroPage?.HeroCard(GameConfig.GetGuideHeroType),
    };

    void Register(string name, RectTransform? rect) => registered[name] = rect;

    void SetScroll(string name, bool on)
    {
        if (Find(name)?.GameObject.GetComponent<ScrollRect>() is { } scroll) scroll.Enabled = on;
    }

    static void SelectPage(int page) => IGuidePageBar.Port.View?.SelectPage(page, false, null);

    void SetCardRowY(float y)
    {
        if (Find("CardRoot") is { } root) SetListY(root, y);
    }

    /// <summary>
    /// A list's content moved to <paramref name="y"/> below the top of its view, as its own scrolling moves it: the
    /// lists pivot at their centre, where a local position would push the content half a view down.
    /// </summary>
    static void SetListY(RectTransform content, float y) => content.AnchoredPosition = content.AnchoredPosition with { Y = y };

    RectBounds RelativeToCards(string target)
    {
        var card = Find(target);
        var scroll = Find("CardsScroll");
        if (card == null || scroll == null) return default;
        return UiGeometry.CalculateRelativeBounds(scroll, card);
    }
}
