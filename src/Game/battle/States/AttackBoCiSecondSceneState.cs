/*
 * Runs the inherited wave fight with zero-based index 1: entering starts it, and the per-frame
 * check judges that same wave.
 */
namespace Game.Battle.States;

/// <summary>The fight of the second wave.</summary>
public class AttackBoCiSecondSceneState : BaseAttackBoCiSceneState
{
    public AttackBoCiSecondSceneState() : base(SceneStateType.AttackBoCi_Two) { }

    public override void EnterSceneState(SceneStateController controller)
    {
        base.EnterSceneState(controller);
        SetAttack(1);
    }

    public override SceneStateEndType CheckSceneStateEnd() => CheckAttackEnd(1);
}
