using Engine.Runtime;
using Game.Abilities.Panels;

namespace Game.Battle;

/// <summary>The side-wide buff host of the player's side.</summary>
public class GameSceneTeamBuff1 : GameSceneTeamBuff
{
    public static GameSceneTeamBuff1? Instance { get; private set; }

    static GameSceneTeamBuff1() => EngineRuntime.RegisterStaticReset(() => Instance = null);

    /// <summary>The HUD's race-buff tips window.</summary>
    public RaceBuffTipsWindow? RaceBuffTips;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Shows this side's race buffs in the tips window.</summary>
    public void ShowRaceBuffTips() => RaceBuffTips?.SetInfo(BuffList.ToArray());
}
