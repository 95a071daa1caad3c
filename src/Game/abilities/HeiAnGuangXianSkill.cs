using System.Collections;
using System.Numerics;
using Engine.Runtime;
using Game.Battle;

namespace Game.Abilities;

/// <summary>The dark ray: a 2.5 × 40 beam fixed at the cast, hitting three times; it goes with its hero.</summary>
public partial class HeiAnGuangXianSkill : BaseHeroSkill
{
    public const string BeamPath = "FX/Skill_hero/fx_skill01_HuoDeEr";
    public const string HitFx = "FX/Skill_hero/fx_skill01_HuoDeEr_hit";

    public GameObject? SkillEffect;
    DeadEvent? deadHandler;

    public HeiAnGuangXianSkill() => _SkillType = HeroSkillType.HeiAnSheXian;

    public override void InitSkill(SoldierObj soldierObj)
    {
        Owner = soldierObj;
        CoolTime = 5;
        deadHandler = DeadCall;
        soldierObj.DeadCall += deadHandler;
    }

    public override string GetSkillDesc() => Describe(DamageText());

    public override Sprite SkillIcon() => Icon("heianshexian");

    public override void EffectSkill() => Owner!.StartRoutine(Cast(Owner!));

    public void DeadCall(SoldierObj unit)
    {
        unit.DeadCall -= deadHandler;
        if (SkillEffect == null) return;
        if (EngineObject.IsValid(SkillEffect)) SkillEffect.SetActive(false);
        SkillEffect = null;
    }

    IEnumerator Cast(SoldierObj owner)
    {
        owner.SetState(SoldierState.SKILL1, true);
        HeroStrike.Bans(owner, true);
        SkillEffect = BeamFx.Place(BeamPath, owner);
        var scene = GameScene.Instance;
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
            yield return new WaitForSeconds(0.5f);
        }
        if (EngineObject.IsValid(SkillEffect)) SkillEffect!.SetActive(false);
        SkillEffect = null;
        HeroStrike.Bans(owner, false);
        owner.StopAttack(0f);
    }
}
