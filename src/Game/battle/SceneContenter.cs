using System.Numerics;
using Engine.Runtime;

namespace Game.Battle;

/// <summary>
/// One map instance: the root of the player's formation field and the ground the field stands on. The ground's
/// pick box is stored as a shape (centre and size in the ground's parent space) for the drag input's ground cast.
/// </summary>
public class SceneContenter : Behaviour
{
    public Transform TeamContentRoot_One = null!;
    public GameObject Ground = null!;
    public Vector3 GroundBoxCenter;
    public Vector3 GroundBoxSize;
    public SceneType MapType = SceneType.None;
}
