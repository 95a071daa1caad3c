using Engine.Runtime;

namespace Game.Abilities.FightItems;

/// <summary>Repeats an area effect: once when set, then every interval of game time while its object lives.</summary>
public sealed class ItemDeployer : Behaviour
{
    public float EffectInterval = 1f;
    public float CurTime;
    public bool Started;
    public Action? EffectAction;

    /// <summary>A reused deployer starts its count afresh, so every use pulses the same number of times.</summary>
    public void SetConfig(float TimeInterval, Action effect)
    {
        EffectInterval = TimeInterval;
        EffectAction = effect;
        CurTime = 0f;
        Started = true;
        effect();
    }

    protected override void Update()
    {
        if (EffectAction == null) return;
        CurTime += Time.DeltaTime;
        if (CurTime < EffectInterval) return;
        CurTime = 0f;
        EffectAction();
    }

    protected override void OnDisable()
    {
        Started = false;
        EffectAction = null;
    }
}
