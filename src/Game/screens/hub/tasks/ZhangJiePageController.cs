/*
 * Builds the chapter road, keeps its view on the next claim and pays the rewards. Start measures
 * the row templates, since offsets are summed from those heights, then has LoadDatas create the
 * rows and sizes the slider from them. A click on a node arrives in RewardCall, which checks
 * level, order and saved claim marks before GetReward pays. The order of _DataLists is shared by
 * the scrolling, the claim checks and the slider, while unclaimable takes rows with unusable signs
 * out of the claim order.
 */
using System.Globalization;
using Engine.Framework;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;
using Game.Config;
using Game.Core.Events;
using Game.Core.Tutorial;
using Game.Data.Boxes;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Records;
using Game.Data.RedPoints;
using Game.Data.Soldiers;
using Game.Services.Analytics;
using Game.Shell;

namespace Game.Screens.Hub.Tasks;

/// <summary>
/// The chapter reward road: every row of the road table as one road from the bottom up, chapter headers and
/// reward nodes, a slider that follows the game level, nodes claimed in order and the scroll to the next claim.
/// </summary>
public sealed partial class ZhangJiePageController : Behaviour
{
    /// <summary>
    /// A row with this sign has no claim mark in the profile, so the search for the next claim and
    /// the order check step over it.
    /// </summary>
    public const string NoSign = "None";
    const string CardWindowName = "GetCardWindow";

    // the saved guide steps of the road in the main and the hero tutorial
    public const int GuideStepRoad = (int)GuideSet.ClickZhengTuIcon;
    public const int GuideStepRoadClaimed = (int)GuideSet.GuideClickSoldierIcon;
    public const int GuideHeroStepRoad = (int)GuideSet.GuideClickZhengZhanIcon;
    public const int GuideHeroStepRoadClaimed = (int)GuideSet.ClickCardPageBtn;

    public List<GameLevelRewardData> _DataLists = new();
    public List<ZhangJieItemSmall> _SmallLists = new();
    public RectTransform ItemContent = null!;
    public RectTransform ScrollContent = null!;
    public Template SmallItemTemplate = null!;
    public Template BigItemTemplate = null!;
    public RectTransform SildierRect = null!;
    [Child("SildierRect")]
    public Slider ProSlider = null!;
    public float SmallItemHigh;
    public float bigItemHigh;
    public bool isLoad;

    /// <summary>Rows that can never be claimed: a node without a sign, or whose sign an earlier row has.</summary>
    readonly HashSet<GameLevelRewardData> unclaimable = new();
    /// <summary>
    /// Lets OnDestroy remove Refresh only if Start got as far as adding it.
    /// </summary>
    bool subscribed;

    /// <summary>
    /// Replaces the text {0} literally instead of using string.Format, so other braces in a
    /// translation do no harm. "Level {0}" with 12 gives "Level 12", and the invariant culture
    /// keeps the number the same in every locale.
    /// </summary>
    public static string Format(string key, object value) =>
        Language.Instance.GetString(key).Replace("{0}", Convert.ToString(value, CultureInfo.InvariantCulture));

    protected override void Start()
    {
        SmallItemHigh = TemplateHeight(SmallItemTemplate);
        bigItemHigh = TemplateHeight(BigItemTemplate);
        bool guided = LoadDatas();
        SetSildierConfig();
        GameNotifyCenter.Instance.GameStateNotification += Refresh;
        subscribed = true;
        // A true result means that a tutorial has already placed the road, and scrolling now would
        // move the node it points at.
        if (!guided)
        {
            // This sets the position at once, so the animated Jump that follows starts from the
            // chapter of the next claim and not from wherever the road stood.
            SetNewUnLockPosition(false);
            Jump(false);
        }
        CheckDoudong();
    }

