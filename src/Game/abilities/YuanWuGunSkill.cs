/*
 * Sets up a staff strike around the hero through the constructor values and a few overrides,
 * leaving the cast itself to HeroStrikeSkill.
 */
using Game.Battle;
using Game.Config;

namespace Game.Abilities;

/// <summary>The whirling staff: everyone within 7.5 in the half-disc the hero faces.</summary>
public partial class YuanWuGunSkill : HeroStrikeSkill
{
    const string CastFx = "FX/Skill_hero/QiTianDaSheng/vfx_QiTianDaSheng_skill2_gongji";
    public const string HitFx = "FX/Skill_hero/QiTianDaSheng/vfx_QiTianDaSheng_skil2_boom";

    public YuanWuGunSkill() : base(HeroSkillType.YuanWuGun, "yuanwugun", 5, CastFx, HitFx, 0.4f, 0.3f) { }

    protected override bool Aimed => false;

    protected override SoldierState CastState => SoldierState.SKILL2;

    public override string GetSkillDesc() => Describe(DamageText());

    /// <summary>
    /// The 90 is counted to each side of the facing direction, which makes the half-disc.
    /// </summary>
    protected override void Hit() => HitNear(7.5f, 90f);
}
