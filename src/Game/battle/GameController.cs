using Engine.Runtime;

namespace Game.Battle;

/// <summary>Starts fights from the hub. The battle is not built yet: a start is logged and nothing else happens.</summary>
public class GameController : Behaviour
{
    public static GameController? Instance { get; private set; }

    static GameController() => EngineRuntime.RegisterStaticReset(() => Instance = null);

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The play button's fight start.</summary>
    public static void Fight()
    {
        Logger.Info("GameController.Fight: no battle yet");
        Instance?.BeginGameFight(false);
    }

    public void BeginGameFight(bool Fast) => Logger.Info($"GameController.BeginGameFight({Fast}): no battle yet");
}
