using Engine.Runtime;

namespace Game.Battle.Teams;

/// <summary>The summon host of one battle side, reachable through that side's static instance.</summary>
public abstract class SideSummonHost<T> : GameSceneSummon where T : SideSummonHost<T>
{
    static readonly Scoped<T> instance = new();

    public static T? Instance { get => instance.Value; private set => instance.Value = value; }

    protected override void Awake()
    {
        base.Awake();
        Instance = (T)this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance == this) Instance = null;
    }
}
