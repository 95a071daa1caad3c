namespace Game.Battle.States;

/// <summary>Between fights (and for unknown entries): every unit of both sides is held.</summary>
public class NoneSceneState : BaseSceneState
{
    public NoneSceneState() : base(SceneStateType.None) { }

    public override void EnterSceneState(SceneStateController controller)
    {
        base.EnterSceneState(controller);
        if (GameScene.Instance is not { } scene) return;
        Hold(scene.soldierObjs1);
        Hold(scene.soldierObjs2);
    }

    static void Hold(List<SoldierObj> units)
    {
        foreach (var unit in units) unit.SceneUpdateCall = UnitHolds.Hold;
    }
}
