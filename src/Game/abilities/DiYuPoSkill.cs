using Engine.Runtime;
using Game.Battle;

namespace Game.Abilities;

/// <summary>The hell breaker: the target, then everyone in the 3 × 5.5 strip ahead; an 8 s cool-down.</summary>
public partial class DiYuPoSkill : BaseHeroSkill
{
    const string CastFx = "FX/Skill_hero/HaDiSi/vfx_HaDiSi_skill2_gongji";
    public const string HitFx = "FX/Skill_hero/HaDiSi/vfx_HaDiSi_skill2_boom";

    public SoldierObj? CurTarget;
    Action? hit, end;

    public DiYuPoSkill() => _SkillType = HeroSkillType.DiYuPo;

    public override void InitSkill(SoldierObj soldierObj)
    {
        Owner = soldierObj;
        CoolTime = 8;
        hit = Hit;
        end = End;
    }

    public override string GetSkillDesc() => Describe(DamageText(), AfterDamageText());

    public override Sprite SkillIcon() => Icon("diyupo");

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
        owner.StopAttack(1f);
        HeroStrike.Bans(owner, true);
        owner.PlaySkillAttack(0f, 0.4f, CastFx, HitFx, hit, 0.4f, end, null);
    }

    void Hit()
    {
        if (HeroStrike.Alive(CurTarget)) HeroStrike.Hit(CurTarget!, GetDamage(), HitFx);
        HeroStrike.HitRect(Owner!, 3f, 5.5f, GetAfterDamage(), HitFx);
    }

    void End() => HeroStrike.Bans(Owner!, false);
}
