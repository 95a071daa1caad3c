using Engine.Runtime;
using Game.Battle;

namespace Game.Abilities;

/// <summary>The war god's thrust: the target, then everyone in the 3 × 6 strip ahead.</summary>
public partial class ZhanShenCiSkill : BaseHeroSkill
{
    const string CastFx = "FX/Skill_hero/TiEr/vfx_TiEr_skill_gongji";
    public const string HitFx = "FX/Skill_hero/TiEr/vfx_TiEr_skill_boom";

    public SoldierObj? CurTarget;
    Action? hit, end;

    public ZhanShenCiSkill() => _SkillType = HeroSkillType.ZhanShenCi;

    public override void InitSkill(SoldierObj soldierObj)
    {
        Owner = soldierObj;
        CoolTime = 5;
        hit = Hit;
        end = End;
    }

    public override string GetSkillDesc() => Describe(DamageText(), AfterDamageText());

    public override Sprite SkillIcon() => Icon("zhanshenci");

    public override bool OtherCheckSkill()
    {
        CurTarget = HeroStrike.TargetWithin(Owner!, 5.5f);
        return CurTarget != null;
    }

    public override void EffectSkill()
    {
        var owner = Owner!;
        if (CurTarget != null) HeroStrike.Face(owner, CurTarget.Transform.Position);
        owner.SetState(SoldierState.SKILL1, true);
        owner.StopAttack(1f);
        HeroStrike.Bans(owner, true);
        owner.PlaySkillAttack(0f, 0.2f, CastFx, HitFx, hit, 0.4f, end, null);
    }

    void Hit()
    {
        if (HeroStrike.Alive(CurTarget)) HeroStrike.Hit(CurTarget!, GetDamage(), HitFx);
        HeroStrike.HitRect(Owner!, 3f, 6f, GetAfterDamage(), HitFx);
    }

    void End() => HeroStrike.Bans(Owner!, false);
}
