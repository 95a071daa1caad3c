using System.Numerics;
using Engine.Runtime;
using Game.Battle;
using Game.Config;
using Game.Config.Tables;
using Game.Core.Numbers;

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
    public Vector3 EffectPos;

    public int Lv => SkillLv;
    public float TotalCoolTime => CoolTime;
    public float ReaminCoolTime => LeftCoolTime;

    public virtual void SetLv(int lv) => SkillLv = lv;

    public virtual void SetExLv(int lv) => SkillExLv = lv;

    public abstract Sprite SkillIcon();

    /// <summary>Fires the skill when its owner lives, its cool-down is over and its own test passes.</summary>
    public virtual bool DeploySkill()
    {
        if (CheckIsDeath() || !CheckTimeCool() || !OtherCheckSkill()) return false;
        EffectSkill();
        LeftCoolTime = CoolTime;
        if (Owner is HeroObj hero) hero.ShowSkillName(HeroSkillTable.Cell(_SkillType, ConfigHeroSkillsType.SkillNameEn));
        return true;
    }

    public abstract void EffectSkill();

    public virtual bool OtherCheckSkill() => true;

    public virtual bool CheckTimeCool() => LeftCoolTime <= 0;

    public virtual string SkillName() =>
        Language.Instance.GetString(HeroSkillTable.Cell(_SkillType, ConfigHeroSkillsType.SkillNameEn) + "_name");

    public virtual double GetDamage()
    {
        if (Damage != -1) return Damage;
        return Damage = Figure(ConfigHeroSkillsType.Damage);
    }

    public virtual double GetAfterDamage()
    {
        if (AfterDamage != -1) return AfterDamage;
        return AfterDamage = Figure(ConfigHeroSkillsType.AfterDamage);
    }

    // in single precision as the design tables were tuned, widened for the multiplier
    double Figure(ConfigHeroSkillsType column)
    {
        float baseValue = HeroSkillTable.Float(_SkillType, column);
        float up = HeroSkillTable.Float(_SkillType, ConfigHeroSkillsType.DamageUpgrade);
        float levelled = baseValue + up * (SkillLv - 1);
        return levelled * (double)(SkillExLv * 0.1f + 1);
    }

    /// <summary>Makes later cool-downs shorter by the ratio; repeated calls compound. A ratio outside [0, 1) is ignored.</summary>
    public void SetCountDownRatio(float ratio)
    {
        if (!(ratio >= 0f && ratio < 1f))
        {
            Logger.Warning($"hero skill {_SkillType}: cool-down ratio {ratio} ignored");
            return;
        }
        CoolTime *= 1 - ratio;
    }

    public void OnTrick(float time)
    {
        if (LeftCoolTime > 0) LeftCoolTime -= time;
    }

    public bool CheckIsDeath() => !EngineObject.IsValid(Owner) || Owner!.isDeath;

    public HeroSkillRangeType GetRangeType()
    {
        int value = HeroSkillTable.Int(_SkillType, ConfigHeroSkillsType.DamageRange);
        return value is >= 0 and <= 4 ? (HeroSkillRangeType)value : HeroSkillRangeType.None;
    }

    public string GetSkillDescBaseString() =>
        Language.Instance.GetString(HeroSkillTable.Cell(_SkillType, ConfigHeroSkillsType.SkillNameEn) + "_desc");

    public string GetInnerColorString(string s) => GetColorString(s);

    public static string GetColorString(string s) => "<color=#ff5a5aff>" + s + "</color>";

    public void SetEffectPos(Vector3 pos) => EffectPos = pos;

    public void LookAtTarget() { }

    /// <summary>The description with its figures highlighted.</summary>
    protected string Describe(string arg0, string? arg1 = null) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, GetSkillDescBaseString(),
            GetInnerColorString(arg0), arg1 == null ? "" : GetInnerColorString(arg1));

    protected string DamageText() => NumberHelper.DoubleToStringScientific(GetDamage());

    protected string AfterDamageText() => NumberHelper.DoubleToStringScientific(GetAfterDamage());

    protected static Sprite Icon(string name) => Resources.LoadSprite("SkillIcon/" + name);
}
