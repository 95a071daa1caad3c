using System.Numerics;
using Engine.Runtime;
using Game.Battle;

namespace Game.Abilities;

/// <summary>The whirling staff: everyone within 7.5 in the half-disc the hero faces.</summary>
public partial class YuanWuGunSkill : BaseHeroSkill
{
    const string CastFx = "FX/Skill_hero/QiTianDaSheng/vfx_QiTianDaSheng_skill2_gongji";
    public const string HitFx = "FX/Skill_hero/QiTianDaSheng/vfx_QiTianDaSheng_skil2_boom";

    public SoldierObj? CurTarget;
    Action? hit, end;

    public YuanWuGunSkill() => _SkillType = HeroSkillType.YuanWuGun;

    public override void InitSkill(SoldierObj soldierObj)
    {
        Owner = soldierObj;
        CoolTime = 5;
        hit = Hit;
        end = End;
    }

    public override string GetSkillDesc() => Describe(DamageText());

    public override Sprite SkillIcon() => Icon("yuanwugun");

    public override bool OtherCheckSkill() => HeroStrike.TargetWithin(Owner!, 5.5f) != null;

    public override void EffectSkill()
    {
        var owner = Owner!;
        owner.SetState(SoldierState.SKILL2, true);
        owner.StopAttack(1f);
        HeroStrike.Bans(owner, true);
        owner.PlaySkillAttack(0f, 0.4f, CastFx, HitFx, hit, 0.3f, end, null);
    }

    void Hit()
    {
        var owner = Owner!;
        var list = owner.attackSoldierObjs;
        if (list == null) return;
        var t = owner.Transform;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (i >= list.Count) continue;
            var u = list[i];
            if (!HeroStrike.Alive(u)) continue;
            var p = u.Transform.Position;
            if (Vector3.Distance(t.Position, p) <= 7.5f && HeroStrike.InCone(t, p, 90f)) HeroStrike.Hit(u, GetDamage(), HitFx);
        }
    }

    void End() => HeroStrike.Bans(Owner!, false);
}
