using Engine.Runtime;

namespace Game.DevTools.Leftovers;

/// <summary>An empty component that no object carries.</summary>
public class NewBehaviourScript : Behaviour
{
    protected override void Start() { }
    protected override void Update() { }
}
