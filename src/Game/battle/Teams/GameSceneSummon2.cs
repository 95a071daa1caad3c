using Engine.Runtime;

namespace Game.Battle.Teams;

/// <summary>The enemy's summon host.</summary>
public class GameSceneSummon2 : GameSceneSummon
{
    public static GameSceneSummon2? Instance { get; private set; }

    static GameSceneSummon2() => EngineRuntime.RegisterStaticReset(() => Instance = null);

    protected override void Awake()
    {
        base.Awake();
        Instance = this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance == this) Instance = null;
    }
}
