using System.Numerics;
using Engine.Navigation;
using Engine.Runtime;
using Game.Abilities.Buffs;
using Game.Battle;
using Game.Battle.Units;

namespace Game.Abilities;

/// <summary>Once per life, within 5 of its target, the ghost blinks in front of it and stuns and roots the enemies around.</summary>
public partial class BlinkFearSkill : BaseSkill, ITimedAction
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
        BanAttackSoldierBuff.Prewarm(Frightened);
        BanRunSoldierBuff.Prewarm(Frightened);
    }

    // stuns and roots for a crowd around the landing point, made at set-up
    const int Frightened = 16;

    public override string GetSkillDesc() => SkillText.Desc("Config334", "Config344");

    bool BlinkMove(SoldierObj self, NavMeshAgent? agent)
    {
        if (Blinking)
        {
            scale.Apply(self);
            return true;
        }
        var target = self.currentTarget;
        if (!CanBlink || target == null || Vector3.Distance(self.Transform.Position, target.Transform.Position) > 5f) return false;
        CanBlink = false;
        Blinking = true;
        if (self.m_Agent != null) self.m_Agent.Enabled = false;
        landing = target.Transform.Position + target.Transform.Forward;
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
            self.Transform.Position = landing;
            scale = BlinkScale.In(self);
            BattleTimers.Schedule(self, this, AppearCode, Step);
            return;
        }
        self!.Transform.LocalScale = Vector3.One;
        if (self.isDeath) return;
        var list = self.attackSoldierObjs;
        if (list != null)
        {
            var pos = self.Transform.Position;
            for (int i = 0; i < list.Count; i++)
            {
                var u = list[i];
                if (!EngineObject.IsValid(u) || u.isDeath || Vector3.Distance(pos, u.Transform.Position) >= 3f) continue;
                u.AddBuff(BanAttackSoldierBuff.Get(2f));
                u.AddBuff(BanRunSoldierBuff.Get(2f));
            }
        }
        if (self.m_Agent != null) self.m_Agent.Enabled = true;
        Blinking = false;
    }

    // its pending steps are the unit's own timers, which its death drops
    void OnDead(SoldierObj self) => self.DeadCall -= deadHandler;
}
