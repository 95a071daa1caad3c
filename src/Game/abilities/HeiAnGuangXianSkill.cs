/*
 * Fires a beam that strikes in three passes. EffectSkill starts Cast, which works between the base
 * class's BeginCast and EndCast. The corners are taken once, before the first wait, so turning the
 * hero later does not move the struck area, while the units inside are looked up anew at each
 * pass.
 */
using System.Collections;
using System.Numerics;
using Engine.Runtime;
using Game.Battle;
using Game.Config;

namespace Game.Abilities;

/// <summary>The dark ray: a 2.5 × 40 beam fixed at the cast, hitting three times; it goes with its hero.</summary>
public partial class HeiAnGuangXianSkill : BeamHeroSkill
{
    public const string BeamPath = "FX/Skill_hero/fx_skill01_HuoDeEr";
    public const string HitFx = "FX/Skill_hero/fx_skill01_HuoDeEr_hit";

    public HeiAnGuangXianSkill() => _SkillType = HeroSkillType.HeiAnSheXian;

    public override string GetSkillDesc() => Describe(DamageText());

    public override Sprite SkillIcon() => Icon("heianshexian");

    public override void EffectSkill() => Owner!.StartRoutine(Cast(Owner!));

    public void DeadCall(SoldierObj unit) => OnOwnerDead(unit);

    IEnumerator Cast(SoldierObj owner)
    {
        BeginCast(owner);
        SkillEffect = BeamFx.Place(BeamPath, owner);
        var scene = GameScene.Instance;
        // Without a scene the empty array fails the length test below, so the passes only wait.
        var corners = scene?.RectPointsInTrans(2.5f, 40f, owner.Transform) ?? Array.Empty<Vector3>();
        yield return new WaitForSeconds(0.3f);
        for (int pass = 0; pass < 3; pass++)
        {
            if (scene != null && corners.Length == 4)
            {
                var found = scene.GetSoldierInRects(corners, owner.attackSoldierObjs);
                for (int i = 0; i < found.Count; i++)
                    if (HeroStrike.Alive(found[i])) HeroStrike.Hit(found[i], GetDamage(), HitFx);
            }
            // Passes fall at 0.3, 0.8 and 1.3 s, and the cast ends at 1.8 s.
            yield return new WaitForSeconds(0.5f);
        }
        EndCast(owner);
    }
}
