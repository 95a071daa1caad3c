using Engine.Navigation;
using Engine.Runtime;
using Engine.Tweening;
using Game.Abilities.Buffs;
using Game.Battle;

namespace Game.Abilities;

/// <summary>Within 5 of its target the imp leaps behind the nearest enemy, hidden in the air; again once that one is dead.</summary>
public partial class JumpAttackSkill : BaseSkill
{
    public bool IsJumping;
    public bool CanJump = true;
    public Transform? CurJumTarget;
    public SoldierObj? CurJumpSdObj;

    DeadEvent? deadHandler;
    Action? landed;

    public override void InitSkill(SoldierObj soldierObj)
    {
        Owner = soldierObj;
        soldierObj.SpMoveCall = JumpMove;
        soldierObj.UpdateCall = Recharge;
        deadHandler = OnDead;
        landed = Landed;
        soldierObj.DeadCall += deadHandler;
    }

    public override string GetSkillDesc() => SkillText.Desc("Config333", "Config343");

    bool JumpMove(SoldierObj self, NavMeshAgent? agent)
    {
        if (!CanJump && !IsJumping) return false;
        var target = self.currentTarget;
        if (CanJump && !IsJumping && target != null &&
            System.Numerics.Vector3.Distance(self.Transform.Position, target.Transform.Position) <= 5f)
        {
            CurJumpSdObj = null;
            if (self.m_Agent != null) self.m_Agent.Enabled = false;
            var list = self.attackSoldierObjs;
            if (list == null || list.Count == 0) return false;
            var pos = self.Transform.Position;
            var nearest = list[0];
            float best = System.Numerics.Vector3.Distance(pos, nearest.Transform.Position);
            for (int i = 1; i < list.Count; i++)
            {
                float d = System.Numerics.Vector3.Distance(pos, list[i].Transform.Position);
                if (d < best) { best = d; nearest = list[i]; }
            }
            CurJumpSdObj = nearest;
            IsJumping = true;
            CanJump = false;
            self.AddBuff(new HideSoldierBuff(3f));
            var behind = nearest.Transform.Position - nearest.Transform.Forward;
            self.Transform.JumpTo(behind, 3f, 1, 1f).OnComplete(landed);
        }
        return IsJumping;
    }

    void Landed()
    {
        if (EngineObject.IsValid(Owner) && Owner!.m_Agent != null) Owner.m_Agent.Enabled = true;
        IsJumping = false;
    }

    void Recharge(float deltaTime)
    {
        if (CanJump) return;
        if (EngineObject.IsValid(CurJumpSdObj) && !CurJumpSdObj!.isDeath) return;
        CurJumpSdObj = null;
        CanJump = true;
    }

    void OnDead(SoldierObj self)
    {
        Tweens.Kill(self.Transform);
        self.DeadCall -= deadHandler;
    }
}
