using Engine.Physics;
using Engine.Runtime;

namespace Game.Battle;

/// <summary>A volume that destroys whatever tagged "Character" comes into it; it needs a trigger zone on its object.</summary>
public class Building : Behaviour
{
    public const string CharacterTag = "Character";

    protected override void Awake()
    {
        var zone = GetComponent<TriggerZone>() ?? GameObject.AddComponent<TriggerZone>();
        zone.Tag = CharacterTag;
        zone.EnterCall = OnTriggerEnter;
    }

    void OnTriggerEnter(BoxCollider other) => EngineObject.Destroy(other.GameObject);
}
