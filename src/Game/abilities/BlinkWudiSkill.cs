using System.Numerics;
using Engine.Navigation;
using Engine.Runtime;
using Engine.Tweening;
using Game.Abilities.Buffs;
using Game.Battle;

namespace Game.Abilities;

/// <summary>Once per life the assassin blinks behind the farthest visible enemy within 12, hides 2 s and heals half its life.</summary>
public partial class BlinkWudiSkill : BaseSkill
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

    public override string GetSkillDesc() => SkillText.Desc("Config340", "Config350");

    bool BlinkMove(SoldierObj self, NavMeshAgent? agent)
    {
        if (Blinking) return true;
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
        self.Transform.ScaleTo(Vector3.Zero, 0.1f).OnComplete(vanished);
        return true;
    }

    void Vanished()
    {
        if (!EngineObject.IsValid(Owner)) return;
        Owner!.AddBuff(new HideSoldierBuff(2f));
        Owner.Transform.Position = landing;
        Owner.Transform.ScaleTo(Vector3.One, 0.1f).OnComplete(appeared);
    }

    void Appeared()
    {
        if (!EngineObject.IsValid(Owner)) return;
        Owner!.BeCured(0.5f, false);
        Blinking = false;
        if (Owner.m_Agent != null) Owner.m_Agent.Enabled = true;
    }

    void OnDead(SoldierObj self)
    {
        Tweens.Kill(self.Transform);
        self.DeadCall -= deadHandler;
    }
}
