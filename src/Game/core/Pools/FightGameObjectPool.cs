using Engine.Runtime;

namespace Game.Core.Pools;

/// <summary>The pool of one fight: skills, projectiles, units, floating numbers; emptied with ClearAll when the fight is left.</summary>
public class FightGameObjectPool : GameObjectPool
{
    public static new FightGameObjectPool? Instance { get; private set; }

    static FightGameObjectPool() => EngineRuntime.RegisterStaticReset(() => Instance = null);

    // takes only its own slot, so the fight pool never becomes the general pool
    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
