using Engine.Runtime;
using Game.Data.Cards;

namespace Game.Battle;

/// <summary>A fighting unit on the field.</summary>
public partial class SoldierObj : Behaviour
{
    /// <summary>The card type of the unit.</summary>
    public SoldierType soldierType;
}
