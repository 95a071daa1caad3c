using Engine.Runtime;

namespace Game.Battle;

/// <summary>The team-buff host of the enemy side.</summary>
public class GameSceneTeamBuff2 : GameSceneTeamBuff
{
    public static GameSceneTeamBuff2? Instance { get; private set; }

    static GameSceneTeamBuff2() => EngineRuntime.RegisterStaticReset(() => Instance = null);

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
