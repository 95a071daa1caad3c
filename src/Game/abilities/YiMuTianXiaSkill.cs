/*
 * Heals the living units of the hero's side by a ratio that grows with the skill level. InitSkill
 * stores the owner and the hit delegate, EffectSkill hands that delegate to PlaySkillAttack, and
 * Hit does the healing when it is called back.
 */
using System.Globalization;
using Engine.Runtime;
using Game.Battle;
using Game.Config;

namespace Game.Abilities;

/// <summary>Grace over all: heals the hero's whole side by half its life, 2 % more per level above 1.</summary>
public partial class YiMuTianXiaSkill : BaseHeroSkill
{
    const string CastFx = "FX/Skill_hero/NvWa/fx_skill02_NvWa";

    public SoldierObj? CurTarget;
    Action? hit;

    public YiMuTianXiaSkill() => _SkillType = HeroSkillType.MuYiTianXia;

    public override void InitSkill(SoldierObj soldierObj)
    {
        Owner = soldierObj;
        CoolTime = 5;
        hit = Hit;
    }

    public override string GetSkillDesc() => Describe(((int)(GetCureRatio() * 100)).ToString(CultureInfo.InvariantCulture));

    public override Sprite SkillIcon() => Icon("muyitianxia");

    /// <summary>
    /// Level 1 gives 0.5 and level 6 gives 0.5 + 0.02 * 5 = 0.6; no cap is applied here.
    /// </summary>
    public float GetCureRatio() => 0.5f + 0.02f * (SkillLv - 1);

    public override void EffectSkill()
    {
        var owner = Owner!;
        owner.SetState(SoldierState.SKILL2, true);
        owner.StopAttack(1f);
        // No hit effect and no begin or end action are passed, as this cast sets no bans that
        // would need lifting.
        owner.PlaySkillAttack(0.3f, 0.2f, CastFx, null, hit, 0f, null, null);
    }

    void Hit()
    {
        var list = Owner?.selfTeamsObjs;
        if (list == null) return;
        float ratio = GetCureRatio();
        for (int i = 0; i < list.Count; i++)
            if (HeroStrike.Alive(list[i])) list[i].BeCured(ratio, false);
    }
}
