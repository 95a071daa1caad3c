using Game.Core.Tutorial;
using Game.Data.Profile;

namespace Game.Battle.States;

/// <summary>
/// The first fight-item choice of a map: the army waits while the player chooses. At the unlock level it carries
/// the item tutorial, which moves on only once the chosen item has been used.
/// </summary>
public class ChooseFightItemOneSceneState : BaseSceneState
{
    static readonly Func<bool> allow = static () => true, refuse = static () => false;

    public ChooseFightItemOneSceneState() : base(SceneStateType.ChooseFightItem_One) { }

    public override void EnterSceneState(SceneStateController controller)
    {
        base.EnterSceneState(controller);
        if (GameScene.Instance is { } scene)
            foreach (var unit in scene.soldierObjs1) unit.SceneUpdateCall = UnitHolds.Hold;
        var user = UserData.Instance;
        int level = user.GetGameLevel();
        var hud = GameSceneUI.Instance;
        if (!user.PassGuide() || level < UserData.UnLockFightItem || hud == null)
        {
            controller.EnterNextState(SceneSate);
            return;
        }
        if (!user.PassFightItemGuide() && level == UserData.UnLockFightItem)
        {
            hud.SetAllBtnUseState(allow);
            hud.UseFightItemCall = () =>
            {
                GuideEvents.Report(GuideAction.FightItemUsed);
                hud.UseFightItemCall = null;
                MoveOn();
            };
            var window = hud.ShowFightItemSelect(() => GuideEvents.Report(GuideAction.FightItemChosen), false);
            if (window?.FirstItemRect != null && window.OkBtnRect != null)
                GuideEvents.Report(GuideAction.FightItemChoiceShown, 0, window.FirstItemRect, window.OkBtnRect);
            return;
        }
        hud.ShowFightItemSelect(MoveOn, true);
    }

    void MoveOn()
    {
        if (IsCurrent) Controller!.EnterNextState(SceneSate);
    }

    /// <summary>Items and skills wait for the wave; a tutorial left before its first use forgets its hook.</summary>
    public override void LeaveSceneState()
    {
        if (GameSceneUI.Instance is not { } hud) return;
        hud.SetAllBtnUseState(refuse);
        hud.UseFightItemCall = null;
    }
}
