using System.Numerics;
using Engine.Navigation;
using Engine.Runtime;
using Game.Abilities.Buffs;
using Game.Battle;

namespace Game.Abilities;

/// <summary>
/// Within 5 of its target the imp leaps behind the nearest enemy, hidden in the air; again once that one is dead.
/// The leap flies on its own clock, so the imp lands on time even when its target dies mid-air.
/// </summary>
public partial class JumpAttackSkill : BaseSkill
{
    const float JumpTime = 1f, JumpHeight = 3f;

    public bool IsJumping;
    public bool CanJump = true;
    public Transform? CurJumTarget;
    public SoldierObj? CurJumpSdObj;

    DeadEvent? deadHandler;
    // made with the skill, so the first leap of a fight makes nothing
    readonly HideSoldierBuff hide = new(0f);
    JumpFlight? flight;
    Action? land;

    public override void InitSkill(SoldierObj soldierObj)
    {
        Owner = soldierObj;
        flight = soldierObj.GameObject.AddComponent<JumpFlight>();
        land = Land;
        soldierObj.SpMoveCall = JumpMove;
        soldierObj.UpdateCall = Recharge;
        deadHandler = OnDead;
        soldierObj.DeadCall += deadHandler;
    }

    public override string GetSkillDesc() => SkillText.Desc("Config333", "Config343");

    bool JumpMove(SoldierObj self, NavMeshAgent? agent)
    {
        if (IsJumping) return true;
        if (!CanJump) return false;
        var target = self.currentTarget;
        if (target == null || Vector3.Distance(self.Transform.Position, target.Transform.Position) > 5f) return false;
        CurJumpSdObj = null;
        if (self.m_Agent != null) self.m_Agent.Enabled = false;
        var list = self.attackSoldierObjs;
        if (list == null || list.Count == 0) return false;
        var pos = self.Transform.Position;
        var nearest = list[0];
        float best = Vector3.Distance(pos, nearest.Transform.Position);
        for (int i = 1; i < list.Count; i++)
        {
            float d = Vector3.Distance(pos, list[i].Transform.Position);
            if (d < best) { best = d; nearest = list[i]; }
        }
        CurJumpSdObj = nearest;
        IsJumping = true;
        CanJump = false;
        HideSoldierBuff.Give(self, hide, 3f);
        flight!.Begin(pos, nearest.Transform.Position - nearest.Transform.Forward, JumpHeight, JumpTime, land!);
        return true;
    }

    void Land()
    {
        if (!EngineObject.IsValid(Owner)) return;
        if (Owner!.m_Agent != null) Owner.m_Agent.Enabled = true;
        IsJumping = false;
    }

    void Recharge(float deltaTime)
    {
        if (CanJump) return;
        if (EngineObject.IsValid(CurJumpSdObj) && !CurJumpSdObj!.isDeath) return;
        CurJumpSdObj = null;
        CanJump = true;
    }

    // its flight is on the unit, and goes with it
    void OnDead(SoldierObj self) => self.DeadCall -= deadHandler;
}
