using Game.Core.Pools;
using Engine.Runtime;

namespace Game.Screens.Collection;

/// <summary>The general object pool the card screens' tiles come from; made on first use when the scene has none.</summary>
public static class CollectionPool
{
    public static GameObjectPool Pool => GameObjectPool.Instance ?? new GameObject("[GameObjectPool]").AddComponent<GameObjectPool>();
}