    protected override void OnEnable()
    {
        // This handler is bound while the page is enabled, but Refresh stays bound until the
        // object is destroyed, so a fight that ends while the road is hidden still moves the
        // slider.
        GameNotifyCenter.Instance.SoldierNotification += HeroNotification;
        if (!CheckGuide())
        {
            SetNewUnLockPosition(false);
            Jump(false);
        }
        CheckDoudong();
    }

    protected override void OnDisable()
    {
        if (GameNotifyCenter.HasInstance) GameNotifyCenter.Instance.SoldierNotification -= HeroNotification;
    }

    protected override void OnDestroy()
    {
        if (subscribed && GameNotifyCenter.HasInstance) GameNotifyCenter.Instance.GameStateNotification -= Refresh;
    }

    static float TemplateHeight(Template template)
    {
        // The height is read from a throwaway copy, which is destroyed at once so that it does not
        // linger on screen until the end of the frame.
        var probe = template.Instantiate();
        float h = ((RectTransform)probe.Transform).SizeDelta.Y;
        EngineObject.DestroyImmediate(probe);
        return h;
    }

    float Height(GameLevelRewardData row) => row.ItemType == LevelItemType.UnLockNew ? bigItemHigh : SmallItemHigh;

    public bool LoadDatas()
    {
        isLoad = true;
        // Going backwards keeps the remaining indices valid whether or not Destroy detaches a
        // child at once.
        for (int i = ItemContent.ChildCount - 1; i >= 0; i--) Destroy(ItemContent.GetChild(i).GameObject);
        _DataLists = GameLevelRewardData.GetAllDatas();
        _SmallLists.Clear();
        unclaimable.Clear();
        var signs = new HashSet<string>(StringComparer.Ordinal);
        var user = UserData.Instance;
        // Holds the bottom edge of the next row and grows upwards: a header of 300 followed by
        // nodes of 200 gives rows at 0, 300 and 500.
        float y = 0;
        foreach (var row in _DataLists)
        {
            GameObject go;
            if (row.ItemType == LevelItemType.UnLockNew)
            {
                go = BigItemTemplate.Instantiate(ItemContent);
                ((RectTransform)go.Transform).AnchoredPosition = new System.Numerics.Vector2(0, y);
                go.GetComponent<ZhangJieItemBig>()!.SetInfo(row);
            }
            else
            {
                // Add returns false for a sign that is already taken. The first row keeps the
                // claim and the later one is barred, because both would share one saved mark.
                if (row.SignReward == NoSign || !signs.Add(row.SignReward))
                {
                    unclaimable.Add(row);
                    Logger.Error($"Design table: road row {row.ID} has the sign {row.SignReward} of no claim of its own; it can never be claimed");
                }
                go = SmallItemTemplate.Instantiate(ItemContent);
                ((RectTransform)go.Transform).AnchoredPosition = new System.Numerics.Vector2(0, y);
                var node = go.GetComponent<ZhangJieItemSmall>()!;
                node.GetRewardCall = RewardCall;
                node.SetInfo(row);
                node.GetRewardBg.SetActive(row.SignReward != NoSign && user.GetSectionIsDone(row.SignReward));
                _SmallLists.Add(node);
            }
            // Uses the real height of the new object, while scrolling sums Height(row). The two
            // must agree, so SetInfo must not resize a row.
            y += ((RectTransform)go.Transform).SizeDelta.Y;
        }
        ItemContent.SizeDelta = new System.Numerics.Vector2(0, y);
        ScrollContent.SizeDelta = new System.Numerics.Vector2(0, y);
        return CheckGuide();
    }

    /// <summary>
    /// Returns the sign of the first open claim in road order without looking at the player's
    /// level, so it may belong to a node that is still locked. With everything claimed it gives the
    /// last row's sign, which keeps the view at the end of the road; an empty road gives NoSign.
    /// </summary>
    public string GetJumpSign()
    {
        var user = UserData.Instance;
        foreach (var row in _DataLists)
            if (row.SignReward != NoSign && !unclaimable.Contains(row) && !user.GetSectionIsDone(row.SignReward)) return row.SignReward;
        return _DataLists.Count > 0 ? _DataLists[^1].SignReward : NoSign;
    }

