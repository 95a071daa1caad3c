/*
 * Casts a ray whose work is split over three delegates made in InitSkill, which therefore has to
 * run before EffectSkill. EffectSkill sets the state, puts the bans on the hero and passes the
 * delegates to PlaySkillAttack; Hit then stuns and damages the enemies in the strip, and the end
 * delegate lifts the bans again.
 */
using System.Globalization;
using Engine.Runtime;
using Game.Abilities.Buffs;
using Game.Battle;
using Game.Config;

namespace Game.Abilities;

/// <summary>The petrifying ray: everyone in the 2 × 20 strip ahead is stunned and rooted, then hit.</summary>
public partial class ShiHuaGuangXianSkill : BaseHeroSkill
{
    const string CastFx = "FX/Skill_hero/MeiDuSha/fx_skill_MeiDuSha_dandao";
    public const string HitFx = "FX/Skill_hero/MeiDuSha/fx_skill_MeiDuSha_hit";

    public SoldierObj? CurTarget;
    Action? begin, hit, end;

    public ShiHuaGuangXianSkill() => _SkillType = HeroSkillType.ShiHuaGuangXian;

    public override void InitSkill(SoldierObj soldierObj)
    {
        Owner = soldierObj;
        CoolTime = 5;
        begin = () => Owner?.StopAttack(1f);
        hit = Hit;
        end = () => HeroStrike.Bans(Owner!, false);
    }

    /// <summary>
    /// One decimal with a point in every culture: level 4 shows 2.9.
    /// </summary>
    public override string GetSkillDesc() => Describe(DamageText(), XuanYunTimes().ToString("f1", CultureInfo.InvariantCulture));

    public override Sprite SkillIcon() => Icon("shihuaguangxian");

    /// <summary>Stun seconds: 2, 0.3 more per level above 1, at most 10.</summary>
    public float XuanYunTimes() => MathF.Min(2f + 0.3f * (SkillLv - 1), 10f);

    public override void EffectSkill()
    {
        var owner = Owner!;
        owner.SetState(SoldierState.SKILL1, true);
        // Paired with the call in the end delegate; without that one the hero would stay banned.
        HeroStrike.Bans(owner, true);
        owner.PlaySkillAttack(0.2f, 0.4f, CastFx, HitFx, hit, 0.4f, end, begin);
    }

    void Hit()
    {
        var owner = Owner;
        var scene = GameScene.Instance;
        // Hit runs later than the cast, so the hero may have died or the scene gone by then.
        if (!HeroStrike.Alive(owner) || scene == null) return;
        var found = scene.GetSoldierInRects(2f, 20f, owner!.Transform, owner.attackSoldierObjs);
        // Level 4 gives 2 + 0.3 * 3 = 2.9 s; the cap of 10 s takes hold from level 28.
        float stun = XuanYunTimes();
        for (int i = 0; i < found.Count; i++)
        {
            var u = found[i];
            if (!HeroStrike.Alive(u)) continue;
            u.AddBuff(new BanAttackSoldierBuff(stun));
            u.AddBuff(new BanRunSoldierBuff(stun));
            HeroStrike.Hit(u, GetDamage(), HitFx);
        }
    }
}
