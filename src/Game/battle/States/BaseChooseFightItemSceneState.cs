namespace Game.Battle.States;

/// <summary>A later fight-item choice: the window whatever the level; the units stay as the march left them.</summary>
public abstract class BaseChooseFightItemSceneState : BaseSceneState
{
    protected BaseChooseFightItemSceneState(SceneStateType type) : base(type) { }

    public override void EnterSceneState(SceneStateController controller)
    {
        base.EnterSceneState(controller);
        if (GameSceneUI.Instance is not { } hud)
        {
            controller.EnterNextState(SceneSate);
            return;
        }
        hud.ShowFightItemSelect(MoveOn, true);
    }

    protected void MoveOn()
    {
        if (IsCurrent) Controller!.EnterNextState(SceneSate);
    }
}