    /// <summary>Puts the start of the chapter that holds the next claim at the view's anchor.</summary>
    public void SetNewUnLockPosition(bool mustDo)
    {
        if ((!UserData.Instance.PassGuide() && !mustDo) || _DataLists.Count == 0) return;
        var scene = HubLinks.SceneOf(UserData.Instance.GetGameLevel());
        var sign = GetJumpSign();
        // The scene follows each header passed, so when the loop stops at the sign it names the
        // chapter holding that row. The scene of the game level remains if no header came before
        // it.
        foreach (var row in _DataLists)
        {
            if (row.ItemType == LevelItemType.UnLockNew) scene = HubLinks.SceneOf(row.GameLevel);
            if (row.SignReward == sign) break;
        }
        // Sums the rows below that chapter's header. With 900 units below it the content moves to
        // -900, which brings the header's bottom edge to the anchor.
        float sum = 0;
        foreach (var row in _DataLists)
        {
            if (row.ItemType == LevelItemType.UnLockNew && HubLinks.SceneOf(row.GameLevel) == scene) break;
            sum += Height(row);
        }
        ScrollContent.AnchoredPosition = new System.Numerics.Vector2(0, -sum);
    }

    /// <summary>Scrolls the node of the next claim to the middle of the view.</summary>
    public void Jump(bool mustDo)
    {
        if ((!UserData.Instance.PassGuide() && !mustDo) || _DataLists.Count == 0) return;
        var sign = GetJumpSign();
        float sum = 0;
        foreach (var row in _DataLists)
        {
            if (row.SignReward == sign) break;
            sum += Height(row);
        }
        // Subtracting the sum brings the node's bottom edge to the top of the view, half a node
        // more brings its middle there, and half the canvas lowers it to the centre. A sum of
        // 1000, a node of 200 and a canvas of 1200 give -1000 - 100 - 600 = -1700.
        float y = -sum - SmallItemHigh * 0.5f - CanvasHeight * 0.5f;
        // A scroll still running would keep overwriting the new position. Kill finds it by the
        // target that SetTarget sets below.
        Tweens.Kill(ScrollContent);
        if (mustDo) ScrollContent.AnchoredPosition = new System.Numerics.Vector2(ScrollContent.AnchoredPosition.X, y);
        else ScrollContent.AnchorMoveYTo(y, 0.8f).SetTarget(ScrollContent);
    }

    /// <summary>
    /// An index past the end counts all rows and a negative one none. Unlike in Jump, the offset is
    /// added to the current position, so a second call moves the road further.
    /// </summary>
    public void JumpTo(int index)
    {
        if (_DataLists.Count == 0) return;
        float sum = 0;
        for (int i = 0; i < index && i < _DataLists.Count; i++) sum += Height(_DataLists[i]);
        float y = -sum - SmallItemHigh * 0.5f - CanvasHeight * 0.5f;
        if (y <= 0) ScrollContent.AnchoredPosition += new System.Numerics.Vector2(0, y);
    }

    /// <summary>The height of the canvas the road is drawn on, in its own units.</summary>
    float CanvasHeight
    {
        get
        {
            float hud = HubLinks.CanvasHeight(UiScreen.Height);
            if (hud > 0) return hud;
            // without the battle HUD the road's own canvas tells the same height
            return ScrollContent.GameObject.GetComponentInParent<Canvas>()?.RootCanvas.RectTransform?.Size.Y ?? 0f;
        }
    }

