using Engine.Runtime;
using Game.Abilities.Panels;

namespace Game.Battle;

/// <summary>The side-wide buff host of one battle side, reachable through that side's static instance.</summary>
public abstract class SideTeamBuffHost<T> : GameSceneTeamBuff where T : SideTeamBuffHost<T>
{
    static readonly Scoped<T> instance = new();

    public static T? Instance { get => instance.Value; private set => instance.Value = value; }

    /// <summary>The HUD's race-buff tips window.</summary>
    public RaceBuffTipsWindow? RaceBuffTips;

    protected override void Awake() => Instance = (T)this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Shows this side's race buffs in the tips window.</summary>
    public void ShowRaceBuffTips() => RaceBuffTips?.SetInfo(BuffList.ToArray());
}
