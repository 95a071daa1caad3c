using System.Collections;
using System.Numerics;
using Engine.Runtime;
using Game.Battle;
using Game.Config;

namespace Game.Abilities;

/// <summary>The giant eye's card text; its effect on the side is the strengthening team buff.</summary>
public partial class JuLingYanSkill : BaseSkill
{
    public const string EffectPath = "FX/Attack/55/fx_pugong_55";

    public float totaltime;

    public override void InitSkill(SoldierObj soldierObj) => Owner = soldierObj;

    public override string GetSkillDesc() => SkillText.Desc("Config341", "Config351");

    /// <summary>An older strengthening pulse every 5 s; the team buff took its place and nothing starts it.</summary>
    public IEnumerator ProUpRoutine()
    {
        while (EngineObject.IsValid(Owner) && !Owner!.isDeath)
        {
            yield return new WaitForSeconds(5f);
            if (!EngineObject.IsValid(Owner) || Owner.isDeath) yield break;
            SkillFx.Hit(EffectPath, Owner.Transform.Position + Vector3.UnitY);
            var list = Owner.selfTeamsObjs;
            if (list == null) continue;
            for (int i = 0; i < list.Count; i++)
            {
                var u = list[i];
                if (!EngineObject.IsValid(u) || u.isDeath || u.soldierType == SoldierType.JuLingYan) continue;
                u.AttackSpeedRatioUp(0.05f);
                u.BeCured(0.05f, false);
                u.DamageBuff(0.05f);
            }
        }
    }
}
