using Engine.Runtime;

namespace Game.Battle.Teams;

/// <summary>The player's summon host.</summary>
public class GameSceneSummon1 : GameSceneSummon
{
    public static GameSceneSummon1? Instance { get; private set; }

    static GameSceneSummon1() => EngineRuntime.RegisterStaticReset(() => Instance = null);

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
