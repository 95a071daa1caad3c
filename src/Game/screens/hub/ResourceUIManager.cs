/*
 * Shows the player's level, experience and balances in the hub's top bar and plays the fly-in of
 * rewards. Start fills the labels from UserData; after that they change only when a refresh method
 * is called. GetPublicGold and GetPublicDiamond feed ShowGetResouceEffect, which places a pooled
 * label and starts the Spawn routine that releases pooled icons one by one. Two handlers listen to
 * the same notification: one slides the bar for a fight, the other updates the level and clears
 * the reward amounts once LaterEndFight arrives.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;
using Game.Core.Events;
using Game.Core.Numbers;
using Game.Core.Pools;
using Game.Data.Profile;
using Game.Shell;

namespace Game.Screens.Hub;

/// <summary>
/// The hub's top bar: account level and experience, gold and diamonds with their video offers, and settings. It
/// also plays every reward's fly-in; the fly-in only animates, the caller has credited the amount already.
/// </summary>
public class ResourceUIManager : Behaviour, IBalanceView
{
    static readonly Scoped<ResourceUIManager> instance = new();

    public static ResourceUIManager? Instance { get => instance.Value; private set => instance.Value = value; }

    public const string GoldPath = "Collection/Gold";
    public const string DiamondPath = "Collection/Diamond";
    public const string CoinTextPath = "FX/UI/GetCoinText";
    /// <summary>
    /// Caps the icons for the public reward calls; the label still shows the full amount.
    /// </summary>
    const int MaxIcons = 10;
    const float SpawnGap = 0.05f;
    const float FightSlide = 200f;

    public Transform TopRoot = null!;
    /// <summary>
    /// The resting position, read in Awake before any slide; both the slide and the reset are
    /// computed from it.
    /// </summary>
    public Vector3 TopRootDefault;
    public Text LevelText = null!;
    public Text PowerText = null!;
    public Image ExpLoad = null!;
    public Text GoldText = null!;
    public Text DiamondText = null!;
    [Child("CoinRoot")]
    public RectTransform _cacheTrans = null!;
    [Child("CoinTextRoot")]
    public RectTransform _CoinTextRoot = null!;
    [Child("GoldIcon")]
    public RectTransform _GoldTrans = null!;
    [Child("DiamondIcon")]
    public RectTransform _DiamonTrans = null!;
    [Child("FightGold")]
    public RectTransform _FightGoldTrans = null!;
    [Child("FightDiamond")]
    public RectTransform _FightDiamonTrans = null!;

    protected override void Awake()
    {
        Instance = this;
        IBalanceView.Port.Register(this);
        GameNotifyCenter.Instance.GameStateNotification += GameStateNotifyCall;
        TopRootDefault = TopRoot.LocalPosition;
    }

    protected override void Start()
    {
        ReflashPower();
        RefreshGold();
        RefreshDiamond();
        GameNotifyCenter.Instance.GameStateNotification += checkFightReWard;
    }

    protected override void OnDisable()
    {
        // Hiding the bar hands icons and labels still in flight back to the pool. The pool may
        // already be gone during teardown, in which case there is nothing to collect.
        if (GameObjectPool.Instance is not { } pool) return;
        pool.CollectAll(CoinTextPath);
        pool.CollectAll(GoldPath);
        pool.CollectAll(DiamondPath);
    }

    protected override void OnDestroy()
    {
        if (GameNotifyCenter.HasInstance)
        {
            GameNotifyCenter.Instance.GameStateNotification -= GameStateNotifyCall;
            GameNotifyCenter.Instance.GameStateNotification -= checkFightReWard;
        }
        if (Instance == this) Instance = null;
        IBalanceView.Port.Unregister(this);
    }

    public void GameStateNotifyCall(GameStateNotifyType state)
    {
        // The bar moves 200 units up from its stored rest position, not from where it is now, so a
        // repeated StartFight does not push it further.
        if (state == GameStateNotifyType.StartFight)
            TopRoot.LocalMoveYTo(TopRootDefault.Y + FightSlide, GameEntry.ChangeSceneTimes);
        else if (state == GameStateNotifyType.EndFight)
        {
            // Stops a slide still in progress, which would otherwise pull the bar away from the
            // position restored next.
            Tweens.Kill(TopRoot);
            TopRoot.LocalPosition = TopRootDefault;
        }
    }

    /// <summary>After a fight: the level bar again, and the fight's hand-over amounts are spent.</summary>
    public void checkFightReWard(GameStateNotifyType state)
    {
        if (state != GameStateNotifyType.LaterEndFight) return;
        ReflashPower();
        var user = UserData.Instance;
        user.FightRewardGold = 0;
        user.FightRewardDiamond = 0;
    }

    /// <summary>Level, experience text and fill; at the top level the need is 0 and the bar reads full.</summary>
    public void ReflashPower()
    {
        var user = UserData.Instance;
        long cur = user.GetUserCurExp();
        long max = user.GetUserMaxExp();
        LevelText.Content = user.GetUserLevel().ToString(CultureInfo.InvariantCulture);
        PowerText.Content = cur.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);
        // The cast comes before the division, because dividing two longs would cut the fraction to
        // 0: 30 of 120 gives 0.25. A need of 0 takes the other branch and avoids dividing by zero.
        ExpLoad.FillAmount = max > 0 ? (float)cur / max : 1f;
    }

    public void RefreshGold() => GoldText.Content = NumberHelper.DoubleToStringScientific(UserData.Instance.GetGold());

    public void RefreshDiamond() => DiamondText.Content = NumberHelper.DoubleToStringScientific(UserData.Instance.GetDiamond());

    public void AddGoldClick() => GameEntry.Instance?.CreateAdRewardGold();

    public void AddDiamondClick() => GameEntry.Instance?.CreatAdRewardDiamond();

    public void OnClickSetting() => HubWindows.Open("SettingWindow");

    public void GetPublicGold(int num)
    {
        // Nothing plays while the bar is hidden. One icon flies per unit up to the cap: 4 gold
        // send 4 icons, 25 gold send 10 with a "+25" label.
        if (GameObject.ActiveInHierarchy) ShowGetResouceEffect(true, _FightGoldTrans, num, Math.Min(num, MaxIcons));
    }

    public void GetPublicDiamond(int num)
    {
        if (GameObject.ActiveInHierarchy) ShowGetResouceEffect(false, _FightDiamonTrans, num, Math.Min(num, MaxIcons));
    }

    /// <summary>A "+N" at the reward's place (none for 0, or for no real amount) and <paramref name="createnum"/> icons flying to the counter.</summary>
    public void ShowGetResouceEffect(bool gold, RectTransform Btntarget, double GetCoinNum, int createnum)
    {
        AudioPlayManager.PlaySFX2D("GetCoin", true, 1);
        // Both bounds are measured relative to _cacheTrans, the parent Spawn gives the icons, so
        // start and end share the icons' own local space.
        var source = UiGeometry.CalculateRelativeBounds(_cacheTrans, Btntarget);
        // The sound above plays in any case; the label needs a positive amount and an object from
        // the pool, and the icons below do not depend on it.
        if (GetCoinNum > 0 && GameObjectPool.Instance?.CreateObject(CoinTextPath, _CoinTextRoot) is { } label)
        {
            label.Transform.LocalPosition = source.Center with { Z = 0 };
            label.GetComponent<GetCoinText>()?.SetGold(gold, "+" + NumberHelper.DoubleToStringScientific(GetCoinNum));
        }
        var targetTrans = gold ? _GoldTrans : _DiamonTrans;
        var target = UiGeometry.CalculateRelativeBounds(_cacheTrans, targetTrans);
        // The icons need a routine, so they are left out while this component is inactive or
        // disabled; a createnum of 0 gives the label alone.
        if (createnum > 0 && IsActiveAndEnabled) StartRoutine(Spawn(gold, source, target, targetTrans, createnum));
    }

    IEnumerator Spawn(bool gold, RectBounds source, RectBounds target, Transform targetTrans, int count)
    {
        var path = gold ? GoldPath : DiamondPath;
        var gap = new WaitForSeconds(SpawnGap);
        // Icons leave 0.05 seconds apart, so with 10 of them the last starts about 0.45 seconds
        // after the first. If the pool yields no object, that icon is skipped and the loop goes
        // on.
        for (int i = 0; i < count; i++)
        {
            GameObjectPool.Instance?.CreateObject(path, _cacheTrans)?.GetComponent<CoinCollection>()?.SetMove(source, target, targetTrans);
            yield return gap;
        }
    }
}
