using System.Numerics;
using Engine.Navigation;
using Engine.Runtime;
using Engine.Tweening;
using Game.Abilities.Buffs;
using Game.Battle;

namespace Game.Abilities;

/// <summary>Once per life, within 5 of its target, the ghost blinks in front of it and stuns and roots the enemies around.</summary>
public partial class BlinkFearSkill : BaseSkill
{
    public bool CanBlink = true;
    public bool Blinking;

    DeadEvent? deadHandler;
    Vector3 landing;
    Action? vanished, appeared;

    public override void InitSkill(SoldierObj soldierObj)
    {
        Owner = soldierObj;
        soldierObj.SpMoveCall = BlinkMove;
        deadHandler = OnDead;
        vanished = Vanished;
        appeared = Appeared;
        soldierObj.DeadCall += deadHandler;
    }

    public override string GetSkillDesc() => SkillText.Desc("Config334", "Config344");

    bool BlinkMove(SoldierObj self, NavMeshAgent? agent)
    {
        if (Blinking) return true;
        var target = self.currentTarget;
        if (!CanBlink || target == null || Vector3.Distance(self.Transform.Position, target.Transform.Position) > 5f) return false;
        CanBlink = false;
        Blinking = true;
        if (self.m_Agent != null) self.m_Agent.Enabled = false;
        landing = target.Transform.Position + target.Transform.Forward;
        self.Transform.ScaleTo(Vector3.Zero, 0.1f).OnComplete(vanished);
        return true;
    }

    void Vanished()
    {
        if (!EngineObject.IsValid(Owner)) return;
        Owner!.Transform.Position = landing;
        Owner.Transform.ScaleTo(Vector3.One, 0.1f).OnComplete(appeared);
    }

    void Appeared()
    {
        var self = Owner;
        if (!EngineObject.IsValid(self) || self!.isDeath) return;
        var list = self.attackSoldierObjs;
        if (list != null)
        {
            var pos = self.Transform.Position;
            for (int i = 0; i < list.Count; i++)
            {
                var u = list[i];
                if (!EngineObject.IsValid(u) || u.isDeath || Vector3.Distance(pos, u.Transform.Position) >= 3f) continue;
                u.AddBuff(new BanAttackSoldierBuff(2f));
                u.AddBuff(new BanRunSoldierBuff(2f));
            }
        }
        if (self.m_Agent != null) self.m_Agent.Enabled = true;
        Blinking = false;
    }

    void OnDead(SoldierObj self)
    {
        Tweens.Kill(self.Transform);
        self.DeadCall -= deadHandler;
    }
}
