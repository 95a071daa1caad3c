using Game.Config;

namespace Game.Abilities;

/// <summary>The war god's thrust: the target, then everyone in the 3 × 6 strip ahead.</summary>
public partial class ZhanShenCiSkill : HeroStrikeSkill
{
    const string CastFx = "FX/Skill_hero/TiEr/vfx_TiEr_skill_gongji";
    public const string HitFx = "FX/Skill_hero/TiEr/vfx_TiEr_skill_boom";

    public ZhanShenCiSkill() : base(HeroSkillType.ZhanShenCi, "zhanshenci", 5, CastFx, HitFx, 0.2f, 0.4f) { }

    public override string GetSkillDesc() => Describe(DamageText(), AfterDamageText());

    protected override void Hit() => HitTargetThenRect(3f, 6f);
}
