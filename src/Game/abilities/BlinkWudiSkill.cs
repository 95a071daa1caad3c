using System.Numerics;
using Engine.Runtime;
using Game.Abilities.Buffs;
using Game.Battle;

namespace Game.Abilities;

/// <summary>Once per life the assassin blinks behind the farthest visible enemy within 12, hides 2 s and heals half its life.</summary>
public partial class BlinkWudiSkill : BlinkSkill
{
    // made with the skill, so the blink in a fight makes nothing
    readonly HideSoldierBuff hide = new(0f);

    public override string GetSkillDesc() => SkillText.Desc("Config340", "Config350");

    protected override bool FindLanding(SoldierObj self, out Vector3 landing)
    {
        landing = default;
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
        landing = farthest.Transform.Position - farthest.Transform.Forward;
        if (landing.Y < 0) landing.Y = 0;
        return true;
    }

    protected override void OnVanished(SoldierObj self) => HideSoldierBuff.Give(self, hide, 2f);

    protected override bool OnArrived(SoldierObj self)
    {
        self.BeCured(0.5f, false);
        return true;
    }
}
