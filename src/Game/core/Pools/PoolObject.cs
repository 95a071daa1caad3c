using Engine.Runtime;

namespace Game.Core.Pools;

/// <summary>Hooks for objects of the framework's own pool; the game's pools never call them.</summary>
public class PoolObject : Behaviour
{
    /// <summary>Whether the pool switches the object's active flag when it hands it out and takes it back.</summary>
    public bool SetActive = true;

    public virtual void OnCreate() { }
    public virtual void OnFetch() { }
    public virtual void OnRecycle() { }
    public virtual void OnObjectDestroy() { }
}
