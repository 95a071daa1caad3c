using Engine.Runtime;

namespace Game.Battle;

/// <summary>
/// One map instance: the root of the player's formation field and the ground the field stands on, whose box
/// collider on the ground layer takes the drag input's ground cast.
/// </summary>
public class SceneContenter : Behaviour
{
    public Transform TeamContentRoot_One = null!;
    public GameObject Ground = null!;
    public Transform? SoldierRoot_One;
    public Transform? SoldierRoot_Two;
    /// <summary>One root point per enemy wave, in map order.</summary>
    public Transform[] TeamContentRoot_Two = Array.Empty<Transform>();
    public BoCiType[] boCiTypes = Array.Empty<BoCiType>();
}
