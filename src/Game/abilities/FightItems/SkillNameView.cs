using Engine.Runtime;
using Game.Core.Art;

namespace Game.Abilities.FightItems;

/// <summary>The renderer of a name banner: it shows whichever name material it is given.</summary>
public sealed class SkillNameView : Component
{
    public Material? Mat;
}
