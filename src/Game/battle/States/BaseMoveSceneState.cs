using System.Numerics;
using Engine.Runtime;

namespace Game.Battle.States;

/// <summary>
/// A march: the camera first glides back to the saved view with the army held, then the army walks as one block
/// by the offset (each unit to its begin position plus it) while the camera follows; done when all have arrived.
/// </summary>
public abstract class BaseMoveSceneState : BaseSceneState
{
    public bool Sign;

    static readonly Action<SoldierObj> arrived = static unit => unit.SceneUpdateCall = UnitHolds.Hold;

    protected BaseMoveSceneState(SceneStateType type) : base(type) { }

    /// <summary>The offset of a march point from the player's begin point.</summary>
    protected static Vector3 Offset(SceneStateController controller, Transform? point)
    {
        if (point == null || controller.PlayerBeginPoint == null) return Vector3.Zero;
        return point.Position - controller.PlayerBeginPoint.Position;
    }

    public void SetMove(Vector3 MoveDir, SceneStateController controller)
    {
        var scene = GameScene.Instance;
        scene?.BeginAttack();
        Sign = false;
        if (scene != null)
            foreach (var unit in scene.soldierObjs1) unit.SceneUpdateCall = UnitHolds.Hold;
        var cameras = CameraController.Instance;
        if (cameras == null)
        {
            Walk(MoveDir, controller);
            return;
        }
        cameras.MoveToTargets(controller.SaveCameraPoint, controller.SaveCameraQt, controller.saveCameraFiewOfView, true, () => Walk(MoveDir, controller));
    }

    void Walk(Vector3 moveDir, SceneStateController controller)
    {
        if (!IsCurrent) return;
        controller.SaveCameraPoint = controller.BeginCameraPoint + new Vector3(moveDir.X, 0, moveDir.Z);
        CameraController.Instance?.SetMoveInUpdate(controller.SaveCameraPoint);
        Sign = true;
        if (GameScene.Instance is not { } scene) return;
        foreach (var unit in scene.soldierObjs1)
        {
            unit.SceneUpdateCall = UnitHolds.Free;
            unit.NeedFollow = true;
            unit.FollowPos = unit.BeginPosition + moveDir;
            unit.FollowEndCall = arrived;
        }
    }

    public override SceneStateEndType CheckSceneStateEnd()
    {
        if (!Sign) return SceneStateEndType.None;
        if (GameScene.Instance is { } scene)
            foreach (var unit in scene.soldierObjs1)
                if (unit.NeedFollow) return SceneStateEndType.None;
        GameScene.Instance?.EndAttack();
        return SceneStateEndType.ActionComplete;
    }
}
