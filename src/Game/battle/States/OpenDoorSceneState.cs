using Engine.Runtime;

namespace Game.Battle.States;

/// <summary>Opens the map's gate and waits for its opening clip to end; a map without a gate goes straight on.</summary>
public class OpenDoorSceneState : BaseSceneState
{
    public SceneContenter? Contenter;

    public OpenDoorSceneState() : base(SceneStateType.MoveZhangAi) { }

    public override void EnterSceneState(SceneStateController controller)
    {
        base.EnterSceneState(controller);
        Contenter = controller.Contenter;
        Contenter?.OpenDoor(true);
    }

    public override SceneStateEndType CheckSceneStateEnd()
    {
        if (Contenter == null || Contenter.DoorAnim == null)
        {
            Logger.Warning("OpenDoorSceneState: the map has no gate; going on");
            return SceneStateEndType.ActionComplete;
        }
        return Contenter.DoorIsOpen ? SceneStateEndType.ActionComplete : SceneStateEndType.None;
    }
}
