/*
 * Keeps one pooled effect under the host from EffectStatus until DisEffectStatus hands it back to
 * the pool.
 */
using Engine.Runtime;
using Game.Core.Pools;

namespace Game.Abilities.Statuses;

/// <summary>The field-wide time-stop effect while the clock soldiers' roots hold.</summary>
public sealed class TimeStopStatus : BaseStatus
{
    public const string EffectPath = "GameSkillStatus/fx_shizhongjiqiren";

    public GameObject? _BuffEffect;

    public TimeStopStatus(float time) : base(SkillStatusType.TimeStop, time) { }

    public override void OverLayStatus(BaseStatus status)
    {
        // The longer remainder wins and times are not added: 2 s left meeting a new 5 s gives 5 s.
        if (status.LeftTime > LeftTime) LeftTime = status.LeftTime;
    }

    public override void EffectStatus(Transform host)
    {
        // Clears IsFinish, so an instance that already ran out can be started again.
        base.EffectStatus(host);
        _BuffEffect = FightGameObjectPool.Instance?.CreateObject(EffectPath, host);
    }

    public override void DisEffectStatus(Transform host)
    {
        if (EngineObject.IsValid(_BuffEffect)) FightGameObjectPool.Instance?.CollectObject(_BuffEffect);
        _BuffEffect = null;
    }
}
