using Engine.Runtime;
using Game.Core;
using Game.Data.Profile;
using Game.Guide;

namespace Game.Battle;

/// <summary>
/// The squad-drag input of the formation field: whether a drag may begin, the hub's ready flag, and the
/// tutorial's gates on what may be picked and where it may be put.
/// </summary>
public class TeamInput : Behaviour
{
    public static TeamInput? Instance { get; private set; }

    const int HeroPlaceStep = (int)GuideSet.GuideChangeHeroPoint;
    const int HeroPlaceSlot = 15;

    public bool CanMove;
    public bool InReady;

    static TeamInput() => EngineRuntime.RegisterStaticReset(() => Instance = null);

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void SetCanMove(bool canMove) => CanMove = canMove;

    public void EnterReady(bool enter) => InReady = enter;

    static bool InHeroPlaceStep => !UserData.Instance.PassHeroGuide() && UserData.Instance.GetCurGuideStep() == HeroPlaceStep;

    /// <summary>At the hero-placement step only the tutorial hero may be picked.</summary>
    public bool CheckCanPick(TeamContenter contenter) =>
        !InHeroPlaceStep || contenter.ContentHeroType == GameConfig.GetGuideHeroType;

    /// <summary>At the hero-placement step only slot 15 takes the hero, and taking it completes the step.</summary>
    public bool CheckCanPlace(TeamBottom bottom)
    {
        if (!InHeroPlaceStep) return true;
        if (bottom.IndexID != HeroPlaceSlot) return false;
        GameGuide.Instance?.CheckGuide(GuideSet.GuideChangeHeroPoint, true);
        return true;
    }
}
