// A part of the battle scene, so it keeps the scene's namespace rather than its folder's.
using Engine.Runtime;

namespace Game.Battle;

public partial class GameScene
{
    /// <summary>Unit templates and parent of the slot-grid team builder.</summary>
    public Template? soldierObj;
    public Template? heroObj;
    public Transform? soldierParent;
}
