/*
 * Marches the army by the offset of march point 0, or by zero without one.
 */
namespace Game.Battle.States;

/// <summary>The march to the second wave's position.</summary>
public class MoveToTwoAttackSceneState : BaseMoveSceneState
{
    public MoveToTwoAttackSceneState() : base(SceneStateType.MovToBoCi_Two) { }

    public override void EnterSceneState(SceneStateController controller)
    {
        // Must come first: until Controller is set, IsCurrent is false and Walk returns.
        base.EnterSceneState(controller);
        var points = controller.FightMovePoints;
        SetMove(Offset(controller, points.Length > 0 ? points[0] : null), controller);
    }
}
