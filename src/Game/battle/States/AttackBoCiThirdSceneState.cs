/*
 * Runs the inherited wave fight with zero-based index 2; the start and the per-frame check must
 * pass the same index.
 */
namespace Game.Battle.States;

/// <summary>The fight of the third wave.</summary>
public class AttackBoCiThirdSceneState : BaseAttackBoCiSceneState
{
    public AttackBoCiThirdSceneState() : base(SceneStateType.AttackBoCi_Three) { }

    public override void EnterSceneState(SceneStateController controller)
    {
        base.EnterSceneState(controller);
        SetAttack(2);
    }

    public override SceneStateEndType CheckSceneStateEnd() => CheckAttackEnd(2);
}
