using Engine.Runtime;

namespace Game.Abilities;

/// <summary>A summoned object of one side; a further summon of its kind calls <see cref="OverSummon"/>.</summary>
public abstract class BaseSummon : Behaviour
{
    public abstract void OverSummon();
}
