using Engine.Physics;
using Engine.Runtime;

namespace Game.Abilities;

/// <summary>
/// The trigger relay of an effect: what enters or leaves its object's trigger zone goes to the callbacks the
/// placing code sets. A body already inside when the effect is placed counts as entering on the next pass.
/// </summary>
public sealed class ColliderObj : Behaviour
{
    public Action<BoxCollider>? EnterCall;
    public Action<BoxCollider>? ExitCall;

    Action<BoxCollider>? enter, exit;

    protected override void Awake()
    {
        var zone = GetComponent<TriggerZone>() ?? GameObject.AddComponent<TriggerZone>();
        enter = OnEnter;
        exit = OnExit;
        zone.EnterCall = enter;
        zone.ExitCall = exit;
    }

    void OnEnter(BoxCollider other) => EnterCall?.Invoke(other);

    void OnExit(BoxCollider other) => ExitCall?.Invoke(other);
}
