using Game.Battle;
using Game.Config;

namespace Game.Abilities;

/// <summary>The hell breaker: the target, then everyone in the 3 × 5.5 strip ahead; an 8 s cool-down.</summary>
public partial class DiYuPoSkill : HeroStrikeSkill
{
    const string CastFx = "FX/Skill_hero/HaDiSi/vfx_HaDiSi_skill2_gongji";
    public const string HitFx = "FX/Skill_hero/HaDiSi/vfx_HaDiSi_skill2_boom";

    public DiYuPoSkill() : base(HeroSkillType.DiYuPo, "diyupo", 8, CastFx, HitFx, 0.4f, 0.4f) { }

    public override string GetSkillDesc() => Describe(DamageText(), AfterDamageText());

    protected override float Reach(SoldierObj owner) => owner.attackRang + 1.5f;

    protected override void Hit() => HitTargetThenRect(3f, 5.5f);
}
