using System.Numerics;
using Engine.Navigation;
using Engine.Runtime;
using Game.Abilities.Buffs;
using Game.Battle;
using Game.Battle.Units;

namespace Game.Abilities;

/// <summary>Once per life the assassin blinks behind the farthest visible enemy within 12, hides 2 s and heals half its life.</summary>
public partial class BlinkWudiSkill : BaseSkill, ITimedAction
{
    const int VanishCode = 1, AppearCode = 2;
    const float Step = 0.1f;

    public bool CanBlink = true;
    public bool Blinking;

    DeadEvent? deadHandler;
    HideSoldierBuff? hide;
    Vector3 landing;
    BlinkScale scale;

    public override void InitSkill(SoldierObj soldierObj)
    {
        Owner = soldierObj;
        soldierObj.SpMoveCall = BlinkMove;
        deadHandler = OnDead;
        soldierObj.DeadCall += deadHandler;
    }

    public override string GetSkillDesc() => SkillText.Desc("Config340", "Config350");

    bool BlinkMove(SoldierObj self, NavMeshAgent? agent)
    {
        if (Blinking)
        {
            scale.Apply(self);
            return true;
        }
        if (!CanBlink) return false;
        var list = self.attackSoldierObjs;
        if (list == null) return false;
        var pos = self.Transform.Position;
        SoldierObj? farthest = null;
        float far = float.MinValue;
        for (int i = 0; i < list.Count; i++)
        {
            var u = list[i];
            if (!EngineObject.IsValid(u) || u.isDeath || u._Hide) continue;
            float d = Vector3.Distance(pos, u.Transform.Position);
            if (d > far) { far = d; farthest = u; }
        }
        if (farthest == null || far > 12f) return false;
        CanBlink = false;
        Blinking = true;
        if (self.m_Agent != null) self.m_Agent.Enabled = false;
        landing = farthest.Transform.Position - farthest.Transform.Forward;
        if (landing.Y < 0) landing.Y = 0;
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
            HideSoldierBuff.Give(self, ref hide, 2f);
            self.Transform.Position = landing;
            scale = BlinkScale.In(self);
            BattleTimers.Schedule(self, this, AppearCode, Step);
            return;
        }
        self!.Transform.LocalScale = Vector3.One;
        self.BeCured(0.5f, false);
        Blinking = false;
        if (self.m_Agent != null) self.m_Agent.Enabled = true;
    }

    void OnDead(SoldierObj self) => self.DeadCall -= deadHandler;
}
