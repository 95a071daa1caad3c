using Game.Battle;
using Game.Config;

namespace Game.Abilities;

/// <summary>The sky-reaching staff: a 3 × 5.5 strip, then 20 more damage on the next normal attacks.</summary>
public partial class TongTianGunSkill : HeroStrikeSkill
{
    const string CastFx = "FX/Skill_hero/QiTianDaSheng/vfx_QiTianDaSheng_skill1_gongji";
    public const string HitFx = "FX/Skill_hero/HaDiSi/vfx_HaDiSi_skill2_boom";
    public const double Bonus = 20;

    public int LeftAttackTime;

    public TongTianGunSkill() : base(HeroSkillType.TongTianGun, "tongtiangun", 5, CastFx, HitFx, 0.2f, 0.3f) { }

    protected override float? CastStopAttack => 0.8f;

    protected override float Reach(SoldierObj owner) => owner.attackRang + 1.5f;

    public override void InitSkill(SoldierObj soldierObj)
    {
        base.InitSkill(soldierObj);
        soldierObj.AttackCall = AttackCheck;
    }

    public override string GetSkillDesc() =>
        Describe(DamageText(), GetDamageUpAttackTime().ToString(System.Globalization.CultureInfo.InvariantCulture));

    public int GetDamageUpAttackTime() => SkillLv + 2;

    public override void EffectSkill()
    {
        base.EffectSkill();
        // a cast while the bonus still holds only restarts the count: one bonus, one take-back
        if (LeftAttackTime <= 0) Owner!.DamageBuffInValue(Bonus);
        LeftAttackTime = GetDamageUpAttackTime();
    }

    /// <summary>Runs before each normal attack reads the damage: the attack that ends the count is already plain.</summary>
    public void AttackCheck(SoldierObj unit)
    {
        if (LeftAttackTime <= 0) return;
        LeftAttackTime--;
        if (LeftAttackTime == 0) unit.DamageBuffInValue(-Bonus);
    }

    protected override void Hit() => HitRect(3f, 5.5f);
}
