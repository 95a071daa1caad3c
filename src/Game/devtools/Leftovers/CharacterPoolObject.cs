using Game.Core.Pools;

namespace Game.DevTools.Leftovers;

/// <summary>A pooled character with no behaviour of its own.</summary>
public class CharacterPoolObject : PoolObject
{
    protected override void Awake() { }
    public override void OnCreate() { }
    public override void OnFetch() { }
    public override void OnRecycle() { }
    public override void OnObjectDestroy() { }
}
