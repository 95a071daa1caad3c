using Engine.Runtime;

namespace Game.DevTools.Leftovers;

/// <summary>A component without behaviour.</summary>
public class MyCreateFont : Behaviour
{
}