    /// <summary>
    /// A node shakes once its level is reached and its mark is unset, even if an earlier node has
    /// to be claimed first. At level 12 open nodes of levels 5 and 10 both shake, and one of level
    /// 15 does not.
    /// </summary>
    public void CheckDoudong()
    {
        var user = UserData.Instance;
        int level = user.GetGameLevel();
        foreach (var node in _SmallLists)
        {
            var row = node._Data!;
            node.SetDoudong(!unclaimable.Contains(row) && level >= row.GameLevel && !user.GetSectionIsDone(row.SignReward));
        }
    }

    /// <summary>The main or the hero tutorial places the road and points at its node itself.</summary>
    public bool CheckGuide()
    {
        // Before the rows exist the answer is true, which keeps OnEnable from scrolling an empty
        // road.
        if (!isLoad) return true;
        var user = UserData.Instance;
        int step = user.GetCurGuideStep();
        // The main tutorial uses the first node. The event is reported after KeepInView, so the
        // target is already in its final place.
        if (!user.PassGuide() && step == GuideStepRoad && _SmallLists.Count > 0)
        {
            ScrollContent.AnchoredPosition = new System.Numerics.Vector2(0, -300);
            KeepInView(_SmallLists[0]);
            AliYunController.Instance?.Guidelog(AliGuideSetp.OpenZhengTu);
            GuideEvents.Report(GuideAction.RoadNodeShown, target: _SmallLists[0].ClickBg);
            return true;
        }
        // The hero tutorial points at the third node, and the same IgnoreCheck lets RewardCall
        // accept it while earlier nodes are open.
        if (IgnoreCheck() && _SmallLists.Count > 2)
        {
            ScrollContent.AnchoredPosition = new System.Numerics.Vector2(0, -800);
            KeepInView(_SmallLists[2]);
            GuideEvents.Report(GuideAction.RoadNodeShown, target: _SmallLists[2].ClickBg);
            return true;
        }
        return false;
    }

    /// <summary>
    /// A tutorial's node left outside the view by its anchor (our nodes are shorter than the anchors were set for,
    /// and a chapter header comes first) is brought to the middle of the view, where the finger can point at it.
    /// </summary>
    void KeepInView(ZhangJieItemSmall node)
    {
        if (ScrollContent.Parent is not RectTransform view) return;
        var item = (RectTransform)node.Transform;
        // Measured from the top of the view with up as positive, so a node is fully visible
        // between -height and 0. In a view of 1000 with the content at -300, a node of height 200
        // at 400 has its bottom at 100 and is outside. The content then moves to -(400 + 100) -
        // 500 = -1000, which puts the node's middle at -500.
        float bottom = ScrollContent.AnchoredPosition.Y + item.AnchoredPosition.Y;
        float height = view.Rect.Height;
        if (bottom + item.SizeDelta.Y <= 0 && bottom >= -height) return;
        ScrollContent.AnchoredPosition = new System.Numerics.Vector2(0, -(item.AnchoredPosition.Y + item.SizeDelta.Y / 2) - height / 2);
    }

    /// <summary>During the hero tutorial's road step the order of claims is not checked.</summary>
    public bool IgnoreCheck()
    {
        var user = UserData.Instance;
        return !user.PassHeroGuide() && user.GetCurGuideStep() == GuideHeroStepRoad;
    }

    public void RewardCall(GameLevelRewardData data, ZhangJieItemSmall item)
    {
        var user = UserData.Instance;
        if (user.GetGameLevel() < data.GameLevel)
        {
            GameEntry.Instance?.ShowTips(Format("Config200", data.GameLevel));
            return;
        }
        // Must come before the checks by sign: this row has no sign or shares one, so they would
        // answer for another row.
        if (unclaimable.Contains(data))
        {
            Logger.Warning($"road row {data.ID} cannot be claimed");
            return;
        }
        if (IgnoreCheck() || CheckBeforeGet(data))
        {
            if (user.GetSectionIsDone(data.SignReward))
            {
                GameEntry.Instance?.ShowTips(Language.Instance.GetString("Config487"));
                return;
            }
            item.GetRewardBg.SetActive(true);
            item.SetDoudong(false);
            // the node is marked and paid over several records that land together, so a kill never splits them
            using (RecordManager.HoldClaim())
            {
                // The mark is set before the payment, so a repeated call for this row during
                // GetReward meets the check above and does not pay again.
                user.SaveSectionIsDone(data.SignReward, true);
                GetReward(data);
            }
            RedPointManager.Instance?.CheckZhengTuPoint();
            return;
        }
        GameEntry.Instance?.ShowTips(Language.Instance.GetString("Config201"));
    }

