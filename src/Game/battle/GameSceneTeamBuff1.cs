using Engine.Runtime;

namespace Game.Battle;

/// <summary>The team-buff host of the player's side.</summary>
public class GameSceneTeamBuff1 : GameSceneTeamBuff
{
    public static GameSceneTeamBuff1? Instance { get; private set; }

    static GameSceneTeamBuff1() => EngineRuntime.RegisterStaticReset(() => Instance = null);

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
