/*
 * Marches the army by the gate's offset from the player's begin point; if either point is missing,
 * the offset is zero.
 */
namespace Game.Battle.States;

/// <summary>The march to the gate.</summary>
public class MoveToDoorSceneState : BaseMoveSceneState
{
    public MoveToDoorSceneState() : base(SceneStateType.MoveToDoor) { }

    public override void EnterSceneState(SceneStateController controller)
    {
        base.EnterSceneState(controller);
        SetMove(Offset(controller, controller.DoorPoint), controller);
    }
}
