using Engine.Runtime;
using Game.Battle;
using Game.Config;

namespace Game.Abilities;

/// <summary>
/// A close-range hero strike: ready when the attack target stands within reach, then the skill pose, both bans and
/// the skill-attack routine with the strike's hit and end actions. Aimed strikes keep their target and turn to it.
/// </summary>
public abstract partial class HeroStrikeSkill : BaseHeroSkill
{
    public SoldierObj? CurTarget;

    readonly string iconName, castFx, hitFx;
    readonly float coolTime, hitTime, endTime;
    Action? hit, end;

    protected HeroStrikeSkill(HeroSkillType type, string iconName, float coolTime, string castFx, string hitFx,
        float hitTime, float endTime)
    {
        _SkillType = type;
        this.iconName = iconName;
        this.coolTime = coolTime;
        this.castFx = castFx;
        this.hitFx = hitFx;
        this.hitTime = hitTime;
        this.endTime = endTime;
    }

    /// <summary>Whether the strike keeps the target it found and turns to it before striking.</summary>
    protected virtual bool Aimed => true;

    protected virtual SoldierState CastState => SoldierState.SKILL1;

    /// <summary>The idle fall-back set at the cast; none when null.</summary>
    protected virtual float? CastStopAttack => 1f;

    protected virtual float Reach(SoldierObj owner) => 5.5f;

    protected abstract void Hit();

    protected virtual void End() => HeroStrike.Bans(Owner!, false);

    public override void InitSkill(SoldierObj soldierObj)
    {
        Owner = soldierObj;
        CoolTime = coolTime;
        hit = Hit;
        end = End;
    }

    public override Sprite SkillIcon() => Icon(iconName);

    public override bool OtherCheckSkill()
    {
        var target = HeroStrike.TargetWithin(Owner!, Reach(Owner!));
        if (Aimed) CurTarget = target;
        return target != null;
    }

    public override void EffectSkill()
    {
        var owner = Owner!;
        if (Aimed && CurTarget != null) HeroStrike.Face(owner, CurTarget.Transform.Position);
        owner.SetState(CastState, true);
        if (CastStopAttack is { } stop) owner.StopAttack(stop);
        HeroStrike.Bans(owner, true);
        owner.PlaySkillAttack(0f, hitTime, castFx, hitFx, hit, endTime, end, null);
    }

    /// <summary>The target once if it still lives, then the strip ahead with the follow-up figure.</summary>
    protected void HitTargetThenRect(float width, float length)
    {
        if (HeroStrike.Alive(CurTarget)) HeroStrike.Hit(CurTarget!, GetDamage(), hitFx);
        HeroStrike.HitRect(Owner!, width, length, GetAfterDamage(), hitFx);
    }

    protected void HitRect(float width, float length) => HeroStrike.HitRect(Owner!, width, length, GetDamage(), hitFx);

    protected void HitNear(float reach, float? cone) => HeroStrike.HitNear(Owner!, reach, true, cone, GetDamage(), hitFx);
}
