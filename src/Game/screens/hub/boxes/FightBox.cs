/*
 * Shows one box slot and handles its clicks. ShowInfo takes the box and ShowBox works out from its
 * type and countdown whether it is ready; Update then watches a running countdown and turns the
 * slot ready when it ends. Which of CountDownRoot and NormalRoot is active serves as the slot's
 * state: SetTimesUp switches them, and Update, Click and IsTimesUp read it back. Click plays a
 * video for a box still counting, or opens a ready one and moves a saved box into its place.
 */
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Core.Art;
using Game.Core.Tutorial;
using Game.Core.UI;
using Game.Data.Boxes;
using Game.Data.CountDowns;
using Game.Data.Profile;
using Game.Services.Ads;
using Game.Services.Analytics;

namespace Game.Screens.Hub.Boxes;

/// <summary>Run after a box of a slot has been opened.</summary>
public delegate void CostBox();

/// <summary>
/// One fight-box slot of the main page: empty, counting down (a click offers a video that ends the countdown),
/// or ready (a click opens the box). It keeps no state of its own: the box manager and the countdowns hold it.
/// </summary>
public class FightBox : Behaviour
{
    const int GuideOpenBox = (int)GuideSet.OpenBox;

    public GameObject NullRoot = null!;
    public GameObject BoxRoot = null!;
    public GameObject CountDownRoot = null!;
    public GameObject NormalRoot = null!;
    public BoxData? _BoxData;
    public Text CountDownText = null!;
    public CountDown? _CountDown;
    public CostBox? CostCall;
    public Image BoxIcon = null!;
    public Image BoxEffectIcon = null!;
    public GameObject[] OpenBoxs = Array.Empty<GameObject>();
    public GameObject BoxEffectRoot = null!;
    public GameObject BoxAnimRoot = null!;
    [Child("BoxEffectRoot")]
    public AnimEvent _AnimEvent = null!;
    /// <summary>
    /// The slot's own type, by which saved boxes are counted and fetched, even while the slot is
    /// empty.
    /// </summary>
    public BoxShopType TargetBoxType = BoxShopType.None;
    public Text BoxNameText = null!;
    public GameObject SaveRoot = null!;
    public Text SaveNums = null!;

    /// <summary>
    /// The second now on screen, so that Update rewrites the text only when it changes.
    /// </summary>
    int shownSeconds = int.MinValue;

    /// <summary>The type of the box in the slot, None when empty.</summary>
    public BoxShopType BoxType => _BoxData?.BoxType ?? BoxShopType.None;

    /// <summary>
    /// Also true for an empty slot, so check IsBoxs as well before treating it as a ready box.
    /// </summary>
    public bool IsTimesUp => !CountDownRoot.ActiveSelf;

    public bool IsBoxs => BoxRoot.ActiveSelf;

    protected override void Awake()
    {
        if (_AnimEvent != null) _AnimEvent.EndCall = EndCall;
    }

    public void ShowInfo(BoxData box)
    {
        _BoxData = box;
        var icons = ArtManager.Instance.BoxIcons;
        // A type outside the icon list keeps the old sprites instead of failing; the cast to uint
        // rules out negative values too.
        if ((uint)box.BoxType < (uint)icons.Length)
        {
            BoxIcon.Sprite = icons[(int)box.BoxType];
            BoxEffectIcon.Sprite = icons[(int)box.BoxType];
            BoxIcon.SetNativeSize();
            BoxEffectIcon.SetNativeSize();
        }
        ShowBox(true);
    }

    public void ShowBox(bool show)
    {
        BoxRoot.SetActive(show);
        NullRoot.SetActive(!show);
        int saved = BoxManager.Instance.GetSaveNums(TargetBoxType);
        SaveRoot.SetActive(show && saved > 0);
        SaveNums.Content = saved.ToString();
        if (show && _BoxData != null)
        {
            var type = _BoxData.BoxType;
            // A Normal box needs no countdown. Another type waits for its own, and counts as ready
            // when none is found, so the box cannot get stuck in the slot.
            bool ready = type == BoxShopType.Normal;
            if (!ready)
            {
                _CountDown = CountDownTimerManager.Instance.GetCountDownTimer(_BoxData.CounDownTimeName ?? "");
                if (_CountDown == null) Logger.Warning($"FightBox: the {type} box has no countdown; it is ready");
                ready = _CountDown == null || _CountDown.IsTimeUp();
            }
            SetTimesUp(ready);
            if (!ready)
            {
                shownSeconds = _CountDown!.GetCurrentTime();
                CountDownText.Content = _CountDown.GetCurrentTimeHMS();
                // Logged each time a counting box is drawn here, not on every frame; types without
                // a placement are left out.
                if (Placement(type) != AdLocaltionType.None)
                    AliYunController.Instance?.Adlog(AdStateType.exposure, Placement(type), AdType.video);
            }
            foreach (var look in OpenBoxs) look.SetActive(false);
            if (OpenBoxs.Length > 1) OpenBoxs[type == BoxShopType.Hero ? 0 : 1].SetActive(true);
            BoxAnimRoot.SetActive(true);
            BoxEffectRoot.SetActive(false);
            BoxEffectIcon.GameObject.SetActive(false);
            BoxNameText.Content = BoxManager.Instance.GetBoxName(type);
        }
        else
        {
            // Also reached when show is true but no box is set, hence both roots are set again to
            // the empty look.
            _BoxData = null;
            BoxRoot.SetActive(false);
            NullRoot.SetActive(true);
            SetTimesUp(true);
        }
        var user = UserData.Instance;
        // During the guide's box step the slot is shown as ready even if a countdown still runs.
        // Update does not undo this, as it stops at once while CountDownRoot is inactive.
        if (!user.PassGuide() && user.GetCurGuideStep() == GuideOpenBox) SetTimesUp(true);
    }

