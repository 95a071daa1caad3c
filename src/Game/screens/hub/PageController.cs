/*
 * Lays out the hub's five tabs, keeps the selected index and announces selections to the pages and
 * the guide. Awake publishes the bar, fills the tab array and wires the buttons; Start then
 * selects the stored page. Tab clicks and a released scrollbar both end in SelectPage, which
 * raises ClickPage, hands the page to SliderControl and then resizes tabs and icons. SliderControl
 * calls back into SetSliderBar through Instance, so Instance must be set before the first
 * selection. Fight notifications slide the bar away and put it back.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;
using Game.Battle;
using Game.Config;
using Game.Core.Events;
using Game.Core.Tutorial;
using Game.Data.Profile;
using Game.Guide;
using Game.Shell;

namespace Game.Screens.Hub;

/// <summary>
/// The bar of five tabs under the hub's pages. The selected tab is twice as wide, its icon raised and its label
/// shown, with the highlight under it. Selecting raises <see cref="ClickPage"/> and carries the guide's hooks.
/// </summary>
public class PageController : Behaviour, IPageBarView, IGuidePageBar
{
    static readonly Scoped<PageController> instance = new();

    public static PageController? Instance { get => instance.Value; private set => instance.Value = value; }

    public const int MaxPage = 5;
    const float FollowUpDelay = 0.3f;
    const float FightSlide = 170f;

    /// <summary>
    /// One share of the bar's width: five tabs with the selected one counted twice make six shares,
    /// so this is 1/6.
    /// </summary>
    public float Pice = 1f / (MaxPage + 1);
    /// <summary>
    /// Starts at -1, which matches no page, so the first selection gets past the equality test in
    /// SelectPage and lays out the bar.
    /// </summary>
    public int CurIndex = -1;
    /// <summary>
    /// Horizontal anchors per tab: X is the left edge and Y the right edge, as fractions of the
    /// bar's width.
    /// </summary>
    public Vector2[] TargetAnchors = new Vector2[MaxPage];
    public RectTransform[] ToggleTrans = new RectTransform[MaxPage];
    /// <summary>The parent of the five tab buttons, each named by its page index.</summary>
    public Transform TabRoot = null!;
    [Child("SliderBar")]
    public RectTransform _SliderBar = null!;
    [Child("Scrollbar")]
    public SliderController SliderControl = null!;
    public RectTransform[] Icons = Array.Empty<RectTransform>();
    public Text[] Texts = Array.Empty<Text>();
    public GameObject[] RedPoint = Array.Empty<GameObject>();
    public Text[] RedPointText = Array.Empty<Text>();
    /// <summary>
    /// While true, SelectPage returns at once: no event, no guide report, and the moveDo action is
    /// not scheduled either.
    /// </summary>
    public bool Ban;
    public Vector3 BtnRootDefault;

    SelectedPageEvent? clickPage;

    public event SelectedPageEvent ClickPage { add => clickPage += value; remove => clickPage -= value; }

    protected override void Awake()
    {
        Instance = this;
        IPageBarView.Port.Register(this);
        IGuidePageBar.Port.Register(this);
        foreach (var dot in RedPoint) dot.SetActive(false);
        int i = 0;
        foreach (var child in TabRoot.Children)
        {
            // Children without a Button are skipped and do not use up a slot. Slots fill in child
            // order, while a click selects the page in the child's name, so the tabs must stand in
            // page order for the clicked tab to be the one widened.
            if (child.GameObject.GetComponent<Button>() is not { } button || i >= ToggleTrans.Length) continue;
            ToggleTrans[i++] = (RectTransform)child;
            if (!int.TryParse(child.GameObject.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int page))
            {
                Logger.Error($"page bar: tab {child.GameObject.Name} is not named by its page");
                continue;
            }
            button.OnClick.AddListener(() =>
            {
                GameEntry.Instance?.LightVibrate();
                AudioPlayManager.PlaySFX2D("button", true, 1);
                SelectPage(page, true, null);
            });
        }
        GameNotifyCenter.Instance.GameStateNotification += GameStateNotifyCall;
        // Read before any fight slide, so it holds the resting position that GameStateNotifyCall
        // offsets from.
        BtnRootDefault = Transform.LocalPosition;
    }

    protected override void Start()
    {
        // The first page is the bar's own set-up, not a change: a feature's appear animation, started by the hub
        // before this Start, bans changes and would leave the bar with no page at all.
        bool ban = Ban;
        Ban = false;
        SelectPage(UserData.Instance.SelectedPage, false, null);
        Ban = ban;
        SetSliderBar(0.5f);
    }

    protected override void OnDestroy()
    {
        if (GameNotifyCenter.HasInstance) GameNotifyCenter.Instance.GameStateNotification -= GameStateNotifyCall;
        if (Instance == this) Instance = null;
        IPageBarView.Port.Unregister(this);
        IGuidePageBar.Port.Unregister(this);
    }

    public void SelectPageN(int index) => SelectPage(index, true, null);

    public void SelectPage(int index, bool showanim, Action? moveDo)
    {
        if (Ban) return;
        var user = UserData.Instance;
        bool anim = showanim && user.PassGuide();
        GuideEvents.Report(GuideAction.PageSelecting, index);
        // Raised before the equality test, so listeners also hear a repeated selection of the
        // current page; PageContent drops such repeats itself.
        clickPage?.Invoke((PageEnum)index, anim);
        // Also ahead of the equality test: a caller's follow-up runs even when the page is already
        // selected.
        DoDelay(moveDo);
        if (index == CurIndex) return;
        CurIndex = index;
        // OnButtonClick counts pages from 1, hence the added one: page 3 is passed as 4 and
        // becomes the scrollbar value (4 - 1) / 4 = 0.75.
        SliderControl.OnButtonClick(index + 1, false);
        GetTargetAnchors(index);
        for (int i = 0; i < ToggleTrans.Length; i++)
        {
            if (ToggleTrans[i] == null) continue;
            ToggleTrans[i].AnchorMin = new Vector2(TargetAnchors[i].X, 0);
            ToggleTrans[i].AnchorMax = new Vector2(TargetAnchors[i].Y, 1);
        }
        for (int i = 0; i < Icons.Length; i++)
        {
            var icon = Icons[i];
            // Ends a bounce still running on this icon, which would otherwise overwrite the scale
            // and position set below. The sequence takes the icon as its target so that this call
            // can find it.
            Tweens.Kill(icon);
            bool selected = i == index;
            icon.LocalScale = new Vector3(selected ? 1f : 0.8f);
            icon.LocalPosition = new Vector3(0, selected ? 25 : 0, 0);
            if (i < Texts.Length) Texts[i].GameObject.SetActive(selected);
            if (selected && anim)
                Tweens.Sequence()
                    .Append(icon.LocalMoveYTo(15, 0.05f))
                    .Append(icon.LocalMoveYTo(45, 0.1f))
                    .Append(icon.LocalMoveYTo(25, 0.05f))
                    .SetTarget(icon);
        }
        GuideEvents.Report(GuideAction.PageShown, index);
    }

    /// <summary>Shows or hides a tab's red point; a count of 0 shows the dot without a number.</summary>
    public void ShowRedPoint(int index, bool show, int num)
    {
        // The cast turns a negative index into a very large number, so one comparison rejects both
        // ends of the range.
        if ((uint)index >= (uint)RedPoint.Length) return;
        RedPoint[index].SetActive(show);
        if (index < RedPointText.Length) RedPointText[index].Content = num == 0 ? "" : num.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The highlight for a scrollbar value 0..1: value page/4 covers exactly that page's widened tab.</summary>
    public void SetSliderBar(float value)
    {
        // With value 0.5 the left edge is 1/6 * 0.5 * 4 = 1/3 and the right edge 1/3 + 2/6 = 2/3,
        // the same span GetTargetAnchors gives page 2.
        _SliderBar.AnchorMin = new Vector2(Pice * value * (MaxPage - 1), 0);
        _SliderBar.AnchorMax = new Vector2(2 * Pice + Pice * value * (MaxPage - 1), 1);
    }

    public void GetTargetAnchors(int index)
    {
        // Each tab begins where the previous one ended. For index 1 the spans are 0 to 1/6, 1/6 to
        // 3/6, 3/6 to 4/6, 4/6 to 5/6 and 5/6 to 1.
        float start = 0;
        for (int i = 0; i < MaxPage; i++)
        {
            float width = i == index ? 2 * Pice : Pice;
            TargetAnchors[i] = new Vector2(start, start + width);
            start += width;
        }
    }

    public void SetBan(bool ban) => Ban = ban;

    public void DoDelay(Action? moveDo)
    {
        if (moveDo == null) return;
        // the bar hides in ready mode, which would stop its own routines
        if (IsActiveAndEnabled) StartRoutine(Delayed(moveDo));
        else GameEntry.Instance?.DoDelay(moveDo, FollowUpDelay);
    }

    static IEnumerator Delayed(Action moveDo)
    {
        yield return new WaitForSeconds(FollowUpDelay);
        moveDo();
    }

    public void GameStateNotifyCall(GameStateNotifyType state)
    {
        if (state == GameStateNotifyType.StartFight)
            Transform.LocalMoveYTo(BtnRootDefault.Y - FightSlide, GameEntry.ChangeSceneTimes);
        else if (state == GameStateNotifyType.EndFight)
        {
            // The slide is stopped first, since a tween still running would move the bar away
            // again after the reset.
            Tweens.Kill(Transform);
            ((RectTransform)Transform).AnchoredPosition = Vector2.Zero;
        }
    }
}
