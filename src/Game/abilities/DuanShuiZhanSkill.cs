using System.Numerics;
using Engine.Runtime;
using Game.Battle;

namespace Game.Abilities;

/// <summary>The water-cleaving slash: everyone within 6 around the hero, behind it too.</summary>
public partial class DuanShuiZhanSkill : BaseHeroSkill
{
    const string CastFx = "FX/Skill_hero/HaiWang/HaiWangSkill";
    public const string HitFx = "FX/Skill_hero/HaiWang/vfx_HaiWang_skill_boom";

    public SoldierObj? CurTarget;
    Action? hit, end;

    public DuanShuiZhanSkill() => _SkillType = HeroSkillType.DuanShuiZhan;

    public override void InitSkill(SoldierObj soldierObj)
    {
        Owner = soldierObj;
        CoolTime = 5;
        hit = Hit;
        end = End;
    }

    public override string GetSkillDesc() => Describe(DamageText());

    public override Sprite SkillIcon() => Icon("duanshuizhan");

    public override bool OtherCheckSkill() => HeroStrike.TargetWithin(Owner!, 5.5f) != null;

    public override void EffectSkill()
    {
        var owner = Owner!;
        owner.SetState(SoldierState.SKILL1, true);
        HeroStrike.Bans(owner, true);
        owner.PlaySkillAttack(0f, 0.6f, CastFx, HitFx, hit, 0.8f, end, null);
    }

    void Hit()
    {
        var owner = Owner!;
        var list = owner.attackSoldierObjs;
        if (list == null) return;
        var pos = owner.Transform.Position;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (i >= list.Count) continue;
            var u = list[i];
            if (HeroStrike.Alive(u) && Vector3.Distance(pos, u.Transform.Position) <= 6f) HeroStrike.Hit(u, GetDamage(), HitFx);
        }
    }

    void End()
    {
        HeroStrike.Bans(Owner!, false);
        Owner!.StopAttack(0f);
    }
}
