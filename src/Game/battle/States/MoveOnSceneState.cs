namespace Game.Battle.States;

/// <summary>A fight-item choice before the choice window exists: it hands over to the next entry at once.</summary>
public abstract class MoveOnSceneState : BaseSceneState
{
    protected MoveOnSceneState(SceneStateType type) : base(type) { }

    public override void EnterSceneState(SceneStateController controller)
    {
        base.EnterSceneState(controller);
        controller.EnterNextState(SceneSate);
    }
}
