namespace Game.Abilities;

/// <summary>A hero skill: a soldier skill with a cool-down, a skill level and an advancement level.</summary>
public abstract partial class BaseHeroSkill : BaseSkill
{
    public float CoolTime;
    public float LeftCoolTime = 3;
    public int SkillLv = 1;
    public int SkillExLv;
    public HeroSkillType _SkillType;

    /// <summary>Not yet computed while -1; the levels set below take effect the first time they are.</summary>
    public double Damage = -1;
    public double AfterDamage = -1;

    public virtual void SetLv(int lv) => SkillLv = lv;

    public virtual void SetExLv(int lv) => SkillExLv = lv;
}
