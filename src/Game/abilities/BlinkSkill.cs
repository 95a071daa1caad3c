using System.Numerics;
using Engine.Navigation;
using Engine.Runtime;
using Game.Battle;
using Game.Battle.Units;

namespace Game.Abilities;

/// <summary>
/// A once-per-life blink: the unit shrinks away in 0.1 s with its agent off, reappears at the landing point growing
/// back in 0.1 s, and then does what its kind does on arrival.
/// </summary>
public abstract partial class BlinkSkill : BaseSkill, ITimedAction
{
    const int VanishCode = 1, AppearCode = 2;
    const float Step = 0.1f;

    public bool CanBlink = true;
    public bool Blinking;

    DeadEvent? deadHandler;
    Vector3 landing;
    BlinkScale scale;

    public override void InitSkill(SoldierObj soldierObj)
    {
        Owner = soldierObj;
        soldierObj.SpMoveCall = BlinkMove;
        deadHandler = OnDead;
        soldierObj.DeadCall += deadHandler;
    }

    /// <summary>Where to blink to, when the unit should blink now.</summary>
    protected abstract bool FindLanding(SoldierObj self, out Vector3 landing);

    /// <summary>Runs while the unit is invisible, just before it is moved.</summary>
    protected virtual void OnVanished(SoldierObj self) { }

    /// <summary>Runs once the unit has its size back; false leaves it blinking with its agent off.</summary>
    protected abstract bool OnArrived(SoldierObj self);

    bool BlinkMove(SoldierObj self, NavMeshAgent? agent)
    {
        if (Blinking)
        {
            scale.Apply(self);
            return true;
        }
        if (!CanBlink || !FindLanding(self, out var to)) return false;
        CanBlink = false;
        Blinking = true;
        if (self.m_Agent != null) self.m_Agent.Enabled = false;
        landing = to;
        scale = BlinkScale.Out(self);
        BattleTimers.Schedule(self, this, VanishCode, Step);
        return true;
    }

    void ITimedAction.OnTimer(int code, SoldierObj? unit, GameObject? obj)
    {
        var self = Owner;
        if (!EngineObject.IsValid(self)) return;
        if (code == VanishCode)
        {
            self!.Transform.LocalScale = Vector3.Zero;
            OnVanished(self);
            self.Transform.Position = landing;
            scale = BlinkScale.In(self);
            BattleTimers.Schedule(self, this, AppearCode, Step);
            return;
        }
        self!.Transform.LocalScale = Vector3.One;
        if (!OnArrived(self)) return;
        if (self.m_Agent != null) self.m_Agent.Enabled = true;
        Blinking = false;
    }

    // its pending steps are the unit's own timers, which its death drops
    void OnDead(SoldierObj self) => self.DeadCall -= deadHandler;
}