    /// <summary>
    /// Walks up the road to the row itself and fails at the first open claim before it. With A
    /// claimed and B and C open, B passes and C is refused. Rows in unclaimable are skipped,
    /// otherwise one of them could block the road for good.
    /// </summary>
    public bool CheckBeforeGet(GameLevelRewardData data)
    {
        var user = UserData.Instance;
        foreach (var row in _DataLists)
        {
            if (row.SignReward == data.SignReward) return true;
            if (row.SignReward != NoSign && !unclaimable.Contains(row) && !user.GetSectionIsDone(row.SignReward)) return false;
        }
        return true;
    }

    /// <summary>
    /// Pays everything the row holds, not just the reward pictured on the node. It neither checks
    /// nor marks the claim, so callers must do both, as RewardCall does.
    /// </summary>
    public void GetReward(GameLevelRewardData data)
    {
        var user = UserData.Instance;
        GuideEvents.Report(GuideAction.RoadRewardClaimed);
        if (data.Gold > 0)
        {
            user.AddGold(data.Gold, true);
            HubLinks.FlyGold(data.Gold);
        }
        if (data.Diamond > 0)
        {
            user.AddDiamond(data.Diamond, true);
            HubLinks.FlyDiamond(data.Diamond);
        }
        if (data.Box != BoxShopType.None)
        {
            AliYunController.Instance?.OpenBoxLog(data.Box, GetBoxWay_Ali.journey, 0, OpenBoxType_Ali.Open);
            BoxManager.Instance.OpenBox(data.Box, false, false);
        }
        var pool = data.CardPool;
        if ((data.HeroCard || data.SoldierCard) && (pool == null || pool.Length == 0))
            Logger.Error($"Design table: road row {data.ID} gives a card from an empty pool; no card is paid");
        if (pool == null || pool.Length == 0) return;
        if (data.HeroCard)
        {
            // Larger pools are drawn here, at claim time, which is why the node can show no more
            // than a rarity for them. The card is added before the window opens, so a missing
            // window costs the display and not the card.
            int id = pool[GameRandom.Range(0, pool.Length)];
            HeroDataManager.Instance.AddNum((HeroType)id, 1);
            (UIManager.OpenUIWindow(CardWindowName) as IGetCardWindow)?.SetInfos(id, true, 1);
        }
        if (data.SoldierCard)
        {
            // A separate draw: if both card flags are set, the same pool is read once as hero ids
            // and once as soldier ids.
            int id = pool[GameRandom.Range(0, pool.Length)];
            SoldierDataManager.Instance.AddNum((SoldierType)id, 1);
            (UIManager.OpenUIWindow(CardWindowName) as IGetCardWindow)?.SetInfos(id, false, 1);
        }
    }

    public void OnCloseClick()
    {
        // The page is hidden and not destroyed, so its rows survive and OnEnable places the view
        // again at the next opening.
        GameObject.SetActive(false);
        GuideEvents.Report(GuideAction.RoadClosed);
    }

    public void Refresh(GameStateNotifyType notifyType)
    {
        // The shaking nodes are not updated here; OnEnable does that when the road is next shown.
        if (notifyType != GameStateNotifyType.EndFight) return;
        RefreshProgress();
        RedPointManager.Instance?.CheckZhengTuPoint();
    }

    public void HeroNotification(GameSoldierNotifyType notifyType, int id) { }
}
