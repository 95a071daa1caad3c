using Engine.Runtime;

namespace Game.Guide;

/// <summary>Marks the guide's finger.</summary>
public sealed class FingerController : Behaviour
{
}
