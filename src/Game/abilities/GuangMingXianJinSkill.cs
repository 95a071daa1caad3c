/*
 * Drops a trap on the place where one enemy stood. OtherCheckSkill picks the enemy and stores the
 * spot, and EffectSkill starts Cast, which relies on that stored spot, so a successful check must
 * come before the cast. Cast sends the swords, which deal no damage here, and schedules Blast,
 * which hits the units around the same spot. The two share TarPosistion and blastTargets, which
 * hold one cast's state at a time.
 */
using System.Collections;
using System.Numerics;
using Engine.Runtime;
using Game.Battle;
using Game.Config;
using Game.Core.Pools;

namespace Game.Abilities;

/// <summary>The light trap: fifteen swords rain on a random enemy's spot, then a blast of radius 3 there.</summary>
public partial class GuangMingXianJinSkill : BaseHeroSkill
{
    public const string SwordPath = "FX/Skill_hero/BaDeEr/SkillJian";
    public const string BlastPath = "FX/Skill_hero/BaDeEr/vfx_BaDeEr_Skill_shouji";
    public const string HitFx = "FX/Skill_hero/BaDeEr/fx_hit_badeer";

    public GameObject? SkillEffect;
    public SoldierObj? CurObj;
    public Vector3 TarPosistion;
    List<SoldierObj>? blastTargets;
    Action? blast;

    public GuangMingXianJinSkill() => _SkillType = HeroSkillType.GuangMingXianJing;

    public override void InitSkill(SoldierObj soldierObj)
    {
        Owner = soldierObj;
        CoolTime = 5;
        blast = Blast;
    }

    public override string GetSkillDesc() => Describe(DamageText());

    public override Sprite SkillIcon() => Icon("guangmingxianjin");

    public override bool OtherCheckSkill()
    {
        var owner = Owner!;
        owner.FindAttackTarget();
        var list = owner.attackSoldierObjs;
        if (list == null || list.Count == 0) return false;
        // One draw only: when the drawn unit is dead the check fails, even if others in the list
        // live.
        var pick = list[GameRandom.Range(0, list.Count)];
        if (!HeroStrike.Alive(pick)) return false;
        CurObj = pick;
        // The vector is a copy, so the trap stays put when the enemy walks on or dies.
        TarPosistion = pick.Transform.Position;
        return true;
    }

    public override void EffectSkill() => Owner!.StartRoutine(Cast(Owner!));

    IEnumerator Cast(SoldierObj owner)
    {
        owner.SetState(SoldierState.SKILL1, true);
        owner.StopAttack(1f);
        HeroStrike.Bans(owner, true);
        HeroStrike.Face(owner, TarPosistion);
        // the live list: units that join or leave it before the blast are seen
        blastTargets = owner.attackSoldierObjs;
        yield return new WaitForSeconds(0.5f);
        var pool = FightGameObjectPool.Instance;
        var fxParent = GameScene.Instance?.fxParent;
        var parent = EngineObject.IsValid(fxParent) ? fxParent!.Transform : null;
        var from = EngineObject.IsValid(owner.shootPosition) ? owner.shootPosition!.Transform : owner.Transform;
        for (int i = 0; i < 15 && pool != null; i++)
        {
            // The offsets scatter only the swords; the blast is centred on TarPosistion itself.
            int ox = GameRandom.Range(-2, 2), oz = GameRandom.Range(-2, 2);
            var sword = SkillFx.Take(SwordPath, parent);
            // The first sword that cannot be had ends the rain, but the blast below is still
            // scheduled.
            if (sword == null) break;
            sword.Transform.Position = from.Position;
            sword.Transform.Rotation = from.Rotation;
            if (sword.GetComponent<DropItem>() is { } drop)
                drop.SetDropMove(TarPosistion + new Vector3(ox, 0, oz), 1f, () => pool.CollectObject(sword));
        }
        // Counted from the cast, the blast falls at 0.5 + 1 = 1.5 s, while the bans lift at 0.5 +
        // 0.8 = 1.3 s, so the hero is free again shortly before it.
        GameScene.Instance?.DoDelay(1f, blast!);
        yield return new WaitForSeconds(0.8f);
        HeroStrike.Bans(owner, false);
        owner.StopAttack(0f);
    }

    void Blast()
    {
        var scene = GameScene.Instance;
        var pool = FightGameObjectPool.Instance;
        if (scene != null && pool != null)
        {
            SkillEffect = SkillFx.Take(BlastPath, SkillFx.EffectParent());
            if (SkillEffect != null)
            {
                SkillEffect.Transform.Position = TarPosistion;
                SkillEffect.Transform.Rotation = Quaternion.Identity;
                Battle.Units.BattleTimers.CollectLater(SkillEffect, 2f);
            }
        }
        // The damage stands outside the effect's test, so it lands even when no blast effect can
        // be shown.
        var list = blastTargets;
        if (list != null)
        {
            for (int i = list.Count - 1; i >= 0; i--)
            {
                // A hit may shorten the list by more than one: if the hit at index 4 of five units
                // leaves three, index 3 is skipped here and the walk goes on at 2.
                if (i >= list.Count) continue;
                var u = list[i];
                if (HeroStrike.Alive(u) && Vector3.Distance(u.Transform.Position, TarPosistion) <= 3f) HeroStrike.Hit(u, GetDamage(), HitFx);
            }
        }
        SkillEffect = null;
    }
}
