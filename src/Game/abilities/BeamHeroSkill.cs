using Engine.Runtime;
using Engine.Tweening;
using Game.Battle;

namespace Game.Abilities;

/// <summary>
/// A hero skill that holds a beam on the field for its cast: the cast runs as a routine on the hero in the skill pose
/// with both bans, and the beam goes with the cast's end or with the hero.
/// </summary>
public abstract partial class BeamHeroSkill : BaseHeroSkill
{
    public GameObject? SkillEffect;
    DeadEvent? deadHandler;

    public override void InitSkill(SoldierObj soldierObj)
    {
        Owner = soldierObj;
        CoolTime = 5;
        deadHandler = OnOwnerDead;
        soldierObj.DeadCall += deadHandler;
    }

    protected static void BeginCast(SoldierObj owner)
    {
        owner.SetState(SoldierState.SKILL1, true);
        HeroStrike.Bans(owner, true);
    }

    protected void EndCast(SoldierObj owner)
    {
        HideBeam();
        HeroStrike.Bans(owner, false);
        owner.StopAttack(0f);
    }

    // the routine stops with the hero; the beam must not be left standing on the field
    protected void OnOwnerDead(SoldierObj unit)
    {
        unit.DeadCall -= deadHandler;
        HideBeam();
    }

    void HideBeam()
    {
        if (EngineObject.IsValid(SkillEffect))
        {
            Tweens.Kill(SkillEffect!.Transform);
            SkillEffect.SetActive(false);
        }
        SkillEffect = null;
    }
}
