/*
 * Marches the army by the offset of march point 1; with fewer than two points the offset is zero,
 * meaning the begin positions.
 */
namespace Game.Battle.States;

/// <summary>The march to the third wave's position.</summary>
public class MoveToThreeAttackSceneState : BaseMoveSceneState
{
    public MoveToThreeAttackSceneState() : base(SceneStateType.MoveToBoCi_Three) { }

    public override void EnterSceneState(SceneStateController controller)
    {
        base.EnterSceneState(controller);
        var points = controller.FightMovePoints;
        SetMove(Offset(controller, points.Length > 1 ? points[1] : null), controller);
    }
}
