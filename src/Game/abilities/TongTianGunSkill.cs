using Engine.Runtime;
using Game.Battle;

namespace Game.Abilities;

/// <summary>The sky-reaching staff: a 3 × 5.5 strip, then 20 more damage on the next normal attacks.</summary>
public partial class TongTianGunSkill : BaseHeroSkill
{
    const string CastFx = "FX/Skill_hero/QiTianDaSheng/vfx_QiTianDaSheng_skill1_gongji";
    public const string HitFx = "FX/Skill_hero/HaDiSi/vfx_HaDiSi_skill2_boom";
    public const double Bonus = 20;

    public int LeftAttackTime;
    public SoldierObj? CurTarget;
    Action? hit, end;

    public TongTianGunSkill() => _SkillType = HeroSkillType.TongTianGun;

    public override void InitSkill(SoldierObj soldierObj)
    {
        Owner = soldierObj;
        CoolTime = 5;
        hit = Hit;
        end = End;
        soldierObj.AttackCall = AttackCheck;
    }

    public override string GetSkillDesc() =>
        Describe(DamageText(), GetDamageUpAttackTime().ToString(System.Globalization.CultureInfo.InvariantCulture));

    public override Sprite SkillIcon() => Icon("tongtiangun");

    public int GetDamageUpAttackTime() => SkillLv + 2;

    public override bool OtherCheckSkill()
    {
        CurTarget = HeroStrike.TargetWithin(Owner!, Owner!.attackRang + 1.5f);
        return CurTarget != null;
    }

    public override void EffectSkill()
    {
        var owner = Owner!;
        if (CurTarget != null) HeroStrike.Face(owner, CurTarget.Transform.Position);
        owner.SetState(SoldierState.SKILL1, true);
        owner.StopAttack(0.8f);
        HeroStrike.Bans(owner, true);
        owner.PlaySkillAttack(0f, 0.2f, CastFx, HitFx, hit, 0.3f, end, null);
        // a cast while the bonus still holds only restarts the count: one bonus, one take-back
        if (LeftAttackTime <= 0) owner.DamageBuffInValue(Bonus);
        LeftAttackTime = GetDamageUpAttackTime();
    }

    /// <summary>Runs before each normal attack reads the damage: the attack that ends the count is already plain.</summary>
    public void AttackCheck(SoldierObj unit)
    {
        if (LeftAttackTime <= 0) return;
        LeftAttackTime--;
        if (LeftAttackTime == 0) unit.DamageBuffInValue(-Bonus);
    }

    void Hit() => HeroStrike.HitRect(Owner!, 3f, 5.5f, GetDamage(), HitFx);

    void End() => HeroStrike.Bans(Owner!, false);
}
