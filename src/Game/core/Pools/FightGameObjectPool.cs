using Engine.Runtime;

namespace Game.Core.Pools;

/// <summary>The pool of one fight: skills, projectiles, units, floating numbers; emptied with ClearAll when the fight is left.</summary>
public class FightGameObjectPool : GameObjectPool
{
    static readonly Scoped<FightGameObjectPool> instance = new();

    public static new FightGameObjectPool? Instance { get => instance.Value; private set => instance.Value = value; }

    // takes only its own slot, so the fight pool never becomes the general pool
    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
