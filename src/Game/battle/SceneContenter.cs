using Engine.Runtime;
using Game.Battle.States;
using Game.Core.UI;

namespace Game.Battle;

/// <summary>
/// One map instance: the player's formation field and unit root, one formation root per enemy wave, the wave
/// make-up and state sequence, the march points, the obstacles and the optional gate with its clip-end relay.
/// The ground carries the box collider on the ground layer that the drag input casts against.
/// </summary>
public class SceneContenter : Behaviour
{
    public Transform TeamContentRoot_One = null!;
    public Transform? SoldierRoot_One;
    /// <summary>One root point per enemy wave, in map order.</summary>
    public Transform[] TeamContentRoot_Two = Array.Empty<Transform>();
    public Transform? SoldierRoot_Two;
    public BoCiType[] boCiTypes = Array.Empty<BoCiType>();
    public SceneStateType[] SceneStatesLists = Array.Empty<SceneStateType>();
    [OptionalChild("only a map with a gate has one")]
    public Transform? DoorPoint;
    public Transform[] FightMovePoint = Array.Empty<Transform>();
    [OptionalChild("only a map with obstacles has one")]
    public Transform? AttackZhangAiCameraPoint;
    public ZhangAiObj[] ZhangAiObjs = Array.Empty<ZhangAiObj>();
    [OptionalChild("only a map with a gate has one")]
    public DoorAnimator? DoorAnim;
    [OptionalChild("only a map with a gate has one")]
    public AnimEvent? DoorEvent;
    public GameObject Ground = null!;

    public bool DoorIsOpen;

    public bool DoorOpenState => DoorIsOpen;

    protected override void Start()
    {
        if (DoorEvent != null) DoorEvent.EndCall = OpenEndCall;
    }

    public void OpenEndCall() => DoorIsOpen = true;

    /// <summary>Opening completes only when the gate's clip ends; closing is at once.</summary>
    public void OpenDoor(bool open)
    {
        if (DoorAnim == null) return;
        if (!open) DoorIsOpen = false;
        DoorAnim.SetBool("Open", open);
    }

    /// <summary>Gate closed, every obstacle whole and shown again.</summary>
    public void ResetSceneContenter()
    {
        OpenDoor(false);
        foreach (var obstacle in ZhangAiObjs)
        {
            if (!EngineObject.IsValid(obstacle)) continue;
            obstacle.ResetSelf();
            obstacle.GameObject.SetActive(true);
        }
    }
}
