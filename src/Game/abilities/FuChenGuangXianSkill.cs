/*
 * Runs the ray from cast to hit. InitSkill has to come first, since it sets Owner and the liftBans
 * callback. EffectSkill poses and bans the hero, then starts Shoot, which places the bolt 0.6 s
 * later and arms it through BindBolt. From there the damage comes from the bolt's trigger
 * contacts, not from a target lookup.
 */
using System.Collections;
using Engine.Runtime;
using Game.Battle;
using Game.Battle.Units;
using Game.Config;

namespace Game.Abilities;

/// <summary>The whisk ray: a bolt that flies 5 s from the hero and hits every enemy soldier it passes.</summary>
public partial class FuChenGuangXianSkill : BaseHeroSkill
{
    const string CastFx = "FX/Skill_hero/JiangZiYa/vfx_jiangziya_skill_gongji";
    public const string BoltPath = "FX/Skill_hero/JiangZiYa/vfx_JiangZiYa_dandao";
    public const string HitFx = "FX/Skill_hero/JiangZiYa/vfx_JiangZiYa_shouji";

    public SoldierObj? CurTarget;
    Action? liftBans;

    public FuChenGuangXianSkill() => _SkillType = HeroSkillType.FuChenGuangXian;

    public override void InitSkill(SoldierObj soldierObj)
    {
        Owner = soldierObj;
        CoolTime = 5;
        // Runs 1.5 s after the cast, when the hero may be gone, so Owner is tested at that moment.
        liftBans = () => { if (EngineObject.IsValid(Owner)) HeroStrike.Bans(Owner!, false); };
    }

    public override string GetSkillDesc() => Describe(DamageText());

    public override Sprite SkillIcon() => Icon("fochengGuangxian");

    public override void EffectSkill()
    {
        var owner = Owner!;
        owner.SetState(SoldierState.IDLE, true);
        HeroStrike.Bans(owner, true);
        owner.SetState(SoldierState.SKILL1, true);
        if (SkillFx.Take(CastFx, null) is { } cast)
        {
            cast.Transform.Rotation = owner.Transform.Rotation;
            cast.Transform.Position = owner.Transform.Position;
            BattleTimers.CollectLater(cast, 2f);
        }
        owner.StopAttack(1f);
        GameScene.Instance?.DoDelay(1.5f, liftBans!);
        owner.StartRoutine(Shoot(owner));
    }

    IEnumerator Shoot(SoldierObj owner)
    {
        yield return new WaitForSeconds(0.6f);
        var bolt = BeamFx.Place(BoltPath, owner);
        // With no bolt the cast deals no damage; the bans still lift, as their timer runs apart
        // from this routine.
        if (bolt == null) yield break;
        BattleTimers.CollectLater(bolt, 5f);
        BindBolt(bolt);
    }

    /// <summary>Arms the bolt's trigger relay so every enemy soldier it enters is hit.</summary>
    partial void BindBolt(GameObject bolt);
}
