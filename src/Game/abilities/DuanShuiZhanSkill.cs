/*
 * Configures the shared hero strike as an unaimed hit on a radius of 6, with its own effects and
 * timings.
 */
using Game.Config;

namespace Game.Abilities;

/// <summary>The water-cleaving slash: everyone within 6 around the hero, behind it too.</summary>
public partial class DuanShuiZhanSkill : HeroStrikeSkill
{
    const string CastFx = "FX/Skill_hero/HaiWang/HaiWangSkill";
    public const string HitFx = "FX/Skill_hero/HaiWang/vfx_HaiWang_skill_boom";

    public DuanShuiZhanSkill() : base(HeroSkillType.DuanShuiZhan, "duanshuizhan", 5, CastFx, HitFx, 0.6f, 0.8f) { }

    protected override bool Aimed => false;

    /// <summary>
    /// Null gives the base no attack stop for the cast; End makes its own StopAttack call instead.
    /// </summary>
    protected override float? CastStopAttack => null;

    public override string GetSkillDesc() => Describe(DamageText());

    protected override void Hit() => HitNear(6f, null);

    protected override void End()
    {
        base.End();
        // Owner must still be set after the base has ended the strike.
        Owner!.StopAttack(0f);
    }
}