    public void SetTimesUp(bool up)
    {
        NormalRoot.SetActive(up);
        CountDownRoot.SetActive(!up);
    }

    protected override void Update()
    {
        if (!CountDownRoot.ActiveSelf || _BoxData == null) return;
        // Looked up by name on every frame, so a countdown that was ended or removed elsewhere
        // turns the slot ready too.
        _CountDown = CountDownTimerManager.Instance.GetCountDownTimer(_BoxData.CounDownTimeName ?? "");
        if (_CountDown == null || _CountDown.IsTimeUp())
        {
            SetTimesUp(true);
            return;
        }
        int seconds = _CountDown.GetCurrentTime();
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        CountDownText.Content = _CountDown.GetCurrentTimeHMS();
    }

    /// <summary>The arrival of a box the last fight gave; a box that took a new slot shows only through the effect.</summary>
    public void ShowBoxEffect()
    {
        BoxAnimRoot.SetActive(false);
        BoxEffectRoot.SetActive(true);
        BoxEffectIcon.GameObject.SetActive(true);
        // While FirstBox is set the normal icon stays hidden behind the effect; EndCall brings it
        // back when the animation event fires.
        BoxIcon.GameObject.SetActive(!UserData.Instance.FirstBox);
    }

    public void EndCall()
    {
        BoxAnimRoot.SetActive(true);
        BoxEffectIcon.GameObject.SetActive(false);
        BoxIcon.GameObject.SetActive(true);
    }

    public void Click()
    {
        if (_BoxData == null || !BoxRoot.ActiveSelf) return;
        var type = _BoxData.BoxType;
        if (CountDownRoot.ActiveSelf)
        {
            // Held in a local because the slot may show another box by the time the video ends.
            // The callback ends that box's countdown and redraws it as ready; opening it takes
            // another click.
            var box = _BoxData;
            AdController.Instance?.ShowAd(() =>
            {
                CountDownTimerManager.Instance.GetCountDownTimer(box.CounDownTimeName ?? "")?.PlayEnd();
                ShowInfo(box);
            }, Placement(type));
            return;
        }
        var user = UserData.Instance;
        AliYunController.Instance?.OpenBoxLog(type, GetBoxWay_Ali.Fight, 0, OpenBoxType_Ali.Open);
        var boxes = BoxManager.Instance;
        // Passed on to OpenBox as its sp argument, which is also true for the first Epic box;
        // SetOpenSpBox records that one so it happens once.
        bool guideBox = type == BoxShopType.Soldier && !user.PassNewAdvancedGuide() && user.GetCurGuideStep() == GuideOpenBox;
        // the slot is emptied on disk only once the box's cards are there
        using (user.HoldPayment())
        {
            // The opened box leaves before a saved one is added below, which frees the slot for
            // it.
            boxes.RemoveBox(type);
            bool sp = guideBox;
            if (type == BoxShopType.Epic && !user.IsOpenSpBox())
            {
                user.SetOpenSpBox(true);
                sp = true;
            }
            boxes.OpenBox(type, sp, false);
            GuideEvents.Report(GuideAction.BoxOpening, (int)type);
            var next = boxes.GetSaveBoxsData(TargetBoxType, true);
            if (next != BoxShopType.None) boxes.AddBox(next);
        }
        // Runs after the hold has ended, with the slot's new content already in the box manager.
        // Click does not redraw the slot itself.
        CostCall?.Invoke();
        GuideEvents.Report(GuideAction.BoxOpened, (int)type);
    }

    static AdLocaltionType Placement(BoxShopType type) => type switch
    {
        BoxShopType.Normal => AdLocaltionType.generalbox,
        BoxShopType.Rare => AdLocaltionType.goldbox,
        BoxShopType.Epic => AdLocaltionType.purplebox,
        BoxShopType.Hero => AdLocaltionType.herobox,
        BoxShopType.Soldier => AdLocaltionType.soldierbox,
        _ => AdLocaltionType.None,
    };
}
