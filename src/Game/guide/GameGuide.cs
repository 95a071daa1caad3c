using Engine.Runtime;
using Engine.UI;

namespace Game.Guide;

/// <summary>
/// The tutorial guide as the hub and later screens call it. No scene creates it yet, so <see cref="Instance"/>
/// stays null and every caller checks for it; the calls keep their final names and do nothing until the guide
/// is built. The run-time flags are the ones screens set and clear.
/// </summary>
public class GameGuide : Behaviour
{
    public static GameGuide? Instance { get; private set; }

    public bool InShangZhen;
    public bool InNewAdvancedGuide;
    public bool InUnLockShop;
    public bool InUnLockMission;
    public bool InSignOn;
    public bool InUnLockRongLu;
    public bool InArenaGuide;
    public bool InFightBuff;
    public bool InLotteryPool;
    public bool InFightItemGuide;

    static GameGuide() => EngineRuntime.RegisterStaticReset(() => Instance = null);

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The player did what <paramref name="set"/> asked (None: the step shown now).</summary>
    public virtual void CheckGuide(GuideSet set, bool ignore) { }

    /// <summary>Shows the given step.</summary>
    public virtual void SetCurGuide(GuideSet set, bool ignored) { }

    public virtual void HideGameGuide() { }

    public virtual void CheckNeedGuide() { }

    /// <summary>Ends the level-up step of the tutorial.</summary>
    public virtual void CheckLvUpEnd() { }

    public virtual void EnterFightItemGuide(RectTransform firstFightItem, RectTransform OkChooseFightItem) { }

    public virtual void EndFightItemGuide() { }

    public virtual void SetGuideHeroZhanWei() { }

    public virtual void BeginShangZhenCardGuide(RectTransform CardBg) { }

    public virtual void BeginCarAdvancedGuide(RectTransform CardBg) { }

    public virtual void SetExAdvancedGuide(RectTransform targetBtn) { }

    public virtual void SetExAdvancedGuideInBtn() { }

    public virtual void SetNewAdvancedGuide() { }

    public virtual void SetGongJianReward(RectTransform rect) { }

    public virtual void SetLvUpBtn(RectTransform Btn) { }
}
