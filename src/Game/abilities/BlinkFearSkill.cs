using System.Numerics;
using Engine.Runtime;
using Game.Abilities.Buffs;
using Game.Battle;

namespace Game.Abilities;

/// <summary>Once per life, within 5 of its target, the ghost blinks in front of it and stuns and roots the enemies around.</summary>
public partial class BlinkFearSkill : BlinkSkill
{
    // stuns and roots for a crowd around the landing point, made at set-up
    const int Frightened = 16;

    public override void InitSkill(SoldierObj soldierObj)
    {
        base.InitSkill(soldierObj);
        BanAttackSoldierBuff.Prewarm(Frightened);
        BanRunSoldierBuff.Prewarm(Frightened);
    }

    public override string GetSkillDesc() => SkillText.Desc("Config334", "Config344");

    protected override bool FindLanding(SoldierObj self, out Vector3 landing)
    {
        landing = default;
        var target = self.currentTarget;
        if (target == null || Vector3.Distance(self.Transform.Position, target.Transform.Position) > 5f) return false;
        landing = target.Transform.Position + target.Transform.Forward;
        return true;
    }

    protected override bool OnArrived(SoldierObj self)
    {
        if (self.isDeath) return false;
        var list = self.attackSoldierObjs;
        if (list == null) return true;
        var pos = self.Transform.Position;
        for (int i = 0; i < list.Count; i++)
        {
            var u = list[i];
            if (!EngineObject.IsValid(u) || u.isDeath || Vector3.Distance(pos, u.Transform.Position) >= 3f) continue;
            u.AddBuff(BanAttackSoldierBuff.Get(2f));
            u.AddBuff(BanRunSoldierBuff.Get(2f));
        }
        return true;
    }
}
