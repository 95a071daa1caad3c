/*
 * Sweeps a beam across the target and strikes once midway. OtherCheckSkill must have found a
 * target, since EffectSkill passes CurTarget on unchecked. Cast aims and turns the beam for show,
 * then leaves the damage to HeroStrike.HitNear, whose reach comes from the beam's length.
 */
using System.Collections;
using System.Numerics;
using Engine.Runtime;
using Engine.Tweening;
using Game.Battle;
using Game.Config;

namespace Game.Abilities;

/// <summary>The nine-heavens ray: a beam to just past the target sweeping ±30°, one pass in the cone it covers.</summary>
public partial class JiuTianGuangXianSkill : BeamHeroSkill
{
    public const string BeamPath = "FX/Skill_hero/NvWaSkill";
    public const string HitFx = "FX/HeroAttack/10/hit";

    public SoldierObj? CurTarget;

    public JiuTianGuangXianSkill() => _SkillType = HeroSkillType.JiuTianGuangXian;

    public override string GetSkillDesc() => Describe(DamageText());

    public override Sprite SkillIcon() => Icon("jiutianguangxian");

    public override bool OtherCheckSkill()
    {
        CurTarget = HeroStrike.TargetWithin(Owner!, Owner!.attackRang + 1.5f);
        return CurTarget != null;
    }

    public override void EffectSkill() => Owner!.StartRoutine(Cast(Owner!, CurTarget!));

    IEnumerator Cast(SoldierObj owner, SoldierObj target)
    {
        BeginCast(owner);
        var targetPos = target.Transform.Position;
        HeroStrike.Face(owner, targetPos);
        SkillEffect = BeamFx.Place(BeamPath, owner);
        float distance = 0f;
        if (SkillEffect != null)
        {
            var beam = SkillEffect.Transform;
            var toTarget = targetPos - owner.Transform.Position;
            // Aims 1.5 beyond the target and 0.3 up. The length test keeps Normalize from giving
            // NaN when hero and target share a position.
            var aim = targetPos + (toTarget.LengthSquared() > 0 ? Vector3.Normalize(toTarget) : Vector3.Zero) * 1.5f + Vector3.UnitY * 0.3f;
            beam.LookAt(aim);
            distance = Vector3.Distance(beam.Position, aim);
            beam.LocalScale = new Vector3(1, 1, distance);
            // The end is worked out before the beam is swung back to its start; in the other order
            // it would land on the centre line, not at +30°.
            var end = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 30f * MathUtil.Deg2Rad) * beam.Rotation;
            beam.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -30f * MathUtil.Deg2Rad) * beam.Rotation;
            beam.RotateTo(MathUtil.ToEuler(end), 0.6f).SetEase(Ease.Linear);
        }
        yield return new WaitForSeconds(0.3f);
        // Strikes at 0.3 s, half of the 0.6 s sweep, using the hero's position and facing at that
        // moment.
        HeroStrike.HitNear(owner, distance + 0.5f, false, 30f, GetDamage(), HitFx);
        yield return new WaitForSeconds(0.3f);
        EndCast(owner);
    }
}
