/*
 * Sends the army at the map's obstacles until each one is dead. Entering moves the camera and
 * gives the units one shared target list; the per-frame check polls the obstacles, and leaving
 * takes the list back.
 */
using System.Numerics;

namespace Game.Battle.States;

/// <summary>The army breaks the map's obstacles, with the camera over them; the enemies stay held.</summary>
public class AttackZhangAiSceneState : BaseSceneState
{
    public ZhangAiObj[] itemobjs = Array.Empty<ZhangAiObj>();

    public AttackZhangAiSceneState() : base(SceneStateType.AttackZhangAi) { }

    public override void EnterSceneState(SceneStateController controller)
    {
        base.EnterSceneState(controller);
        var scene = GameScene.Instance;
        scene?.BeginAttack();
        if (controller.AttackZhangAiPoint != null && controller.PlayerBeginPoint != null)
        {
            var d = controller.AttackZhangAiPoint.Position - controller.PlayerBeginPoint.Position;
            // Only X and Z shift, so the height stays: a marker 10 further along Z moves the view
            // by 10. A later march first glides back to this saved point.
            controller.SaveCameraPoint = controller.BeginCameraPoint + new Vector3(d.X, 0, d.Z);
            CameraController.Instance?.MoveToTargets(controller.SaveCameraPoint, controller.SaveCameraQt, controller.saveCameraFiewOfView, true, null);
        }
        itemobjs = controller.ZhangAiObjs;
        var targets = new List<SoldierObj>(itemobjs);
        TargetObjsCall call = () => targets;
        if (scene == null) return;
        foreach (var unit in scene.soldierObjs1)
        {
            unit.GetTargetObjsCall = call;
            unit.SceneUpdateCall = UnitHolds.Free;
        }
    }

    public override SceneStateEndType CheckSceneStateEnd()
    {
        // With no obstacles the loop falls through, so the step completes on its first check.
        foreach (var obstacle in itemobjs)
            if (!obstacle.isDeath) return SceneStateEndType.None;
        GameScene.Instance?.EndAttack();
        return SceneStateEndType.ActionComplete;
    }

    public override void LeaveSceneState()
    {
        if (GameScene.Instance is not { } scene) return;
        foreach (var unit in scene.soldierObjs1)
        {
            // Cleared so that the units stop drawing targets from the obstacle list.
            unit.GetTargetObjsCall = null;
            unit.SceneUpdateCall = UnitHolds.Free;
        }
    }
}
