namespace Game.Battle.States;

/// <summary>A fight-item choice anywhere on a map: the army waits while the player chooses.</summary>
public class RandomChooseFightItemSceneState : BaseChooseFightItemSceneState
{
    public RandomChooseFightItemSceneState() : base(SceneStateType.RanDomChooseFightItem) { }

    public override void EnterSceneState(SceneStateController controller)
    {
        if (GameScene.Instance is { } scene)
            foreach (var unit in scene.soldierObjs1) unit.SceneUpdateCall = UnitHolds.Hold;
        base.EnterSceneState(controller);
    }
}
