/*
 * Deals its damage from a routine of its own instead of the hit callback of PlaySkillAttack.
 * EffectSkill bans the hero, plays the cast and starts Blows on the owner, while End, created as a
 * delegate in InitSkill, lifts the bans afterwards.
 */
using System.Collections;
using Engine.Runtime;
using Game.Battle;
using Game.Config;

namespace Game.Abilities;

/// <summary>The heavy punch: three blows on strips ahead of the hero at 0.3, 0.7 and 1.4 s.</summary>
public partial class ZhongQuanChuji : BaseHeroSkill
{
    const string CastFx = "FX/Skill_hero/KuaFu/vfx_KuaFu_skill_gongji";
    public const string HitFx = "FX/Skill_hero/KuaFu/vfx_KuaFu_skill_boom";

    Action? end;

    public ZhongQuanChuji() => _SkillType = HeroSkillType.ZhongQuanChuJi;

    public override void InitSkill(SoldierObj soldierObj)
    {
        Owner = soldierObj;
        CoolTime = 5;
        end = End;
    }

    public override string GetSkillDesc() => Describe(DamageText(), AfterDamageText());

    public override Sprite SkillIcon() => Icon("zhongquanchuji");

    /// <summary>In reach of the target's own range plus 3, not the hero's.</summary>
    public override bool OtherCheckSkill()
    {
        var owner = Owner!;
        var target = owner.FindAttackTarget();
        // A target with range 2 allows the cast up to a distance of 5; without a target there is
        // no cast.
        return target != null &&
               System.Numerics.Vector3.Distance(owner.Transform.Position, target.Transform.Position) <= target.attackRang + 3f;
    }

    public override void EffectSkill()
    {
        var owner = Owner!;
        owner.SetState(SoldierState.SKILL1, true);
        HeroStrike.Bans(owner, true);
        // The hit action is null because Blows times the damage; passing one as well would add a
        // fourth blow.
        owner.PlaySkillAttack(0f, 0.3f, CastFx, HitFx, null, 2f, end, null);
        owner.StartRoutine(Blows(owner));
    }

    IEnumerator Blows(SoldierObj owner)
    {
        // The waits add up: 0.3, then 0.3 + 0.4 = 0.7, then 0.7 + 0.7 = 1.4 s after the start.
        yield return new WaitForSeconds(0.3f);
        HeroStrike.HitRect(owner, 2f, 3f, GetDamage(), HitFx);
        yield return new WaitForSeconds(0.4f);
        HeroStrike.HitRect(owner, 4f, 2f, GetDamage(), HitFx);
        yield return new WaitForSeconds(0.7f);
        // The last blow takes the after-damage, the second value in the description.
        HeroStrike.HitRect(owner, 3f, 5f, GetAfterDamage(), HitFx);
    }

    void End()
    {
        HeroStrike.Bans(Owner!, false);
        Owner!.StopAttack(0f);
    }
}
